/*
 * Builds a card's nodes once, with placeholder art and empty texts, and keeps the portrait and
 * both labels so that later calls only change what they show. Build is what fills those fields, so
 * a card has to come from it before Show or ShowRank is called.
 */
namespace Poplark.Play;

/// <summary>The look of a card on the ranking board: a framed portrait over a name and a score, with the rank on a ribbon.</summary>
public sealed class RankingCard : Component
{
    private Node portrait = null!;
    private Label nameText = null!;
    private Label scoreText = null!;

    public static RankingCard Build(string name, Tone tone, float width, float height)
    {
        var card = new RankingCard();
        var portraitSize = width * 0.7f;
        // Vertical offsets are fractions of the height: on a card 300 high the portrait sits 51 up
        // and the name 60 down.
        new Node(name).Sized(width, height).With(card).Containing(
            Panels.Card(width, height, tone).Named("Face"),
            card.portrait = RaceAvatars.Portrait(RaceAvatars.Art(0), portraitSize, tone).At(0, height * 0.17f),
            Texts.Line(Phrase.Empty, TextStyles.Strong.Sized(24), width - 20).As(out card.nameText).At(0, -height * 0.2f),
            Panels.Pill(width - 26, 40).At(0, -height * 0.37f).Containing(
                Picture.Of("race/trophy", 34).Pinned(Anchor.Left, 22, 1),
                Texts.Line(Phrase.Empty, TextStyles.Strong.Sized(22), width - 80).As(out card.scoreText).At(14, 1)));
        return card;
    }

    public void Show(string avatar, Phrase name, int score, int rank)
    {
        RaceAvatars.ShowAvatar(portrait, avatar);
        nameText.Say(name);
        // Below a million the score is grouped in full; 1,250,000 reads 1.25M.
        scoreText.Text = RaceScores.Card(score);
        ShowRank(rank);
    }

    public void ShowRank(int rank) => RaceAvatars.ShowRank(portrait, rank);
}
