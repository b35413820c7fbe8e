using Poplark.Play;

namespace Poplark.Board;

/// <summary>What the coloured kinds share: they score, pop with a sound, and may act at the end of each turn.</summary>
public abstract class ColorBubble : BaseBubble
{
    /// <summary>The smallest group of one colour that pops.</summary>
    public const int MinCluster = 3;

    /// <summary>Seconds between a shot's landing and what follows from it when nothing has popped.</summary>
    protected const float HangDelay = 0.05f;

    /// <summary>A colour group strips a two-colour bubble of one colour instead of popping it.</summary>
    protected static readonly IReadOnlyList<BubbleType> SparedByGroups = [BubbleType.DuoColor];

    public sealed override bool WillGiveScore => true;

    /// <summary>Called after every turn while the bubble is shown; null for a kind that needs no call.</summary>
    protected virtual Action? TurnEndCallback => null;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShooterController.Instance.onMovingDone += TurnEndCallback;
    }

    protected override void OnDisable() => ShooterController.InstanceOrNull?.onMovingDone -= TurnEndCallback;

    protected override void OnExplodeEffect()
    {
        base.OnExplodeEffect();
        GameSfxController.PlayOneOf(GameSfxController.Instance.SfxBallPops);
    }
}
