namespace Poplark.Frame;

/// <summary>Gives a sound to a button that has none; those of the look kit click by themselves.</summary>
public sealed class ButtonClickAudio(string btnClickAudio = "sfx/click") : Component
{
    public void DestroyPopup() => Node.DestroyAfter(0.25f);

    protected override void Start() => Node.Find<Button>()?.Tapped += () => SoundController.Play(btnClickAudio);
}
