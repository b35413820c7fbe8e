using System.Text.Json.Serialization;

namespace Liveops;

/// <summary>A simulated rival, who plays for a few minutes every few hours. All times are in seconds.</summary>
public sealed class BotData
{
    private const int ShortestWait = 120, WaitLimit = 300;
    private const int ShortestPlay = 120, PlayLimit = 330;
    private const int ShortestPause = 18000, PauseLimit = 25200;

    /// <summary>What a pause leaves over for the play that ends the timeline.</summary>
    private const int LastPlay = 300;

    public string id = "";
    public string name = "";
    public string avatar = "1";

    /// <summary>The points collected over the whole timeline.</summary>
    public int finalPoint;
    public int totalTimePlay;

    /// <summary>The order of arrival among the bots; 0 below the target.</summary>
    public int top;
    public int previousDisplayPoint;

    [JsonInclude]
    private int currentPoint;

    /// <summary>Waits at even positions, play at odd ones.</summary>
    [JsonInclude]
    private List<int> timeSlices = [];

    public int CurrentPoint => currentPoint;

    public void CheatScore() => currentPoint = 10000;

    /// <summary>Draws a timeline that fits into what is left of the race.</summary>
    public void Setup(int eventDuration)
    {
        var dice = Chance.Rules;
        totalTimePlay = Math.Max(0, Math.Min(totalTimePlay, eventDuration));
        // However short the race, the wait leaves a second to play in.
        timeSlices = [Math.Min(dice.Range(ShortestWait, WaitLimit), Math.Max(0, totalTimePlay - 1))];
        while (true)
        {
            timeSlices.Add(Math.Min(dice.Range(ShortestPlay, PlayLimit), TimeLeft()));
            if (TimeLeft() < LastPlay)
                break;
            timeSlices.Add(Math.Min(dice.Range(ShortestPause, PauseLimit), TimeLeft() - LastPlay));
        }
        timeSlices[^1] += TimeLeft();

        int TimeLeft() => totalTimePlay - timeSlices.Sum();
    }

    /// <summary>Brings the points up to a time since the board's start. They rise in uneven steps, as a person's would.</summary>
    public void CalculatePoint(int timePassed)
    {
        int total = PointsAfter(timePassed);
        if (total - currentPoint >= Chance.Rules.Range(1, 3) || total >= finalPoint)
            currentPoint = total;
    }

    private int PointsAfter(int timePassed)
    {
        long activeTotal = timeSlices.Where((_, position) => position % 2 == 1).Sum(play => (long)play);
        int total = 0;
        for (int i = 0; i + 1 < timeSlices.Count && activeTotal > 0 && timePassed > 0; i += 2)
        {
            int wait = timeSlices[i], play = timeSlices[i + 1];
            float gain = MathF.Ceiling((float)finalPoint / activeTotal * play);
            if (play > 0 && timePassed < wait + play)
                gain = MathF.Ceiling(gain / play * Math.Max(timePassed - wait, 0));
            total += (int)gain;
            timePassed -= wait + play;
        }
        return total;
    }
}
