namespace Poplark.Frame;

/// <summary>The run's message bus. It delivers at once, on the calling thread, to the most recent subscriber first.</summary>
public sealed class MessageManager
{
    // Each array is replaced, never changed, so a delivery can walk it whatever its receivers do meanwhile.
    private readonly Dictionary<QovMessageType, IMessageHandle[]> subcribers = [];

    public static MessageManager Instance => App.State<MessageManager>();

    /// <summary>Shorthand for <see cref="SendMessage"/> on the run's bus.</summary>
    public static void Send(QovMessageType type, params object[] data) =>
        Instance.SendMessage(new Message(type, data.Length > 0 ? data : null));

    public void AddSubcriber(QovMessageType type, IMessageHandle handle)
    {
        if (!IsSubscribed(type, handle))
            subcribers[type] = [.. SubscribersOf(type), handle];
    }

    public void RemoveSubcriber(QovMessageType type, IMessageHandle handle)
    {
        if (IsSubscribed(type, handle))
            subcribers[type] = Array.FindAll(SubscribersOf(type), other => other != handle);
    }

    public void SendMessage(Message message)
    {
        var receivers = SubscribersOf(message.type);
        for (int i = receivers.Length - 1; i >= 0; i--)
        {
            if (receivers == SubscribersOf(message.type) || IsSubscribed(message.type, receivers[i]))
                receivers[i].Handle(message);
        }
    }

    public void SendMessageWithDelay(Message message, float seconds) =>
        App.Run(Routine.Delayed(Wait.Seconds(seconds), () => SendMessage(message)));

    private IMessageHandle[] SubscribersOf(QovMessageType type) => subcribers.GetValueOrDefault(type, []);

    private bool IsSubscribed(QovMessageType type, IMessageHandle handle) => SubscribersOf(type).Contains(handle);
}
