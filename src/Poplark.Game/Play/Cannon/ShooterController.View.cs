/*
 * Assembles the cannon's node tree and keeps its ball counter up to date. Build makes the
 * controller first, then its parts, and stores them in the members through which the rest of the
 * class drives them. It sets up no level: SetUpGame has to supply stageData before the counter can
 * be shown, since ShowBallCount reads the game's state. The ring's spin clips last TurnTime, as
 * does the code that carries the balls, so ring and balls move together.
 */
using Poplark.Board;
using Poplark.Look;

namespace Poplark.Play;

public sealed partial class ShooterController
{
    /// <summary>Below this many balls the counter pulses.</summary>
    private const int FewBalls = 6;
    private const int MostBallsShown = 999;

    private Label textBallCount = null!;
    private Node endlessIcon = null!;
    private ParticleEmitter heatBeamEffect = null!;

    public GuideLinerController guideLiner { get; private set; } = null!;

    public PartnerController partnerController { get; private set; } = null!;

    /// <summary>Grandma, who throws.</summary>
    public SpineGraphicAnimationController grannySpine { get; private set; } = null!;

    /// <summary>The ring that holds the balls.</summary>
    public SpineGraphicAnimationController shooterSpine { get; private set; } = null!;

    /// <summary>Stands at the top of the screen while a special ball is in front, so that the ball stays in sight.</summary>
    public Node borderTopSpecial { get; private set; } = null!;

    /// <summary>The parent of the loaded balls, at the ring's centre.</summary>
    public Node BallParent { get; private set; } = null!;

    public static Node Build()
    {
        var cannon = new ShooterController();
        // Children are placed relative to the cannon, so CannonY is taken off heights given in the
        // layout's own terms.
        var ground = LevelLayout.Ground - LevelLayout.CannonY;
        // The place of slot 0, at 90 degrees on the ring, so the guide line and the shot start
        // where the front ball sits.
        var muzzle = new Vector2(0, RingRadius);
        var granny = Grandma.Create().At(-205, ground);
        var cat = Cat.Create().At(200, ground);
        var ring = BuildRing();
        var nap = CatNap.Build(cat.Get<Animator>());
        cannon.grannySpine = granny.Get<SpineGraphicAnimationController>();
        cannon.shooterSpine = ring.Get<SpineGraphicAnimationController>();
        cannon.partnerController = PartnerController.Build(cat.Get<SpineGraphicAnimationController>());
        cannon.guideLiner = new Node("GuideLine").At(muzzle).Hidden().Add<GuideLinerController>();
        // Hidden until UpdateSpecialBorder finds a special ball in front. The guide line reads its
        // height even while it is hidden, so it must have its place from the start.
        cannon.borderTopSpecial = LevelLayout.Ceiling("BorderTopSpecial").At(0, LevelLayout.HalfHeight - 60 - LevelLayout.CannonY).Hidden();
        cannon.BallParent = new Node("Balls");

        // Twice the radius makes the node 144 units square; clicks on it reach OnPointerClick,
        // which swaps the balls.
        var node = new Node("Cannon").At(0, LevelLayout.CannonY).Sized(2 * RingRadius, 2 * RingRadius)
            .With(cannon).With(new HitArea { Margin = 28 }).With(new Onlookers(granny.Get<Animator>(), cat.Get<Animator>(), nap))
            .On(QovMessageType.OnLoseGame, cannon.OnLoseGame)
            .Containing(
                cannon.borderTopSpecial, granny, cat, nap.Node, cannon.partnerController.Node.At(312, ground + 68), cannon.guideLiner.Node, ring,
                BuildCounter().As(out cannon.textBallCount),
                SpriteRenderer.Of("board/infinity").Hidden().As(out cannon.endlessIcon),
                cannon.BallParent,
                BoardEffects.HeatBeam().At(muzzle).As(out cannon.heatBeamEffect));
        // Leaves the start to ShowShot, which turns the beam to the current aim before playing it
        // for a Heat ball.
        cannon.heatBeamEffect.PlayOnEnable = false;
        return node;
    }

    /// <summary>An armed booster is not one of the level's balls, and is not counted.</summary>
    public void UpdateBallCountText() =>
        ShowBallCount(GetTotalBall() - (isCurrentSpecialBulletPurchase && BallCurrent is { Node.Active: true } ? 1 : 0));

    /// <summary>
    /// Colour and pulse go by the count before clamping: 5 is yellow and pulsing, 6 is white and
    /// still, 1200 reads 999. A won game does not warn, however few balls are left.
    /// </summary>
    public void ShowBallCount(int count)
    {
        var isFew = count < FewBalls && stageData.State != GameState.Win;
        textBallCount.Text = $"{Math.Clamp(count, 0, MostBallsShown)}";
        textBallCount.Color = isFew ? BubbleColor.Yellow.Tint() : Color.White;
        textBallCount.Node.Get<Animator>().SetBool("Pulse", isFew);
    }

    /// <summary>
    /// The clip's name must match the flag that ShowBallCount sets. It ends at the scale it began
    /// with, so the loop has no jump.
    /// </summary>
    private static Node BuildCounter() => new Node("BallCount").Sized(104, 64).With(new Label(TextStyles.Bright.Sized(46)))
        .With(new Animator().With(new Clip("Pulse", 0.7f).Looping().Scale("", (0, 1), (0.35f, 1.22f), (0.7f, 1))));

    /// <summary>
    /// The idle sway begins and ends at 4 degrees, the angle from which both spins start.
    /// </summary>
    private static Node BuildRing() => new Node("Ring")
        .Containing(SpriteRenderer.Of("board/cannon"), SpriteRenderer.Of("board/cannon_arrows").As(out var arrows))
        .With(new Animator { Default = "idle" }.With(
            new Clip("idle", 2).Looping().Rotate(arrows, (0, 4), (1, -4), (2, 4)),
            Spin("shoot", 0.95f),
            Spin("tap", 1.08f)))
        .With(new SpineGraphicAnimationController());

    /// <summary>
    /// From 4 to -176 degrees is exactly half a turn. The scale peaks a third of the way in, at 0.1
    /// s: 0.95 makes the ring dip for a shot, 1.08 makes it swell for a tap.
    /// </summary>
    private static Clip Spin(string name, float peak) => new Clip(name, TurnTime).Then("idle")
        .Rotate("cannon_arrows", (0, 4), (TurnTime, -176, Ease.OutQuad))
        .Scale("", (0, 1), (TurnTime / 3, peak), (TurnTime, 1));

    /// <summary>
    /// An endless game recycles its loaded balls. Otherwise they are only hidden: they stay in the
    /// list, still count in GetTotalBall, and SetLoadedBallsShown(true) brings them back.
    /// </summary>
    private void OnLoseGame()
    {
        if (Session.IsEndlessGameplay())
            UnloadAll();
        else
            SetLoadedBallsShown(false);
    }
}
