/*
 * Builds the toast, hidden, with a faded board at the bottom edge; the button is made first
 * because MainQuit requires it, and its click is wired once the component exists.
 */
namespace Quendale.Game.Map.Quit;

public static class MainQuitLayout
{
    public static MainQuit Build()
    {
        var root = new Node("Quit").Stretched().Hidden().With(
            new Group().Faded().Anchored(Anchor.Bottom).At(0, 120).As(out var board).With(
                new Button(Paper.Plate.Cut(540, 88)) { Transition = Transition.None }.As(out var button).With(
                    new Label(Styles.OnNight).Saying(texts => texts.tap_again_to_finish).Stretched(26, 12))));

        var toast = root.AddComponent(new MainQuit { boards = [board.Node], backgroundButton = button });
        button.OnClick = toast.BackgroundButtonEvent;
        return toast;
    }
}
