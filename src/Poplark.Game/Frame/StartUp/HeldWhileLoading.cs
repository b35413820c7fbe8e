namespace Poplark.Frame;

/// <summary>
/// Holds the animation on and beneath its node while the loading overlay still covers the screen, so that something
/// that runs on a clock of its own, such as a film, starts from its first frame when the player can see it.
/// </summary>
public sealed class HeldWhileLoading : Component
{
    private List<Animator>? held;

    private static bool Covered => SceneController.InstanceOrNull?.isLoading == true;

    protected override void OnEnable()
    {
        if (!Covered)
            return;
        held = Node.FindAllBelow<Animator>().FindAll(animator => animator.Enabled);
        foreach (var animator in held)
            animator.Enabled = false;
    }

    protected override void Update()
    {
        if (!Covered)
            Release();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        foreach (var animator in held ?? [])
            animator.Enabled = true;
        held = null;
    }
}
