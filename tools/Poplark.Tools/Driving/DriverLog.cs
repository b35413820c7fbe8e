/*
 * Keeps each logged message as one string in Lines, and from Error level up in Errors too, where
 * Driver looks after each frame to decide whether the run fails.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Poplark.Tools;

/// <summary>Keeps what the game logs.</summary>
public sealed class DriverLog : ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Without an exception, TrimEnd removes the space left behind.
        string line = $"{formatter(state, exception)} {exception}".TrimEnd();
        Lines.Enqueue(line);
        if (logLevel >= LogLevel.Error)
            Errors.Enqueue(line);
    }
}
