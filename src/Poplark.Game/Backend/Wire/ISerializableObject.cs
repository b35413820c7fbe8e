namespace KVX;

/// <summary>Marks a record that travels as JSON.</summary>
public interface ISerializableObject;
