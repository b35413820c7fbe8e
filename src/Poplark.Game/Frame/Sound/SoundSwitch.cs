/*
 * Builds a toggle button whose look follows a setting held by SoundController. Build ties a switch
 * to a reader and a writer of that setting; a click writes the opposite of what the reader
 * returns, and Show then repaints from the reader, so no copy of the state is kept here.
 */
namespace Poplark.Frame;

/// <summary>A button that turns the music or the effects on and off: green while on, grey and struck through while off.</summary>
public sealed class SoundSwitch : Component
{
    private Func<bool> isOn = null!;
    private Node slash = null!;

    private static SoundController Sounds => SoundController.Instance;

    public static Node Music(float size = 80) =>
        Build("icons/music", size, () => Sounds.IsMusicOn, on => Sounds.ToggleMusic(on)).Named("Music");

    public static Node Sound(float size = 80) =>
        Build("icons/sound", size, () => Sounds.IsSoundOn, on => Sounds.ToggleSound(on)).Named("Sound");

    /// <summary>
    /// Repaints on enabling, since the setting may have changed elsewhere while the button was
    /// hidden.
    /// </summary>
    protected override void OnEnable() => Show();

    private static Node Build(string icon, float size, Func<bool> isOn, Action<bool> turn)
    {
        var view = new SoundSwitch { isOn = isOn, slash = Picture.Of("icons/slash", size * 0.72f).Named("Off").At(0, size * 0.05f) };
        var button = Buttons.Icon(icon, Tone.Go, () =>
        {
            turn(!isOn());
            view.Show();
        }, size).Sounding("sfx/toggle");
        button["Face"].AddChild(view.slash);
        return button.With(view);
    }

    private void Show()
    {
        slash.Active = !isOn();
        Node.Get<Button>().SetTone(isOn() ? Tone.Go : Tone.Stone);
    }
}
