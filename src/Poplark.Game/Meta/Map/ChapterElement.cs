/*
 * Handles taps on a chapter's card and times its changes of look. OnEnable and Refresh both run
 * Appear, which paints the card through ShowState and plays the one-time unlock effect. Both the
 * card and its chest lead to OnClickClaimReward when a reward waits; otherwise the card switches
 * the map and the chest shows a short preview.
 */
using System.Globalization;

namespace Poplark.Meta;

/// <summary>One chapter's card in the chapter list: its progress, its stars, and its reward chest.</summary>
public sealed partial class ChapterElement : Component
{
    public const string UnlockEffectKeyPrefix = "has_play_unlock_effect_";
    private const float PreviewSeconds = 2;

    private ChapterElementData chapterElementData = null!;
    /// <summary>
    /// Held for the whole preview, so that further taps on the chest don't start a second one over
    /// it.
    /// </summary>
    private bool isShowingReward;

    public enum Background { Locked, Unlocked, Current }

    public Background Shown { get; private set; }

    public ChapterElementData Data => chapterElementData;

    private static PlayerData Player => DataController.Instance.Player;

    private string UnlockEffectKey => UnlockEffectKeyPrefix + chapterElementData.index.ToString(CultureInfo.InvariantCulture);

    /// <summary>A chapter with a reward waiting claims it; any other open chapter becomes the one on the map.</summary>
    public void OnClick()
    {
        if (chapterElementData.IsClaimable(Player))
            OnClickClaimReward();
        else if (chapterElementData.IsUnlocked(Player))
        {
            ChapterController.Instance.ShowChapter(chapterElementData.index);
            ChapterController.Instance.CloseChapterPanel();
        }
    }

    public void OnClickRewardBox()
    {
        if (chapterElementData.IsClaimable(Player))
            OnClickClaimReward();
        else if (!isShowingReward)
            Run(ShowRewardPreview());
    }

    public void OnClickClaimReward()
    {
        if (!chapterElementData.IsClaimable(Player))
            return;
        // Marked before the reward panel opens, so a second tap finds nothing claimable.
        Player.chapterRewardsStatus[chapterElementData.index] = true;
        // Refresh runs again when the panel closes, besides the call below.
        RewardPanelController.Spawn(chapterElementData.rewards, "chapter_reward", onCloseReward: Refresh);
        DataController.Instance.Save();
        Refresh();
    }

    protected override void OnEnable() => Run(Appear());

    private void Refresh()
    {
        // The reward panel may close after this card has gone with its list.
        if (!this.IsAlive())
            return;
        // Stops an Appear still waiting, so that two never paint the same card.
        StopRoutines();
        Run(Appear());
        // Makes the controller work out its badge again, which goes dark if this was the last
        // reward waiting.
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    private IEnumerator<Wait> Appear()
    {
        // Pending only while the player stands on the chapter's first level, say 21; one who has
        // moved on to 22 no longer gets the effect.
        bool effectPending = Prefs.GetInt(UnlockEffectKey) == 0 && chapterElementData.FirstLevel == Player.CurrentLevel;
        ShowState(effectPending);
        yield return Wait.RealSeconds(1.5f);
        if (!effectPending)
            yield break;
        // Stored only after the wait, so an Appear stopped earlier leaves the effect for next
        // time.
        Prefs.SetInt(UnlockEffectKey, 1);
        Effects.StarBurst().Once(Node);
        yield return Wait.RealSeconds(0.15f);
        ShowState(effectPending: false);
    }

    private IEnumerator<Wait> ShowRewardPreview()
    {
        isShowingReward = true;
        rewardPopUp.Active = true;
        rewardPopUp.Scaled(0).TweenScale(1, 0.3f).Ease(Ease.OutBack).RealTime();
        yield return Wait.RealSeconds(PreviewSeconds);
        rewardPopUp.TweenScale(0, 0.2f).Ease(Ease.InBack).RealTime();
        // Outlasts the 0.2 second shrink, so the bubble is hidden only once it has closed.
        yield return Wait.RealSeconds(0.5f);
        rewardPopUp.Active = false;
        isShowingReward = false;
    }
}
