namespace Liveops;

/// <summary>One racer's row: picture, name, a bar of points towards the target, and a medal for the place.</summary>
public sealed class LiveopsRankingExpPlayerElement : Component
{
    public const float Width = 560, Height = 84;

    private const float BarSeconds = 1, WaitForBars = 2;

    private Image avatar = null!, medal = null!;
    private Label textName = null!, textPoint = null!, place = null!;
    private Slider sliderProgress = null!;
    private Tween? tween;
    private int top;

    /// <summary>Told the place of a medal that is tapped.</summary>
    public Action<int>? OnClickInfo;

    public static Node Create(int index)
    {
        var row = new LiveopsRankingExpPlayerElement();
        var node = Panels.Card(Width, Height, index == 0 ? Tone.Gold : null).Named($"Racer{index}").With(row).Containing(
            Stack.Row(12,
                Buttons.Of(Picture.Of("rewards/medal_1", 58), () => row.OnClickInfo?.Invoke(row.top)).Named("Medal"),
                Picture.Of("avatars/avatar_01", 64).Named("Avatar"),
                Stack.Column(2,
                    Texts.Line(Phrase.Empty, TextStyles.Strong.Sized(25), 280, TextAlign.Left).Named("Name"),
                    Bars.Progress(280, 28, index == 0 ? Tone.Go : Tone.Teal).Named("Bar")),
                Texts.Line(Phrase.Empty, TextStyles.Heading, 80).Named("Points")));
        node["Medal"]["Face"].AddChild(Texts.Line(Phrase.Empty, TextStyles.Bright.Sized(26), 50).Named("Place").At(0, 2));
        (row.avatar, row.medal) = (node["Avatar"].Get<Image>(), node["Medal"]["Face"].Get<Image>());
        (row.textName, row.textPoint, row.place) = (node["Name"].Get<Label>(), node["Points"].Get<Label>(), node["Place"].Get<Label>());
        row.sliderProgress = node["Bar"].Get<Slider>();
        node["Bar"].FindBelow<Label>()!.Node.Active = false;
        return node;
    }

    /// <summary>Shows a bot, or the player when there is none, and moves the bar on from where it last stood.</summary>
    /// <returns>How long the popup should wait for the bar before it shows a result.</returns>
    public float SetupData(BotData? botData)
    {
        var race = LiveopsRankingExpController.Instance;
        var board = race.Board;
        int target = race.GetMaxPoint();
        int shown, current;
        if (botData is { } bot)
        {
            avatar.Show(RaceArt.Avatar(bot.avatar));
            textName.Text = RaceArt.ShortName(bot.name);
            textPoint.Text = $"{Math.Min(bot.CurrentPoint, target)}";
            (shown, current) = (bot.previousDisplayPoint, bot.CurrentPoint);
            bot.previousDisplayPoint = current;
        }
        else
        {
            var player = DataController.Instance.Player.avatarPlayerData;
            avatar.Show(RaceArt.Avatar(player.AvatarIcon));
            textName.Text = player.AvatarName;
            textPoint.Text = $"{board.point}";
            (shown, current) = (board.previousDisplayPoint, board.point);
            board.previousDisplayPoint = current;
        }
        if (tween is not { IsActive: true })
            sliderProgress.Value = shown / (float)target;
        tween = Tween.Value(Node, sliderProgress.Value, Math.Min(1, current / (float)target), BarSeconds, value => sliderProgress.Value = value).RealTime();
        return current > shown ? WaitForBars : 0;
    }

    public void ShowPlace(int top)
    {
        this.top = top;
        // Only the podium wins a medal; below it the row's order tells the place.
        medal.Node.Active = top <= LiveopsRankingExpConfig.PodiumPlaces;
        medal.Show(RaceArt.Medal(top));
        place.Text = $"{top}";
    }
}
