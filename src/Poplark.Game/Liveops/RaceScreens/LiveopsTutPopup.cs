/*
 * Shows and hides the rules dialog through the active flag of its node. Enabling the node plays
 * the entrance and rewrites the target sentence; the continue button plays the exit, then switches
 * the node off. Create fills both fields before it returns, as OnEnable uses them without a check.
 */
namespace Liveops;

/// <summary>The race's rules, over the race popup: the board's target, how candies are won, and what the podium pays.</summary>
public sealed class LiveopsTutPopup : Component
{
    private const float HideSeconds = 0.25f;

    private Label des_txt = null!;
    private Animator animator = null!;

    public static Node Create()
    {
        var rules = new LiveopsTutPopup();
        var cover = Panels.Cover();
        var dialog = Dialog.Titled("race_rules_title").Body(
            Picture.Of("race/candy", 120),
            Texts.Paragraph(Phrase.Empty, TextStyles.Body).Named("Target").Do(text => rules.des_txt = text.Get<Label>()),
            Texts.Paragraph("race_rules_win", TextStyles.Body),
            Texts.Paragraph("race_rules_prize", TextStyles.Body),
            Buttons.Go("race_continue", rules.OnClickContinue).Named("Continue"));
        rules.animator = PopupMotion.Of(cover, dialog);
        return new Node("RulesPopup").Filling().With(rules).With(rules.animator).Containing(cover, dialog);
    }

    public void OnClickContinue()
    {
        animator.Play(PopupMotion.Disappear);
        // Switching the node off at once would cut the exit short, so it waits a quarter of a
        // second.
        AfterReal(HideSeconds, () => Node.Active = false);
    }

    protected override void OnEnable()
    {
        animator.Play(PopupMotion.Appear);
        // Read at each enabling, so the number follows the board of the moment.
        des_txt.Say(Phrase.Of("ranking_exp_main_des", RaceArt.Target(LiveopsRankingExpController.Instance.GetMaxPoint())));
    }
}
