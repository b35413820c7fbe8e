namespace Poplark.Engine;

/// <summary>The run's one component of a type, for those that cannot derive from <see cref="Singleton{T}"/>.</summary>
public sealed class Registered<T> where T : Component
{
    private T? component;

    /// <summary>Null until set, and again once the component's node has been destroyed.</summary>
    public static T? Value
    {
        get
        {
            var slot = App.State<Registered<T>>();
            return slot.component.IsAlive() ? slot.component : slot.component = null;
        }
        set => App.State<Registered<T>>().component = value;
    }
}
