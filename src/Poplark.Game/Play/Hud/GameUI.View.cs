/*
 * Builds the nodes of the level's HUD and plays the combo calls. Build assembles the top bar from
 * the goal counter, the score box and the settings slider, adds the combo layer, and hands the
 * finished HUD to the session. The helper methods fill the fields that the rest of the class
 * writes scores, stars and calls into, so Build must run before those are used.
 */
namespace Poplark.Play;

public sealed partial class GameUI
{
    private const float BarWidth = 300, BarHeight = 30, StarSize = 48;
    private const float CallSeconds = 1.6f;
    /// <summary>
    /// Shared by Build and InGoalPlace, so moving the bar moves the counter that covers the goal as
    /// well.
    /// </summary>
    private const float TopBarWidth = 760, TopBarHeight = 150, TopBarRaise = 16, GoalLeft = 128, BarMiddle = -6;

    /// <summary>The width of the goal's counter; a counter shown in its place has it too, and hides it whole.</summary>
    public const float GoalCounterWidth = 168;

    private Label levelText = null!, txtScore = null!;
    /// <summary>
    /// Stays null when the goal's counter is left out, and UpdateTotalTargetCount then writes
    /// nothing.
    /// </summary>
    private Label? txtTargetCount;
    private Image imageTarget = null!;
    private UIEnergyBar ratingBar = null!;
    private Node[] ratingStars = [], ratingStarsBG = [];
    private Animator comboSpine = null!;
    private Node comboParticle = null!;
    private Node effectWonderful = null!, effectUnbelieveable = null!;

    /// <summary>Shows while Double Point is armed.</summary>
    public Node x2BoostEffect { get; private set; } = null!;

    /// <summary>The HUD of a level, on a canvas of its own.</summary>
    /// <param name="menu">Further buttons under the gear, such as the way out.</param>
    /// <param name="showTarget">Without it the goal's counter is left out, as in the endless race.</param>
    public static Node Build(GameController session, bool showTarget = true, params IEnumerable<Node> menu)
    {
        var hud = new GameUI { bg = session.Backdrop };
        var canvas = Canvas.Create("Hud", Depth.Hud).Named(nameof(GameUI)).With(hud).Containing(
            Panels.Wood(TopBarWidth, TopBarHeight).Named("TopBar").Docked(Anchor.Top, 0, TopBarRaise).Containing(
                showTarget ? hud.BuildTarget().Pinned(Anchor.Left, GoalLeft, BarMiddle) : null,
                hud.BuildScore().Pinned(Anchor.Center, showTarget ? 36 : -30, BarMiddle),
                SettingSlider.Create(menu).Pinned(Anchor.Right, -78, BarMiddle)),
            hud.BuildCombo().At(0, 180));
        // Found by the name that BuildScore gives its column, so the two names must match.
        canvas["ScoreBox"].Containing(hud.x2BoostEffect = Badges.Sticker("hud_double", Tone.Plum, 84).Named("DoublePoint")
            .Pinned(Anchor.TopRight, 6, 4).Beating().Hidden());
        session.UI = hud;
        return canvas;
    }

    /// <summary>
    /// A counter that a screen over the level shows in the goal counter's place, exactly on top of it, so that the
    /// dimmed counter beneath never peeks out beside it.
    /// </summary>
    public static Node InGoalPlace(Node counter) =>
        new Node("GoalPlace").Sized(TopBarWidth, TopBarHeight).Docked(Anchor.Top, 0, TopBarRaise)
            .Containing(counter.Pinned(Anchor.Left, GoalLeft, BarMiddle));

    /// <summary>
    /// Takes the icon and the amount out of the ready-made counter by their node names.
    /// </summary>
    private Node BuildTarget() => Counters.Of("bubbles/normal_red", GoalCounterWidth).Named("Target")
        .Do(card => (imageTarget, txtTargetCount) = (card["Icon"].Get<Image>(), card["Amount"].Get<Label>()));

    private Node BuildScore()
    {
        var bar = Bars.Progress(BarWidth, BarHeight, Tone.Go).Named("RatingBar");
        bar["Text"].Active = false;
        // Starts at 0 because a UIEnergyBar otherwise wakes up full, and stars are lit by
        // comparing the fill with their marks.
        ratingBar = bar.Add(new UIEnergyBar(bar.Get<Slider>()) { startValue = 0 });
        // Empty and lit stars form pairs by index. They float outside the layout, and
        // SetUpRatingScores later gives both of a pair the same x along the bar.
        ratingStarsBG = [.. Enumerable.Range(0, 3).Select(i => Picture.Of("items/star_empty", StarSize).Named($"StarBG{i}").Floating())];
        ratingStars = [.. Enumerable.Range(0, 3).Select(i => Picture.Of("items/star", StarSize).Named($"Star{i}").Floating().Hidden())];
        bar.Containing(ratingStarsBG).Containing(ratingStars);
        var title = Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(28), 150, TextAlign.Left).Named("Level");
        var score = Texts.Line(Phrase.Raw(0), TextStyles.Gold.Sized(34), 150, TextAlign.Right).Named("Score");
        (levelText, txtScore) = (title.Get<Label>(), score.Get<Label>());
        return Stack.Column(2, Stack.Row(0, title, score), bar).Named("ScoreBox");
    }

    private Node BuildCombo()
    {
        // Ribbons widen with the call, from 450 units for the first to 540 for the fourth.
        var calls = Enumerable.Range(1, 4).Select(skin => Panels.Ribbon($"hud_combo_{skin}", 420 + (skin * 30), CallTone(skin))
            .Named($"{skin}").Hidden()).ToArray();
        // The call pops from 0.2 to 1.1 of its size, settles at 1, holds until 1.3 seconds, then
        // grows and fades. The last key switches the node off, so it has to be activated again
        // before the next play.
        var animator = new Animator().With(new Clip("on", CallSeconds)
            .Scale("", (0, 0.2f), (0.25f, 1.1f, Ease.OutBack), (0.4f, 1), (1.3f, 1), (CallSeconds, 1.25f))
            .Rotate("", (0, -8), (0.3f, 2), (0.5f, 0))
            .Alpha("", (0, 0), (0.12f, 1), (1.3f, 1), (CallSeconds, 0))
            .Active("", (0, true), (CallSeconds, false)));
        for (int skin = 1; skin <= calls.Length; skin++)
        {
            // The copy gives each callback its own number. A for loop's variable is shared by its
            // lambdas, so all of them would see 5 after the loop and no ribbon would match.
            int shown = skin;
            animator.Skin($"{skin}", () =>
            {
                foreach (var (i, call) in calls.Index())
                    call.Active = i + 1 == shown;
            });
        }
        comboParticle = Effects.StarBurst(realTime: false).Hidden();
        effectWonderful = Stack.Row(460, Effects.Confetti(realTime: false), Effects.Confetti(realTime: false)).Named("Wonderful").Hidden();
        effectUnbelieveable = Stack.Row(520, Effects.StarBurst(realTime: false), Effects.StarBurst(realTime: false))
            .Containing(Effects.ConfettiRain(seconds: 1.5f, realTime: false).At(0, 640)).Named("Unbelieveable").Hidden();
        var node = new Node("Combo").Containing(calls).With(animator).Hidden();
        comboSpine = animator;
        // The bursts sit beside the animated node, not inside it, so the clip's scaling, fading
        // and final switch-off leave them alone.
        return new Node("Calls").Containing(comboParticle, effectWonderful, effectUnbelieveable, node);
    }

    private static Tone CallTone(int skin) => skin switch { 1 => Tone.Teal, 2 => Tone.Go, 3 => Tone.Plum, _ => Tone.Gold };

    /// <summary>Shows one of the four calls, with its sound and its bursts.</summary>
    private void ShowCombo(int level)
    {
        // Needed before playing, since the node is off after SetupLevelTitle and after each
        // finished clip.
        comboSpine.Node.Active = true;
        // Levels count from 0 but skins and sounds from 1: a run of 12 pops is level 2, which
        // shows skin 3, plays sfx/combo_3 and adds the Wonderful burst.
        comboSpine.SetSkin($"{level + 1}");
        comboSpine.Play("on");
        SoundController.Play($"sfx/combo_{level + 1}");
        Replay(comboParticle);
        if (level == 2)
            Replay(effectWonderful);
        if (level == 3)
            Replay(effectUnbelieveable);
    }

    private static void Replay(Node effect)
    {
        // Switching off first makes a burst that is still active start over; setting true on an
        // active node would change nothing.
        effect.Active = false;
        effect.Active = true;
    }
}
