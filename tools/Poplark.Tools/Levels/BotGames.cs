using Poplark.Board;

namespace Poplark.Tools;

/// <summary>One game of a level, in a game of its own, so that no game's chance leaks into another's.</summary>
public static class BotGames
{
    /// <param name="board">Played in place of the shipped level.</param>
    public static LevelRun Play(int level, int seed, XMLLevel? board = null)
    {
        using var game = new Driver(new DriverOptions { Seed = seed, FrameSeconds = FrameSeconds });
        return new LevelBot(game, seed).Play(level, board);
    }

    /// <summary>Coarser than a screen's frames, which changes no outcome that matters and plays twice as fast.</summary>
    public const float FrameSeconds = 1 / 30f;
}
