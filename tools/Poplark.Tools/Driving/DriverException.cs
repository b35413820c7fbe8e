namespace Poplark.Tools;

/// <summary>The game did not do what a player could expect of it.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
