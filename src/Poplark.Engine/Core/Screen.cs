namespace Poplark.Engine;

/// <summary>The screen that the game sees, whatever the window's size: origin at the bottom left, y up.</summary>
public static class Screen
{
    public static int Width => App.Current.Options.ScreenWidth;
    public static int Height => App.Current.Options.ScreenHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
