namespace Story.Core;

/// <summary>Draws a canvas through the scene's camera, so that its world positions are the camera's.</summary>
public sealed class CanvasAutoModeCamera : Component
{
    public Canvas? currentCanvas { get; set; }
    public Camera? currentCamera { get; set; }

    protected override void Awake()
    {
        currentCamera ??= Camera.Main;
        currentCanvas ??= Node.Get<Canvas>();
        currentCanvas.Camera = currentCamera;
    }
}
