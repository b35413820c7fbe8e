/*
 * Checks the synthesised sounds, the notation their tunes are written in and the sources that play
 * them. A bare game supplies the app; it has to be made current before SoundBank.Current is used,
 * which NewSource does for the playback tests. Time passes only through App.Step, so playing times
 * can be checked without waiting.
 */
using System.Text.RegularExpressions;

namespace Poplark.Tests.Engine.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly Driver game = Driver.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task EveryClipIsAudibleAndStartsEndsAndLoopsWithoutAClick()
    {
        const int SmallStep = 300;
        game.App.MakeCurrent();
        Assert.NotEmpty(SoundBank.Current.Clips);
        foreach (var clip in SoundBank.Current.Clips.Values)
        {
            var samples = await clip.Synthesise();
            Assert.Equal(clip.Length, samples.Length / 2f / Mixer.SampleRate, 0.001f);
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 3000, 24000);
            // A track runs from its last left sample into its first, so only their difference
            // matters. Another clip starts from silence and ends in it, so both count in full: 200
            // and 150 give 50 for a track but 350, too much, for an effect.
            int jump = clip.IsTrack ? Math.Abs(samples[^2] - samples[0]) : Math.Abs(samples[^2]) + Math.Abs(samples[0]);
            Assert.True(jump < SmallStep, $"{clip} jumps by {jump}");
        }
    }

    [Fact]
    public void EverySoundThatTheGameNamesExists()
    {
        game.App.MakeCurrent();
        var clips = SoundBank.Current.Clips;
        // Searches source and data files for quoted names. A name with numbered variants is
        // accepted if its first variant exists, and names put together while running are not seen.
        var named = Directory.EnumerateFiles(game.App.Content.PathOf("../src/Poplark.Game"), "*.cs", SearchOption.AllDirectories)
            .Concat(game.App.Content.List("Data", "*.json").Select(game.App.Content.PathOf))
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"((?:sfx|music)/\\w+)\""))
            .Select(match => match.Groups[1].Value);
        Assert.All(named, key => Assert.True(clips.ContainsKey(key) || clips.ContainsKey($"{key}_1"), key));
    }

    [Fact]
    public void NotesAreHeldStackedGlidedAndTakenFromTheChords()
    {
        // With four steps to a bar, From = 1 starts at step 4. The dash holds C4 for a second
        // step, the dot rests, the plus stacks two notes at step 7, the apostrophe halves the
        // level and the arrow glides from 69 to 81.
        var tune = new Track { Patch = "", From = 1, Notes = ["C4 - . F#4+Bb4' | A4>A5"] };
        Assert.Equal(["4 2 60 1", "7 1 66 0.5", "7 1 70 0.5", "8 1 69>81 1"], Describe(tune.Read(4, [])));

        // The chords share the bar, two steps each. From F3 upwards C gives 60, 64, 67 and then 72
        // as its fourth tone, while Am7 gives 57, 60, 64 and 67.
        var backing = new Track { Patch = "", Pattern = "1 2+4", Lowest = "F3" };
        Assert.Equal([60, 64, 72, 57, 60, 67], backing.Read(4, ["C,Am7"]).Select(note => note.Pitches[0]));

        static IEnumerable<string> Describe(IEnumerable<Note> notes) =>
            notes.Select(note => $"{note.Start} {note.Steps} {string.Join('>', note.Pitches)} {note.Level}");
    }

    /// <summary>
    /// The faults are bars of the wrong length, an unknown note, a note without an octave and a
    /// chord tone whose chord cannot be read. ToList walks the whole result, so an error raised
    /// during enumeration is caught as well.
    /// </summary>
    [Theory]
    [InlineData("C4 D4 E4 | F4")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("2")]
    public void AMiswrittenLineIsRefused(string line) =>
        Assert.Throws<FormatException>(() => new Track { Patch = "", Notes = [line] }.Read(4, ["Cx"]).ToList());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourcePlaysForItsClipsRealLengthWithOrWithoutADevice(bool device)
    {
        var source = NewSource();
        SoundBank.Current.Output = device ? new Mixer() : null;
        var clip = AudioClip.Get("sfx/bomb");
        // Game time stands still, which shows that sources follow the real step.
        Clock.TimeScale = 0;
        source.Pitch = 2;
        game.App.Step(5);

        source.PlayOneShot(clip);
        source.PlayOneShot(AudioClip.Get("sfx/tick"));
        // Pitch 2 halves the playing time to 0.5 of the length. After 0.3 the pause of 10 s does
        // not count, 0.45 is still inside and 0.55 is past the end.
        game.App.Step(clip.Length * 0.3f);
        source.Pause();
        Assert.False(source.IsPlaying);
        game.App.Step(10);
        source.UnPause();
        game.App.Step(clip.Length * 0.15f);
        Assert.True(source.IsPlaying);
        game.App.Step(clip.Length * 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysOutItsLastRoundAndEndsWithItsNode()
    {
        var source = NewSource();
        source.Clip = AudioClip.Get("music/map");
        source.Play();
        source.Loop = true;
        game.App.Step(source.Clip.Length * 3.5f);
        // Switched off halfway through the fourth round, the loop finishes that round: it still
        // plays at 3.9 lengths and has ended at 4.1.
        source.Loop = false;
        game.App.Step(source.Clip.Length * 0.4f);
        Assert.True(source.IsPlaying);
        game.App.Step(source.Clip.Length * 0.2f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Node.Active = false;
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Makes this game's app current first, so the sound bank and clips that callers ask for next
    /// come from it.
    /// </summary>
    private AudioSource NewSource()
    {
        game.App.MakeCurrent();
        var node = new Node("Speaker");
        node.MakePersistent();
        return node.Add<AudioSource>();
    }
}
