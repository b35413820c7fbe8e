namespace KVX;

public enum EventType { SendNow = 0, SendBatch = 1 }

// These two are sent by member name.
public enum LevelTrackingStatus { start = 0, win = 1, lose = 2, quit = 3 }

public enum TaskQuestStatus { start = 0, candone = 1, done = 2 }

// The rest are sent by number.
public enum FlowType { earn = 1, spend = 2 }

public enum AdActionType { show = 1, click = 2, view = 3 }

public enum AdType
{
    interstitial = 1,
    videoReward = 2,
    banner = 3,
    interstitialReward = 4,
    native = 5,
    appOpenAd = 6,
    collapsibleBanner = 7,
    MREC = 8,
    offerWall = 9,
}
