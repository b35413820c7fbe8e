namespace Poplark.Tools;

/// <summary>Finds one's way on the map past what other features show on arrival.</summary>
public static class MapMoves
{
    /// <summary>Closes the hints and popups of other features, as a player would, until the one sought shows or none is left.</summary>
    public static void CloseOthersUntil(this Driver game, Func<bool>? sought)
    {
        for (var patience = 30; patience > 0; patience--)
        {
            game.Wait(1);
            if (sought?.Invoke() == true)
                return;
            if (game.Sees("CallbackTutorial"))
                game.Tap("CallbackTutorial/Anywhere");
            else if (game.CanTap("PanelQueue/Close"))
                game.Tap("PanelQueue/Close");
            else if (sought is null)
                return;
        }
        throw new DriverException("What was sought never showed.");
    }

    public static bool HintSays(this Driver game, string words) =>
        game.Sees("CallbackTutorial") && game.TextOf("CallbackTutorial/Bubble").StartsWith(words, StringComparison.Ordinal);
}
