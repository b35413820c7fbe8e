using Poplark.Board;
using Poplark.Play;

namespace Poplark.Meta;

/// <summary>Fills a level popup one step at a time; every step returns the builder, so that the steps chain.</summary>
public sealed class LevelPopupBuilder
{
    private LevelPopup levelPopup = null!;

    public LevelPopupBuilder Initialize(LevelPopup popup)
    {
        levelPopup = popup;
        return this;
    }

    public LevelPopupBuilder SetLevelData(XMLLevel levelData)
    {
        levelPopup.LevelData = levelData;
        return this;
    }

    public LevelPopupBuilder ConfigureHandTutorial(bool show)
    {
        levelPopup.handTutorial.Active = show;
        return this;
    }

    /// <summary>A hard level wears the plum ribbon in place of the berry one.</summary>
    public LevelPopupBuilder ConfigurePanelImages(XMLLevel levelData)
    {
        levelPopup.Node.FindNode("Ribbon")?.Get<Image>().Show((levelData.Difficulty >= 1 ? Tone.Plum : Tone.Berry).ArtIn("ribbons"));
        return this;
    }

    /// <summary>A level never won (−1) shows no star.</summary>
    public LevelPopupBuilder ConfigureStars(int rating)
    {
        foreach (var (i, star) in levelPopup.stars.Index())
            star["Filled"].Active = i < rating;
        return this;
    }

    public LevelPopupBuilder SetTextAndImages(XMLLevel levelData)
    {
        var popup = levelPopup;
        // A level that is won by clearing it counts every bubble on its board.
        int goal = new Game(popup.Level, (GameMode)levelData.Mode, levelData.TotalBalls).TargetBallTotalCount;
        string amount = (GameMode)levelData.Mode == GameMode.CollectCake ? "level_popup_amount_larks" : "level_popup_amount";
        popup.textTargetAmount.Say(Phrase.Of(amount, goal > 0 ? goal : levelData.Tiles.Length));
        if (!LevelDataController.Instance.IsInEndlessMode)
        {
            popup.textLevel.Say(Phrase.Of("level_popup_1", popup.Level));
            popup.imageTarget.Show(LevelPopup.TargetSprite(levelData.Mode));
        }
        popup.textDifficulty.Say("level_popup_dif_" + Math.Clamp(levelData.Difficulty, 0, 2));
        popup.textDifficulty.Node.Parent!.Active = levelData.Difficulty >= 1;
        popup.textTarget.Say("level_popup_target_" + levelData.Mode);
        return this;
    }

    public LevelPopupBuilder PlaySound(string clip)
    {
        SoundController.Play(clip);
        return this;
    }

    /// <summary>The endless popup's place between its rivals; a plain level popup has none.</summary>
    public LevelPopupBuilder SetPlayerRankingData()
    {
        levelPopup.ShowPlayerRanking();
        return this;
    }

    public LevelPopup Build()
    {
        levelPopup.Node.FindBelow<Animator>()?.Play(PopupMotion.Appear);
        return levelPopup;
    }
}
