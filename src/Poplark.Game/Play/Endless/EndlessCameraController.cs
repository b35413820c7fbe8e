namespace Poplark.Play;

/// <summary>Climbs the camera through the endless board, so that the hanging bubbles sink towards the cannon.</summary>
public sealed class EndlessCameraController(Camera camera, EndlessControllerDataSO data)
{
    /// <summary>Where the camera is heading, in world units.</summary>
    public Vector2 TargetPosition { get; set; } = camera.Node.Position;

    /// <summary>The climb runs only while this is on: from the first shot until the line is touched.</summary>
    public bool CanStartMovingCamera { get; set; }

    public EndlessControllerDataSO Data => data;

    /// <summary>One frame of the climb.</summary>
    public void MoveDownEndless(float deltaTime)
    {
        if (!CanStartMovingCamera)
            return;
        TargetPosition += new Vector2(0, data.CameraMoveSpeed * deltaTime);
        var node = camera.Node;
        node.Position = Vector2.Lerp(node.Position, TargetPosition, Math.Clamp(data.Smoothing, 0, 1));
    }
}
