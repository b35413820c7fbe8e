using Poplark.Play;

namespace Poplark.Board;

public sealed partial class BubbleController
{
    /// <summary>Canvas units a second.</summary>
    private const float CameraSpeed = 300;
    private const float MoveDownDelay = 0.5f;
    private const float MoveUpDelay = 0.3f;

    /// <summary>The board container's height above the camera when play began.</summary>
    public float cameraDistance { get; private set; }

    /// <summary>The camera is on its way to the lowest row.</summary>
    public bool isMoving { get; set; }

    private static bool CameraFollows => Session.isGameRunning && Session.Game.Mode != GameMode.Endless;

    public void SetCameraDistance() => cameraDistance = spawnField.LocalY - cameraGame.LocalY;

    /// <summary>Brings the lowest row back to its place near the bottom, until the ceiling has come into view.</summary>
    public void CheckToMoveDown()
    {
        if (!CameraFollows)
            return;
        var fewestRows = RowsOnScreen - (Screen.SafeArea.Height < Screen.Height ? 3 : 2);
        var height = CameraHeightFor(Math.Max(fewestRows, Matrix.FarthestRow + 1));
        isMoving = true;
        MoveCamera(height, MoveDownDelay).OnComplete(() => isMoving = false);
    }

    /// <summary>Makes room after a bubble was hung below the rows on screen.</summary>
    public void MoveUp(Action? callback = null)
    {
        if (!CameraFollows)
            return;
        var lowestRow = RowsOnScreen < Matrix.FarthestRow + 1 ? Matrix.FarthestRow : RowsOnScreen;
        MoveCamera(CameraHeightFor(lowestRow + 1), MoveUpDelay).OnComplete(() =>
        {
            if (effectDuration > 0)
                return;
            isMoving = false;
            callback?.Invoke();
        });
    }

    private void OnBoardGrew()
    {
        if (RowsOnScreen < Matrix.FarthestRow + Matrix.AnchorRow + 1)
            MoveUp();
    }

    private float CameraHeightFor(int rows) => cameraDistance - Geometry.RowPitch * (rows + Matrix.AnchorRow - InitRows);

    private Tween MoveCamera(float height, float delay)
    {
        cameraGame.KillTweens();
        return cameraGame.TweenLocalMoveY(height, CameraSpeed).BySpeed().Delay(delay);
    }
}
