using Poplark.Play;

namespace Poplark.Frame;

/// <summary>The settings button of a level. Its panel holds the endless board still while it is open.</summary>
public sealed class SettingSlider(Node sliderSetting) : Component
{
    private const float ButtonSize = 76;

    private static bool IsEndless => GameController.InstanceOrNull?.Game?.Mode == GameMode.Endless;

    /// <summary>A gear under which the two sound switches, and any further buttons, drop down.</summary>
    public static Node Create(params IEnumerable<Node> further)
    {
        var panel = Panels.Wood(0, 0).Named("Panel").Pivoted(Anchor.Top).Pinned(Anchor.Bottom, 0, -8).Sorted(Depth.Screen)
            .With(new HitArea())
            .Stacking(12, 16, [SoundSwitch.Music(ButtonSize), SoundSwitch.Sound(ButtonSize), .. further])
            .With(new Animator { Default = "Drop", RealTime = true }.With(
                new Clip("Drop", 0.22f).ScaleY("", (0, 0.2f), (0.22f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1))));
        var slider = new SettingSlider(panel);
        return Picture.Space(ButtonSize, ButtonSize).Named(nameof(SettingSlider)).With(slider)
            .Containing(panel, Buttons.Icon("icons/gear", Tone.Teal, slider.OnClickSettingBtn, ButtonSize).Named("Gear"));
    }

    public void OnClickSettingBtn()
    {
        sliderSetting.Active = !sliderSetting.Active;
        if (IsEndless)
            Clock.TimeScale = sliderSetting.Active ? 0 : 1;
    }

    protected override void OnEnable() => sliderSetting.Active = false;

    /// <summary>
    /// The back key is the way to the menu during play, in a map level and in the endless race alike; once the level
    /// is over it only closes the menu. A popup over the gear takes the key for itself.
    /// </summary>
    protected override void Update()
    {
        if (!Input.BackPressed || Input.NodeAt(Node.ScreenRect.Center)?.IsWithin(Node) != true)
            return;
        if ((sliderSetting.Active || IsPlayed) && BackKey.TryClaim())
            OnClickSettingBtn();
    }

    private static bool IsPlayed => SceneSet.Current.Active.Name is SceneNames.Game or SceneNames.Endless
        && GameController.InstanceOrNull?.Game?.State == GameState.Playing;

    // Leaving with the panel open must not carry the pause into the next scene.
    protected override void OnDisable()
    {
        if (sliderSetting.Active && IsEndless)
            Clock.TimeScale = 1;
    }
}
