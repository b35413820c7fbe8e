namespace Poplark.Engine;

/// <summary>A state machine whose states are its node's children: the current one is active, the others are not.</summary>
public sealed class StateMachine : Component
{
    private Node? current;

    /// <summary>Entered when the machine wakes, unless a state has been chosen by then.</summary>
    public Node? DefaultState { get; set; }

    /// <summary>Returns to the default state whenever the machine is disabled and enabled again.</summary>
    public bool ResetsOnEnable { get; init; }

    public Node? Current => current.IsAlive() && current.Parent == Node ? current : null;

    /// <summary>The current state's place among the children, or -1.</summary>
    public int CurrentIndex => Current?.SiblingIndex ?? -1;

    /// <summary>A node that holds these states and starts in the first.</summary>
    public static Node Of(string name, params Node[] states) =>
        new Node(name).With(new StateMachine { DefaultState = states.FirstOrDefault() }).Containing(states.Select(state => state.Hidden()));

    public Node? ChangeState(int index) => Enter(Node.Children.ElementAtOrDefault(index), index);

    public Node? ChangeState(string name) => Enter(Node.ChildList.Find(child => child.Name == name), name);

    public Node? ChangeState(Node state) => Enter(state.Parent == Node ? state : null, state);

    /// <summary>Enters the next state; the last one stays.</summary>
    public Node? Next() => CurrentIndex + 1 < Node.Children.Count ? ChangeState(CurrentIndex + 1) : Current;

    /// <summary>Enters the previous state; the first one stays.</summary>
    public Node? Previous() => CurrentIndex > 0 ? ChangeState(CurrentIndex - 1) : Current;

    /// <summary>Leaves the current state and enters none.</summary>
    public void Exit() => Show(null);

    protected override void Awake() => Show(Current ?? DefaultState);

    protected override void OnDisable()
    {
        if (ResetsOnEnable && !Node.ActiveInScene)
            Show(DefaultState);
    }

    private Node? Enter(Node? state, object asked)
    {
        if (state is null)
            Log.Error($"{Node.Path} has no state {asked}.");
        else
            Show(state);
        return state;
    }

    private void Show(Node? state)
    {
        current = state;
        foreach (var child in Node.ChildList.ToArray())
        {
            if (child != current)
                child.Active = false;
        }
        if (state is not null && current == state)
            state.Active = true;
    }
}
