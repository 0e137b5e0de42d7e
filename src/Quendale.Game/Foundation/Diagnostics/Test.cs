namespace Quendale.Game.Foundation.Diagnostics;

/// <summary>An empty popup on which a developer can try things out. Nothing in the game opens it.</summary>
public sealed class Test : Popup
{
    public static Test Build()
    {
        var root = new Node("Test").Stretched().Hidden().With(
            Controls.Dimmer().As(out var dimmer),
            Controls.Card(480, 360).Scaled(0).With(Controls.CloseButton().As(out var close)).As(out var card));

        var popup = root.AddComponent(
            new Test { backgroundImage = dimmer, backgroundBasicColor = Palette.Veil, boards = [card.Node] });
        close.OnClick = () => popup.Hide();
        return popup;
    }
}
