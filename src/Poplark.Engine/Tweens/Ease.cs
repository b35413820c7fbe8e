namespace Poplark.Engine;

/// <summary>How a movement gathers and loses speed. "In" starts gently, "Out" arrives gently.</summary>
public enum Ease
{
    Linear,
    /// <summary>Holds the old value and jumps at the very end.</summary>
    Step,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    InStrong, OutStrong, InOutStrong,
}
