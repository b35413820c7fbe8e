using Poplark.Play;

namespace Story;

/// <summary>
/// Shows the story level's goal large in the middle while the level opens, and once play begins moves it down to the
/// strip below the characters, which a level keeps for its booster bar: no bubble, shot or guide line comes there.
/// </summary>
public sealed class MovesAsideForPlay : Component
{
    private const float Seconds = 0.45f, Scale = 0.62f;

    /// <summary>Where the goal rests, from the bottom of the screen and from its middle, in canvas units.</summary>
    private static readonly Vector2 Rest = new(-14, 78);

    private bool moved;

    protected override void Update()
    {
        if (moved || GameController.InstanceOrNull is not { isGameRunning: true } || Node.Parent is not { } screen)
            return;
        moved = true;
        // In real time, so that it is in place when a lesson that holds the game's clock is closed.
        Node.TweenAnchoredPosition(new Vector2(Rest.X, Rest.Y - (screen.Height / 2)), Seconds).Ease(Ease.InOutQuad).RealTime();
        Node.TweenScale(Scale, Seconds).Ease(Ease.InOutQuad).RealTime();
    }
}
