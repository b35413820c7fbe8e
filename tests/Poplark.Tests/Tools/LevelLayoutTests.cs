namespace Poplark.Tests.Tools;

/// <summary>How the level generator judges a board before the bot plays it.</summary>
public sealed class LevelLayoutTests
{
    public static TheoryData<string[], int> Shots => new()
    {
        // Popping the red row lets the blue one beneath it fall too.
        { ["RRRRRRRRRRR", " BBBBBBBBBB"], 21 },
        // Green holds the blue row up, so the red pops alone and the blue row is the biggest shot.
        { ["RRRRRGGGGGG", " BBBBBBBBBB"], 10 },
        // Two side by side pop with the ball that joins them; a lone bubble never does.
        { ["RRBYBYBYBYB"], 2 },
        { ["RBRBRBRBRBR"], 0 },
        // A heap on one thin red link falls with the link, rock and all.
        { ["YY...R...YY", " ....R....G", ".....R.....", " ...G#GG...", "...GGGGG..."], 12 },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_biggest_shot_counts_what_falls_with_the_group_it_pops(string[] rows, int biggest) =>
        Assert.Equal(biggest, HandLevels.LayoutOf(rows).BiggestShot());
}
