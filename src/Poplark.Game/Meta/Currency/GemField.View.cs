namespace Poplark.Meta;

public sealed partial class GemField
{
    public const float Width = 168;

    /// <param name="isMapLevelIcon">The map's own counter, which counts a win's gems up when the player arrives.</param>
    public static Node Create(bool isMapLevelIcon = false)
    {
        var field = new GemField { isMapLevelIcon = isMapLevelIcon };
        var counter = Counters.Of("items/gem", Width, field.OnClickGemBtn).Named(nameof(GemField)).With(field);
        field.gemCountText = counter["Amount"].Get<Label>();
        field.gemIcon = counter["Icon"];
        return counter.On(QovMessageType.OnDataChange, field.OnDataChange);
    }
}
