namespace Poplark.Play;

/// <summary>The invisible area over the play field: a finger held on it aims, and lifting it fires.</summary>
public sealed class TouchPad(Camera touchCamera) : Singleton<TouchPad>, IHoverHandler
{
    private const float AimInterval = 0.03f;
    private const float ShotInterval = 0.5f;

    /// <summary>Seconds after sliding off the pad in which lifting the finger still fires.</summary>
    private const float SlipTolerance = 0.1f;

    private bool isMouseOver;
    private bool touchedPad;
    private float touchTimeStamp = float.NegativeInfinity;
    private float shootTimeStamp = float.NegativeInfinity;
    private float touchOutTimeStamp = float.NegativeInfinity;

    /// <summary>The aiming zone, in world units. It rides with the camera.</summary>
    public Rect touchZone => Node.Rect.Transformed(Node.LocalToWorld);

    private static ShooterController Cannon => ShooterController.Instance;

    private bool IsOpen => GameController.InstanceOrNull is { isGameRunning: true } && Clock.Time - shootTimeStamp > ShotInterval;

    private Vector2 Pointer => touchCamera.ScreenToWorld(Input.PointerPosition);

    /// <summary>Reaches from just below the front ball up to the HUD.</summary>
    public static Node Build(Camera camera)
    {
        var (bottom, top) = (LevelLayout.CannonY + 60, LevelLayout.BoardTop + 20);
        return new Node("TouchPad").Sized(Constants.ScreenWidth, top - bottom).At(0, (top + bottom) / 2)
            .With(new HitArea()).With(new TouchPad(camera));
    }

    public void OnPointerEnter(PointerEvent pointer) => isMouseOver = touchedPad = true;

    public void OnPointerExit(PointerEvent pointer)
    {
        (isMouseOver, touchOutTimeStamp) = (false, Clock.Time);
        Cannon.SetGuideLineActive(false);
    }

    protected override void Update()
    {
        if (Input.PointerWentUp)
            Release();
        else if (Input.PointerHeld && isMouseOver && Clock.Time - touchTimeStamp > AimInterval && IsOpen)
            Aim();
    }

    private void Aim()
    {
        var isInside = touchZone.Contains(Pointer);
        Cannon.SetGuideLineActive(isInside);
        if (isInside)
            Cannon.RotateGuideLiner(Pointer);
        touchTimeStamp = Clock.Time;
    }

    private void Release()
    {
        // While a popup freezes time the tolerance never runs out, so the touch itself must have been on the pad.
        var isOnPad = isMouseOver || (touchedPad && Clock.Time - touchOutTimeStamp < SlipTolerance);
        touchedPad = false;
        Cannon.SetGuideLineActive(false);
        if (!IsOpen || !isOnPad || !touchZone.Contains(Pointer))
            return;
        GameController.Instance.EndlessCamController?.CanStartMovingCamera = true;
        APIController.Instance.TrackFunnel("Khi user bắn bóng đầu tiên");
        Cannon.Shoot(Pointer);
        shootTimeStamp = Clock.Time;
    }
}
