namespace Poplark.Engine;

/// <summary>A mapping from world units to the screen.</summary>
public interface IView
{
    Matrix3x2 WorldToScreenMatrix { get; }

    /// <summary>One bit for each layer that is shown.</summary>
    int CullingMask { get; }
}

public static class Views
{
    public static Vector2 WorldToScreen(this IView view, Vector2 world) => Vector2.Transform(world, view.WorldToScreenMatrix);

    public static Vector2 ScreenToWorld(this IView view, Vector2 screen) =>
        Matrix3x2.Invert(view.WorldToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : default;

    internal static Matrix3x2 Looking(Vector2 center, float halfHeight) =>
        Matrix3x2.CreateTranslation(-center)
        * Matrix3x2.CreateScale(Screen.Height / (2 * halfHeight))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);
}
