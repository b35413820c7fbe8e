namespace Poplark.Frame;

/// <summary>An announcement on the bus. <see cref="QovMessageType"/> says what each position of the data holds.</summary>
public sealed class Message(QovMessageType type, object[]? data = null)
{
    public readonly QovMessageType type = type;
    public readonly object[]? data = data;

    public T Get<T>(int index) => (T)data![index];
}
