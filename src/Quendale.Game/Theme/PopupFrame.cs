namespace Quendale.Game.Theme;

/// <summary>
/// What a popup stands on: a closed root over the screen with the dimmer at the back and the board that grows in. The
/// popup that is given it takes the dimmer and binds the close button.
/// </summary>
public record PopupFrame(Node Root, Image Dimmer, Node Board, Button? Close)
{
    public Node[] Boards => [Board];
}

/// <summary>A popup frame whose dimmer is a button, which the popup binds as well.</summary>
public sealed record BackdropFrame(Node Root, Image Dimmer, Node Board, Button? Close, Button Backdrop)
    : PopupFrame(Root, Dimmer, Board, Close);
