/*
 * Lays out the hidden screen that is captured as the shared picture: a backdrop, a heading, a
 * message and three cards. Create builds it once; Fill later chooses the ranks and calls Place to
 * put the cards in order, and Share makes the screen visible just for the capture.
 */
namespace Poplark.Play;

public sealed partial class ShareScreenShot
{
    /// <summary>Where the cards stand: the middle one raised, as on a podium.</summary>
    private static readonly Vector2 Left = new(-220, -60), Middle = new(0, 10), Right = new(220, -60);

    private Node shareScreen = null!;
    private AnimatedPlayerReward playerCard = null!;
    private RivalCard[] rivalCards = [];

    /// <param name="layout">The layout to place above everything; it stays hidden except while a picture is taken.</param>
    public static ShareScreenShot Create(out Node layout)
    {
        var share = new ShareScreenShot { playerCard = AnimatedPlayerReward.Create() };
        share.rivalCards = [new RivalCard(AnimatedOtherPlayerReward.Create()), new RivalCard(AnimatedOtherPlayerReward.Create())];
        // Rivals stay hidden until ShowRank finds one for the wanted rank, so a missing rival
        // leaves a gap instead of an empty card.
        foreach (var card in share.rivalCards)
            card.Piece.Node.Hidden();
        share.playerCard.Node.Scaled(1.2f);
        share.playerCard.Move(0);
        share.shareScreen = Canvas.Create("ShareScreen", Depth.Loading - 1).Hidden().Containing(
            Picture.Backdrop("backdrops/endless"),
            Picture.Of("brand/logo", 200).At(0, 370),
            Panels.Ribbon(Subject, 600, Tone.Berry).At(0, 215),
            share.rivalCards[0].Piece.Node,
            share.rivalCards[1].Piece.Node,
            share.playerCard.Node,
            Panels.Night(600, 90).At(0, -330).Containing(Texts.Line(Text, TextStyles.Bright.Sized(30), 560)));
        share.Place(playerLast: false);
        layout = new Node("Share").With(share).Containing(share.shareScreen);
        return share;
    }

    /// <summary>
    /// The first rival is on the left either way; only the other two trade places. A player ranked
    /// fifth behind four rivals stands right, with rank 3 left and rank 4 in the middle.
    /// </summary>
    private void Place(bool playerLast)
    {
        rivalCards[0].Piece.Node.At(Left);
        (playerLast ? rivalCards[1].Piece.Node : playerCard.Node).At(Middle);
        (playerLast ? playerCard.Node : rivalCards[1].Piece.Node).At(Right);
    }
}
