using MessagePack;

namespace KVX;

/// <summary>One analytics event. On the wire: <c>[name, [[parameter, value], ...]]</c>.</summary>
[MessagePackObject]
public sealed class EventItem
{
    [Key(0)] public string eventName;
    [Key(1)] public List<Parameter> parameters;

    /// <summary>The backend has refused a post of this event for its token once already.</summary>
    internal bool wasRefused;

    public EventItem(string eventName) : this(eventName, [])
    {
    }

    [SerializationConstructor]
    public EventItem(string eventName, List<Parameter> parameters)
    {
        this.eventName = eventName;
        this.parameters = parameters;
    }

    /// <summary>The value of the first parameter with this name.</summary>
    public string? ValueOf(string name) => parameters.Find(parameter => parameter.name == name)?.value;

    public void AddParameter(Parameter parameter) => parameters.Add(parameter);
}
