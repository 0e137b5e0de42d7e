/*
 * Loads a drawing's permitted colours from JSON and finds the one closest to a sampled colour.
 * Load is the way in: it reads, parses and checks the file, and returns null after a refusal has
 * been recorded. Inks and papers share one array, so an index alone tells which kind a colour is.
 */
using SkiaSharp;

namespace Quendale.Press.Art;

/// <summary>The colours a drawing may use. Inks become filled cells and papers blank ones.</summary>
public sealed class Palette
{
    private readonly SKColor[] colours;

    private Palette(SKColor[] inks, SKColor[] papers)
    {
        // Inks must come first, because callers compare an index with InkCount.
        colours = [.. inks, .. papers];
        InkCount = inks.Length;
    }

    /// <summary>Indices below this are inks.</summary>
    public int InkCount { get; }

    public SKColor this[int index] => colours[index];

    public static Palette? Load(string path, Refusals refusals)
    {
        if (SourceJson.Read<Source>(path, refusals) is not { } source)
            return null;

        if (source.Ink.Concat(source.Paper).FirstOrDefault(text => !TryParse(text, out _)) is { } unreadable)
        {
            refusals.Add(path, $"\"{unreadable}\" is not a colour");
            return null;
        }

        var inks = Array.ConvertAll(source.Ink, SKColor.Parse);
        var papers = Array.ConvertAll(source.Paper, SKColor.Parse);
        if (inks.Length > 0 && papers.Contains(SKColors.White) && !inks.Intersect(papers).Any())
            return new Palette(inks, papers);

        refusals.Add(path, "needs an ink, white among its papers, and no colour that is both");
        return null;
    }

    public static bool TryParse(string? text, out SKColor colour)
    {
        // Set first because the length test below can end the method before SKColor assigns it.
        // Only #rgb and #rrggbb pass, so forms with alpha are turned away.
        colour = default;
        return text is ['#', ..] and { Length: 4 or 7 } && SKColor.TryParse(text, out colour);
    }

    public bool Contains(string text) => TryParse(text, out var colour) && colours.Contains(colour);

    /// <summary>
    /// On a tie the lower index wins, so an ink beats a paper. Alpha is ignored.
    /// </summary>
    public int Nearest(SKColor colour) => Enumerable.Range(0, colours.Length).MinBy(index => Distance(colours[index], colour));

    private static int Distance(SKColor a, SKColor b)
    {
        int red = a.Red - b.Red, green = a.Green - b.Green, blue = a.Blue - b.Blue;
        return red * red + green * green + blue * blue;
    }

    private sealed class Source
    {
        public required string[] Ink { get; init; }
        public required string[] Paper { get; init; }
    }
}
