/*
 * Checks the story's rules mostly on plain objects, without starting a full game: when a repair
 * conversation plays, what the story button's badge counts, what a reset keeps, and the curve
 * helper. The last test builds the ten places on a bare driver and compares their repair buttons
 * pairwise for overlapping tap areas.
 */
using Poplark.Tools;
using Story;

namespace Poplark.Tests.Story;

public sealed class StoryRulesTests
{
    /// <summary>
    /// The interval works as a divisor of the repair count: 3 plays after 3, 6 and 9. An interval
    /// of -1 plays after 1, 2 and 3, while 0 stays silent.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 6, 9 }, new[] { 1, 2, 4, 5, 7 })]
    [InlineData(-1, new[] { 1, 2, 3 }, new int[0])]
    [InlineData(0, new int[0], new[] { 1, 2, 3, 4 })]
    public void The_repair_dialogue_follows_every_so_many_repairs_and_an_interval_of_0_never(int interval, int[] plays, int[] silent)
    {
        var dialogue = new ScriptableConversation
        {
            conversionCompleteSomeRepair = new() { amountComplete = interval, conversations = [new Conversation { strContent = "Hi" }] },
        };
        Assert.All(plays, count => Assert.True(dialogue.PlaysAfter(count)));
        Assert.All(silent, count => Assert.False(dialogue.PlaysAfter(count)));
        // An interval of 1 would match, but with no conversations set there is nothing to play.
        Assert.False(new ScriptableConversation { conversionCompleteSomeRepair = new() { amountComplete = 1 } }.PlaysAfter(1));
    }

    /// <summary>
    /// Order matters: with 4 stars, costs 5 then 3 give 0, although the second alone is within
    /// reach. Stars are not the only limit either, since seven repairs at 1 star give 4 with 10
    /// stars in hand.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, 4, 0)]
    [InlineData(new[] { 3, 5 }, 4, 1)]
    [InlineData(new[] { 2, 2, 2 }, 10, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, 10, 4)]
    [InlineData(new[] { 1, 1, 1, 1, 50, 50 }, 3, 3)]
    [InlineData(new[] { 4, 4, 4, 4 }, 3, 0)]
    public void The_story_buttons_badge_counts_the_repairs_within_reach(int[] costs, int stars, int badge) =>
        Assert.Equal(badge, ButtonPlayStory.AffordableRepairs(costs, stars));

    [Fact]
    public void A_new_story_forgets_its_progress_but_not_the_tutorial_step()
    {
        var data = new StoryData { indexCurrentStory = 4, doneIntro = true, doneRepairs = [true], doneStories = [new()], tutorialRepairStep = 2 };
        data.SetNewStory();
        Assert.Equal((0, false, 0, 0, 2), (data.indexCurrentStory, data.doneIntro, data.doneRepairs.Count, data.doneStories.Count, data.tutorialRepairStep));
        // The step left at 2 by the reset moves on to 3, and the three tutorial flags are set
        // along with it.
        data.SetDoneTutorialStep();
        Assert.Equal((true, true, true, 3), (data.doneTutClickStory, data.doneTutClickRepair, data.doneTutorial, data.tutorialRepairStep));
    }

    [Fact]
    public void The_bezier_runs_from_start_to_end()
    {
        var (a, b, c, d) = (new Vector2(0, 0), new Vector2(1, 2), new Vector2(3, 2), new Vector2(4, 0));
        Assert.Equal(a, Utils.CalculateBezierPoint(0, a, b, c, d));
        Assert.Equal(d, Utils.CalculateBezierPoint(1, a, b, c, d));
        // At the midpoint the weights are 1, 3, 3 and 1 eighths: x is (0 + 3 + 9 + 4) / 8 = 2 and
        // y is (6 + 6) / 8 = 1.5.
        Assert.Equal(new Vector2(2, 1.5f), Utils.CalculateBezierPoint(0.5f, a, b, c, d));
    }

    /// <summary>Each repair button's tap target, margin and all, keeps clear of every other one of its place.</summary>
    [Fact]
    public void No_two_repair_buttons_of_a_place_share_a_point()
    {
        using var game = Driver.Bare();
        var clashes = new List<string>();
        foreach (var id in Enum.GetValues<IDScene>().Where(id => id is >= IDScene.Scene1 and <= IDScene.Scene10))
        {
            // The margin is added in the button's own space before the transform, so it scales
            // with the button, and the areas end up in one shared space.
            var targets = StoryScene.Build(id).FindNode("Buttons")!.Children.Where(button => button.Find<HitArea>() is not null)
                .Select(button => (button.Name, Area: button.Rect.Grown(button.Get<HitArea>().Margin).Transformed(button.LocalToWorld)))
                .ToList();
            foreach (var (i, a) in targets.Index())
            {
                foreach (var b in targets.Skip(i + 1))
                {
                    // The comparisons include equality, so two areas that merely touch at an edge
                    // count as a clash.
                    if (a.Area.X <= b.Area.Right && b.Area.X <= a.Area.Right && a.Area.Y <= b.Area.Top && b.Area.Y <= a.Area.Top)
                        clashes.Add($"{id}: {a.Name} and {b.Name}");
                }
            }
        }
        Assert.Empty(clashes);
    }
}
