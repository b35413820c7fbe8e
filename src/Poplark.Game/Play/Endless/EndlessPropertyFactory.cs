namespace Poplark.Play;

/// <summary>Sends the icons of a passed milestone to the counters that hold their items.</summary>
public sealed class EndlessPropertyFactory : Singleton<EndlessPropertyFactory>
{
    private readonly Dictionary<CollectibleType, Node> targets = [];

    /// <summary>Where a passed milestone flies to, and where its icons start.</summary>
    public Node? EndpointExplode { get; set; }

    /// <summary>Where the items without a counter of their own go: gems and lives among them.</summary>
    public Node? OtherPropTransform { get; set; }

    /// <summary>The counter of one item, such as a booster's slot.</summary>
    public void SetTarget(CollectibleType item, Node target) => targets[item] = target;

    /// <summary>Starts one icon for the item id; the action runs as it lands. It returns at once.</summary>
    public void IncreaseCollectible(string name, Vector2 fromScreen, Action? onCompleteIncrease)
    {
        var payout = new PayoutDefinition(name, 1);
        var target = targets.GetValueOrDefault(payout.Item) ?? OtherPropTransform;
        if (!Art.Has(payout.Icon()) || target is not { ActiveInScene: true })
        {
            onCompleteIncrease?.Invoke();
            return;
        }
        Flight.Send(payout.Icon(), fromScreen, target, onEach: () =>
        {
            SoundController.Instance.PlaySingle(SoundController.Instance.rewardAudio);
            MessageManager.Send(QovMessageType.OnDataChange);
            onCompleteIncrease?.Invoke();
        });
    }
}
