/*
 * Queues the host's calls as entries and turns them, in order, into state to poll and calls to
 * handlers on nodes. Deliver() takes entries until one sets a flag for the frame; an entry with a
 * point goes through MoveTo first, so Position is current when Begin, LetGo or SendWheel tests for
 * a hit. Begin picks the nodes that own the touch, MoveTo may turn it into a drag, and LetGo ends
 * it and clears them.
 */
namespace Poplark.Engine;

/// <summary>Takes a host's input, in screen pixels, and delivers it at the start of a frame.</summary>
public sealed class InputQueue
{
    /// <summary>
    /// Measured from the press point: steps of 6 and then 4 pixels the same way reach 10 and start
    /// the drag.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly App app;
    private readonly Queue<Entry> waiting = new();
    private readonly DrawList targets = new();
    private Vector2 pressPosition;
    private Node? pressed, dragged, hovered;
    private bool isDragging;

    internal InputQueue(App app) => this.app = app;

    /// <summary>
    /// Order matters: Deliver moves the pointer for kinds up to Wheel, so a kind without a point
    /// must come after it.
    /// </summary>
    private enum Kind { Move, Down, Up, Wheel, Key, Text }

    /// <summary>The host turns text input on while something has the keyboard.</summary>
    public ITypingTarget? Focus { get; set; }

    public bool IsIdle => waiting.Count == 0;

    internal Vector2 Position { get; private set; }
    internal bool IsHeld { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }
    internal bool BackPressed { get; private set; }

    public void Move(Vector2 point) => waiting.Enqueue(new Entry(Kind.Move, point));

    public void Press(Vector2 point) => waiting.Enqueue(new Entry(Kind.Down, point));

    public void Release(Vector2 point) => waiting.Enqueue(new Entry(Kind.Up, point));

    public void Wheel(Vector2 point, float notches) => waiting.Enqueue(new Entry(Kind.Wheel, point, notches));

    public void PressKey(Key key) => waiting.Enqueue(new Entry(Kind.Key, Key: key));

    public void Type(string text) => waiting.Enqueue(new Entry(Kind.Text, Text: text));

    internal Node? NodeAt(Vector2 point)
    {
        // Collected anew on each call, so the test sees nodes as earlier entries have left them.
        targets.Collect(app, forPointer: true);
        return targets.HitAt(point)?.Node;
    }

    /// <summary>A frame takes one press or release at most, so that even an instant tap is seen by those who poll.</summary>
    internal void Deliver()
    {
        WentDown = WentUp = BackPressed = false;
        // With a press and a release both waiting, one frame takes the press and the next the
        // release; moves, wheel turns and text do not stop the loop.
        while (!WentDown && !WentUp && !BackPressed && waiting.TryDequeue(out var entry))
            Deliver(entry);
    }

    /// <summary>Lets go of the touch without a click, as when the window loses focus.</summary>
    internal void Cancel()
    {
        waiting.Clear();
        LetGo(click: false);
    }

    private static Node? Owner<T>(Node? node) where T : class
    {
        // Climbs to the nearest node, itself included, with a live T; null once the root is
        // passed.
        while (node is not null && !node.ComponentList.Exists(static component => component is T && component.IsLive))
            node = node.Parent;
        return node;
    }

    private void Deliver(Entry entry)
    {
        if (entry.Kind <= Kind.Wheel)
            MoveTo(entry.Point);
        switch (entry.Kind)
        {
            case Kind.Down when !IsHeld:
                Begin();
                break;
            case Kind.Up when IsHeld:
                WentUp = true;
                LetGo(click: true);
                break;
            case Kind.Wheel:
                SendWheel(entry.Notches);
                break;
            // The focus takes Back too, so BackPressed stays false; with no focus, text matches no
            // case and is dropped.
            case Kind.Key or Kind.Text when Focus is { } focus:
                SendTyping(focus, entry);
                break;
            case Kind.Key:
                BackPressed = entry.Key == Key.Back;
                break;
        }
    }

    private void SendWheel(float notches) => Send<IWheelHandler>(Owner<IWheelHandler>(NodeAt(Position)), (handler, _) => handler.OnWheel(notches));

    private void SendTyping(ITypingTarget focus, Entry entry) =>
        app.Guard(entry.Text is { } text ? () => focus.OnText(text) : () => focus.OnKey(entry.Key));

    private void Begin()
    {
        IsHeld = WentDown = true;
        pressPosition = Position;
        var hit = NodeAt(Position);
        pressed = Owner<IPressHandler>(hit);
        dragged = Owner<IDragHandler>(hit);
        // Comes before OnPointerDown, so the old target hears of its loss before the pressed node
        // reacts. Focus itself is not cleared here.
        if (Focus is { } focus && pressed?.Find<ITypingTarget>() != focus)
            app.Guard(focus.OnFocusLost);
        Hover(hit);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void MoveTo(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        if (!IsHeld || delta == default)
            return;
        Hover(NodeAt(point));
        if (!isDragging && dragged is not null && Vector2.Distance(point, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            // Another node takes the touch over, and clearing pressed rules out a click. A node
            // with both roles stays pressed and can still be clicked.
            if (pressed != dragged)
            {
                Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                pressed = null;
            }
            // The delta is the last step alone, and OnDrag below repeats it in the same move.
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer), delta);
        }
        if (isDragging)
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer), delta);
    }

    private void LetGo(bool click)
    {
        IsHeld = false;
        // Settled before OnPointerUp, whose handlers may move or hide the node and so change the
        // hit.
        click = click && pressed is not null && Owner<IPressHandler>(NodeAt(Position)) == pressed;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (click)
            Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (isDragging)
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        Hover(null);
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private void Hover(Node? hit)
    {
        var now = Owner<IHoverHandler>(hit);
        if (now == hovered)
            return;
        Send<IHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        hovered = now;
        Send<IHoverHandler>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call, Vector2 delta = default) where T : class
    {
        // A null node makes the comparison false, so nothing is sent. Count is read on each turn
        // because a handler may change the list.
        for (int i = 0; i < node?.ComponentList.Count; i++)
        {
            // Inside the loop, so that one handler's fault does not keep the rest from being
            // called.
            try
            {
                if (node.ComponentList[i] is T handler and Component { IsLive: true })
                    call(handler, new PointerEvent(Position, pressPosition, delta));
            }
            catch (Exception fault)
            {
                app.Report(fault);
            }
        }
    }

    private readonly record struct Entry(Kind Kind, Vector2 Point = default, float Notches = 0, Key Key = default, string? Text = null);
}
