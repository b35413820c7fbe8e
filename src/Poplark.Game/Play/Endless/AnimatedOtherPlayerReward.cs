/*
 * Shows one rival from the race's list on a ranking card. Create builds the card and must run
 * first; Initialize then fills it from the bot at the given index. The end screen makes the cards
 * in list order and moves those at or below the player's rank down one place through
 * AdjustPositionByValue. Move and Shake do nothing, since these cards stand still on the board.
 */
namespace Poplark.Play;

/// <summary>A rival's card on the ranking board: picture, rank, name and final score.</summary>
public sealed class AnimatedOtherPlayerReward : Component, IAnimated
{
    public const float Width = 168, Height = 236;

    private RankingCard card = null!;

    /// <summary>The rank shown.</summary>
    public int Position { get; private set; }

    /// <summary>Its rival's place in the race's list.</summary>
    public int IndexInArray { get; private set; }

    public static AnimatedOtherPlayerReward Create()
    {
        var piece = new AnimatedOtherPlayerReward();
        piece.card = RankingCard.Build("RivalCard", Tone.Teal, Width, Height);
        piece.card.Node.With(piece);
        return piece;
    }

    /// <summary>
    /// The list runs from the lowest rank to the top: of 20 rivals, index 0 ranks 20th and index 19
    /// ranks 1st.
    /// </summary>
    public static int CalculatePosition(int totalPlayers, int index) => totalPlayers - index;

    public void Initialize(EndlessDataConfig config, int index)
    {
        var bot = config.BotDatas[index];
        IndexInArray = index;
        Position = CalculatePosition(config.BotDatas.Count, index);
        card.Show(RaceAvatars.Art(bot.Avatar), Phrase.Raw(bot.Name), bot.FinalScore, Position);
    }

    /// <summary>
    /// The rank from the list is set first, then overwritten by the given one.
    /// </summary>
    public void Initialize(EndlessDataConfig config, int index, int position)
    {
        Initialize(config, index);
        AdjustPositionByValue(position);
    }

    public void AdjustPositionByValue(int value)
    {
        Position = value;
        UpdatePositionText();
    }

    public void UpdatePositionText() => card.ShowRank(Position);

    public void Move(float positionX)
    {
    }

    /// <summary>
    /// With no exit to play, the callback runs at once, and the card stays.
    /// </summary>
    public void Explode(Action? callback) => callback?.Invoke();

    public void Shake()
    {
    }
}
