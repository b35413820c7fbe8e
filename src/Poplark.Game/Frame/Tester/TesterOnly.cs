namespace Poplark.Frame;

/// <summary>Switches its node off again unless the backend has marked this device as a tester's.</summary>
public sealed class TesterOnly : Component
{
    protected override void OnEnable() => Node.Active = APIController.Instance.IsDeviceTester;
}
