namespace Poplark.Play;

/// <summary>The player's own card on the ranking board, in gold, with a glow that turns behind it once it has landed.</summary>
public sealed class AnimatedPlayerReward : Component, IAnimated
{
    private const float GlowTurn = 2, TiltTime = 0.75f, Tilt = 15;

    private RankingCard card = null!;
    private Node effectImage = null!;

    public static AnimatedPlayerReward Create()
    {
        var piece = new AnimatedPlayerReward();
        piece.effectImage = Effects.Glow(AnimatedOtherPlayerReward.Width * 2.2f, realTime: false).Named("Glow").Hidden();
        piece.card = RankingCard.Build("PlayerCard", Tone.Gold, AnimatedOtherPlayerReward.Width, AnimatedOtherPlayerReward.Height);
        piece.card.Node.With(piece).Containing(piece.effectImage.Floating());
        piece.effectImage.SiblingIndex = 0;
        return piece;
    }

    /// <summary>Takes the player's picture, rank, name and score from the race under way.</summary>
    public void Initialize(EndlessDataConfig config, int index)
    {
        var race = EndlessProgressController.InstanceOrNull;
        var score = GameController.InstanceOrNull?.Game?.Score ?? 0;
        card.Show(RaceAvatars.PlayerArt(), RaceAvatars.PlayerName(), score, race?.PlayerCurrentPosition ?? 0);
    }

    /// <summary>Shows the card as the player's with these figures, for a picture taken outside the race.</summary>
    public void Show(int rank, int score) => card.Show(RaceAvatars.PlayerArt(), RaceAvatars.PlayerName(), score, rank);

    /// <summary>Lights the glow and keeps it turning.</summary>
    public void Move(float positionX)
    {
        effectImage.Active = true;
        effectImage.KillTweens();
        effectImage.TweenRotate(-360, GlowTurn).Ease(Ease.Linear).Loops(Tween.Forever).Relative();
    }

    public void Shake() => Node.TweenRotate(Tilt, TiltTime).Ease(Ease.InOutSine);

    public void Explode(Action? callback) => Node.TweenRotate(0, TiltTime).Ease(Ease.InOutSine);
}
