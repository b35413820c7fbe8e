namespace Poplark.Engine;

/// <summary>The clips of one run, and the mixer that plays them if anyone listens.</summary>
public sealed class SoundBank
{
    /// <summary>A looping track takes some 6 MB, so only the latest few stay synthesised.</summary>
    private const int TracksKept = 2;

    private readonly List<AudioClip> keptTracks = [];
    private Dictionary<string, AudioClip>? clips;

    public static SoundBank Current => App.State<SoundBank>();

    /// <summary>Null without a sound device, and then nothing is ever synthesised. Set it before the first frame.</summary>
    public Mixer? Output { get; set; }

    /// <summary>Each clip as it starts, heard or not: what a test listens to.</summary>
    public event Action<AudioClip>? Started;

    public IReadOnlyDictionary<string, AudioClip> Clips =>
        clips ??= ScoreFiles.Of(Content.Current).ToDictionary(pair => pair.Key, pair => new AudioClip(pair.Key, pair.Value));

    internal AudioClip Get(string key)
    {
        if (Clips.TryGetValue(key, out var clip))
            return clip;
        Log.Error($"There is no sound named {key}.");
        return new AudioClip(key, null);
    }

    /// <summary>One clip after another, which leaves the other cores to the pictures.</summary>
    internal async Task Preload()
    {
        if (Output is null)
            return;
        foreach (var clip in Clips.Values.Where(clip => !clip.IsTrack))
            await clip.Synthesise().ConfigureAwait(false);
    }

    internal void Play(AudioClip clip, MixerChannel channel, bool oneShot)
    {
        Started?.Invoke(clip);
        if (Output is null || clip.Length == 0)
            return;
        Output.Play(channel, clip.Synthesise(), oneShot);
        if (clip.IsTrack)
            Keep(clip);
    }

    private void Keep(AudioClip track)
    {
        keptTracks.Remove(track);
        keptTracks.Add(track);
        if (keptTracks.Count <= TracksKept)
            return;
        keptTracks[0].ForgetSamples();
        keptTracks.RemoveAt(0);
    }
}
