using Poplark.Board;

namespace Poplark.Play;

/// <summary>The line above the cannon that the endless board must not reach, and the band above it that slows the board.</summary>
public static class DangerLine
{
    /// <summary>Canvas units above the cannon's middle.</summary>
    public const float AboveCannon = 150;

    /// <summary>Rows of the band above the line in which hanging bubbles slow the sinking.</summary>
    public const int SlowRows = 4;

    private const float Thickness = 8;

    public static float Y => LevelLayout.CannonY + AboveCannon;

    /// <summary>The line, for the camera's node: a touch of a hanging bubble ends the game.</summary>
    public static Node Build()
    {
        var width = Constants.ScreenWidth + 40;
        return new Node("DangerLine") { Tag = Constants.Tag.TopCheck }.At(0, Y).Sized(width, Thickness)
            .With(new TriggerZone { LayerMask = BubbleLayers.Hanging }).With(new ColliderFitRect())
            .Containing(SpriteRenderer.Of("race/danger_line").Named("Rope").At(0, -6));
    }

    /// <summary>The slowing band, for the camera's node.</summary>
    public static Node Zone() =>
        EndlessSpeedAdjust.Build(Constants.ScreenWidth, SlowRows * (BubbleController.CellSize - 7)).At(0, Y);
}
