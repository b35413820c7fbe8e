using Poplark.Board;
using Poplark.Play;

namespace Poplark.Tools;

/// <summary>How one endless game of the bot went, up to its first touch of the line.</summary>
/// <param name="Seconds">Game seconds from its first shot to the loss.</param>
/// <param name="Partners">Of the shots, those fired with a partner ball.</param>
public sealed record EndlessRun(int Seed, int Score, float Seconds, int Rank, int Chunks, int Shots, int Partners);

/// <summary>Plays the endless game as the level bot plays a level, with the finger, until the board reaches the line.</summary>
public sealed class EndlessBot(Driver game, int seed)
{
    /// <summary>A run that lasts longer than this is cut short.</summary>
    public const float MostSeconds = 1800;

    private readonly LevelBot aim = new(game, seed);
    private readonly Dice hand = new(seed * 31 + 7);

    /// <param name="level">The player's level, which decides what the player has unlocked (the partner meter above all).</param>
    public EndlessRun Play(int level)
    {
        game.WaitForPlayer().Player.CurrentLevel = level;
        game.OpenEndless();
        var session = GameController.Instance;
        var start = Clock.Time;
        var (shots, partners, chunks, lastChunk) = (0, 0, 0, session.Level);
        while (session.isGameRunning && Clock.Time - start < MostSeconds)
        {
            game.WaitUntil(() => !session.isGameRunning || ShooterController.Instance is { IsReadyToShoot: true, BallCurrent: not null });
            if (!session.isGameRunning)
                break;
            var angle = aim.TakeAim(GameMode.Endless, out var best) ? best + hand.Range(-0.8f, 0.8f) : 0;
            if (ShooterController.Instance.BallCurrent?.GetDataType() == BubbleType.Partner)
                partners++;
            game.Fire(angle);
            shots++;
            game.WaitForTurn();
            if (session.Level != lastChunk)
                (chunks, lastChunk) = (chunks + 1, session.Level);
        }
        game.App.MakeCurrent();
        return new EndlessRun(seed, session.Game.Score, Clock.Time - start, EndlessProgressController.Instance.PlayerCurrentPosition, chunks, shots, partners);
    }
}
