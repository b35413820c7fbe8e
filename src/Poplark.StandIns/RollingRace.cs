using Liveops;
using Poplark.Frame;

namespace Poplark.StandIns;

/// <summary>The shipped ranking race in a window that opens today, so that one is on whatever the date.</summary>
public static class RollingRace
{
    public const string Key = LiveopsRankingExpController.EVENT_ID;

    private const int Days = 7;

    public static string Json()
    {
        if (Engine.Json.TryRead<LiveopsRankingExpConfig>(ShippedData.Text(Key)) is not { } race)
            return "";
        race.timeStart = LiveopsUtils.ConvertDateTimeToString(Clock.Now);
        race.timeEnd = LiveopsUtils.ConvertDateTimeToString(Clock.Now.AddDays(Days));
        return Engine.Json.Write(race);
    }
}
