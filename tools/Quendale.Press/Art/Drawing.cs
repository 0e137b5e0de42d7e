/*
 * Loads one SVG file, checks it against DrawingRules and renders it in three versions: whole,
 * flattened for sampling, and figures alone. Load is the way in, since the constructor is private;
 * it reports faults to the shared Refusals and returns null only when the file can't be read or
 * drawn. Each version is parsed from its own copy of the XML when first used, then kept. Draw and
 * both sampling methods end in the private Draw, which fits the drawing's frame to the target
 * area.
 */
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quendale.Press.Art;

/// <summary>One SVG file: as the player sees it, and as the cutter does.</summary>
public sealed class Drawing
{
    /// <summary>
    /// The frames give each kind of drawing its size in user units. The viewBox must match it, and
    /// the private Draw scales from it.
    /// </summary>
    public static readonly SKSizeI PictureFrame = new(600, 600);
    public static readonly SKSizeI BackdropFrame = new(600, 460);
    public static readonly SKSizeI PropFrame = new(200, 200);

    private readonly XElement root;
    private readonly SKSizeI frame;
    /// <summary>
    /// Parsing waits for first use, so a drawing that is only checked costs no rendering work.
    /// </summary>
    private readonly Lazy<SKSvg> whole;
    private readonly Lazy<SKSvg> flat;
    private readonly Lazy<SKSvg> figures;

    private Drawing(XElement root, SKSizeI frame)
    {
        this.root = root;
        this.frame = frame;
        // Parse writes to the element it is given, so it gets a copy and root stays as it was
        // read.
        whole = new(() => Parse(new XElement(root)));
        flat = new(() => Parse(Flatten()));
        figures = new(() => Parse(KeepFigures(Flatten())));
    }

    /// <summary>Reads and checks a drawing. One that breaks a rule is still returned if it can be drawn.</summary>
    public static Drawing? Load(string path, Palette palette, Refusals refusals)
    {
        try
        {
            // Line information is kept because the fault messages quote line numbers.
            var root = XElement.Load(path, LoadOptions.SetLineInfo);
            var frame = Path.GetFileName(path) switch
            {
                Episode.PictureFile => PictureFrame,
                Episode.BackdropFile => BackdropFrame,
                _ => PropFrame,
            };
            foreach (var fault in DrawingRules.Faults(root, frame, palette))
                refusals.Add(path, fault);
            // Faults such as an off-palette colour don't stop the drawing from being returned, so
            // later checks can still use it. Foreign elements and outside references do.
            return DrawingRules.IsDrawable(root) ? new Drawing(root, frame) : null;
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            // A missing file is told apart here, since the exception's own message would say less
            // plainly that a drawing is absent.
            refusals.Add(path, File.Exists(path) ? error.Message : "is missing");
            return null;
        }
    }

    public void Draw(SKCanvas canvas, SKRect area) => Draw(whole.Value, canvas, area);

    /// <summary>The drawing on white, hard-edged and without shadows or ornament, row by row from the top.</summary>
    public SKColor[] SampleColours(int side) => Sample(flat.Value, side, SKColors.White);

    /// <summary>The same samples of the <c>fig</c> groups alone; the rest are transparent.</summary>
    public SKColor[] SampleFigures(int side) => Sample(figures.Value, side, SKColors.Transparent);

    private static bool HasClass(XElement element, string name) =>
        element.Attribute("class")?.Value.Split(' ').Contains(name) ?? false;

    /// <summary>
    /// Leaves fig elements untouched and hides what is beside them. A group that holds a fig deeper
    /// down is entered instead of hidden, so the group's own transform and style still apply to the
    /// figure.
    /// </summary>
    private static XElement KeepFigures(XElement parent)
    {
        // The list is taken first because the loop replaces children of the same parent.
        foreach (var child in parent.Elements().Where(child => !HasClass(child, "fig")).ToList())
        {
            if (child.Name.LocalName is "defs" or "clipPath")
                continue;

            // Hidden rather than removed, since a figure may refer to it.
            if (child.Descendants().Any(inner => HasClass(inner, "fig")))
                KeepFigures(child);
            else
                child.ReplaceWith(new XElement(parent.Name.Namespace + "defs", child));
        }

        return parent;
    }

    /// <summary>
    /// Works on a copy of root. The crispEdges setting on the root is inherited by the shapes,
    /// which stops antialiasing from mixing colours at their edges.
    /// </summary>
    private XElement Flatten()
    {
        var copy = new XElement(root);
        copy.Descendants().Where(element => HasClass(element, "shade") || HasClass(element, "fine")).Remove();
        copy.SetAttributeValue("shape-rendering", "crispEdges");
        return copy;
    }

    /// <summary>
    /// The explicit width and height make one user unit one unit of the picture, which the scaling
    /// in Draw counts on.
    /// </summary>
    private SKSvg Parse(XElement svg)
    {
        svg.SetAttributeValue("width", frame.Width);
        svg.SetAttributeValue("height", frame.Height);
        return SKSvg.CreateFromSvg(svg.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>
    /// Renders straight at the sample size, one pixel to a sample, so the colour for column x and
    /// row y lies at index y * side + x. With a side of 10, a 600-unit frame is scaled by 1/60.
    /// </summary>
    private SKColor[] Sample(SKSvg svg, int side, SKColor ground)
    {
        // Bgra8888 has the same byte order in memory as SKColor on a little-endian machine, which
        // is what lets the pixel bytes be cast below without conversion.
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ground);
        Draw(svg, canvas, SKRect.Create(side, side));
        return MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan()).ToArray();
    }

    private void Draw(SKSvg svg, SKCanvas canvas, SKRect area)
    {
        // Restores the clip and the transform on leaving, so the caller's canvas keeps its state.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        // Moving before scaling keeps the offset in canvas units. For a 600-wide frame in an area
        // with left 50 and width 200, x = 300 lands at 50 + 300 / 3 = 150.
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / frame.Width, area.Height / frame.Height);
        if (svg.Picture is { } picture)
            canvas.DrawPicture(picture);
    }
}
