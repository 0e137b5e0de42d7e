namespace Quendale.Game.Foundation.Diagnostics;

/// <summary>An empty popup on which a developer can try things out. Nothing in the game opens it.</summary>
public sealed class Test : Popup
{
    public static Test Build()
    {
        var frame = Controls.PopupFrame(
            "Test", Controls.Card(480, 360).Scaled(0).With(Controls.CloseButton().As(out var close)), close);
        return frame.Root.AddComponent(new Test { frame = frame, boards = frame.Boards });
    }
}
