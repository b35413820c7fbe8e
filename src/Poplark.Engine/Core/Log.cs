using Microsoft.Extensions.Logging;

namespace Poplark.Engine;

/// <summary>The run's log. An error means a defect or damaged content; what merely went wrong outside is a warning.</summary>
public static class Log
{
    /// <summary>Detail for whoever is chasing a fault; not shown in an ordinary run.</summary>
    public static void Debug(string message) => App.Current.WriteLog(LogLevel.Debug, message, null);

    public static void Info(string message) => App.Current.WriteLog(LogLevel.Information, message, null);

    public static void Warning(string message, Exception? cause = null) => App.Current.WriteLog(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => App.Current.WriteLog(LogLevel.Error, message, cause);
}
