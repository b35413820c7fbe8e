/*
 * Counts combo messages towards a target and, once the count has reached it, hands the cannon a
 * partner ball when a turn settles. OnCombo raises the count and the bar; CheckAndActivateCombo,
 * hooked to the cannon's onMovingDone, spends a full count and blocks further counting. Firing the
 * ball hooks ResetCombo to the same event, which lifts the block when that shot's turn ends. Until
 * SetupData has run on an active node, no ball is given.
 */
using KVX;
using Poplark.Board;
using Poplark.Look;

namespace Poplark.Play;

/// <summary>The cat's meter. Pops fill it, and when it is full at the end of a turn the cat gives a free partner ball.</summary>
public sealed class PartnerController(SpineGraphicAnimationController partnerAnim) : Component
{
    private const int LastLockedLevel = 7;
    private const float BarWidth = 18, BarHeight = 108;

    private Node progressCombo = null!;
    private Node gartherBoost = null!;
    private int maxCombo = 1;
    private int combo;

    /// <summary>A partner ball was given and its turn is not over; pops do not count meanwhile.</summary>
    private bool hasActivated;

    /// <summary>Shown by the boosts' intro when Gather is active.</summary>
    public Node gartherBoostEffect => gartherBoost;

    /// <summary>
    /// The comparison is strict, so level 8 is the first with the meter.
    /// </summary>
    public static bool IsPartnerUnlocked() => DataController.Instance.Player.CurrentLevel > LastLockedLevel;

    public static PartnerController Build(SpineGraphicAnimationController cat)
    {
        var meter = new PartnerController(cat);
        // The fill is pivoted at its bottom, 54 units below the centre, so a change of height
        // alone makes it rise.
        new Node("PartnerMeter").With(meter)
            .On(QovMessageType.OnCombo, meter.OnCombo)
            .On(QovMessageType.OnShootSpecialBullet, meter.OnShootSpecialBullet)
            .Containing(
                Effects.Sparkles(60, 150).Hidden().As(out meter.gartherBoost),
                SpriteRenderer.Of("board/meter").At(0, -2),
                new Node("Progress").With(new Image { Sprite = Art.Get("board/meter_fill") })
                    .Pivoted(Anchor.Bottom).Sized(BarWidth, 0).At(0, -BarHeight / 2).As(out meter.progressCombo),
                SpriteRenderer.Of(BubbleTemplates.ArtOf(BubbleType.Partner)).Scaled(0.72f).At(0, BarHeight / 2 + 22));
        return meter;
    }

    /// <summary>The count is kept, so that a continue goes on from it.</summary>
    public void SetupData(Game game)
    {
        // Awake switches the node off while the partner is locked, so a locked meter does not join
        // the cannon's event.
        if (!Node.Active)
            return;
        hasActivated = false;
        // At least 1, because the target is a divisor and a target of 0 would make an empty count
        // pass for a full one.
        maxCombo = Math.Max(1, game.PartnerCombo);
        progressCombo.KillTweens();
        // Multiplying by the float first avoids integer division: 3 of 5 gives 64.8, not 0.
        progressCombo.Height = BarHeight * combo / maxCombo;
        // Removing first keeps a single subscription when a level is set up again.
        ShooterController.Instance.onMovingDone -= CheckAndActivateCombo;
        ShooterController.Instance.onMovingDone += CheckAndActivateCombo;
    }

    public bool IsMaxCombo() => IsPartnerUnlocked() && combo == maxCombo;

    protected override void Awake() => Node.Active = IsPartnerUnlocked();

    protected override void OnDisable() => ShooterController.InstanceOrNull?.onMovingDone -= CheckAndActivateCombo;

    private static void Report(FlowType flow) => APIController.Instance.TrackResource(flow, "Partner Ball", "gameplay", 1, "item");

    private void OnCombo()
    {
        if (hasActivated)
            return;
        // Plays only from idle, so that a string of pops does not keep restarting the clip.
        if (partnerAnim.currentAnim == "idle")
            Act("get");
        // Capped at the target, since IsMaxCombo tests for equality.
        combo = Math.Min(combo + 1, maxCombo);
        UpdateSlider((float)combo / maxCombo);
    }

    private void CheckAndActivateCombo()
    {
        if (!IsMaxCombo())
            return;
        (hasActivated, combo) = (true, 0);
        Act("nhay");
        ShooterController.Instance.SpawnPartnerBall(BubbleType.Partner);
        SoundController.Play("sfx/partner");
        UpdateSlider(0);
        MessageManager.Send(QovMessageType.OnGainPartnerBubble);
        Report(FlowType.earn);
    }

    private void OnShootSpecialBullet(Message message)
    {
        // Argument 1 is the cannon's isCurrentSpecialBulletPurchase, which SpawnPartnerBall clears
        // for a partner ball.
        var isFromSlot = message.Get<bool>(1);
        if (isFromSlot)
            return;
        // Shoot sends this message before it asks the board whether movement is done, so the reset
        // waits for this shot's own turn and its pops stay uncounted.
        ShooterController.Instance.onMovingDone += ResetCombo;
        Act("shoot");
    }

    /// <summary>
    /// Unhooks itself, so one shot gives one reset and one spend report.
    /// </summary>
    private void ResetCombo()
    {
        hasActivated = false;
        ShooterController.Instance.onMovingDone -= ResetCombo;
        Report(FlowType.spend);
    }

    private void Act(string clip)
    {
        partnerAnim.PlayAnimationDuplicate(clip, isLoop: false);
        partnerAnim.AddAnimation("idle", isLoop: true);
    }

    /// <summary>A meter that empties first runs up to the brim, so that the player sees it was full.</summary>
    private void UpdateSlider(float ratio)
    {
        // Read from the bar, not the count, as a running tween may not have arrived yet. From 0.6,
        // a drop to 0 climbs for 1.2 s before it falls; a rise from 0.5 to 0.75 takes 0.5 s.
        var shown = progressCombo.Height / BarHeight;
        progressCombo.KillTweens();
        if (ratio < shown)
            Tween.Sequence(progressCombo).Then(Fill(1, (1 - shown) * 3)).Then(Fill(0, 0.3f)).Then(Fill(ratio, 0.3f));
        else
            Fill(ratio, (ratio - shown) * 2);

        Tween Fill(float share, float seconds) => progressCombo.TweenSize(new Vector2(BarWidth, BarHeight * share), seconds);
    }
}
