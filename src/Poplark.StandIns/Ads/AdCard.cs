/*
 * Draws a full-screen card with a tip and counts real time until the ad's length is reached. Show
 * builds the card, Update moves the bar and the number, and both the title's close action and the
 * Done button end in OnClickClose, which tells the caller whether the time was reached.
 */
using Poplark.Look;

namespace Poplark.StandIns;

/// <summary>What a full-screen ad looks like here: a playing tip and a short countdown.</summary>
internal sealed class AdCard(bool isRewarded, Action<bool> onClosed) : OutsideScreen
{
    private const float RewardedSeconds = 5, PlainSeconds = 3;

    private Slider progress = null!;
    private Label secondsLeft = null!;
    private Button done = null!;
    private float elapsed;

    private float Seconds => isRewarded ? RewardedSeconds : PlainSeconds;

    /// <param name="onClosed">Learns whether the ad was watched to its end. Only a rewarded one can be left sooner.</param>
    public static void Show(bool isRewarded, Action<bool> onClosed) => new AdCard(isRewarded, onClosed).Build();

    /// <summary>
    /// The time is compared when the callback runs, so a rewarded card left after 3.2 of its 5
    /// seconds reports false.
    /// </summary>
    public override void OnClickClose() => Leave(() => onClosed(elapsed >= Seconds));

    protected override void Update()
    {
        elapsed += Clock.RealDeltaTime;
        progress.Value = MathF.Min(1, elapsed / Seconds);
        // Rounding up makes 4.2 seconds left read "5", and the number goes from "1" to blank
        // without showing 0.
        secondsLeft.Text = elapsed < Seconds ? $"{MathF.Ceiling(Seconds - elapsed)}" : "";
        done.Interactable = elapsed >= Seconds;
    }

    private void Build()
    {
        var (tip, art) = AdTips.Next();
        // A plain ad gets no close action in its title, so its player has to wait for the Done
        // button.
        var dialog = Dialog.Titled("ad_tip_title", isRewarded ? OnClickClose : null) with
        {
            Tone = Tone.Plum,
            Crest = Cat.Create("talk", realTime: true).At(0, 42),
        };
        var card = dialog.Containing(
            Panels.Night(Dialog.InnerWidth, 260).Containing(Effects.Glow(250), Picture.Of(art, 160).Bobbing(), Effects.Sparkles(300, 180)),
            Texts.Box(tip, TextStyles.Heading.Sized(32), Dialog.InnerWidth, 140),
            Bars.Progress(420, 40, Tone.Gold).As(out progress).As(out secondsLeft),
            Buttons.Go(isRewarded ? "ad_collect" : "ad_continue", OnClickClose).Named("Done").OnBackKey().As(out done),
            Texts.Note("ad_stand_in_note"));
        done.Interactable = false;
        card["Cover"].Tinted(Palette.Night);
        Present(card.Named(nameof(AdCard)));
    }
}
