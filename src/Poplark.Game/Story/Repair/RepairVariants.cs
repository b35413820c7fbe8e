namespace Story;

/// <summary>The last, grandest repair of a place, which shines once it is done.</summary>
public sealed class RepairFinal : Repair
{
    public override void OnCompleteAnimUnlock() => anim.Play(FinalRepair, track: 1);
}

/// <summary>A hearth: a flame flies into it, and the thanks wait until it has settled.</summary>
public sealed class RepairFire : Repair
{
    public EffectFire? effectFire { get; set; }

    public override void OnCompleteAnimUnlock()
    {
        effectFire?.Node.Active = true;
        OnCompleteUnlock();
    }

    public override void OnCompleteStory() => Run(ThankWhenSettled());

    protected override void OnEnable() => effectFire?.Node.Active = false;

    private IEnumerator<Wait> ThankWhenSettled()
    {
        yield return Wait.Until(() => effectFire is not { Node.ActiveInScene: true });
        base.OnCompleteStory();
    }
}

/// <summary>Someone who waits for the place to be made right, and says thank you when it is.</summary>
public sealed class RepairPeople : Repair
{
    public EffectLove? effectLove { get; set; }
    public BoxChatThanks? boxChatThanks { get; set; }
    public Node? oldState { get; set; }
    public Node? newState { get; set; }

    public override void OnCompleteAnimUnlock()
    {
        effectDisplayNewRepair?.Active = true;
        OnCompleteUnlock();
    }

    public void DisplayThanks()
    {
        effectLove?.OnDisplay();
        boxChatThanks?.OnDisplay();
        Node.FindBelow<OldPeopleSkeleton>()?.OnDisplayThanks();
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var node in new[] { effectLove?.Node, boxChatThanks?.Node, oldState, newState })
            node?.Active = false;
    }
}
