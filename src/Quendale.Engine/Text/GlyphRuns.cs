using SkiaSharp;

namespace Quendale.Engine.Text;

/// <summary>A laid-out text as Skia draws it: runs of one colour, placed about the point that the text is aligned to.</summary>
internal sealed class GlyphRuns
{
    /// <summary>From the middle of a line down to its baseline, in ems; it centres capitals and digits.</summary>
    private const float BaselineDrop = 0.355f;

    private static readonly SKTextBlobBuilder Builder = new();

    public List<(SKTextBlob Blob, Color? Color, int FirstCharacter)> Runs { get; } = [];

    public bool OneToACharacter { get; private set; }

    public void Build(TextLayout layout, TextStyle style, float size, bool oneToACharacter)
    {
        Clear();
        OneToACharacter = oneToACharacter;
        float baseline = (style.Align.Y - 1) * layout.Height(style.LineHeight) + TextLayout.BodyHeight / 2 + BaselineDrop;
        int first = -1;
        foreach (var line in layout.Lines)
        {
            float x = -style.Align.X * line.Width;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var (font, color) = (layout.Glyphs[start].Font, layout.Characters[start].Color);
                if (first >= 0 && (oneToACharacter || color != layout.Characters[first].Color))
                    first = Finish(layout, first);
                if (first < 0)
                    first = start;

                end = start + 1;
                while (!oneToACharacter && end < line.End
                    && layout.Glyphs[end].Font == font && layout.Characters[end].Color == color)
                    end++;

                font.Size = size;
                var run = Builder.AllocateRawHorizontalRun(font, end - start, baseline * size);
                for (int i = start; i < end; x += layout.Glyphs[i++].Advance)
                    (run.Glyphs[i - start], run.Positions[i - start]) = (layout.Glyphs[i].Id, x * size);
            }

            baseline += style.LineHeight;
        }

        if (first >= 0)
            Finish(layout, first);
    }

    public void Clear()
    {
        foreach (var run in Runs)
            run.Blob.Dispose();
        Runs.Clear();
    }

    /// <returns>−1, for "no run is open".</returns>
    private int Finish(TextLayout layout, int first)
    {
        if (Builder.Build() is { } blob)
            Runs.Add((blob, layout.Characters[first].Color, first));
        return -1;
    }
}
