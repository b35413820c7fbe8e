namespace Poplark.Frame;

/// <summary>A level scene's table of effect clips. Of a list, one is picked at random each time.</summary>
public sealed class GameSfxController : Singleton<GameSfxController>
{
    public AudioClip? SfxBallShot { get; } = AudioClip.Get("sfx/shot");

    public IReadOnlyList<AudioClip> SfxBallPops { get; } = AudioClip.Variants("sfx/pop");

    /// <summary>A glass bubble is hit.</summary>
    public IReadOnlyList<AudioClip> SfxBubbles { get; } = AudioClip.Variants("sfx/glass");

    public AudioClip? SfxPowerupShot { get; } = AudioClip.Get("sfx/shot_power");

    /// <summary>The spray of the balls that are left after a win.</summary>
    public IReadOnlyList<AudioClip> SfxCompleteBallShots { get; } = AudioClip.Variants("sfx/spray");

    public AudioClip? SfxLightning { get; } = AudioClip.Get("sfx/lightning");

    public static void PlayOneOf(IReadOnlyList<AudioClip> clips) => SoundController.Instance.PlaySingle(Chance.Decor.Pick(clips));
}
