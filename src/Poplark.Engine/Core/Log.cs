using Microsoft.Extensions.Logging;

namespace Poplark.Engine;

/// <summary>The run's log. An error means a defect or damaged content; what merely went wrong outside is a warning.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message, Exception? cause = null) => Write(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    private static void Write(LogLevel level, string message, Exception? cause) =>
        App.Current.Options.Log.Log(level, default, message, cause, static (text, _) => text);
}
