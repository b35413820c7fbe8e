namespace Poplark.Meta;

/// <summary>The big green button at the bottom of the map: the level to play next, marked when it is hard.</summary>
public sealed class LevelButton : Component
{
    // Room for "hard level" in the longest language, at the tag's full size.
    private const float HardTagWidth = 250;

    private Label levelText = null!;
    private Node levelDifficulty = null!;
    private Button button = null!;

    public int level { get; private set; }

    public static Node Create()
    {
        var component = new LevelButton();
        var node = Buttons.Go(Phrase.Empty, component.OnClickedButton, width: 360, height: 110).Named("Play").With(component);
        component.levelText = node.FindBelow<Label>()!;
        component.button = node.Get<Button>();
        return node.Containing(
            Panels.Tag(HardTagWidth, 38).Named("Hard").Floating().Pinned(Anchor.Top, 0, 8).Containing(
                Texts.Line("btn_play_level_des", TextStyles.Bright.Sized(24), HardTagWidth - 20)).As(out component.levelDifficulty).Hidden());
    }

    public void OnClickedButton() => MainUIManager.Instance.OnLevelButtonClick(level);

    protected override void Start()
    {
        level = DataController.Instance.Player.CurrentLevel;
        LevelDataController.Instance.IsInEndlessMode = false;
        bool hard = LevelDataController.Instance.GetLevelData(level).Difficulty >= 1;
        levelText.Say(Phrase.Of("level_popup_1", level));
        levelDifficulty.Active = hard;
        button.SetTone(hard ? Tone.Berry : Tone.Go);
    }
}
