namespace Poplark.Frame;

/// <summary>Keeps a handler on the bus for as long as its node is active, so that nobody can forget to unsubscribe.</summary>
public sealed class Subscription(QovMessageType type, Action<Message> handler) : Component, IMessageHandle
{
    public void Handle(Message message) => handler(message);

    protected override void OnEnable() => MessageManager.Instance.AddSubcriber(type, this);

    protected override void OnDisable() => MessageManager.Instance.RemoveSubcriber(type, this);
}

public static class Subscriptions
{
    /// <summary>Calls the handler for each such message while the node is active. Ask once: in the view, or on waking.</summary>
    public static Node On(this Node node, QovMessageType type, Action<Message> handler) => node.With(new Subscription(type, handler));

    /// <inheritdoc cref="On(Node, QovMessageType, Action{Message})"/>
    public static Node On(this Node node, QovMessageType type, Action handler) => node.On(type, _ => handler());
}
