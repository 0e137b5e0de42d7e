using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quendale.Desktop.Tests.Driving;

/// <summary>A program started by a test, with its output collected by line. Disposing it kills it.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Thread[] readers;

    /// <param name="environment">Changes to the inherited variables; null removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
        readers = [Collect(process.StandardOutput, output), Collect(process.StandardError, errors)];
    }

    public string[] Output => [.. output];

    public string[] Errors => [.. errors];

    public bool HasExited => process.HasExited;

    /// <returns>The exit code.</returns>
    public int WaitForExit(TimeSpan? patience = null)
    {
        Assert.True(process.WaitForExit(patience ?? Wait.Patience), $"{process.StartInfo.FileName} is still running.");
        foreach (var reader in readers)
            reader.Join(Wait.Patience);
        return process.ExitCode;
    }

    /// <summary>Sends a signal, such as "TERM", and returns the exit code.</summary>
    public int EndWith(string signal)
    {
        using var kill = new ChildProcess("kill", ["-s", signal, $"{process.Id}"]);
        kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Ends it at once with SIGKILL, and returns the exit code.</summary>
    public int Kill()
    {
        process.Kill();
        return WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        Thread reader = new(() =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }
}
