/*
 * Passes messages at a chosen level to one shared sink, which discards them until another is set.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Quendale.Engine;

/// <summary>The game's log. The host decides where it goes.</summary>
public static class Log
{
    public static ILogger Sink { get; set; } = NullLogger.Instance;

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    /// <summary>
    /// The message is its own log state, so the formatter returns it unchanged and leaves the
    /// exception to the sink.
    /// </summary>
    public static void Write(LogLevel level, string message, Exception? cause = null) =>
        Sink.Log(level, default, message, cause, static (text, _) => text);
}
