using Microsoft.Extensions.Logging;
using Quendale.Engine;

namespace Quendale.Desktop.Launch;

/// <summary>
/// This run's log file; the run before keeps its own. What the disk refuses goes to the error stream. Copies of the game
/// that could not lock their folder may share the file, so each entry is added to its end in one write.
/// </summary>
internal sealed class FileLog : ILogger
{
    public const string FileName = "quendale.log";

    private readonly Lock gate = new();

    /// <param name="startsAnew">
    /// Whether to keep the last log as the previous one and start a new file: only a copy that holds the folder may, since
    /// another copy may still be writing to that log.
    /// </param>
    public FileLog(string folder, bool startsAnew)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (startsAnew && File.Exists(Path))
            TryDisk(() => File.Move(Path, System.IO.Path.ChangeExtension(Path, "previous.log"), overwrite: true));
    }

    public string Path { get; }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;

        var message = format(state, cause);
        if (!Write(level, message, cause) && level >= LogLevel.Warning)
            Console.Error.WriteLine(Entry(level, message, cause));
    }

    /// <summary>Logs an error and prints it as well, for what the player must hear of even when the log is not read.</summary>
    public void Tell(string message)
    {
        Write(LogLevel.Error, message, null);
        Console.Error.WriteLine($"Quendale: {message}");
    }

    private bool Write(LogLevel level, string message, Exception? cause)
    {
        var entry = Entry(level, message, cause) + Environment.NewLine;
        lock (gate)
            return TryDisk(() => Posix.AppendAll(Path, entry));
    }

    private static string Entry(LogLevel level, string message, Exception? cause)
    {
        var entry = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}";
        return cause is null ? entry : entry + Environment.NewLine + cause;
    }

    /// <summary>
    /// Adds one entry to the log in a folder, for a run that ends before it has a log of its own. The last play's log
    /// keeps its place, and a folder that is not there stays so.
    /// </summary>
    public static void Append(string folder, LogLevel level, string text) =>
        TryDisk(() => Posix.AppendAll(System.IO.Path.Combine(folder, FileName), Entry(level, text, null) + Environment.NewLine));

    private static bool TryDisk(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return false;
        }
    }
}
