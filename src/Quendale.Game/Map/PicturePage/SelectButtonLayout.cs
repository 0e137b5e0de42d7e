/*
 * Builds the node tree of a single tile, places it in the square grid and picks the sprite for an
 * unsolved face. Build is called once for each index by MainBigSelectLayout, while SelectButton
 * calls Face again whenever its state changes. Face and piece start without a sprite, and
 * SelectButton.Init supplies the one that is needed.
 */
using Quendale.Game.Map.Divisions;
using Quendale.Game.Map.Notice;

namespace Quendale.Game.Map.PicturePage;

public static class SelectButtonLayout
{
    /// <summary>
    /// Tiles in a row and also rows on the board; MainBigSelectLayout takes the tile count and the
    /// board's side from it.
    /// </summary>
    public const int Across = 6;
    public const float Side = 86;

    private static readonly Color Pressed = new(0.8f, 0.78f, 0.82f);

    /// <summary>The tile of a division, placed about the middle of the board.</summary>
    public static SelectButton Build(int index, MainNotice notice)
    {
        var (row, column) = Math.DivRem(index, Across);
        // Rows run down from the top, and x and y are measured from the board's middle. Index 0
        // lands at (-215, 215), index 7 in row 1, column 1 at (-129, 129), and index 35 at (215,
        // -215).
        var place = Side * new Vector2(column - (Across - 1) / 2f, (Across - 1) / 2f - row);
        var button = new Button(new Image(Color.Clear).Sized(Side).At(place).Named($"Tile{index}")).With(
            new Image(null).Stretched().As(out var face).With(
                new Image(Art.Load("pages/keyhole")).At(0, 2).As(out var locked),
                new Node("Mark").At(0, 8).As(out var mark).Having(PlayMarks.Breathing(mark)).With(
                    PlayMarks.InProgress(54, out var gauge).As(out var progress),
                    PlayMarks.Ready(48).As(out var playable),
                    new Image(Art.Gift).Sized(62).As(out var gift)),
                new LevelStars(19).At(0, -28).As(out var stars)),
            new Image(null).Stretched().As(out var piece),
            new RoundedBox(Color.White, 0) { Stroke = 0.8f, Tint = Palette.Night.WithAlpha(0.22f) }
                .Stretched().As(out var outline));

        // A piece that takes no taps keeps its colours.
        button.Transition = Transition.Animation;
        // Each state but Pressed sets the normal look again, so letting go or being switched off
        // undoes the press. Piece and face are both set, whichever of them is showing.
        button.Animation = state =>
        {
            piece.Tint = state == SelectableState.Pressed ? Pressed : Color.White;
            face.Scaled(state == SelectableState.Pressed ? 0.92f : 1);
        };
        // The marks are listed as progress, playable, locked, gift, the order in which
        // SelectButton reads them by position.
        return button.Node.AddComponent(new SelectButton
        {
            button = button,
            clearBoard = outline,
            clearImage = piece,
            unsolved = face,
            unsolvedObjs = [progress, playable, locked, gift],
            progressBar = gauge,
            levelStars = stars,
            mainNotice = notice,
        });
    }

    /// <summary>Locked tiles make a quilt of two shades.</summary>
    public static Sprite Face(int index, bool open, bool holdsGift) => Art.Load(
        holdsGift ? (open ? "pages/tile-open-gift" : "pages/tile-gift")
        : open ? "pages/tile-open"
        : (index + index / Across) % 2 == 0 ? "pages/tile-dusk"
        : "pages/tile-night");
}
