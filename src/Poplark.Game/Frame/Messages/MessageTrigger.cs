namespace Poplark.Frame;

/// <summary>On a state of a state machine: leaves for another state when a message arrives.</summary>
public sealed class MessageTrigger(QovMessageType messageType, Node nextState) : Component, IMessageHandle
{
    public void Handle(Message message) => Node.Get<State>().ChangeState(nextState);

    protected override void OnEnable() => MessageManager.Instance.AddSubcriber(messageType, this);

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(messageType, this);
}
