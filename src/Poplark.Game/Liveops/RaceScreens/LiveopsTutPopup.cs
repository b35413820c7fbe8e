namespace Liveops;

/// <summary>The race's rules, over the race popup.</summary>
public sealed class LiveopsTutPopup : Component
{
    public static Node Create()
    {
        var rules = new LiveopsTutPopup();
        return new Node("Rules").Filling().With(rules).Containing(
            Panels.Cover(),
            Dialog.Titled("race_rules_title").Body(
                Picture.Of("race/candy", 120),
                Texts.Paragraph("race_rules_win", TextStyles.Body),
                Texts.Paragraph("race_rules_prize", TextStyles.Body),
                Buttons.Go("race_continue", rules.OnClickContinue).Named("Continue")));
    }

    public void OnClickContinue() => Node.Active = false;
}
