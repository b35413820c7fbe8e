using KVX;
using Poplark.Board;

namespace Poplark.Play;

/// <summary>The record of one level in play: its goal, its balls, its score. It is not saved.</summary>
public sealed class Game(int stage, GameMode mode, int totalBallCount)
{
    private const string BoostSource = "game_play";

    public GameMode Mode { get; } = mode;

    /// <summary>The level's number.</summary>
    public int Stage { get; } = stage;

    public GameState State { get; set; }

    public int TotalBallCount { get; } = totalBallCount;

    /// <summary>Balls in stock, not yet in the cannon. Below 0 when the cannon has more slots than the level has balls.</summary>
    public int CurrentBallCount { get; set; } = totalBallCount;

    /// <summary>The cannon's slots.</summary>
    public int StoreBallCount { get; private set; } = 2;

    public int TargetBallCount { get; set; }

    public int TargetBallTotalCount { get; } = CountTargets(LevelDataController.Instance.GetLevelData(stage), mode);

    /// <summary>The running score, as the HUD shows it.</summary>
    public int Score { get; set; }

    /// <summary>The stars that the running score has reached.</summary>
    public int Rate { get; set; }

    /// <summary>Pops that fill the partner meter.</summary>
    public int PartnerCombo { get; set; } = 1;

    public int ScoreExplosion { get; private set; } = 100;

    public int ScoreDrop { get; private set; } = 500;

    /// <summary>The score of a ball left over at a win.</summary>
    public int ScoreRemain { get; private set; } = 1000;

    public static string GetDifficulty(int difficulty) => Loc.Get($"level_popup_dif_{difficulty}");

    /// <summary>The description of a mode's goal.</summary>
    public static string GetTarget(int target) => Loc.Get($"level_popup_target_{target}");

    /// <summary>Applies the boosts chosen before the level, and pays for them.</summary>
    public void ActivateBoosts(List<GameBoost> boosts)
    {
        foreach (var boost in boosts)
        {
            Apply(boost);
            Pay((CollectibleType)boost);
        }
        DataController.Instance.Save();
        Global.GameBoosts.Clear();
    }

    private static int CountTargets(XMLLevel level, GameMode mode) => level.Tiles.Select(tile => (BubbleType)tile.ID).Count(
        type => mode.ClearsBoard() ? type.MustBeCleared() : mode == GameMode.CollectCake && type == BubbleType.Target);

    private void Apply(GameBoost boost)
    {
        switch (boost)
        {
            case GameBoost.Gather:
                PartnerCombo /= 2;
                break;
            case GameBoost.DoublePoint:
                (ScoreRemain, ScoreExplosion, ScoreDrop) = (2000, 200, 1000);
                break;
            case GameBoost.ExtraSwap:
                StoreBallCount = 3;
                break;
        }
    }

    private void Pay(CollectibleType item)
    {
        var owned = DataController.Instance.GetCollectibleById(item);
        owned.amount = Math.Max(0, owned.amount - 1);
        FirebaseServiceController.Instance.LogCollectibleSpend($"{item}", 1, BoostSource, Stage);
        APIController.Instance.TrackResource(FlowType.spend, $"{item}", BoostSource, 1, "item");
    }
}
