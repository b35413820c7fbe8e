using System.Globalization;

namespace Liveops;

/// <summary>
/// What both wheels share: eight slots, some refilled from a pool each time the wheel is shown, a prize drawn by the
/// slots' weights, and a turn that stops with that prize under the pointer.
/// </summary>
public abstract class PrizeWheel : Component
{
    public const int Slots = 8;
    public const float SlotDegrees = 360f / Slots;
    public const float SpinSeconds = 7, PrizeDelay = 8;

    private const int FewestTurns = 7, TurnLimit = 15;
    private const float WholeWeight = 100;

    /// <summary>The engine's strong ease in and out: slow at both ends and fast in the middle.</summary>
    private static readonly Curve Strong = new((0, 0, 0.03f), (0.5f, 0.5f, 3.257158f), (1, 1, 0.03f));

    public RewardPack[] rewards = new RewardPack[Slots];
    public float[] rewardsPercent = new float[Slots];
    protected Node spinWheel = null!;
    private readonly List<RewardSlot> slotViews = [];

    /// <summary>The slot whose prize was last drawn.</summary>
    public int LastSlot { get; private set; } = -1;

    protected abstract WheelTable.WheelPacks Packs { get; }

    /// <summary>The slots that keep their own pack; the others take one from the pool.</summary>
    protected abstract int[] DrawnSlots { get; }

    /// <summary>The slot that stands under the pointer at a turn of the wheel.</summary>
    public static int SlotAt(float degrees) => (int)MathF.Floor((((degrees % 360) + 360) % 360) / SlotDegrees) % Slots;

    /// <summary>The first slot whose running total of weights passes the roll; past them all, the last that has any.</summary>
    public static int SlotFor(int roll, IReadOnlyList<float> weights)
    {
        float total = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (roll < total)
                return i;
        }
        int last = weights.Count - 1;
        while (last > 0 && weights[last] <= 0)
            last--;
        return last;
    }

    /// <summary>Explicit weights stand; empty ones share what they leave of a hundred.</summary>
    public static float[] Weights(IReadOnlyList<RewardPack> packs)
    {
        var given = packs.Select(pack => pack.payouts.FirstOrDefault()?.data is { Length: > 0 } text
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float weight) ? weight : (float?)null).ToArray();
        int empty = given.Count(weight => weight is null);
        float share = empty == 0 ? 0 : Math.Max(0, WholeWeight - given.Sum(weight => weight ?? 0)) / empty;
        return [.. given.Select(weight => weight ?? share)];
    }

    public int DrawSlot() => SlotFor(Chance.Rules.Range(0, 100), rewardsPercent);

    protected override void OnEnable()
    {
        FillSlots();
        ShowSlots();
    }

    protected void FillSlots()
    {
        var packs = Packs;
        for (int i = 0; i < Slots; i++)
            rewards[i] = packs.rewards.ElementAtOrDefault(i) ?? new RewardPack();
        var pool = packs.rewardsBluePrint;
        if (pool.Count >= 2)
        {
            var dice = Chance.Rules;
            int first = dice.Range(0, pool.Count), second;
            do
                second = dice.Range(0, pool.Count);
            while (second == first);
            var candidates = Enumerable.Range(0, pool.Count).Where(index => index != first && index != second).ToList();
            int start = dice.Range(0, candidates.Count);
            foreach (var (j, slot) in DrawnSlots.Index())
                rewards[slot] = pool[candidates[(start + j) % candidates.Count]];
        }
        rewardsPercent = Weights(rewards);
    }

    /// <summary>Turns the wheel through several whole turns to the slot, clockwise, in game time.</summary>
    protected Tween Turn(int slot)
    {
        int turns = Chance.Rules.Range(FewestTurns, TurnLimit);
        float from = ((spinWheel.LocalRotation % 360) + 360) % 360;
        float to = (slot * SlotDegrees) - (turns * 360) + (SlotDegrees / 2);
        return Tween.Value(spinWheel, from, to, SpinSeconds, angle => spinWheel.LocalRotation = angle).Ease(Strong);
    }

    /// <param name="onStopped">Runs as the prize is handed over.</param>
    protected IEnumerator<Wait> Spin(int slot, string source, Action? onClose, Action? onStopped = null)
    {
        LastSlot = slot;
        Turn(slot);
        yield return Wait.Seconds(PrizeDelay);
        onStopped?.Invoke();
        RewardPanelController.Spawn(rewards[slot].Payouts, source, onClose);
        MessageManager.Send(QovMessageType.OnFinishSpinWheel);
    }

    protected void Announce()
    {
        SoundController.Instance.PlaySingle(SoundController.Instance.luckyWheel);
        MessageManager.Send(QovMessageType.OnClickSpinWheel);
    }

    /// <summary>The wheel's face, with a slot for each prize at the angle at which it comes under the pointer.</summary>
    protected Node BuildWheel(string art, float size)
    {
        spinWheel = Picture.Of(art, size).Named("Wheel");
        for (int i = 0; i < Slots; i++)
        {
            float degrees = 90 - ((i * SlotDegrees) + (SlotDegrees / 2));
            var at = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees))) * size * 0.31f;
            var slot = RewardSlot.Empty(size * 0.19f, onCard: false).Named($"Slot{i}").At(at).Turned(degrees - 90);
            slotViews.Add(slot.Get<RewardSlot>());
            spinWheel.AddChild(slot);
        }
        return Picture.Space(size, size + 40).Containing(spinWheel, Picture.Of("wheel/pointer", size * 0.2f).Named("Pointer").Pinned(Anchor.Top, 0, -8));
    }

    private void ShowSlots()
    {
        foreach (var (i, view) in slotViews.Index())
        {
            if (rewards[i].Payouts is [var first, ..])
                view.Show(first);
        }
    }
}
