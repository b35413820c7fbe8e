namespace Poplark.Engine;

/// <summary>The run's two random streams, kept apart so that a new sparkle never changes a level's outcome.</summary>
public static class Chance
{
    public static Dice Rules => App.Current.Rules;
    public static Dice Decor => App.Current.Decor;
}
