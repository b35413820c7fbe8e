/*
 * Shows a milestone's gift and target score on the race strip, and pays its rewards when it
 * explodes. Create builds the gift, its score tag and the reward list; Initialize then picks the
 * milestone from the config. Movement and effects share the StripMotion's Sequence. Explode
 * destroys the node at its end, so it must be the last call on the box.
 */
namespace Poplark.Play;

/// <summary>The next milestone on the race strip: a gift that comes closer and, once passed, flies off and pays.</summary>
public sealed class EndlessAnimatedRewards : Component, IAnimated
{
    public const float Size = 74;
    private const float ShakeTime = 1, ShakeStrength = 9, FlyTime = 0.75f, ShrinkTime = 0.75f;

    private Label targetScoreText = null!;
    private Node gift = null!;
    private StripMotion animationSequence = null!;
    private RewardList rewardPopUp = null!;

    public EndlessRewardData? data { get; private set; }

    public static EndlessAnimatedRewards Create()
    {
        var box = new EndlessAnimatedRewards();
        box.gift = Picture.Of("race/milestone", Size).Named("Gift").Bobbing(4);
        var tag = Panels.Tag(96, 34).Named("Score").At(0, -Size * 0.5f).Containing(
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(22), 88).As(out Label label));
        box.targetScoreText = label;
        box.rewardPopUp = RewardList.Create(out var list);
        // The tag is centred on the box's bottom edge, 37 below the middle, and the reward list
        // sits 114 below it.
        new Node("Milestone").Sized(Size, Size).With(box).Containing(
            Buttons.Of(box.gift, box.OnClickShowReward).Named("Box"), tag, list.Floating().At(0, -Size - 40));
        box.animationSequence = new StripMotion(box.Node);
        return box;
    }

    public void Initialize(EndlessDataConfig config, int index)
    {
        // An index outside the list, such as one past the last milestone, leaves the data and
        // score as they were; the motion restarts all the same.
        if (index >= 0 && index < config.Rewards.Count)
        {
            data = config.Rewards[index];
            SetTargetScore(data.Score);
        }
        animationSequence.Restart();
    }

    public void SetTargetScore(int score) => targetScoreText.Text = RaceScores.Short(score);

    /// <summary>
    /// The list shows the race's current reward, asked for at the click, and not this box's own
    /// data. Without a race the click does nothing.
    /// </summary>
    public void OnClickShowReward()
    {
        if (EndlessProgressController.InstanceOrNull is { } race)
            rewardPopUp.Show(race.GetCurrentRewardData());
    }

    public void Move(float positionX) => animationSequence.Move(positionX);

    public void Shake() => Sequence.Then(gift.TweenShake(ShakeTime, ShakeStrength));

    /// <summary>Flies to the burst point and sends one icon for each payout towards its counter.</summary>
    public void Explode(Action? callback)
    {
        var property = EndlessPropertyFactory.InstanceOrNull;
        // Without a factory or a burst point the target is the node's own position, so the box
        // shrinks where it is, after the same flight time.
        var target = property?.EndpointExplode is { } point ? point.Position : Node.Position;
        Sequence.Then(Node.TweenMove(target, FlyTime).Ease(Ease.OutQuad))
            .Then(Node.TweenScale(0, ShrinkTime).Ease(Ease.InBounce))
            .Call(() =>
            {
                SoundController.Play("sfx/milestone");
                // A box that never got its data pays nothing. The icons start from the node's
                // place on screen, so this must come before the node is destroyed.
                foreach (var payout in data?.rewards ?? [])
                    property?.IncreaseCollectible(payout.payoutSubtype, Node.ScreenRect.Center, onCompleteIncrease: null);
                callback?.Invoke();
                Node.Destroy();
            });
    }

    private Sequence Sequence => animationSequence.Sequence;
}
