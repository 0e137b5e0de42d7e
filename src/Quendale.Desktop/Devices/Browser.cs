using System.ComponentModel;
using System.Diagnostics;
using Quendale.Engine;

namespace Quendale.Desktop.Devices;

/// <summary>
/// The desktop's opener of addresses, xdg-open, which SDL would start without waiting for its word. It is given a few
/// seconds to take an address: one that fails, or says nothing in that time, has not opened it.
/// </summary>
internal static class Browser
{
    private const string Opener = "xdg-open";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <returns>Whether the opener took the address. If it did not, the reason has been logged.</returns>
    public static async Task<bool> Open(string address)
    {
        // Its output is read for as long as the browser that it starts may write there, so that nothing stalls on a full
        // pipe. A library preloaded into the game, such as a store's overlay, is no business of the browser's.
        ProcessStartInfo start = new(Opener, [address]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("LD_PRELOAD");
        Process opener = new() { StartInfo = start, EnableRaisingEvents = true };
        TaskCompletionSource exited = new(TaskCreationOptions.RunContinuationsAsynchronously);
        string? complaint = null;
        opener.Exited += (_, _) => exited.TrySetResult();
        opener.ErrorDataReceived += (_, line) => complaint = string.IsNullOrWhiteSpace(line.Data) ? complaint : line.Data;
        opener.OutputDataReceived += (_, _) => { };
        try
        {
            opener.Start();
        }
        catch (Win32Exception e)
        {
            Log.Warning($"{address} cannot be opened: {Opener} cannot be started: {e.Message}");
            return false;
        }

        opener.BeginOutputReadLine();
        opener.BeginErrorReadLine();
        if (await Task.WhenAny(exited.Task, Task.Delay(Patience)) != exited.Task)
        {
            Log.Warning($"{address} cannot be opened: {Opener} has not answered in {Patience.TotalSeconds:0} seconds.");
            return false;
        }

        if (opener.ExitCode == 0)
        {
            Log.Info($"{address} is open.");
            return true;
        }

        Log.Warning($"{address} cannot be opened: {Opener} ended with {opener.ExitCode}. {complaint}".TrimEnd());
        return false;
    }
}
