namespace Poplark.Engine;

/// <summary>Cuts everything in its node's tree, for the eye and the pointer, to the node's upright rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
