namespace Liveops;

/// <summary>The win streak's table and the player's run, with their files.</summary>
public sealed class WinStreakConfig
{
    public const string SaveFile = "winstreak.dat";

    /// <summary>Without the shipped table, a ladder that never unlocks.</summary>
    public WinstreaksData data = new() { LevelUnlock = int.MaxValue, winStreakDatas = [new StageData { stage = 1, score = 1 }] };
    public WinStreakDataWrapper playerData = new();

    private static int CurrentLevel => DataController.Instance.Player.CurrentLevel;

    public void LoadData()
    {
        LoadWinStreakConfig();
        ResetData();
        LoadPlayerData();
    }

    public void LoadWinStreakConfig()
    {
        if (LiveopsUtils.Shipped<WinstreaksData>("win_streak") is { IsComplete: true } shipped)
            data = shipped;
    }

    public void ResetData() => playerData = new WinStreakDataWrapper();

    public void LoadPlayerData()
    {
        if (App.Current.Storage.ReadJson<WinStreakDataWrapper>(SaveFile) is not { } saved)
            return;
        // The ladder may have been shortened since the run was saved.
        int stages = data.winStreakDatas.Count;
        saved.streak = Math.Clamp(saved.streak, 0, data.WinsBefore(stages));
        saved.streakOffset = Math.Clamp(saved.streakOffset, 0, saved.streak);
        saved.index = Math.Clamp(saved.index, 0, saved.IsEventEnd ? stages : stages - 1);
        saved.startIndex = Math.Clamp(saved.startIndex, 0, saved.index);
        playerData = saved;
    }

    public void SavePlayerData() => App.Current.Storage.WriteJson(SaveFile, playerData);

    /// <summary>The event shows on the map.</summary>
    public bool IsUnlock() => CurrentLevel >= data.LevelUnlock;

    /// <summary>The level just won was played with the event showing.</summary>
    public bool HasUnlock() => CurrentLevel > data.LevelUnlock;
}
