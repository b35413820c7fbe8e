namespace Poplark.Engine;

/// <summary>The one mapping between the game's screen (y up) and a surface (y down), for drawing and for the pointer.</summary>
public readonly struct Letterbox
{
    public Letterbox(Vector2 screen, Vector2 surface)
    {
        Scale = MathF.Min(surface.X / screen.X, surface.Y / screen.Y);
        var corner = Vector2.Round((surface - (screen * Scale)) / 2);
        ToSurface = new Matrix3x2(Scale, 0, 0, -Scale, corner.X, corner.Y + (screen.Y * Scale));
    }

    public float Scale { get; }
    public Matrix3x2 ToSurface { get; }

    public Vector2 ToScreen(Vector2 surfacePoint) => (surfacePoint - ToSurface.Translation) / new Vector2(Scale, -Scale);
}
