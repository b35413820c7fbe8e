namespace Poplark.Meta;

/// <summary>
/// A newly won avatar flying from here to where it will be shown, landing with a wobble. It is ready for an unlock
/// that has somewhere to fly to; the game has none yet, so nothing starts it.
/// </summary>
public sealed class AvatarAnimation : Component
{
    private const float ShakeSeconds = 0.5f, ShakeUnits = 8, ShakeDegrees = 12, ShakeScale = 0.5f;
    private const int ShakeVibrations = 10;

    /// <summary>Seconds.</summary>
    public float tweenDuration { get; init; } = 2;

    /// <summary>Makes what flies; by default the player's own picture in its ring.</summary>
    public Func<Node> avatarUnlockPrefab { get; init; } = UnlockedPicture;

    public event Action OnCompleteDoAnimation = () => { };

    /// <summary>The flying copy, while it flies.</summary>
    public Node? Flying { get; private set; }

    /// <param name="destinationPosition">In the space of this component's parent.</param>
    public void DoAnimation(Vector2 destinationPosition)
    {
        var copy = avatarUnlockPrefab().Named("AvatarUnlock");
        copy.Floating().SetParent(Node.Parent ?? Node);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Node.LocalPosition, 0, Vector2.One);
        Flying = copy;
        copy.TweenLocalMove(destinationPosition, tweenDuration).Ease(Ease.InOutExpo).OnComplete(() =>
        {
            copy.TweenShake(ShakeSeconds, ShakeUnits, ShakeVibrations);
            copy.TweenShakeRotation(ShakeSeconds, ShakeDegrees, ShakeVibrations);
            copy.TweenShakeScale(ShakeSeconds, ShakeScale, ShakeVibrations).OnComplete(() =>
            {
                OnCompleteDoAnimation();
                Flying = null;
                copy.Destroy();
            });
        });
    }

    private static Node UnlockedPicture()
    {
        var tile = new Avatar();
        var node = Picture.Space(120, 120).Containing(Effects.Glow(220), Avatar.Create(120).Do(made => tile = made.Get<Avatar>()));
        tile.Initialize(new AvatarMediator().PlayerIcon);
        return node;
    }
}
