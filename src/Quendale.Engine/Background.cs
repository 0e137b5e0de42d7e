using Quendale.Engine.Hosting;

namespace Quendale.Engine;

/// <summary>Work done off the frame thread, and the way back onto it.</summary>
public static class Background
{
    /// <summary>
    /// The running game's frame thread. Take it there and keep it: any thread may post to it, and what is posted runs at
    /// the start of the next frame, or never if that game has quit.
    /// </summary>
    public static Action<Action> FrameThread => GameLoop.Current.Posted.Enqueue;

    /// <summary>Does the work on another thread, then calls back on the frame thread. A failure is thrown there.</summary>
    public static void Run(Action work, Action done)
    {
        var post = FrameThread;
        if (GameLoop.Current.WaitsForBackgroundWork)
        {
            work();
            post(done);
            return;
        }

        Task.Run(work).ContinueWith(task => post(() =>
        {
            task.GetAwaiter().GetResult();
            done();
        }));
    }
}
