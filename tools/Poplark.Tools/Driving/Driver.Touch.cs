/*
 * Looks up nodes by path in the open scenes and works the game through them with finger, wheel and
 * keys. Input passes through Deliver, which sends it and steps a frame, except for the backspaces
 * in Fill. The public Tap overloads share one private loop that searches again each frame until
 * the node can be tapped and has come to rest. Failed lookups and waits throw DriverException.
 */
namespace Poplark.Tools;

// Nodes are named by a path whose steps may skip levels: "LevelPopup/Play" is a Play anywhere inside a LevelPopup.
public sealed partial class Driver
{
    private const float Patience = 15;

    /// <summary>The active nodes of that path, in tree order.</summary>
    public IEnumerable<Node> FindAll(string path)
    {
        App.MakeCurrent();
        var found = new List<Node>();
        string[] steps = path.Split('/');
        foreach (var scene in App.Scenes.Open)
            Search(scene.Root, steps, 0, found);
        return found;
    }

    public Node Find(string path) => FindAll(path).FirstOrDefault() ?? throw new DriverException($"{Scene} shows no {path}.");

    public bool Sees(string path) => FindAll(path).Any();

    public Node WaitFor(string path, float seconds = Patience)
    {
        // WaitUntil returns without another step once the condition holds, so Find sees the same
        // frame.
        WaitUntil(() => Sees(path), seconds, path);
        return Find(path);
    }

    public void WaitUntilGone(string path, float seconds = Patience) => WaitUntil(() => !Sees(path), seconds, $"{path} to go");

    /// <summary>What the first shown label in the node says.</summary>
    public string TextOf(string path) => Find(path).FindBelow<Label>(includeInactive: false)?.Text ?? "";

    /// <summary>Whether a finger on the node's middle would reach it, and it would answer.</summary>
    public bool CanTap(Node node)
    {
        App.MakeCurrent();
        if (!node.ActiveInScene || Input.NodeAt(node.ScreenRect.Center) is not { } hit)
            return false;
        var handler = hit.FindAbove<IPressHandler>();
        // A hit on the node or below it counts even with no handler there, but not if the handler
        // is a disabled Button. Otherwise both must share their nearest handler, with the node
        // inside its owner: a label's middle may land on the button around it.
        return handler is not Button { Interactable: false }
            && (hit.IsWithin(node) || (handler is Component owner && handler == node.FindAbove<IPressHandler>() && node.IsWithin(owner.Node)));
    }

    public bool CanTap(string path) => FindAll(path).Any(CanTap);

    /// <summary>Waits until such a node can be reached, scrolling to it if need be, and taps it. A covered one fails.</summary>
    public void Tap(string path, float patience = Patience) => Tap(() => FindAll(path), path, patience);

    public void Tap(Node node, float patience = Patience) => Tap(() => [node], node.Path, patience);

    public void TapAt(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void Press(Vector2 screenPoint) => Deliver(input => input.Press(screenPoint));

    public void MoveTo(Vector2 screenPoint) => Deliver(input => input.Move(screenPoint));

    public void Release(Vector2 screenPoint) => Deliver(input => input.Release(screenPoint));

    public void Drag(string path, Vector2 by, float seconds = 0.25f) => Drag(Find(path).ScreenRect.Center, by, seconds);

    public void Drag(Vector2 from, Vector2 by, float seconds = 0.25f)
    {
        Press(from);
        // A drag shorter than one frame still makes one move. The last move already reaches the
        // end point, where the release follows.
        int frames = Math.Max(1, (int)(seconds / Options.FrameSeconds));
        for (int i = 1; i <= frames; i++)
            MoveTo(from + (by * i / frames));
        Release(from + by);
    }

    public void Wheel(string path, float notches) => Deliver(input => input.Wheel(Find(path).ScreenRect.Center, notches));

    public void PressKey(Key key) => Deliver(input => input.PressKey(key));

    public void Type(string text) => Deliver(input => input.Type(text));

    /// <summary>Replaces what a text field holds, by keyboard, and ends with Enter.</summary>
    public void Fill(string path, string text)
    {
        Tap(path);
        // The length is read once, before any backspace, since no frame is stepped until Type.
        for (int left = Find(path).FindBelow<TextField>()!.Text.Length; left > 0; left--)
            App.Input.PressKey(Key.Backspace);
        Type(text);
        PressKey(Key.Enter);
    }

    private static void Search(Node node, string[] steps, int next, List<Node> found)
    {
        if (!node.ActiveInScene)
            return;
        // A matched step moves on for this node's children only, as next is passed by value. The
        // last step stays, so a Play inside a Play is found too.
        if (node.Name == steps[next] && next == steps.Length - 1)
            found.Add(node);
        else if (node.Name == steps[next])
            next++;
        for (int i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], steps, next, found);
    }

    private static void ScrollTo(Node node)
    {
        // The search starts at the parent, so a scroll view is never scrolled within itself.
        if (node.Parent?.FindAbove<ScrollView>() is { } view && node.IsWithin(view.Content))
            view.CenterOn(node);
    }

    private void Tap(Func<IEnumerable<Node>> candidates, string name, float patience)
    {
        (Node Node, Vector2 Point)? last = null;
        // Tapping takes at least two passes, because the first only records where the node is.
        // Patience of a single frame therefore always ends in the exception.
        for (float left = patience; left > 0; left -= Options.FrameSeconds)
        {
            var nodes = candidates().ToList();
            var node = nodes.Find(CanTap);
            // A player does not tap what is still flying in.
            if (node is not null && node == last?.Node && Vector2.Distance(node.ScreenRect.Center, last.Value.Point) < 2 && Opacity(node) > 0.4f)
            {
                TapAt(node.ScreenRect.Center);
                return;
            }
            // Losing the node for one frame clears the record, so it must settle again.
            last = node is null ? null : (node, node.ScreenRect.Center);
            if (node is null && nodes.Count > 0)
                ScrollTo(nodes[0]);
            Step();
        }
        throw new DriverException(candidates().FirstOrDefault() is { } blocked
            ? $"{blocked.Path} cannot be tapped; a finger there lands on {Input.NodeAt(blocked.ScreenRect.Center)?.Path ?? "nothing"}."
            : $"{Scene} shows no {name} to tap.");
    }

    /// <summary>
    /// Alphas multiply up to the root: 0.5 under a parent of 0.5 gives 0.25, too faint for Tap.
    /// </summary>
    private static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);

    private void Deliver(Action<InputQueue> send)
    {
        // Other drivers may have run since, so this app is made current before input is sent.
        App.MakeCurrent();
        send(App.Input);
        Step();
    }
}
