using Poplark.Board;
using Poplark.Play;

namespace Poplark.Scenes;

/// <summary>
/// What every kind of level is played on: camera, backdrop, walls, board, cannon and session. A scene adds its own HUD
/// and end screens. The tree brings its own camera, so it can also be laid over another scene.
/// </summary>
public static class LevelStage
{
    /// <summary>Where the ground lies in a backdrop, in canvas units below its centre and below its top.</summary>
    private const float GroundBelowCentre = 500, GroundBelowTop = 1300;

    /// <summary>Builds the tree, for a parent that is not scaled; the session is on its root node.</summary>
    /// <param name="order">The sorting order of the backdrop and the board. The next two are used as well.</param>
    public static GameController Build(BaseGameStrategy strategy, int order = 0)
    {
        _ = Art.Prepare("bubbles", "blast", "board");
        var camera = new Camera
        {
            OrthographicSize = LevelLayout.HalfHeight / LevelLayout.CanvasUnitsPerWorldUnit,
            IsMain = strategy.Type != GameplayStrategyType.Tutorial,
        };
        var backdrop = Backdrop(strategy.Type == GameplayStrategyType.Endless ? "endless" : $"chapter_{ChapterOf(Global.Level):00}");
        var session = new GameController(strategy) { GameCamera = camera, Backdrop = backdrop.Get<SpriteRenderer>() };

        new Node("Level") { View = camera }.Scaled(1 / LevelLayout.CanvasUnitsPerWorldUnit).Sorted(order)
            .With(new GameSfxController()).With(session)
            .Containing(
                new Node("Camera").With(camera).Containing(
                    backdrop, LevelLayout.Wall(-1), LevelLayout.Wall(1), LevelLayout.Floor(), TouchPad.Build(camera)),
                BubbleController.Build(camera, foregroundOrder: order + 2),
                ShooterController.Build().Sorted(order + 1));
        return session;
    }

    /// <summary>The chapter of the map that holds the level, so that its backdrop matches; the first if none does.</summary>
    private static int ChapterOf(int level) => Math.Max(0, ChapterMaps.Shipped.IndexOf(level)) + 1;

    /// <summary>Stands the characters on the picture's ground, and grows the picture until it covers the screen.</summary>
    private static Node Backdrop(string name)
    {
        var sprite = Art.Get("backdrops/" + name);
        var screenWidth = 2 * LevelLayout.HalfHeight * Screen.Aspect;
        var scale = MathF.Max(1, MathF.Max(screenWidth / sprite.Size.X, (LevelLayout.HalfHeight - LevelLayout.Ground) / GroundBelowTop));
        return SpriteRenderer.Of(sprite).Named("Backdrop").Scaled(scale).At(0, LevelLayout.Ground + GroundBelowCentre * scale);
    }
}
