namespace Poplark.Engine;

/// <summary>A sound, known by a key such as "sfx/click". Its samples are synthesised in the background when first needed.</summary>
public sealed class AudioClip
{
    private readonly Arrangement? arrangement;
    private Task<short[]>? samples;

    internal AudioClip(string key, Arrangement? arrangement) => (Key, this.arrangement) = (key, arrangement);

    public string Key { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)(arrangement?.Frames ?? 0) / Mixer.SampleRate;

    /// <summary>A long piece written to loop, as against an effect or a jingle.</summary>
    internal bool IsTrack => arrangement is { Loops: true };

    /// <summary>The clip of that key; for an unknown key, an error in the log and a silent clip.</summary>
    public static AudioClip Get(string key) => SoundBank.Current.Get(key);

    /// <summary>The clips key_1, key_2 and so on; at least one.</summary>
    public static List<AudioClip> Variants(string key)
    {
        List<AudioClip> variants = [Get($"{key}_1")];
        while (SoundBank.Current.Clips.TryGetValue($"{key}_{variants.Count + 1}", out var next))
            variants.Add(next);
        return variants;
    }

    /// <summary>Synthesises every short clip in the background, so that none is late. Done at once when nothing is heard.</summary>
    public static Task Preload() => SoundBank.Current.Preload();

    /// <summary>Interleaved 16-bit stereo at the mixer's rate, as the clip was written, before any volume.</summary>
    public Task<short[]> Samples => Synthesise();

    public override string ToString() => Key;

    internal Task<short[]> Synthesise() => samples ??= Task.Run(() => arrangement?.Render() ?? []);

    internal void ForgetSamples() => samples = null;
}
