/*
 * Keeps log messages in a list, already formatted, so that a test can ask for those of one level.
 */
using Microsoft.Extensions.Logging;

namespace Quendale.Harness;

public sealed class RecordedLog : ILogger
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    public IEnumerable<string> At(LogLevel level) => Entries.Where(entry => entry.Level == level).Select(entry => entry.Message);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Messages may come from several threads, and List does not allow additions at the same
        // time.
        lock (Entries)
            Entries.Add((logLevel, formatter(state, exception)));
    }
}
