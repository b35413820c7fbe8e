using Chest;
using Story;

namespace Poplark.Frame;

/// <summary>Plays every sound of the game, on three effect channels and one for music, and keeps the player's two switches.</summary>
public sealed class SoundController : Singleton<SoundController>, IStorySoundController, IChestSoundController
{
    private const string SoundKey = "SoundOn";
    private const string MusicKey = "MusicOn";
    private const float EffectsVolume = 1;
    private const float MusicVolume = 1;

    public IReadOnlyList<AudioSource> efxSources { get; } = [new(), new(), new()];

    public AudioSource musicSource { get; } = new();

    public AudioClip? cutsceneAudioClip { get; } = AudioClip.Get("music/cutscene");

    public AudioClip? rewardAudio { get; } = AudioClip.Get("sfx/reward");

    public AudioClip? decorAudio { get; } = AudioClip.Get("sfx/hammer");

    public AudioClip? openChestAudio { get; } = AudioClip.Get("sfx/chest_open");

    public AudioClip? luckyWheel { get; } = AudioClip.Get("sfx/wheel_spin");

    public bool IsSoundOn { get; private set; }

    public bool IsMusicOn { get; private set; }

    /// <summary>The story may always ask for a sound; the switch is applied here.</summary>
    public bool Sound => true;

    protected override bool KeepAlive => true;

    /// <summary>Shorthand for <see cref="PlaySingle"/> with a clip's key, such as "sfx/click".</summary>
    public static void Play(string clip) => InstanceOrNull?.PlaySingle(AudioClip.Get(clip));

    /// <summary>Plays an effect on the first free channel, or over whatever the last one is playing.</summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (IsSoundOn)
            efxSources[!efxSources[0].IsPlaying ? 0 : !efxSources[1].IsPlaying ? 1 : 2].PlayOneShot(clip);
    }

    /// <summary>
    /// With music off the track runs silently, so that turning it on picks it up where it is. A screen that asks for the
    /// track already playing lets it go on: coming back to the map must not start its tune over.
    /// </summary>
    public void PlayMusic(AudioClip? clip, bool isLoop)
    {
        bool goesOn = clip is not null && musicSource.Clip == clip && musicSource.IsPlaying;
        musicSource.Clip = clip;
        musicSource.Loop = isLoop;
        if (!goesOn)
            musicSource.Play();
    }

    public void PlayCutSceneMusic() => PlayMusic(cutsceneAudioClip, true);

    public void ToggleSound(bool isOn)
    {
        IsSoundOn = isOn;
        foreach (var source in efxSources)
            source.Volume = isOn ? EffectsVolume : 0;
        Prefs.SetFlag(SoundKey, isOn);
    }

    public void ToggleMusic(bool isOn)
    {
        IsMusicOn = isOn;
        musicSource.Volume = isOn ? MusicVolume : 0;
        Prefs.SetFlag(MusicKey, isOn);
    }

    public void OnPlayHammer() => PlaySingle(decorAudio);

    public void PlayOpenChest() => PlaySingle(openChestAudio);

    // The story's scenes change the music themselves, so there is nothing to duck.
    public void SetBackGroundSound(bool display) { }

    public void SetConversationStorySound(bool display) { }

    protected override void Awake()
    {
        foreach (var source in efxSources.Append(musicSource))
            Node.Add(source);
        ToggleSound(Prefs.GetFlag(SoundKey, true));
        ToggleMusic(Prefs.GetFlag(MusicKey, true));
    }
}
