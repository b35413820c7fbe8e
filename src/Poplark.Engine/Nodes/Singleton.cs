using System.Diagnostics.CodeAnalysis;

namespace Poplark.Engine;

/// <summary>
/// A component that the rest of the run reaches by its type. It is registered when its tree joins a scene, active
/// or not, so every singleton of a scene is there before anything in that scene wakes.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The registered one. Asking when there is none is a defect; use <see cref="InstanceOrNull"/> where it may be missing.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    public static T? InstanceOrNull => Registered<T>.Value;

    /// <summary>Whether the node leaves its scene to live until exit, with later duplicates destroyed.</summary>
    protected virtual bool KeepAlive => false;

    public static bool TryGet([NotNullWhen(true)] out T? instance) => (instance = InstanceOrNull) is not null;

    protected virtual void OnRegistration() { }

    internal sealed override void OnJoinedScene()
    {
        if (KeepAlive && InstanceOrNull is not null)
        {
            Node.Active = false;
            Node.Destroy();
            return;
        }
        Registered<T>.Value = (T)this;
        if (KeepAlive)
            Node.App.Post(Node.MakePersistent);
        Node.App.Guard(OnRegistration);
    }
}
