namespace Story;

/// <summary>The player's progress through the stories. Changed in place; nothing here saves.</summary>
public sealed class StoryData
{
    /// <summary>The value of <see cref="tutorialRepairStep"/> at which the tutorial is over.</summary>
    public const int LastTutorialStep = 3;

    /// <summary>A place in the configuration, not a story id.</summary>
    public int indexCurrentStory;

    /// <summary>The current story's cut-scene is over, or it has none.</summary>
    public bool doneIntro;

    /// <summary>The current story's opening dialogue has been seen.</summary>
    public bool doneIntroBeginGameplay;

    /// <summary>One flag for each item of the current story; empty until that story has been loaded.</summary>
    public List<bool> doneRepairs = [];
    public List<DoneStory> doneStories = [];

    public bool doneTutClickStory;
    public bool doneTutClickRepair;
    public bool doneTutorial;
    public int tutorialRepairStep;

    public DoneStory CurrentStory => doneStories[indexCurrentStory];

    public int RepairCount => doneRepairs.Count(done => done);

    public bool IsRepaired => doneRepairs.Count > 0 && !doneRepairs.Contains(false);

    public bool IsChestDue => IsRepaired && !CurrentStory.doneReceiveReward;

    /// <summary>
    /// Brings a stored record into line with the stories that ship: an index past them (a save from a longer build, or a
    /// tampered file) would otherwise name no story at all.
    /// </summary>
    public void FitTo(int storyCount)
    {
        if (storyCount > 0)
            indexCurrentStory = Math.Clamp(indexCurrentStory, 0, storyCount - 1);
    }

    public void AgainStartIntro() => (doneIntro, doneIntroBeginGameplay, doneRepairs) = (false, false, []);

    public void SetNewStory()
    {
        indexCurrentStory = 0;
        AgainStartIntro();
        doneStories = [];
        doneTutClickStory = doneTutClickRepair = doneTutorial = false;
    }

    public void SetDoneTutorialStep()
    {
        doneTutClickStory = doneTutClickRepair = doneTutorial = true;
        tutorialRepairStep = LastTutorialStep;
    }
}

public sealed class DoneStory
{
    /// <summary>The story list has shown the story's completion.</summary>
    public bool done;
    public bool doneReceiveReward;

    /// <summary>The star of thanks for mending the whole place has been paid.</summary>
    public bool thanked;

    public bool IsFinished => done || doneReceiveReward;
}
