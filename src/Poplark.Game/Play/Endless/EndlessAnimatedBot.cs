/*
 * Puts a rival's portrait and rank on the race strip. Create builds the node and hands it to a
 * StripMotion, and Initialize fills in the rival and restarts that motion. Move goes through the
 * StripMotion, while Shake and Explode add their steps to its Sequence. Explode ends by destroying
 * the node, so nothing should use the bot after it.
 */
namespace Poplark.Play;

/// <summary>The next rival on the race strip: it runs up to the player as the score nears its own.</summary>
public sealed class EndlessAnimatedBot : Component, IAnimated
{
    public const float Size = 78;
    private const float ShakeTime = 1, ShakeStrength = 9, ExitTime = 0.5f;

    private Node portrait = null!;
    private StripMotion animationSequence = null!;

    /// <summary>The rank it shows.</summary>
    public int Position { get; private set; }

    public static EndlessAnimatedBot Create()
    {
        var bot = new EndlessAnimatedBot();
        new Node("Rival").Sized(Size, Size).With(bot).Containing(
            bot.portrait = RaceAvatars.Portrait(RaceAvatars.Art(0), Size, Tone.Teal));
        bot.animationSequence = new StripMotion(bot.Node);
        return bot;
    }

    public void Initialize(EndlessDataConfig config, int index)
    {
        SetAvatar(config.BotDatas[index].Avatar);
        // The list starts at the lowest rank: with 20 rivals, index 0 shows 20 and index 19 shows
        // 1.
        SetPosition(config.BotDatas.Count - index);
        animationSequence.Restart();
    }

    public void SetAvatar(int index) => RaceAvatars.ShowAvatar(portrait, RaceAvatars.Art(index));

    public void SetPosition(int position)
    {
        Position = position;
        RaceAvatars.ShowRank(portrait, position);
    }

    public void Move(float positionX) => animationSequence.Move(positionX);

    /// <summary>
    /// Only the portrait shakes, so the node that StripMotion was given keeps its own place.
    /// </summary>
    public void Shake() => Sequence.Then(portrait.TweenShake(ShakeTime, ShakeStrength));

    public void Explode(Action? callback) => Sequence
        .Then(Node.TweenScale(0, ExitTime).Ease(Ease.InBounce))
        .Call(() =>
        {
            // The puff is placed on the strip, because this node has shrunk to nothing and is
            // destroyed just below. The callback runs before that, while the node still exists.
            if (Node.Parent is { } strip)
                Effects.Puff().Once(strip, Node.LocalPosition);
            callback?.Invoke();
            Node.Destroy();
        });

    private Sequence Sequence => animationSequence.Sequence;
}
