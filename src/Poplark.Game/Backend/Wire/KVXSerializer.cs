namespace KVX;

public static class KVXSerializer
{
    /// <summary>Decodes a reply. One that cannot be read is logged and gives no value.</summary>
    public static T? Deserialize<T>(byte[]? buffer, ResponseResolver resolver)
    {
        try
        {
            return resolver.GetFormatter<T>().Deserialize(buffer);
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to KVXSerializer Deserialize {typeof(T).FullName} error: ${error.Message}");
            return default;
        }
    }
}
