namespace Poplark.Engine;

/// <summary>A component on a state of a <see cref="StateMachine"/>: enabled on entering, disabled on leaving.</summary>
public class State : Component
{
    public StateMachine StateMachine => Node.Parent!.Get<StateMachine>();

    public void ChangeState(int index) => StateMachine.ChangeState(index);

    public void ChangeState(string name) => StateMachine.ChangeState(name);

    public void ChangeState(Node state) => StateMachine.ChangeState(state);

    public void Next() => StateMachine.Next();

    public void Previous() => StateMachine.Previous();

    public void Exit() => StateMachine.Exit();
}
