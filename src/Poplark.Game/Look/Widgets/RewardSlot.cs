namespace Poplark.Look;

/// <summary>An item with its amount, as every screen shows a reward.</summary>
public sealed class RewardSlot : Component
{
    public Image Icon { get; private set; } = null!;
    public Label Amount { get; private set; } = null!;

    /// <summary>An empty slot, to be filled with <see cref="Show"/>.</summary>
    public static Node Empty(float size = 120, bool onCard = true)
    {
        var slot = new RewardSlot();
        var node = (onCard ? Panels.Card(size, size * 1.04f) : Picture.Space(size, size)).Named("Reward").With(slot);
        float iconSize = size * (onCard ? 0.74f : 0.92f);
        slot.Icon = node.AddChild(new Node("Icon").Sized(iconSize, iconSize).At(0, size * 0.08f)).Add<Image>();
        var style = TextStyles.Bright.Sized(Math.Clamp(size * 0.25f, 22, 48));
        slot.Amount = node.AddChild(Texts.Line(Phrase.Empty, style, size * 1.1f).Named("Amount").At(0, size * -0.31f)).Get<Label>();
        return node;
    }

    public static Node Of(PayoutDefinition payout, float size = 120, bool onCard = true) =>
        Empty(size, onCard).Do(node => node.Get<RewardSlot>().Show(payout));

    /// <summary>Rewards side by side, in further rows when there are many.</summary>
    public static Node All(IEnumerable<PayoutDefinition> payouts, float size = 120, bool onCard = true, int perRow = 4) =>
        Grid.Of(perRow, size * 0.1f, payouts.Select(payout => Of(payout, size, onCard)));

    public void Show(PayoutDefinition payout)
    {
        Icon.Show(payout.Icon());
        Amount.Text = payout.AmountText();
    }
}
