/*
 * Shows the player's standing before an endless game and starts that game. Spawn switches the
 * session to endless mode, then Build makes the three portraits and two labels that
 * ShowPlayerRanking writes to, so the tree must exist before the ranking is shown. OnClickPlay
 * sets level and mode again, loads the scene and uses two preference flags to count the first and
 * second start once each.
 */
using Poplark.Meta;

namespace Poplark.Play;

/// <summary>The way into the endless game: the player's best place in this event between the rivals around it, and Play.</summary>
public sealed class EndlessLevelPopup : LevelPopup
{
    public const string EndlessLoadedStep = "Vào màn hình loading và vào level game";

    /// <summary>
    /// Above, player, below: the same order as the neighbours in ShowPlayerRanking, where index 1
    /// is taken as the player.
    /// </summary>
    private Node[] avatarImage = [];
    private Label textRank = null!;
    private Label timeText = null!;

    public static Node Spawn(int level)
    {
        Global.Level = level;
        LevelDataController.Instance.IsInEndlessMode = true;
        var popup = new EndlessLevelPopup { level = level, isEndless = true };
        return popup.Build();
    }

    public override void OnClickPlay()
    {
        // Once the popup is closing, a tap neither loads the scene nor counts as a start.
        if (IsClosing)
            return;
        Global.Level = level;
        LevelDataController.Instance.IsInEndlessMode = true;
        SceneController.Instance.LoadScene(SceneNames.Endless, callback: () => APIController.Instance.TrackEndlessFunnel(EndlessLoadedStep));
        // Both flags are read before either is written, so one tap logs one start at most: 0 and 0
        // logs Start_Endless, the next tap finds 1 and 0 and logs Start_Endless_2, and later ones
        // find 1 and 1 and log nothing.
        var (first, second) = (Prefs.GetInt(EndlessProgressController.EVENT_FIRST_OPEN), Prefs.GetInt(EndlessProgressController.EVENT_SECOND_OPEN));
        if (first == 1 && second == 0)
        {
            APIController.Instance.CounterLog("Start_Endless_2", 1, "Endless");
            Prefs.SetInt(EndlessProgressController.EVENT_SECOND_OPEN, 1);
        }
        if (first == 0)
        {
            APIController.Instance.CounterLog("Start_Endless", 1, "Endless");
            Prefs.SetInt(EndlessProgressController.EVENT_FIRST_OPEN, 1);
        }
    }

    protected override void Fill() => new LevelPopupBuilder().Initialize(this).SetPlayerRankingData();

    /// <summary>The player's best rank of the event between the rivals just above and below it.</summary>
    protected internal override void ShowPlayerRanking()
    {
        var config = DataController.Instance.EndlessDataConfig;
        // The rivals best first, without the player: the one just above place p is rival p - 2, the one just below p - 1.
        var bots = config.BotDatas.OrderByDescending(bot => bot.FinalScore).ToList();
        // With 10 rivals the places run from 1 to 11, and a stored 0 shows as 1. At 1 there is no
        // rival above, and at 11 index 10 is past the end, so the one below is null.
        var rank = Math.Clamp(DataController.Instance.Player.EndlessData.EndlessPosition, 1, bots.Count + 1);
        EndlessBotData?[] neighbours = [rank >= 2 ? bots[rank - 2] : null, null, bots.ElementAtOrDefault(rank - 1)];
        for (var i = 0; i < avatarImage.Length; i++)
        {
            var bot = neighbours[i];
            bool isPlayer = i == 1;
            avatarImage[i].Active = isPlayer || bot is not null;
            // A null entry takes the player's picture; for a missing rival that goes unseen, as
            // its portrait was just hidden.
            RaceAvatars.ShowAvatar(avatarImage[i], bot is null ? RaceAvatars.PlayerArt() : RaceAvatars.Art(bot.Avatar));
            // Rank 4 labels the three portraits 3, 4 and 5.
            RaceAvatars.ShowRank(avatarImage[i], rank + i - 1);
        }
        textRank.Say(Phrase.Of("endless_popup_des", rank));
        // Seconds to the end of the event window, worked out once per call; nothing here makes the
        // label tick.
        var left = Prefs.GetFloat(EndlessProgressController.EVENT_TIME_STAMP) - TimeStamp.Now;
        timeText.Text = EndlessIcon.Countdown(left);
    }

    private Node Build()
    {
        var dialog = Dialog.Titled("endless_popup_title", OnClickClose) with { Crest = Picture.Of("features/endless", 150).At(0, 80) };
        avatarImage =
        [
            RaceAvatars.Portrait(RaceAvatars.Art(0), 100, Tone.Teal).Named("Above"),
            RaceAvatars.Portrait(RaceAvatars.PlayerArt(), 140, Tone.Gold).Named("Player"),
            RaceAvatars.Portrait(RaceAvatars.Art(0), 100, Tone.Teal).Named("Below"),
        ];
        var body = dialog.Containing(
            Counters.Time(220).As<Label>(out timeText),
            // The row closes up round a missing neighbour, as for the first or the last.
            Panels.Inset(Dialog.InnerWidth, 200).Named("Ranking").Containing(Stack.Row(56, avatarImage).At(0, 10)),
            Texts.Paragraph(Phrase.Empty).Named("Standing").As<Label>(out textRank),
            Buttons.Go("endless_play", OnClickPlay, width: 360).Named("PlayEndless"));
        handTutorial = new Node("Hand");
        return body.Named(nameof(EndlessLevelPopup)).With(this);
    }
}
