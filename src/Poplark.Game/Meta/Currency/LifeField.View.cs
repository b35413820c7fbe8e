namespace Poplark.Meta;

public sealed partial class LifeField
{
    public const float Width = 182;

    /// <summary>A pill with the heart, the count on the heart, the wait beside it and a plus that opens the buy-lives panel.</summary>
    public static Node Create()
    {
        var field = new LifeField();
        var counter = Counters.Of("items/life", Width, field.OnTap).Named(nameof(LifeField)).With(field);
        var icon = counter["Icon"];
        field.countDownText = counter["Amount"].Get<Label>();
        icon.Containing(
            Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(28), 50).Named("Count").At(0, 2).As<Label>(out field.lifeCountText),
            Picture.Of("board/infinity", 40).Named("Unlimited").At(0, 2).As(out field.unlimitedIcon).Hidden());
        field.plusIcon = counter["Plus"];
        return counter
            .On(QovMessageType.OnDataChange, field.WriteCount)
            .On(QovMessageType.OnChangeLanguage, field.WriteCount);
    }
}
