namespace Poplark.Engine;

/// <summary>
/// Plays one main clip and any number of one-shots over it, and stops with its node. Whether it is playing is reckoned
/// from the app's real time, never asked of the mixer, so the game behaves the same with and without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private const float LowestPitch = 0.05f;
    private const float HighestPitch = 4;

    private readonly MixerChannel channel = new();

    // Seconds of clip still to be played, as they stood at the real time reckonedAt.
    private double mainLeft, oneShotsLeft, reckonedAt;
    private float mainLength;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => channel.Loop;
        set
        {
            Reckon();
            channel.Loop = value;
        }
    }

    /// <summary>From 0 to 1. It also applies to what is already playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>The playing speed: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get => channel.Pitch;
        set
        {
            Reckon();
            channel.Pitch = Math.Clamp(value, LowestPitch, HighestPitch);
        }
    }

    /// <summary>True while the main clip or a one-shot sounds, even at volume 0; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            Reckon();
            return !channel.Paused && (mainLeft > 0 || oneShotsLeft > 0);
        }
    }

    private bool CanPlay => Enabled && Node.ActiveInScene;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the main clip that was playing.</summary>
    public void Play()
    {
        UnPause();
        SoundBank.Current.Output?.Stop(channel, oneShotsToo: false);
        mainLeft = 0;
        if (Clip is null || !CanPlay)
            return;
        mainLeft = mainLength = Clip.Length;
        SoundBank.Current.Play(Clip, channel, oneShot: false);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null || !CanPlay)
            return;
        Reckon();
        oneShotsLeft = Math.Max(oneShotsLeft, clip.Length);
        SoundBank.Current.Play(clip, channel, oneShot: true);
    }

    public void Stop()
    {
        SoundBank.Current.Output?.Stop(channel, oneShotsToo: true);
        mainLeft = oneShotsLeft = 0;
        channel.Paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected override void OnDisable() => Stop();

    private void ApplyVolume() => channel.Volume = Mute ? 0 : Volume;

    private void SetPaused(bool paused)
    {
        Reckon();
        channel.Paused = paused;
    }

    private void Reckon()
    {
        double now = App.Current.Timeline.RealTime;
        double played = channel.Paused ? 0 : (now - reckonedAt) * channel.Pitch;
        reckonedAt = now;
        oneShotsLeft = Math.Max(0, oneShotsLeft - played);
        if (mainLeft > played)
            mainLeft -= played;
        else if (mainLeft > 0)
            mainLeft = channel.Loop ? mainLength - (played - mainLeft) % mainLength : 0;
    }
}
