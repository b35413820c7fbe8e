using System.Globalization;

namespace Poplark.Meta;

/// <summary>One level's stop on the road: its number, whether it is passed, current or still locked, and its stars.</summary>
public sealed partial class LevelNode : Component
{
    public enum Look { PassedNormal, CurrentNormal, PassedHard, CurrentHard, Locked }

    /// <summary>By <see cref="Look"/>: teal for a passed level, gold for the one to play, berry for a passed hard one.</summary>
    private static readonly Tone[] levelTones = [Tone.Teal, Tone.Gold, Tone.Berry, Tone.Gold, Tone.Stone];

    private Image disc = null!;
    private Label levelText = null!;
    private Node hardMark = null!;
    private Node[] stars = [];

    public int level { get; private set; }

    public Look Shown { get; private set; }

    public bool IsHard { get; private set; }

    private MapUIManager Manager => Node.FindAbove<MapUIManager>()!;

    private static PlayerData Player => DataController.Instance.Player;

    /// <summary>A reached level opens its popup; a locked one stays still.</summary>
    public void OnClick()
    {
        if (level <= Player.CurrentLevel)
            Manager.OnLevelSelect(level);
        else
            Node.TweenShake(0.3f, 6).RealTime();
    }

    /// <summary>Gives the node the look of the level to play next.</summary>
    public void DoUnlockEffect()
    {
        Show(IsHard ? Look.CurrentHard : Look.CurrentNormal);
        levelText.Node.Active = true;
        disc.Node.KillTweens();
        disc.Node.Scaled(1).TweenPunchScale(0.3f, 0.5f, vibrations: 6).RealTime();
    }

    protected override void OnEnable()
    {
        level = Manager.levelOffset + Node.SiblingIndex + 1;
        Node.Name = "LevelNode " + level.ToString(CultureInfo.InvariantCulture);
        levelText.Text = level.ToString("D2", CultureInfo.InvariantCulture);
        IsHard = LevelDataController.InstanceOrNull?.GetLevelData(level).Difficulty >= 1;
        hardMark.Active = IsHard;

        // The current level keeps the locked look until its unlock effect.
        Show(level >= Player.CurrentLevel ? Look.Locked : IsHard ? Look.PassedHard : Look.PassedNormal);
        int rating = Player.GetRating(level);
        foreach (var (i, star) in stars.Index())
        {
            star.Active = rating > 0;
            star["Filled"].Active = i < rating;
        }
        levelText.Node.Active = level < Player.CurrentLevel;
    }

    private void Show(Look look)
    {
        Shown = look;
        var tone = levelTones[(int)look];
        disc.Show(tone.ArtIn("rounds"));
        levelText.Style = levelText.Style.Outlined(tone.Dark());
    }
}
