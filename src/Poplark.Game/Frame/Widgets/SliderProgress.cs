namespace Poplark.Frame;

/// <summary>A progress bar drawn by the slider on its node.</summary>
public sealed class SliderProgress : Component
{
    public void SetValue(float value) => Node.Get<Slider>().Value = value;
}
