using Chest.Example;
using Story.Example;

namespace Story;

/// <summary>
/// The story inside the map: the place of the current story, the screen that opens over it, the guidance for a new player,
/// the popups, the chest and the level that a new player plays to win an item.
/// </summary>
public sealed partial class StoryHome : StoryBehaviour
{
    public const string HomeState = "Home", StoryState = "Story";

    /// <summary>How fast the place comes and goes as the story screen opens and closes: its share a second.</summary>
    private const float FadeSpeed = 4;

    private StoryLoad loader = null!;
    private StateMachine states = null!;
    private Node storyState = null!;
    private StoryUI storyUI = null!;
    private HandleToTutorial guided = null!;

    public bool IsInStory => states.Current == storyState;

    /// <summary>The story of the scene that holds a node; while a scene loads it is not yet the active one.</summary>
    public static StoryHome? Find(Node near) => near.Scene?.Root.FindBelow<StoryHome>(includeInactive: true);

    /// <summary>Opens the story screen, as the story button does.</summary>
    public void EnterStory() => states.ChangeState(storyState);

    /// <summary>Brings a player who closed the game in the guided visit back into the story screen.</summary>
    public void ResumeTutorial() => EnterStory();

    /// <summary>Back to the map, as the story screen's back button does.</summary>
    public void LeaveStory()
    {
        states.ChangeState(HomeState);
        loader.OnBackToStoryHome();
        // The story button stays on the map while the story screen is open, so it is set up again on the way back,
        // as it would be on being shown: with every repair done it offers the next story, or the chest that waits.
        loader.LoadStory();
    }

    protected override void LateUpdate()
    {
        // During the guided visit the story screen leads: the map's own level popup, which it shows on arriving at
        // an early level, would take the player away from the level the story is about to play.
        if (IsInStory && !storyData.doneTutorial && PanelQueuedManager.InstanceOrNull?.activePanel is { } panel
            && panel.Find<LevelPopup>() is not null)
            panel.Destroy();
        if (loader.currentStory is not { } story || !story.IsAlive())
            return;
        bool shown = IsInStory;
        var place = story.Node;
        place.Alpha = Maths.Clamp01(place.Alpha + ((shown ? 1 : -1) * FadeSpeed * Clock.RealDeltaTime));
        place.TakesInput = shown;
    }
}
