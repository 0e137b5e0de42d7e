using Quendale.Engine.Hosting;

namespace Quendale.Engine;

/// <summary>The way back onto the frame thread, for work done off it.</summary>
public static class Background
{
    /// <summary>
    /// The running game's frame thread. Take it there and keep it: any thread may post to it, and what is posted runs at
    /// the start of the next frame, or never if that game has quit.
    /// </summary>
    public static Action<Action> FrameThread => GameLoop.Current.Posted.Enqueue;
}
