/*
 * Plays the tutorial as far as the first story conversation, once per language, then advances the
 * game one frame at a time while its stage is visible. After the loop, the gap between a line's
 * first and last sighting is compared with the time its length needs at LettersPerSecond. Time is
 * counted in game frames, so the speed of the machine does not matter.
 */
using Poplark.Frame;
using Poplark.Tools;
using Story.Example;

namespace Poplark.Tests.Story;

/// <summary>The opening dialogue, watched frame by frame as a player reads it.</summary>
public sealed class StoryDialogueTests
{
    // A slow reader: some 180 words a minute.
    private const float LettersPerSecond = 15;

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Each_line_of_the_opening_dialogue_stays_long_enough_to_be_read_at_a_slow_pace(string language)
    {
        using var game = new Driver(new DriverOptions { Language = language });
        game.WaitForScene(SceneNames.MapTutorial);
        game.WaitUntil(() => game.CanTap("IntroStory/Close"), 30);
        game.Tap("IntroStory/Close");
        game.Tap("StoryButton");
        game.WaitFor("StoryIntroBeginGameplay/Stage/Speaker_left");
        string[] lines = [.. Enumerable.Range(1, 4).Select(i => Loc.Get($"conversation_1_{i}"))];
        var first = new float?[lines.Length];
        var last = new float[lines.Length];
        float now = 0;
        while (game.Sees("StoryIntroBeginGameplay/Stage") && now < 60)
        {
            foreach (var side in new[] { "left", "right" })
            {
                string shown = game.Sees($"Speaker_{side}") ? game.TextOf($"Speaker_{side}/Text") : "";
                int line = shown.Length == 0 ? -1 : Array.FindIndex(lines, whole => whole.StartsWith(shown, StringComparison.Ordinal));
                if (line >= 0)
                    (first[line], last[line]) = (first[line] ?? now, now);
            }
            game.Step();
            now += game.Options.FrameSeconds;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            Assert.True(first[i].HasValue, $"\"{lines[i]}\" never showed.");
            float needed = lines[i].Length / LettersPerSecond;
            // A line of 30 letters needs 30 / 15 = 2 seconds.
            Assert.True(last[i] - first[i] >= needed, $"\"{lines[i]}\" showed for {last[i] - first[i]:0.00} s; reading it takes {needed:0.00} s.");
        }
    }
}
