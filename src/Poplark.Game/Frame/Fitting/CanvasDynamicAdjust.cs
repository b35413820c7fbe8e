namespace Poplark.Frame;

/// <summary>Scales a canvas by its height on squat screens and by its width on tall ones, blending in between.</summary>
public sealed class CanvasDynamicAdjust : Component
{
    private const float Squat = 4f / 3, Tall = 19f / 9;

    protected override void Start() =>
        Node.Get<Canvas>().MatchWidthOrHeight = 1 - Maths.InverseLerp(Squat, Tall, 1 / Screen.Aspect);
}
