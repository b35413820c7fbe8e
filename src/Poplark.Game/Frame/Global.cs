using Poplark.Play;

namespace Poplark.Frame;

/// <summary>What one scene hands to the next. It lasts for the run and is not saved.</summary>
public static class Global
{
    /// <summary>The level to play next.</summary>
    public static int Level { get => Run.Level; set => Run.Level = value; }

    /// <summary>The boosts chosen before the level.</summary>
    public static List<GameBoost> GameBoosts { get => Run.GameBoosts; set => Run.GameBoosts = value; }

    /// <summary>While above 0, an <c>InteractiveUI</c> reacts only if it is on this layer.</summary>
    public static int BlockingLayer { get => Run.BlockingLayer; set => Run.BlockingLayer = value; }

    private static Values Run => App.State<Values>();

    private sealed class Values
    {
        public int Level = 1;
        public List<GameBoost> GameBoosts = [];
        public int BlockingLayer;
    }
}
