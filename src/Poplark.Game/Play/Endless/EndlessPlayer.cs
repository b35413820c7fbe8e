/*
 * Holds the rank last shown, so that each update from the race can tell a gain from a first fill
 * or a loss and celebrate only the gain.
 */
namespace Poplark.Play;

/// <summary>The player's badge on the race strip: picture and rank.</summary>
public sealed class EndlessPlayer : Component
{
    public const float Size = 96;

    private Node portrait = null!;

    public int currentPosition { get; private set; }

    public static EndlessPlayer Create()
    {
        var badge = new EndlessPlayer();
        new Node("PlayerBadge").Sized(Size, Size).With(badge).Containing(
            badge.portrait = RaceAvatars.Portrait(RaceAvatars.PlayerArt(), Size, Tone.Gold));
        return badge;
    }

    public void UpdatePlayerPosition(int value)
    {
        // Zero means no rank was shown yet: the first call stays quiet, 5 to 4 pulses, 4 to 4 does
        // not.
        var better = currentPosition != 0 && value < currentPosition;
        currentPosition = value;
        RaceAvatars.ShowRank(portrait, value);
        if (!better)
            return;
        // Ends a pulse still running, so quick overtakes do not build on a half-grown badge.
        portrait.CompleteTweens();
        portrait.TweenPulse(1.25f, 0.3f);
        Effects.StarBurst(realTime: false).Once(Node);
    }

    public void UpdatePlayerAvatar(string art) => RaceAvatars.ShowAvatar(portrait, art);
}
