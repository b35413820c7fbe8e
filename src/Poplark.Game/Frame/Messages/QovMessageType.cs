namespace Poplark.Frame;

/// <summary>What a <see cref="Message"/> announces. Quest tables store these numbers; most types carry no data.</summary>
public enum QovMessageType
{
    OnGameStart = 0,
    OnGameEnd = 1,
    OnWinGame = 2,
    OnLoseGame = 3,

    /// <summary>The inventory changed. The gem counter ignores one that carries data.</summary>
    OnDataChange = 4,

    /// <summary>Data: the shot's bubble type as an integer, and whether it was bought during this level.</summary>
    OnShootSpecialBullet = 5,
    OnRefundSpecialBullet = 6,

    /// <summary>Data: bubble type, colour (the sub-colour if it has none), sub-colour, whether it popped, world position.</summary>
    OnKillBall = 7,
    OnCombo = 8,
    OnGainPartnerBubble = 9,
    OnLoadingCompleted = 10,

    /// <summary>Data: whether the banner is shown.</summary>
    OnBannerStateChange = 11,
    OnBubbleBounceWall = 12,
    OnDailyMissionCompleted = 13,

    /// <summary>Data: the stars newly earned on the level.</summary>
    OnStarGain = 14,
    OnCameraMovementCompleted = 15,
    OnBubbleShoot = 16,
    OnCompletePurchasePack = 17,
    OnCompleteRemoveAdsTemporary = 18,
    OnEnableAds = 19,

    /// <summary>Data: the stars missing.</summary>
    OnPopupNotEnoughStar = 20,
    OnCloseTutorial = 21,
    OnFinishEventWinStreak = 22,
    OnChangeLanguage = 23,
    OnClickSpinWheel = 24,
    OnFinishSpinWheel = 25,
    OnLoadingStoryComplete = 26,
    OnActiveBoostInGame = 27,
    OnEndlessGameplayEnd = 28,
    OnContinueGameplayEndless = 29,

    /// <summary>Data: the repair that asks for the tutorial level.</summary>
    OnFTUEGameplayStart = 30,
    OnFTUEGameplayEnd = 31,
}
