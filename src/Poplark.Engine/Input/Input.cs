namespace Poplark.Engine;

/// <summary>The finger and the back key in this frame, for components that poll.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.Position;
    public static bool PointerHeld => Queue.IsHeld;
    public static bool PointerWentDown => Queue.WentDown;
    public static bool PointerWentUp => Queue.WentUp;
    public static bool BackPressed => Queue.BackPressed;

    private static InputQueue Queue => App.Current.Input;

    /// <summary>The node that a press at this screen point would land on.</summary>
    public static Node? NodeAt(Vector2 point) => Queue.NodeAt(point);
}
