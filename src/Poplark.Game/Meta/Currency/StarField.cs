using System.Globalization;

namespace Poplark.Meta;

/// <summary>The stars that the story spends on repairs. On arrival the last win's stars fly in and count up.</summary>
public sealed partial class StarField : Component
{
    private const int MostFlying = 3;
    private const float CountDelay = 0.8f, CountStep = 0.12f;

    private Label starAmountText = null!;
    private Node starIcon = null!;

    /// <summary>What the counter shows.</summary>
    public int currentStarAmount { get; private set; }

    /// <summary>The stars won in the last level, known once <see cref="IncreaseAmountEffect"/> has run.</summary>
    public int deltaStars { get; private set; }

    private static DataManager? StoryData => DataManager.InstanceOrNull;

    private static int Owned => StoryData?.Stars.Amount ?? 0;

    public Node StarIcon => starIcon;

    /// <summary>Flies the stars of the last win from a screen point and counts up to what the player owns.</summary>
    public void IncreaseAmountEffect(Vector2 fromScreen)
    {
        deltaStars = Math.Max(0, StoryData?.StarForWinTemplate ?? 0);
        StoryData?.StarForWinTemplate = 0;
        int to = Owned, from = to - deltaStars;
        if (deltaStars <= 0)
        {
            Write(to);
            return;
        }
        Write(from);
        Flight.Send("items/star", fromScreen, starIcon, Math.Min(deltaStars, MostFlying));
        Tween.Value(Node, 0f, 1f, Math.Min(deltaStars, MostFlying) * CountStep, t => Write((int)MathF.Round(from + (deltaStars * t))))
            .Delay(CountDelay).RealTime();
    }

    protected override void OnEnable() => Write(Owned - Math.Max(0, StoryData?.StarForWinTemplate ?? 0));

    private void Write(int amount)
    {
        currentStarAmount = amount;
        starAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A change announced with data is held back for a fly-in that will follow.</summary>
    private void OnDataChange(Message message)
    {
        if (message.data is not { Length: > 0 })
            Write(Owned - Math.Max(0, StoryData?.StarForWinTemplate ?? 0));
    }
}
