namespace Poplark.Frame;

/// <summary>Returns its node to the pool a while after it was taken out.</summary>
public sealed class AutoRecycle : Component
{
    public float delay = 1;

    protected override void OnEnable() => Pool.Despawn(Node, delay);
}
