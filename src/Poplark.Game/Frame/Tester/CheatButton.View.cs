/*
 * Lays out the tester's popup: a number field above a two-column grid of buttons, each bound to a
 * handler of the panel. Spawn makes the panel and Build hangs the nodes around it, storing the
 * field and the booster button in it through As. TesterOnly sits on the same node and switches the
 * popup off where the device is not a tester's.
 */
namespace Poplark.Frame;

// Testers read English, so these captions are not translated.
public sealed partial class CheatButton
{
    /// <summary>
    /// Width of one grid button. The content fits two and the gap of 10 between them: 2 * 280 + 10
    /// = 570.
    /// </summary>
    private const float Half = 280;

    private Button unlimitedBooster = null!;

    public static Node Spawn() => Open(Build(new CheatButton()), Depth.Banner);

    private static Node Build(CheatButton panel) =>
        (Dialog.Titled(Phrase.Raw("Tester"), panel.OnClickClose) with { Tone = Tone.Plum, ContentWidth = (2 * Half) + 10 })
        .Containing(
            Stack.Row(16,
                Texts.Snug(Phrase.Raw("Level or points"), TextStyles.Strong),
                Forms.Field(200, characterLimit: 6).Named("Number").As(out panel.levelText)),
            Grid.Of(2, 10,
                Cheat("Go to level", panel.OnClickGoToLevel, Tone.Go).Named("GoToLevel"),
                Cheat("Race points", panel.OnAddScoreToRanking, Tone.Go).Named("AddPoints"),
                Cheat($"+{Gift} gems", panel.OnClickAddGems).Named("AddGems"),
                Cheat($"+{Gift} stars", panel.OnClickAddStars).Named("AddStars"),
                Cheat("Pass streak stage", panel.OnPassCurrentWinStreak).Named("PassStreak"),
                Cheat("Skip streak day", panel.OnPassWinStreakTime).Named("SkipStreakDay"),
                Cheat("Pass quest", panel.OnPassDailyTask).Named("PassQuest"),
                Cheat("Free boosters", panel.OnUnlimitedBooster).Named("FreeBoosters").As(out panel.unlimitedBooster),
                Cheat("Languages", panel.OnClickLanguages).Named("Languages")))
        .Named(nameof(CheatButton)).With(panel).With(new TesterOnly());

    private static Node Cheat(string caption, Action onClick, Tone tone = Tone.Teal) =>
        Buttons.Text(Phrase.Raw(caption), tone, onClick, Half, Buttons.SmallHeight);

    /// <summary>
    /// The flag lives in DataController, so the colour is set again on enabling and after each
    /// flip.
    /// </summary>
    private void ShowUnlimitedBooster() => unlimitedBooster.SetTone(Data.IsUnlimitedBooster ? Tone.Gold : Tone.Stone);
}
