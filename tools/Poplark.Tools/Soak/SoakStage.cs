using Poplark.Frame;
using Story.Example;

namespace Poplark.Tools;

/// <summary>A point of a player's progress that a soak run starts from.</summary>
public sealed record SoakStage(string Name, Action<Driver> Reach)
{
    /// <summary>Gems and boosters that a player this far on has saved up.</summary>
    private const int Hoard = 40;

    public static IReadOnlyList<SoakStage> All { get; } =
    [
        new("a fresh install", game => game.WaitForScene(SceneNames.MapTutorial)),
        new("the middle of the tutorial", MidTutorial),
        After(3),
        After(20),
        After(70),
        After(200),
    ];

    public override string ToString() => Name;

    private static SoakStage After(int won) => new($"after level {won}", game => game.StartAtLevel(won + 1, data =>
    {
        data.Gem += Hoard * won / 10;
        foreach (var booster in new[] { CollectibleType.Rainbow_Bubble, CollectibleType.Extra_Swap, CollectibleType.Gather })
            data.GetCollectibleById(booster).amount += Hoard / 10;
        DataManager.Instance.Stars.Amount += won / 4;
        DataManager.Instance.SaveData(null);
    }));

    /// <summary>Through the cut-scene and the first repair, by tapping and with the bot at the cannon.</summary>
    private static void MidTutorial(Driver game)
    {
        game.OpenFirstStory();
        game.TapOfferedItem();
        game.WaitFor("TutorialGameplay");
        game.PlayToEnd();
        game.WaitUntilGone("TutorialGameplay");
    }
}
