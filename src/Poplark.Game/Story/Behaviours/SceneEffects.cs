namespace Story;

/// <summary>The flame that leaps into a mended hearth: it flares, flies to the grate, and the fire there takes over.</summary>
public sealed class EffectFire : StoryBehaviour
{
    private const float MoveSeconds = 0.4f, Shrink = 0.2f;

    private Vector2 originPos, originScale, animScale;
    private Tween? sequence;

    public Animator skeFire { get; init; } = null!;
    public Node effectSmallFire { get; init; } = null!;
    public Node pointBigFire { get; init; } = null!;

    public void OnDisplayFire(Playback trackEntry, string e)
    {
        Log.Info("hiển thị effect lửa nhỏ");
        effectSmallFire.Active = true;
    }

    public void OnCompleteStartAnim(Playback trackEntry) => OnMove();

    public void OnCompleteDisplaySmallFire(Playback trackEntry) { }

    public void OnMove()
    {
        OnReset();
        sequence?.Kill();
        Node.TweenScale(animScale, MoveSeconds).Ease(Ease.Linear);
        sequence = Node.TweenMove(pointBigFire.Position, MoveSeconds).Ease(Ease.Linear).OnComplete(OnCompleteMove);
    }

    public void OnCompleteMove()
    {
        pointBigFire.Active = true;
        Node.Active = false;
    }

    public void OnReset() => (Node.LocalPosition, Node.LocalScale) = (originPos, originScale);

    protected override void Awake()
    {
        skeFire.Mix = 0;
        (originPos, originScale) = (Node.LocalPosition, Node.LocalScale);
        animScale = originScale - new Vector2(Shrink);
    }

    protected override void OnEnable()
    {
        effectSmallFire.Active = false;
        pointBigFire.Active = false;
    }

    protected override void OnDisable() => OnReset();
}

/// <summary>Hearts over someone who has just been made comfortable.</summary>
public sealed class EffectLove : StoryBehaviour
{
    public void OnDisplay() => Node.Active = true;

    public void OnComplete() => Node.Active = false;
}

/// <summary>The speech bubble that says thank you.</summary>
public sealed class BoxChatThanks : StoryBehaviour
{
    public void OnDisplay() => Node.Active = true;

    public void OnCompleteThankyou() => Node.Active = false;
}

/// <summary>An old person who shivers until the place around them is mended, and then beams.</summary>
public sealed class OldPeopleSkeleton : StoryBehaviour
{
    private const float LookDelay = 0.1f;

    public Node[] conditionsDisplayNotCold { get; init; } = [];
    public Node[] conditionDisplayCold { get; init; } = [];
    public StateMachine stateMachine { get; init; } = null!;
    public Node cold { get; init; } = null!;
    public Node? notCold { get; init; }
    public Node thanks { get; init; } = null!;

    public void SetUp()
    {
        if (notCold is null)
            stateMachine.ChangeState(cold);
        else if (conditionsDisplayNotCold.All(node => node.ActiveInScene))
            stateMachine.ChangeState(notCold);
        else if (conditionDisplayCold.Any(node => node.ActiveInScene))
            stateMachine.ChangeState(cold);
        else
            stateMachine.ChangeState(notCold);
    }

    public void OnDisplayThanks()
    {
        if (Node.ActiveInScene)
            stateMachine.ChangeState(thanks);
    }

    public void OnDisplayCold() => stateMachine.ChangeState(cold);

    public void OnDisplayNotCold()
    {
        if (notCold is not null)
            stateMachine.ChangeState(notCold);
    }

    protected override void OnEnable() => AfterReal(LookDelay, SetUp);
}

/// <summary>A soft glow that breathes around the items that can be repaired.</summary>
public sealed class DisplayOutlineRepair : StoryBehaviour
{
    private const float HideDelay = 0.1f;

    private Tween? tweenOutline;

    public float minAlphaOutline { get; set; }
    public float maxAlphaOutline { get; set; } = 0.8f;
    public Graphic[] objectOutlines { get; init; } = [];
    public Action? onDisplayOutline { get; set; }
    public Action? onDisplayNotOutline { get; set; }

    public void OnAnimDisplayOutline()
    {
        if (objectOutlines.Length == 0)
            return;
        tweenOutline?.Kill();
        tweenOutline = Tween.Value(Node, minAlphaOutline, maxAlphaOutline, 1, OnSetValueOutlineOfMaterial).Ease(Ease.Linear).Loops(-1, yoyo: true);
    }

    public void OnSetValueOutlineOfMaterial(float value)
    {
        foreach (var outline in objectOutlines)
            outline.Alpha = value;
    }

    public void OnHiddenOutline()
    {
        onDisplayNotOutline?.Invoke();
        tweenOutline?.Kill();
        Tween.After(null, HideDelay, () => OnSetValueOutlineOfMaterial(0)).RealTime();
    }

    protected override void OnEnable()
    {
        onDisplayOutline?.Invoke();
        OnAnimDisplayOutline();
    }

    protected override void OnDisable() => OnHiddenOutline();
}

/// <summary>Hides and shows the story screen's buttons and counters while a repair plays.</summary>
public class ControlUIGameplayStory : StoryBehaviour
{
    public StoryUI? uiControl { get; set; }

    public virtual void OnDisplayAll(bool isActive) => uiControl?.OnDisplayAll(isActive);
}

/// <summary>Keeps an icon at its drawn size when the screen fitting above it has scaled everything.</summary>
public sealed class ScaleUnlockIcon : StoryBehaviour
{
    protected override void Awake()
    {
        // A scale that only rounding moves off one has not grown anything.
        if (Node.Parent?.FindAbove<AutoScaleFollowScreen>() is { } fit && Vector2.DistanceSquared(fit.LocalScale, Vector2.One) >= 1e-10f)
            Node.LocalScale = Vector2.One;
    }
}

/// <summary>Puts an effect back where it was saved each time it is shown.</summary>
public sealed class SetPosEffectOnEnable : Component
{
    private Vector2 currentPos;

    public Node? currentObject { get; set; }

    public void SaveCurrentPos() => currentPos = currentObject?.LocalPosition ?? Vector2.Zero;

    protected override void OnEnable() => currentObject?.LocalPosition = currentPos;
}

/// <summary>Parks the new-item marker on this item while it is shown.</summary>
public sealed class SetUpCanRepair : StoryBehaviour
{
    public Node tfPointNewRepair { get; init; } = null!;
    public Node? tfForward { get; init; }

    protected override void OnEnable()
    {
        tfPointNewRepair.Position = (tfForward ?? Node).Position;
        tfPointNewRepair.LocalScale = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        if (!tfPointNewRepair.IsAlive())
            return;
        tfPointNewRepair.LocalPosition = Vector2.Zero;
        tfPointNewRepair.LocalScale = Vector2.One;
    }
}
