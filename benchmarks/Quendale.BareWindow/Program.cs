using Quendale.BareWindow;
using Quendale.Desktop.Windowing;

// Shows the reference frame until it is killed: the least that any game in this window must do to start.
using var window = new GameWindow(ReferenceFrame.Size);
using var frame = new ReferenceFrame();
while (true)
{
    frame.Draw(window.BeginFrame());
    window.Present();
    Thread.Sleep(16);
}
