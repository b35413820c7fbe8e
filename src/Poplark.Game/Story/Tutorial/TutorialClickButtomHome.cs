/*
 * Raises the map's story button above the other layers and points an arrow at it until it is
 * tapped. Enabling the component starts Show, which looks up the button, remembers its sorting
 * order, listens for its click and then brings in the arrow. A tap records the step as done and
 * switches the state machine to the default state. OnDisable puts back the order and the hidden
 * nodes.
 */
namespace Story;

/// <summary>Points at the map's story button, above everything else, until the player taps it.</summary>
public sealed class TutorialClickButtomHome : StoryBehaviour
{
    private const float FirstWait = 0.1f, ArrowDelay = 0.25f;

    /// <summary>
    /// Null means the button has not been raised; int.MinValue means it was raised but had no order
    /// of its own. An order of 5 is restored as 5, int.MinValue as null.
    /// </summary>
    private int? sortingBefore;
    private Button? listening;

    public State state { get; set; } = null!;
    public Node defaultState { get; set; } = null!;
    public Func<Node?> taget { get; init; } = () => null;
    public Node arrow { get; init; } = null!;
    public Label txtDes { get; init; } = null!;
    public Func<bool> notTouchHome { get; init; } = () => false;
    public int sortingLayer { get; init; } = Depth.Tutorial;
    public Node[] objectsHidden { get; init; } = [];
    public Action? startEvent { get; set; }
    public Action? completeTut { get; set; }

    public void OnClick()
    {
        storyData.doneTutClickStory = true;
        completeTut?.Invoke();
        state.ChangeState(defaultState);
        StopListening();
    }

    protected override void Awake()
    {
        arrow.Active = false;
        arrow.Position = Utils.deVector;
    }

    protected override void OnEnable()
    {
        startEvent?.Invoke();
        Run(Show());
    }

    protected override void LateUpdate()
    {
        // Follows the button every frame, since it may move after Show has placed the arrow.
        if (taget() is { } button && arrow.Active)
            arrow.Position = button.Position;
    }

    protected override void OnDisable()
    {
        try
        {
            StopListening();
            if (taget() is { } button && sortingBefore is not null)
                button.SortingOrder = sortingBefore == int.MinValue ? null : sortingBefore;
            sortingBefore = null;
            foreach (var node in objectsHidden)
                node.Active = true;
        }
        catch (InvalidOperationException)
        {
            // The map may be going away under the hint; nothing is left to put back then.
        }
    }

    private IEnumerator<Wait> Show()
    {
        yield return Wait.RealSeconds(FirstWait);
        if (taget() is not { } button)
            yield break;
        txtDes.Say(storyConfig.StoryConfig.firstStoryTutorial);
        // Must be read before the next line overwrites the order, or OnDisable would restore the
        // raised one.
        sortingBefore = button.SortingOrder ?? int.MinValue;
        button.SortingOrder = sortingLayer;
        listening = button.Get<Button>();
        listening.Clicked += OnClick;
        foreach (var node in objectsHidden)
            node.Active = false;
        // The button is already raised and listening here, so a tap during this wait still counts.
        yield return Wait.Until(() => !notTouchHome());
        yield return Wait.Frame;
        // Placed while still inactive, because LateUpdate moves only an active arrow and it would
        // otherwise appear at its far-off parking place.
        arrow.Position = button.Position;
        yield return Wait.Seconds(ArrowDelay);
        arrow.Active = true;
    }

    private void StopListening()
    {
        // Clearing the field makes a second call harmless.
        listening?.Clicked -= OnClick;
        listening = null;
    }
}

/// <summary>The first visit: nothing to do on entering, but the scene may hang its guidance on the two events.</summary>
public sealed class TutorialFirstRepair : StoryBehaviour
{
    public Action? startEvent { get; set; }
    public Action? completeTut { get; set; }

    protected override void OnEnable()
    {
        // Both events fire within the same enabling, start first, so completeTut does not wait for
        // a repair.
        startEvent?.Invoke();
        completeTut?.Invoke();
    }
}
