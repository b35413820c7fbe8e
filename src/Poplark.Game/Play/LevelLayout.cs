using Poplark.Board;

namespace Poplark.Play;

/// <summary>Where things stand in a level, in canvas units from the camera's centre. A taller screen gains height.</summary>
public static class LevelLayout
{
    public const float CanvasUnitsPerWorldUnit = 640;

    /// <summary>The room left for the HUD above the top row.</summary>
    public const float HudHeight = 128;

    /// <summary>The room left for the booster bar below the characters.</summary>
    public const float BarHeight = 120;

    /// <summary>A shot turns a sweep's radius short of this, which leaves its picture just touching the screen's edge.</summary>
    private const float WallX = 344;
    private const float WallThickness = 200;

    /// <summary>Far beyond the screen, since an aim can run on through gaps above and below what is shown.</summary>
    private const float WallHeight = 100_000;

    public static float HalfHeight => MathF.Max(Constants.ScreenHeight, Constants.ScreenWidth / Screen.Aspect) / 2;

    public static float BoardTop => HalfHeight - HudHeight;

    /// <summary>The height of the characters' feet.</summary>
    public static float Ground => -HalfHeight + BarHeight + 16;

    public static float CannonY => Ground + 100;

    /// <param name="side">-1 for the left wall, 1 for the right.</param>
    public static Node Wall(int side) =>
        Border(Constants.Tag.Border, new(WallThickness, WallHeight), new(side * WallThickness / 2, 0)).At(side * WallX, 0);

    /// <summary>A border whose underside is at its node.</summary>
    public static Node Ceiling(string name) =>
        Border(Constants.Tag.BorderTop, new(4 * WallX, WallThickness), new(0, WallThickness / 2)).Named(name);

    /// <summary>Ends a shot that a rubber has sent downwards.</summary>
    public static Node Floor() => Border(Constants.Tag.BorderBot, new(4 * WallX, WallThickness), new(0, -WallThickness / 2))
        .At(0, -HalfHeight).Do(floor => floor.Layer = (int)BubbleLayer.Floor);

    private static Node Border(string tag, Vector2 size, Vector2 offset) =>
        new Node(tag) { Tag = tag, Layer = (int)BubbleLayer.GuideLineBreakPoint }.With(new BoxCollider2D { Size = size, Offset = offset });
}
