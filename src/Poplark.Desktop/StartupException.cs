namespace Poplark.Desktop;

/// <summary>Something keeps the game from starting. The message is for the player, and is printed without a stack.</summary>
internal sealed class StartupException(string message) : Exception(message);
