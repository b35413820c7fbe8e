namespace Poplark.Frame;

/// <summary>The settings button of a level. Its panel holds the endless board still while it is open.</summary>
public sealed class SettingSlider(Node sliderSetting) : Component
{
    public void OnClickSettingBtn()
    {
        sliderSetting.Active = !sliderSetting.Active;
        if (Play.GameController.InstanceOrNull?.Game?.Mode == Play.GameMode.Endless)
            Clock.TimeScale = sliderSetting.Active ? 0 : 1;
    }

    protected override void OnEnable() => sliderSetting.Active = false;
}
