/*
 * Arranges drawings, mosaics and figures on three kinds of page. Cuts, Stages and Diorama each
 * work out a page size, create a Sheet and fill it, placing most items by Slot, which leaves room
 * for a caption above a square. The caller receives the sheet and must dispose of it. Cuts and
 * Stages need at least one mosaic.
 */
using Quendale.Press.Art;
using Quendale.Press.Cutting;
using SkiaSharp;

namespace Quendale.Press.Proofs;

/// <summary>Lays out the pages that show an artist what the press makes of the drawings.</summary>
public static class ContactSheets
{
    private const int Width = 1600;
    private const int Margin = 10;
    private const int CaptionHeight = 22;

    /// <summary>A column for the drawing and one for each mosaic: clean above, with grid and figures below.</summary>
    public static Sheet Cuts(ArtFolder folder, IReadOnlyList<Mosaic> mosaics)
    {
        // Three columns of 520 with their margins fill the width exactly: 10 + 3 * 530 = 1600.
        // That leaves room for the drawing and two mosaics.
        const int side = 520;
        var sheet = new Sheet(Width, 2 * (side + CaptionHeight) + Margin);
        // The first recipe stands for them all, so the mosaics must come from the same drawing and
        // have the same number of divisions across.
        var recipe = mosaics[0].Recipe;
        sheet.Caption(recipe.File, Slot(0, 0, side));
        sheet.Draw(folder.Drawing(recipe.File), Slot(0, 0, side), SKColors.White);
        sheet.Draw(folder.Drawing(recipe.File), Slot(0, 1, side), SKColors.White);
        sheet.DrawGrid(Slot(0, 1, side), recipe.Across);
        foreach (var (index, mosaic) in mosaics.Index())
        {
            sheet.Caption($"side {mosaic.Recipe.Size}", Slot(index + 1, 0, side));
            sheet.Draw(mosaic, Slot(index + 1, 0, side));
            sheet.DrawFigures(mosaic, Slot(index + 1, 1, side));
        }

        return sheet;
    }

    /// <summary>A column for each mosaic: its drawing, itself, and its figures.</summary>
    public static Sheet Stages(ArtFolder folder, IReadOnlyList<Mosaic> mosaics)
    {
        // Five mosaics get the full 300. Six get 1590 / 6 - 10 = 255, which again fills 1600.
        var side = Math.Min(300, (Width - Margin) / mosaics.Count - Margin);
        var sheet = new Sheet(mosaics.Count * (side + Margin) + Margin, 3 * (side + CaptionHeight) + Margin);
        foreach (var (column, mosaic) in mosaics.Index())
        {
            sheet.Caption($"{mosaic.Recipe.File}, side {mosaic.Recipe.Size}", Slot(column, 0, side));
            sheet.Draw(folder.Drawing(mosaic.Recipe.File), Slot(column, 0, side), SKColors.White);
            sheet.Draw(mosaic, Slot(column, 1, side));
            sheet.DrawFigures(mosaic, Slot(column, 2, side));
        }

        return sheet;
    }

    /// <summary>The finished diorama, the empty one, and the gifts and parts on cream.</summary>
    public static Sheet Diorama(ArtFolder folder, Episode? episode, IReadOnlyList<string> icons)
    {
        const float scale = 1.7f;
        const int iconSide = 176;
        var frame = Drawing.BackdropFrame;
        var full = SKRect.Create(Margin, CaptionHeight, frame.Width * scale, frame.Height * scale);
        var empty = SKRect.Create(full.Right + Margin, CaptionHeight, frame.Width * 0.915f, frame.Height * 0.915f);
        // Adding 2 rounds the rows up: four icons give 6 / 3 = 2 rows, and none give 0.
        var iconsBottom = empty.Bottom + (icons.Count + 2) / 3 * (iconSide + CaptionHeight);
        var sheet = new Sheet(Width, (int)Math.Max(full.Bottom, iconsBottom) + Margin);

        sheet.Caption("diorama (the curtains may cover what is outside the line)", full);
        sheet.Draw(folder.Drawing(Episode.BackdropFile), full, SKColors.White);
        sheet.Draw(folder.Drawing(Episode.BackdropFile), empty, SKColors.White);
        foreach (var (index, file) in icons.Index())
        {
            var slot = Slot(index % 3, index / 3, iconSide);
            // Slot counts from the page's corner and already includes the margin and caption
            // height, so this shift keeps both gaps.
            slot.Offset(full.Right, empty.Bottom);
            sheet.Caption(file, slot);
            sheet.Draw(folder.Drawing(file), slot, Sheet.Cream);
        }

        // The clip is set in page units, before the canvas moves and scales to the backdrop's own
        // units. Nothing restores the canvas afterwards, so captions and icons have to be drawn
        // before this point.
        sheet.Canvas.ClipRect(full);
        sheet.Canvas.Translate(full.Location);
        sheet.Canvas.Scale(scale);
        // Props with a smaller Y are drawn first, so those lower down overlap them, and parts go
        // on top of the props. Without an episode the stage stays empty.
        foreach (var placement in episode?.Props().OrderBy(prop => prop.Y).Concat(episode.Parts()) ?? [])
            Stand(folder.Drawing(placement.File()), placement, sheet.Canvas);
        // The bottom edge lies just below the clip, so only the top and the two sides show.
        sheet.Frame(new SKRect(40, 50, frame.Width - 40, frame.Height + 1), SKColors.White.WithAlpha(110), 0.6f);
        return sheet;
    }

    private static void Stand(Drawing? drawing, Episode.Placement placement, SKCanvas canvas)
    {
        // Restores the canvas on leaving, so one placement's shift and flip don't carry over to
        // the next.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(placement.X, placement.Y);
        canvas.Scale(placement.Flip ? -1 : 1, 1);
        // X is the middle and Y the foot: a height of 40 gives a square from (-20, -40) to (20,
        // 0). Flipping therefore mirrors the drawing in place.
        drawing?.Draw(canvas, SKRect.Create(-placement.Height / 2, -placement.Height, placement.Height, placement.Height));
    }

    private static SKRect Slot(int column, int row, int side) =>
        SKRect.Create(Margin + column * (side + Margin), CaptionHeight + row * (side + CaptionHeight), side, side);
}
