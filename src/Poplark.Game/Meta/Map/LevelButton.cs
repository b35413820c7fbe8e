namespace Poplark.Meta;

/// <summary>
/// The big green button at the bottom of the map: the level to play next, marked when it is hard. A copy of it inside a
/// queued popup keeps that popup's own caption, and lets the queue move on once it has opened the level.
/// </summary>
public sealed class LevelButton : Component
{
    // Room for "hard level" in the longest language, at the tag's full size.
    private const float HardTagWidth = 250;

    private Label levelText = null!;
    private Node levelDifficulty = null!;
    private Button button = null!;

    public int level { get; private set; }

    /// <summary>False for the copy in a queued popup, which says what its popup says rather than the level.</summary>
    public bool isDisplaylevelText { get; init; } = true;

    /// <param name="caption">What a copy in a queued popup says; the map's own button names the level.</param>
    public static Node Create(Phrase? caption = null)
    {
        var component = new LevelButton { isDisplaylevelText = caption is null };
        var node = Buttons.Go(caption ?? Phrase.Empty, component.OnClickedButton, width: 360, height: 110).Named("Play").With(component);
        component.levelText = node.FindBelow<Label>()!;
        component.button = node.Get<Button>();
        return node.Containing(
            Panels.Tag(HardTagWidth, 38).Named("Hard").Floating().Pinned(Anchor.Top, 0, 8).Containing(
                Texts.Line("btn_play_level_des", TextStyles.Bright.Sized(24), HardTagWidth - 20)).As(out component.levelDifficulty).Hidden());
    }

    public void OnClickedButton()
    {
        MainUIManager.Instance.OnLevelButtonClick(level);
        if (!isDisplaylevelText)
            PanelQueuedManager.Instance.SwitchToNextPanel();
    }

    protected override void Start()
    {
        level = DataController.Instance.Player.CurrentLevel;
        LevelDataController.Instance.IsInEndlessMode = false;
        bool hard = LevelDataController.Instance.GetLevelData(level).Difficulty >= 1;
        if (isDisplaylevelText && level > 0)
            levelText.Say(Phrase.Of("level_popup_1", level));
        levelDifficulty.Active = hard;
        button.SetTone(hard ? Tone.Berry : Tone.Go);
    }
}
