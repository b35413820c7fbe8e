namespace Poplark.Frame;

/// <summary>The sound of a button's tap. The look kit puts one on every button; a button with a sound of its own says which.</summary>
public sealed class ButtonClickAudio(string btnClickAudio = ButtonClickAudio.Click) : Component
{
    public const string Click = "sfx/click";

    public string btnClickAudio { get; set; } = btnClickAudio;

    public void DestroyPopup() => Node.DestroyAfter(0.25f);

    // Tapped rather than Clicked: a screen that rebinds its button's listeners keeps the sound.
    protected override void Start() => Node.Find<Button>()?.Tapped += () => SoundController.Play(btnClickAudio);
}
