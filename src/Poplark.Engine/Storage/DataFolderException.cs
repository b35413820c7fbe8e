namespace Poplark.Engine;

/// <summary>The data folder cannot be used; the message is fit to show to the player as it is.</summary>
public sealed class DataFolderException(string message, Exception cause) : IOException(message, cause);
