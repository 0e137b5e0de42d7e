using Microsoft.Extensions.Logging;
using Quendale.Engine;

namespace Quendale.Desktop.Launch;

/// <summary>This run's log file; the run before keeps its own. What the disk refuses goes to the error stream.</summary>
internal sealed class FileLog : ILogger
{
    public const string FileName = "quendale.log";

    private readonly Lock gate = new();

    public FileLog(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(Path))
            TryDisk(() => File.Move(Path, System.IO.Path.ChangeExtension(Path, "previous.log"), overwrite: true));
    }

    public string Path { get; }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? cause, Func<TState, Exception?, string> format)
    {
        if (!IsEnabled(level))
            return;

        var entry = Entry(level, format(state, cause));
        string[] lines = cause is null ? [entry] : [entry, cause.ToString()];
        lock (gate)
        {
            if (!TryDisk(() => File.AppendAllLines(Path, lines)) && level >= LogLevel.Warning)
                Console.Error.WriteLine(string.Join(Environment.NewLine, lines));
        }
    }

    /// <summary>
    /// Adds one entry to the log in a folder, for a run that ends before it has a log of its own. The last play's log
    /// keeps its place, and a folder that is not there stays so.
    /// </summary>
    public static void Append(string folder, LogLevel level, string text) =>
        TryDisk(() => File.AppendAllLines(System.IO.Path.Combine(folder, FileName), [Entry(level, text)]));

    private static string Entry(LogLevel level, string text) => $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {text}";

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
