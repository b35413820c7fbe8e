namespace Poplark.Frame;

/// <summary>Hides its node from a player who has not reached a level.</summary>
public sealed class UnlockByLevel(int levelToUnlock) : Component
{
    protected override void Start() => Node.Active = DataController.Instance.Player.CurrentLevel >= levelToUnlock;
}
