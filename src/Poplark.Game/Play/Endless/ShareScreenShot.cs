using Poplark.Platform;

namespace Poplark.Play;

/// <summary>Draws the player's place in the race between two rivals into a picture, and hands it to the system's opener.</summary>
public sealed partial class ShareScreenShot : Component
{
    public const string FileName = "cache/screenshot.png";
    /// <summary>The keys of the picture's heading and of the message that goes with it.</summary>
    public const string Subject = "endless_share_subject", Text = "endless_share_text";

    public const int width = 1418, height = 2048;

    private IReadOnlyList<AnimatedOtherPlayerReward> otherPlayerRewards = [];
    private EndlessDataConfig config = new();
    private bool isSharing;

    /// <summary>The rank that each rival card of the picture shows, or null for one that shows nothing yet.</summary>
    public (int? Above, int? Below) ShownRanks => (rivalCards[0].Shown, rivalCards[1].Shown);

    /// <summary>Whether the player's card stands in the place of the last.</summary>
    public bool IsPlayerLast { get; private set; }

    public void Init(EndlessDataConfig config, IReadOnlyList<AnimatedOtherPlayerReward> otherPlayerRewards) =>
        (this.config, this.otherPlayerRewards) = (config, otherPlayerRewards);

    public void OnClickShareButton()
    {
        if (!isSharing)
            Run(Share());
    }

    /// <summary>Puts the player's card and two rivals' on the layout, for the rank the race ended at.</summary>
    public void Fill(int rank, int score)
    {
        playerCard.Show(rank, score);
        IsPlayerLast = rank != 1 && rank == otherPlayerRewards.Count + 1;
        var (above, below) = rank == 1 ? (2, 3) : IsPlayerLast ? (rank - 2, rank - 1) : (rank - 1, rank + 1);
        ShowRank(rivalCards[0], above);
        ShowRank(rivalCards[1], below);
        Place(IsPlayerLast);
    }

    private IEnumerator<Wait> Share()
    {
        isSharing = true;
        yield return Wait.Frame;
        shareScreen.Active = true;
        var race = EndlessProgressController.Instance;
        Fill(race.PlayerCurrentPosition, GameController.Instance.Game.Score);
        yield return Wait.Frame;

        var picture = Renderer.Capture(PictureArea(out var scale), scale);
        var saved = App.Current.Storage.Write(FileName, picture.ToPng());
        shareScreen.Active = false;
        isSharing = false;
        if (!saved)
            yield break;
        App.Service<ILinkOpener>().OpenPicture(FileName);
        Log.Info($"Share result: opened, selected app: the system's opener ({Loc.Get(Subject)} {Loc.Get(Text)})");
    }

    /// <summary>The middle of the screen in the picture's proportions, and how much to enlarge it to the picture's size.</summary>
    private static Rect PictureArea(out float scale)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        var shape = (float)width / height;
        var size = screen.X / screen.Y > shape ? new Vector2(screen.Y * shape, screen.Y) : new Vector2(screen.X, screen.X / shape);
        scale = width / size.X;
        return new Rect((screen - size) / 2, size);
    }

    private void ShowRank(RivalCard card, int rank)
    {
        var index = otherPlayerRewards.ToList().FindIndex(board => board.Position == rank);
        if (index < 0 || index >= config.BotDatas.Count)
            return;
        card.Piece.Initialize(config, index, rank);
        card.Shown = rank;
        card.Piece.Node.Active = true;
    }

    private sealed class RivalCard(AnimatedOtherPlayerReward piece)
    {
        public AnimatedOtherPlayerReward Piece => piece;

        public int? Shown { get; set; }
    }
}
