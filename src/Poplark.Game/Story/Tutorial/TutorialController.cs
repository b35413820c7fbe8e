/*
 * Switches between three named states through the StateMachine on its own node. Create builds that
 * node and attaches the controller, Awake picks up the machine, and Start asks for the
 * story-button hint. The two conditional changes check flags in the story's save; when a stage is
 * already done they leave the state alone and run the caller's fallback.
 */
namespace Story.Example;

/// <summary>Which stage of the story's first-time guidance is showing: the hint on the story button, the first visit, or none.</summary>
public sealed class TutorialController : Singleton<TutorialController>, IStoryTutorialController
{
    public const string Default = "TutDefault", ClickButtonStory = "TutClickBtnStory", FirstRepair = "TutFirstRepair";

    private StateMachine stateMachine = null!;

    private static StoryData Data => DataManager.Instance.GameData.StoryData;

    public bool DoneTutClickStory => Data.doneTutClickStory;

    public bool DoneTutFirstRepair => Data.doneTutorial;

    /// <param name="states">The three states' contents: default, story-button hint, first visit.</param>
    public static Node Create(Node tutDefault, Node tutClickBtnStory, Node tutFirstRepair) =>
        StateMachine.Of(nameof(TutorialController),
                tutDefault.Named(Default), tutClickBtnStory.Named(ClickButtonStory), tutFirstRepair.Named(FirstRepair))
            .Filling().With(new TutorialController());

    public void OnChangeDefault() => stateMachine.ChangeState(Default);

    public void OnChangeTutClickButtonStory(Action? unsuccessfulDisplay)
    {
        if (!Data.doneTutClickStory)
            stateMachine.ChangeState(ClickButtonStory);
        else
            unsuccessfulDisplay?.Invoke();
    }

    public void OnChangeTutFirstRepair(Action? unsuccessfulDisplay)
    {
        // Tests only doneTutorial, so the first visit can be shown whether or not the button hint
        // was completed.
        if (!Data.doneTutorial)
            stateMachine.ChangeState(FirstRepair);
        else
            unsuccessfulDisplay?.Invoke();
    }

    protected override void Awake() => stateMachine = Node.Get<StateMachine>();

    /// <summary>
    /// With doneTutClickStory already set, the fallback passed here selects the default state.
    /// </summary>
    protected override void Start() => OnChangeTutClickButtonStory(OnChangeDefault);
}
