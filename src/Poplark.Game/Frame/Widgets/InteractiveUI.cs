namespace Poplark.Frame;

/// <summary>Turns a touch into finger-down, finger-up and tap, and hands a long drag over to the list around it.</summary>
public class InteractiveUI : Component, IPressHandler, IDragHandler
{
    /// <summary>After its first click the element raises no more taps.</summary>
    public bool isOneTimeInteractable;

    /// <summary>Screen pixels of movement from which a touch is no longer a tap.</summary>
    public Vector2 maxClickThreshold = new(10, 10);

    /// <summary>Screen pixels of movement beyond which the list takes the touch over.</summary>
    public Vector2 maxDragThreshold = new(30, 50);
    public IDragHandler? draggableRoot;

    public Action? onPress;
    public Action? onFingerDown;
    public Action? onFingerUp;
    public Action<PointerEvent>? rootOnBeginDrag;
    public Action<PointerEvent>? rootOnEndDrag;

    private bool isDragged;
    private bool currentDragFinished;

    public bool IsTapped { get; private set; }

    private bool IsBlocked => Global.BlockingLayer > 0 && Node.Layer != Global.BlockingLayer;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        if (!IsTapped && !isDragged)
            onPress?.Invoke();
        IsTapped |= isOneTimeInteractable;
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        isDragged = currentDragFinished = false;
        onFingerDown?.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!IsBlocked)
            onFingerUp?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        var drag = Vector2.Abs(pointer.PressPosition - pointer.Position);
        isDragged = drag.X >= maxClickThreshold.X || drag.Y >= maxClickThreshold.Y;
        if (!currentDragFinished && (drag.X > maxDragThreshold.X || drag.Y > maxDragThreshold.Y))
        {
            currentDragFinished = true;
            OnPointerUp(pointer);
        }
        if (currentDragFinished)
            draggableRoot?.OnDrag(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        draggableRoot?.OnBeginDrag(pointer);
        rootOnBeginDrag?.Invoke(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (IsBlocked)
            return;
        draggableRoot?.OnEndDrag(pointer);
        rootOnEndDrag?.Invoke(pointer);
    }
}
