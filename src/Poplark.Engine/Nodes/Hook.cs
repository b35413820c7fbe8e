namespace Poplark.Engine;

/// <summary>The call-backs that the engine makes on a component.</summary>
internal enum Hook
{
    FixedUpdate, Update, LateUpdate,
    Awake, Enable, Start, Disable, Destroy,
    Paused, Resumed, FocusLost, FocusGained, Quit,
}
