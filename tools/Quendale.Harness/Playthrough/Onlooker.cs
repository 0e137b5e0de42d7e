namespace Quendale.Harness.Playthrough;

/// <summary>
/// A test's eyes inside the real game's process. It changes nothing: it prints a <see cref="Glimpse"/> whenever there is
/// news, and after asking for a move asks for no other until the game has felt that one.
/// </summary>
public sealed class Onlooker(Action<Action> nextFrame)
{
    private string lastSeen = "";
    private bool awaitsMove;

    /// <summary>Starts looking as soon as a game runs in this process.</summary>
    public static void Attach() => new Thread(() =>
    {
        while (!TryAttach())
            Thread.Sleep(100);
    })
    { IsBackground = true }.Start();

    private static bool TryAttach()
    {
        try
        {
            Background.FrameThread(new Onlooker(Background.FrameThread).Look);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private void Look()
    {
        nextFrame(Look);
        awaitsMove &= !Input.Touches.Any(touch => touch.IsOver);
        if (!Player.IsUncovered)
            return;

        var glimpse = Glimpse.Take(awaitsMove ? null : Player.NextMove());
        string seen = (glimpse with { Move = null }).ToLine();
        if (glimpse.Move is not null || seen != lastSeen)
            Console.WriteLine((glimpse with { Time = Environment.TickCount64 }).ToLine());
        lastSeen = seen;
        awaitsMove |= glimpse.Move is not null;
    }
}
