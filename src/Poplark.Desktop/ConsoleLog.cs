using Microsoft.Extensions.Logging;

namespace Poplark.Desktop;

/// <summary>Writes the log to standard error, one entry a line, with the stack of an error's cause.</summary>
internal sealed class ConsoleLog(LogLevel lowest) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= lowest;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;
        string detail = cause is null ? "" : level >= LogLevel.Error ? $"\n{cause}" : $" ({cause.Message})";
        Console.Error.WriteLine($"{level}: {format(state, cause)}{detail}");
    }
}
