namespace Poplark.Platform;

/// <summary>The way out of the machine.</summary>
public interface INetwork
{
    /// <summary>Cheap enough to ask every frame.</summary>
    bool IsReachable { get; }

    /// <summary>Carries every HTTP request. It is called on the main thread and must not block it.</summary>
    HttpMessageHandler Handler { get; }
}
