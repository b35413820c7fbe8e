/*
 * Feeds a mixer with clips of constant level, so that the output can be predicted sample by
 * sample. Each call to MixLeft moves the mixer on by that many frames, so the order of plays and
 * mixes within a test is its timeline.
 */
namespace Poplark.Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// The length of each test clip in stereo frames; mixing this many plays a clip once at normal
    /// pitch.
    /// </summary>
    private const int Frames = 2000;

    private readonly Mixer mixer = new();
    private readonly MixerChannel channel = new();

    [Fact]
    public void AQuietClipPassesUntouchedAndManyLoudOnesNeverClip()
    {
        mixer.Play(channel, Steady(0.25f), oneShot: true);
        Assert.All(MixLeft(Frames), sample => Assert.Equal(0.25f, sample, 0.001f));

        // The plain sum would be 90. The lower bound shows that the sound is held back without
        // being silenced.
        for (var i = 0; i < 100; i++)
            mixer.Play(channel, Steady(0.9f), oneShot: true);
        Assert.All(MixLeft(Frames), sample => Assert.InRange(sample, 0.7f, 0.95f));
    }

    /// <summary>
    /// Nothing is mixed between the first two starts, so they count as one. After a single frame
    /// the third is a new start and adds up to 0.2 + 0.2 = 0.4.
    /// </summary>
    [Fact]
    public void TheSameEffectStartedTwiceAtOnceSoundsOnce()
    {
        var pop = Steady(0.2f);
        mixer.Play(channel, pop, oneShot: true);
        mixer.Play(channel, pop, oneShot: true);
        Assert.Equal(0.2f, MixLeft(1)[0], 0.001f);

        mixer.Play(channel, pop, oneShot: true);
        Assert.Equal(0.4f, MixLeft(1)[0], 0.001f);
    }

    [Fact]
    public void ALoopOutlastsAFloodOfEffectsAndStopsWithoutAClick()
    {
        channel.Loop = true;
        mixer.Play(channel, Steady(0.5f), oneShot: false);
        MixLeft(Frames / 2);
        for (var i = 0; i < 100; i++)
            mixer.Play(channel, Steady(0), oneShot: true);
        // Three times the clip's length, so the loop has to wrap round more than once.
        Assert.All(MixLeft(3 * Frames), sample => Assert.Equal(0.5f, sample, 0.001f));

        mixer.Stop(channel, oneShotsToo: true);
        // The level before the stop is put in front, so the first step of the fade is checked too.
        // Falling by at most 0.01 a frame, it takes at least 50 frames to reach 0.
        float[] fade = [0.5f, .. MixLeft(Frames)];
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, fade[^1]);
    }

    [Fact]
    public void AClipWaitsForItsSamplesAndThenPlaysWholeAtItsPitchWithoutAllocating()
    {
        var late = new TaskCompletionSource<short[]>();
        channel.Pitch = 2;
        mixer.Play(channel, late.Task, oneShot: true);
        Assert.DoesNotContain(MixLeft(Frames), sample => sample != 0);

        late.SetResult(Samples(0.5f));
        var output = new float[2 * Frames];
        // The buffer is made before the count is read, so only the mixing is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(output);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // At pitch 2 the clip's 2000 frames last 1000, half of the output. Time spent waiting for
        // the samples has cut nothing off.
        Assert.Equal(output.Length / 2, output.Count(sample => sample != 0));
    }

    private static short[] Samples(float level) => [.. Enumerable.Repeat((short)(level * short.MaxValue), 2 * Frames)];

    private static Task<short[]> Steady(float level) => Task.FromResult(Samples(level));

    /// <summary>
    /// Left and right alternate in the output, so even positions are the left channel.
    /// </summary>
    private float[] MixLeft(int frames)
    {
        var output = new float[2 * frames];
        mixer.Mix(output);
        return [.. output.Where((_, i) => i % 2 == 0)];
    }
}
