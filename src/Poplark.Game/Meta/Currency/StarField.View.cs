/*
 * Builds the star counter, hands its label and icon to the field, and lets data changes reach the
 * field's handler.
 */
namespace Poplark.Meta;

public sealed partial class StarField
{
    public const float Width = 136;

    public static Node Create()
    {
        var field = new StarField();
        var counter = Counters.Of("items/star", Width).Named(nameof(StarField)).With(field);
        field.starAmountText = counter["Amount"].Get<Label>();
        field.starIcon = counter["Icon"];
        return counter.On(QovMessageType.OnDataChange, field.OnDataChange);
    }
}
