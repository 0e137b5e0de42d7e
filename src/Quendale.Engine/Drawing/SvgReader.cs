/*
 * Turns SVG bytes into an SKPicture in two passes. Parse builds the whole tree of Elements first,
 * with a table of those that have ids, so that a use or a clip path can name something written
 * further on. Painting then walks the tree and draws onto a recording canvas. Styles pass down the
 * walk as values, while the transforms and clips of drawn elements sit on the canvas's save stack
 * and are undone when their element ends. Helpers throw FormatException on input they cannot take,
 * and Read rethrows it as a ContentException that names the drawing.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Quendale.Engine.Drawing;

/// <summary>
/// Reads the SVG that the game's drawings are made of into a picture in the units of its view box: paths, rectangles,
/// circles and ellipses in groups, uses and clip paths, filled and stroked with flat colours. Anything else is an
/// error rather than left out. It keeps little more than the path data, so making art leaves little for the collector.
/// </summary>
public static class SvgReader
{
    /// <summary>
    /// A use that leads back to itself would recurse without end, so Draw and AddTo count the uses
    /// followed on the way down and throw once the count passes this.
    /// </summary>
    private const int DeepestUse = 16;

    /// <summary>
    /// A document type declaration makes the reader throw an XmlException, which Read reports as
    /// malformed art, and with no resolver nothing outside the bytes is fetched.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <param name="name">What errors call it.</param>
    /// <exception cref="ContentException">The drawing is malformed or uses what this does not draw.</exception>
    public static SKPicture Read(string name, byte[] source)
    {
        try
        {
            var (root, ids) = Parse(source);
            if (root.Name != "svg")
                throw new FormatException($"its root is <{root.Name}>");

            // Taken before recording starts, because its size bounds the recording and its corner
            // sets the origin.
            var box = ViewBox(root);
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(box.Width, box.Height));
            // Moves the view box's corner to the origin, which is where VectorSprite expects it
            // when it fits the picture to a rectangle. With a view box of "10 20 100 50", the
            // point 10,20 lands on 0,0 and 110,70 on 100,50.
            canvas.Translate(-box.Left, -box.Top);
            using var paint = new SKPaint { IsAntialias = true };
            new Painting(canvas, paint, ids).Draw(root, Style.Initial, depth: 0);
            // The picture belongs to the caller, who disposes of it; VectorSprite does so once it
            // keeps a raster.
            return recorder.EndRecording();
        }
        catch (Exception error) when (error is XmlException or FormatException or KeyNotFoundException)
        {
            // XmlException comes from the reader, FormatException from the checks in this class,
            // and KeyNotFoundException from a clip path whose id is not in the drawing. Exceptions
            // of other types pass through as they are.
            throw new ContentException($"The drawing {name} is malformed: {error.Message}", error);
        }
    }

    /// <summary>
    /// Builds the tree without recursion: the stack holds the elements whose end tag is still to
    /// come, so its top is the parent of the next element read.
    /// </summary>
    private static (Element Root, Dictionary<string, Element> Ids) Parse(byte[] source)
    {
        Element? root = null;
        Stack<Element> open = [];
        Dictionary<string, Element> ids = [];
        using var reader = XmlReader.Create(new MemoryStream(source, writable: false), Settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.EndElement)
            {
                // Self-closing elements bring no end node and were not pushed, so an end node pops
                // the very element that it closes.
                open.Pop();
                continue;
            }

            if (reader.NodeType != XmlNodeType.Element)
                continue;

            var element = new Element(reader.LocalName);
            // Read before the loop moves the reader onto an attribute, where this property no
            // longer tells about the element.
            bool isEmpty = reader.IsEmptyElement;
            for (bool more = reader.MoveToFirstAttribute(); more; more = reader.MoveToNextAttribute())
            {
                // The reader hands out namespace declarations as attributes; if kept, they would
                // make Check refuse the drawing.
                if (reader.NamespaceURI == "http://www.w3.org/2000/xmlns/")
                    continue;
                // Names are compared without their prefix, so xlink:href is kept as href. If two
                // elements share an id, the later one takes its place in the table.
                if (reader.LocalName == "id")
                    ids[reader.Value] = element;
                else if (reader.LocalName != "class" && !reader.LocalName.StartsWith("data-", StringComparison.Ordinal))
                    element.Attributes.Add((reader.LocalName, reader.Value));
            }

            if (open.TryPeek(out var parent))
                parent.Children.Add(element);
            else
                root ??= element;
            if (!isEmpty)
                open.Push(element);
        }

        return (root ?? throw new FormatException("it has no root"), ids);
    }

    private static SKRect ViewBox(Element root)
    {
        Span<float> box = stackalloc float[4];
        // A fifth number already throws inside Numbers; fewer than four, or a width or height that
        // is not positive, ends here.
        if (root.Find("viewBox") is not { } text || Numbers(text, box) != 4 || box[2] <= 0 || box[3] <= 0)
            throw new FormatException("it has no view box");
        return SKRect.Create(box[0], box[1], box[2], box[3]);
    }

    /// <returns>How many numbers there were. More than fit is an error.</returns>
    private static int Numbers(ReadOnlySpan<char> text, Span<float> into)
    {
        // Numbers may touch, as SVG allows: a sign or a second point starts a new one. "10-5.5.25"
        // gives 10, -5.5 and .25. Runs of spaces and commas count as one separator.
        int count = 0;
        for (int i = 0; ; count++)
        {
            while (i < text.Length && text[i] is ' ' or ',' or '\t' or '\n' or '\r')
                i++;
            if (i == text.Length)
                return count;
            // Tested when a further number begins, not when the last place is filled, so exactly
            // as many as fit, even with separators after them, is accepted.
            if (count == into.Length)
                throw new FormatException($"\"{text}\" has too many numbers");

            int start = i;
            if (text[i] is '+' or '-')
                i++;
            // Stops at a second point by looking for one in what this number has taken so far. A
            // character that belongs to no number leaves the slice empty, and Number then throws,
            // so the loop cannot stall on it.
            while (i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] == '.' && text[start..i].IndexOf('.') < 0))
                i++;
            // The exponent is taken here with its own sign; otherwise the minus in "1e-3" would
            // begin another number.
            if (i < text.Length && text[i] is 'e' or 'E')
            {
                i++;
                if (i < text.Length && text[i] is '+' or '-')
                    i++;
                while (i < text.Length && char.IsAsciiDigit(text[i]))
                    i++;
            }

            into[count] = Number(text[start..i]);
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign whatever the machine's settings.
    /// Units are refused: "10px" throws.
    /// </summary>
    private static float Number(ReadOnlySpan<char> text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>
    /// Reads one "kind(numbers)" step after another and multiplies them into a single matrix; blank
    /// text gives the identity.
    /// </summary>
    private static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        Span<float> n = stackalloc float[6];
        for (var rest = text.AsSpan().Trim(); !rest.IsEmpty; rest = rest.TrimStart(" ,\t\n\r"))
        {
            int open = rest.IndexOf('('), close = rest.IndexOf(')');
            if (open < 0 || close < open)
                throw new FormatException($"the transform \"{text}\" is malformed");

            var kind = rest[..open].Trim();
            int count = Numbers(rest[(open + 1)..close], n);
            // The buffer is reused between steps, so places past count may hold an earlier step's
            // numbers: after "translate(5 6)", "scale(2)" must take its y from n[0], not from the
            // 6 left in n[1]. SVG writes a matrix by columns and SKMatrix takes it by rows, hence
            // the order 0, 2, 4, 1, 3, 5.
            var step = kind switch
            {
                "translate" when count is 1 or 2 => SKMatrix.CreateTranslation(n[0], count == 2 ? n[1] : 0),
                "scale" when count is 1 or 2 => SKMatrix.CreateScale(n[0], count == 2 ? n[1] : n[0]),
                "rotate" when count == 1 => SKMatrix.CreateRotationDegrees(n[0]),
                "rotate" when count == 3 => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                "skewX" when count == 1 => SKMatrix.CreateSkew(MathF.Tan(n[0] * MathF.PI / 180), 0),
                "skewY" when count == 1 => SKMatrix.CreateSkew(0, MathF.Tan(n[0] * MathF.PI / 180)),
                "matrix" when count == 6 => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                _ => throw new FormatException($"the transform \"{text}\" is malformed"),
            };
            // The step written last acts on points first. With "translate(10) scale(2)", x = 1 is
            // doubled to 2 and then moved to 12.
            matrix = matrix.PreConcat(step);
            rest = rest[(close + 1)..];
        }

        return matrix;
    }

    /// <summary>
    /// Null means that nothing is painted, which DrawShape tells apart from a colour. Names such as
    /// "red" are refused.
    /// </summary>
    private static SKColor? Paint(string text)
    {
        if (text == "none")
            return null;
        if (text.Length is 4 or 7 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
        {
            // Doubles each digit in place: #abc is 0xABC, whose parts become 0xAA0000, 0xBB00 and
            // 0xCC, together 0xAABBCC.
            if (text.Length == 4)
                rgb = (rgb & 0xF00) * 0x1100 | (rgb & 0x0F0) * 0x110 | (rgb & 0x00F) * 0x11;
            return new SKColor(0xFF000000 | rgb);
        }

        throw new FormatException($"the paint \"{text}\" is not a colour written #rgb or #rrggbb, or none");
    }

    /// <summary>
    /// Cuts the id out of the reference, so "url(#a)" gives "a". Whether the id exists is found out
    /// when Place looks it up.
    /// </summary>
    private static string Reference(string text) =>
        text.StartsWith("url(#", StringComparison.Ordinal) && text.EndsWith(')')
            ? text[5..^1]
            : throw new FormatException($"\"{text}\" does not name a clip path");

    private sealed class Element(string name)
    {
        public string Name { get; } = name;

        /// <summary>In the order written. Identifiers, classes and the game's own data are kept elsewhere or not at all.</summary>
        public List<(string Name, string Value)> Attributes { get; } = [];

        public List<Element> Children { get; } = [];

        public string? Find(string attribute)
        {
            foreach (var (name, value) in Attributes)
            {
                if (name == attribute)
                    return value;
            }

            return null;
        }

        /// <summary>
        /// The fallback stands in for a missing attribute; one that is there but unreadable throws.
        /// </summary>
        public float Number(string attribute, float fallback = 0) =>
            Find(attribute) is { } text ? SvgReader.Number(text.AsSpan().Trim()) : fallback;
    }

    /// <summary>What an element passes to those inside it.</summary>
    private readonly record struct Style(
        SKColor? Fill,
        float FillOpacity,
        SKPathFillType FillRule,
        SKColor? Stroke,
        float StrokeOpacity,
        float StrokeWidth,
        SKStrokeJoin Join,
        SKStrokeCap Cap,
        float MiterLimit,
        float[]? Dashes,
        float DashOffset)
    {
        /// <summary>
        /// What the root inherits, and so what shapes get when nothing sets otherwise: a black fill
        /// and no stroke.
        /// </summary>
        public static Style Initial { get; } =
            new(SKColors.Black, 1, SKPathFillType.Winding, null, 1, 1, SKStrokeJoin.Miter, SKStrokeCap.Butt, 4, null, 0);

        /// <returns>The style with the element's own presentation attributes.</returns>
        public Style Under(Element element)
        {
            // Works on a copy, so the parent's style stays as it was for the element's siblings.
            // Opacity, transform and clip-path fall through unread, since they act once on the
            // element itself and would be applied again if its children inherited them.
            var style = this;
            foreach (var (name, value) in element.Attributes)
            {
                style = name switch
                {
                    "fill" => style with { Fill = Paint(value) },
                    "fill-opacity" => style with { FillOpacity = Opacity(value) },
                    "fill-rule" => style with { FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding },
                    "stroke" => style with { Stroke = Paint(value) },
                    "stroke-opacity" => style with { StrokeOpacity = Opacity(value) },
                    "stroke-width" => style with { StrokeWidth = SvgReader.Number(value) },
                    "stroke-linejoin" => style with { Join = JoinOf(value) },
                    "stroke-linecap" => style with { Cap = CapOf(value) },
                    "stroke-miterlimit" => style with { MiterLimit = SvgReader.Number(value) },
                    "stroke-dasharray" => style with { Dashes = DashesOf(value) },
                    "stroke-dashoffset" => style with { DashOffset = SvgReader.Number(value) },
                    _ => style,
                };
            }

            return style;
        }

        private static float Opacity(string text) => Math.Clamp(SvgReader.Number(text), 0, 1);

        private static SKStrokeJoin JoinOf(string text) => text switch
        {
            "miter" => SKStrokeJoin.Miter,
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            _ => throw new FormatException($"\"{text}\" is not a line join"),
        };

        private static SKStrokeCap CapOf(string text) => text switch
        {
            "butt" => SKStrokeCap.Butt,
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            _ => throw new FormatException($"\"{text}\" is not a line cap"),
        };

        /// <returns>Null for none, or for a list that would draw a solid line.</returns>
        private static float[]? DashesOf(string text)
        {
            if (text == "none")
                return null;

            // More than 32 lengths is an error, thrown by Numbers.
            Span<float> read = stackalloc float[32];
            int count = Numbers(text, read);
            var dashes = read[..count];
            // An empty list, one with a negative or infinite length, and one of nothing but zeros
            // all count as no dashes.
            if (count == 0 || dashes.ContainsAnyExceptInRange(0, float.MaxValue) || !dashes.ContainsAnyExcept(0))
                return null;
            // Dashes and gaps come in pairs, so an odd list is run through twice: "4 2 1" becomes
            // 4 2 1 4 2 1, where the second 4 is a gap.
            return count % 2 == 0 ? dashes.ToArray() : [.. dashes, .. dashes];
        }
    }

    /// <summary>
    /// One canvas and one paint serve the whole walk, so a method that saves the canvas restores it
    /// before returning, and a shape sets what it needs on the paint.
    /// </summary>
    private sealed class Painting(SKCanvas canvas, SKPaint paint, Dictionary<string, Element> ids)
    {
        /// <summary>
        /// The attributes that Check lets through on whatever element it is given; those that give
        /// a shape its measures are passed in beside them.
        /// </summary>
        private static readonly HashSet<string> Known =
        [
            "fill", "fill-opacity", "fill-rule", "stroke", "stroke-opacity", "stroke-width", "stroke-linejoin",
            "stroke-linecap", "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "opacity", "transform",
            "clip-path",
        ];

        private static readonly string[] PathGeometry = ["d"];
        private static readonly string[] RectGeometry = ["x", "y", "width", "height", "rx", "ry"];
        private static readonly string[] CircleGeometry = ["cx", "cy", "r"];
        private static readonly string[] EllipseGeometry = ["cx", "cy", "rx", "ry"];

        /// <summary>
        /// Depth counts the uses followed, not the nesting of groups, which hand it on unchanged.
        /// </summary>
        public void Draw(Element element, Style inherited, int depth)
        {
            switch (element.Name)
            {
                // Drawn nothing of in place; what they hold is reached by id, through a use or a
                // clip path.
                case "defs" or "clipPath" or "title" or "desc" or "metadata":
                    return;
                case "svg" when depth == 0:
                    Check(element, "viewBox");
                    DrawChildren(element, inherited.Under(element), depth);
                    return;
                case "g":
                    Check(element);
                    int saved = Begin(element);
                    DrawChildren(element, inherited.Under(element), depth);
                    canvas.RestoreToCount(saved);
                    return;
                case "use":
                    Check(element, "href", "x", "y");
                    if (depth > DeepestUse)
                        throw new FormatException("its uses go too deep");

                    saved = Begin(element);
                    // Comes after Begin has applied the transform and clip, so x and y are in the
                    // transformed units and do not shift the use's own clip.
                    canvas.Translate(element.Number("x"), element.Number("y"));
                    Draw(Referenced(element), inherited.Under(element), depth + 1);
                    canvas.RestoreToCount(saved);
                    return;
                case "path" or "rect" or "circle" or "ellipse":
                    Check(element, Geometry(element.Name));
                    DrawShape(element, inherited);
                    return;
                default:
                    throw new FormatException($"it uses <{element.Name}>, which the game does not draw");
            }
        }

        private static string[] Geometry(string shape) => shape switch
        {
            "path" => PathGeometry,
            "rect" => RectGeometry,
            "circle" => CircleGeometry,
            _ => EllipseGeometry,
        };

        /// <summary>
        /// Throwing on an unfamiliar attribute, such as style or filter, keeps a drawing from
        /// quietly coming out different from what its source says.
        /// </summary>
        private static void Check(Element element, params ReadOnlySpan<string> geometry)
        {
            foreach (var (name, _) in element.Attributes)
            {
                if (!Known.Contains(name) && !geometry.Contains(name))
                    throw new FormatException($"<{element.Name}> has {name}, which the game does not draw");
            }
        }

        private void DrawChildren(Element element, Style style, int depth)
        {
            foreach (var child in element.Children)
                Draw(child, style, depth);
        }

        /// <summary>Places an element's content by its transform and clip, and sees it through its opacity as a whole.</summary>
        /// <returns>What to restore the canvas to after.</returns>
        private int Begin(Element element)
        {
            // Gives the stack's depth before the save, so one RestoreToCount undoes the save along
            // with the layer that SeeThrough may have put above it.
            int saved = canvas.Save();
            Place(element);
            // A group's content goes through a layer because overlapping children that faded one
            // by one would show through each other. Full opacity skips that cost.
            if (element.Number("opacity", 1) is < 1 and var opacity)
                SeeThrough(opacity);
            return saved;
        }

        /// <summary>Draws what follows as one picture, seen at an opacity.</summary>
        private void SeeThrough(float opacity)
        {
            using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            canvas.SaveLayer(layer);
        }

        private void Place(Element element)
        {
            // The transform goes first, so that the clip path is laid out in the element's own
            // units.
            if (element.Find("transform") is { } transform)
                canvas.Concat(Transform(transform));
            if (element.Find("clip-path") is { } clip)
            {
                // An id that is not in the table throws KeyNotFoundException, which Read reports.
                using var path = ClipPath(ids[Reference(clip)]);
                canvas.ClipPath(path, antialias: true);
            }
        }

        private Element Referenced(Element use)
        {
            string href = use.Find("href") ?? throw new FormatException("a <use> names nothing");
            return href.StartsWith('#') && ids.TryGetValue(href[1..], out var element)
                ? element
                : throw new FormatException($"a <use> names {href}, which it does not have");
        }

        private void DrawShape(Element element, Style inherited)
        {
            // The shape's own attributes are applied here, as Draw hands over its parent's style.
            var style = inherited.Under(element);
            using var path = Outline(element, style.FillRule);
            if (path is null)
                return;

            float opacity = Math.Max(element.Number("opacity", 1), 0);
            bool fills = style.Fill is not null && style.FillOpacity > 0;
            bool strokes = style.Stroke is not null && style.StrokeOpacity > 0 && style.StrokeWidth > 0;

            // One paint takes the opacity itself; a fill and a stroke must be seen through as one.
            bool isLayered = opacity < 1 && fills && strokes;
            int saved = canvas.Save();
            Place(element);
            if (isLayered)
            {
                // The layer now carries the opacity, so it is set to 1 to keep the fill and the
                // stroke from being faded a second time.
                SeeThrough(opacity);
                opacity = 1;
            }

            if (fills)
            {
                paint.Style = SKPaintStyle.Fill;
                paint.Color = Tint(style.Fill!.Value, style.FillOpacity * opacity);
                canvas.DrawPath(path, paint);
            }

            if (strokes)
            {
                // Lives until the end of this block, so the paint must let go of it before then.
                using var dash = style.Dashes is { } dashes ? SKPathEffect.CreateDash(dashes, style.DashOffset) : null;
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap, paint.StrokeMiter, paint.PathEffect) =
                    (SKPaintStyle.Stroke, style.StrokeWidth, style.Join, style.Cap, style.MiterLimit, dash);
                paint.Color = Tint(style.Stroke!.Value, style.StrokeOpacity * opacity);
                canvas.DrawPath(path, paint);
                // The paint is shared: left in place, the disposed dash would also act on the next
                // shape's fill.
                paint.PathEffect = null;
            }

            canvas.RestoreToCount(saved);
        }

        /// <summary>The element's shape in its own units, or null for one that shows nothing.</summary>
        private SKPath? Outline(Element element, SKPathFillType fillRule)
        {
            SKPath? path;
            switch (element.Name)
            {
                case "path":
                    // A path without data shows nothing, while data that Skia cannot parse is an
                    // error.
                    path = element.Find("d") is { } data
                        ? SKPath.ParseSvgPathData(data) ?? throw new FormatException($"the path \"{data}\" is malformed")
                        : null;
                    break;
                case "rect":
                    var rect = SKRect.Create(
                        element.Number("x"), element.Number("y"), element.Number("width"), element.Number("height"));
                    if (rect.Width <= 0 || rect.Height <= 0)
                        return null;

                    // The -1 marks a radius as not given, and it then takes the other's value;
                    // with neither given both become 0, for square corners. The limit of half a
                    // side comes after that: a 20 by 6 rectangle with rx 5 gets radii 5 and 3.
                    float rx = element.Number("rx", -1), ry = element.Number("ry", -1);
                    (rx, ry) = (rx < 0 ? Math.Max(ry, 0) : rx, ry < 0 ? Math.Max(rx, 0) : ry);
                    using (var builder = new SKPathBuilder())
                    {
                        builder.AddRoundRect(new SKRoundRect(rect, Math.Min(rx, rect.Width / 2), Math.Min(ry, rect.Height / 2)));
                        path = builder.Detach();
                    }

                    break;
                case "circle":
                    float r = element.Number("r");
                    if (r <= 0)
                        return null;

                    using (var builder = new SKPathBuilder())
                    {
                        builder.AddCircle(element.Number("cx"), element.Number("cy"), r);
                        path = builder.Detach();
                    }

                    break;
                default:
                    // Just the ellipse is left, since both callers let no other names through. A
                    // missing radius reads as 0, so the shape shows nothing.
                    var (cx, cy) = (element.Number("cx"), element.Number("cy"));
                    var (radiusX, radiusY) = (element.Number("rx"), element.Number("ry"));
                    if (radiusX <= 0 || radiusY <= 0)
                        return null;

                    using (var builder = new SKPathBuilder())
                    {
                        builder.AddOval(new SKRect(cx - radiusX, cy - radiusY, cx + radiusX, cy + radiusY));
                        path = builder.Detach();
                    }

                    break;
            }

            // Set last, for whichever way the path was made. The caller disposes of the path.
            path?.FillType = fillRule;
            return path;
        }

        /// <summary>The union of a clip path's shapes, in the units of the element that it clips.</summary>
        private SKPath ClipPath(Element clipPath)
        {
            if (clipPath.Name != "clipPath")
                throw new FormatException($"a clip path names <{clipPath.Name}>");

            // Also refuses clipPathUnits, so the shapes are measured in the clipped element's
            // units and not as fractions of its box.
            Check(clipPath);
            using var union = new SKPath.OpBuilder();
            var own = clipPath.Find("transform") is { } transform ? Transform(transform) : SKMatrix.Identity;
            foreach (var child in clipPath.Children)
                AddTo(union, child, own, depth: 0);
            // Handed to the caller, which disposes of it after clipping.
            var clip = new SKPath();
            union.Resolve(clip);
            return clip;
        }

        /// <summary>
        /// Follows uses down to a single shape and adds it to the union. No canvas is involved
        /// here, so the transforms met on the way are gathered into a matrix.
        /// </summary>
        private void AddTo(SKPath.OpBuilder union, Element element, SKMatrix outer, int depth)
        {
            if (depth > DeepestUse)
                throw new FormatException("its uses go too deep");

            var matrix = element.Find("transform") is { } transform ? outer.PreConcat(Transform(transform)) : outer;
            if (element.Name == "use")
            {
                // Put inside the use's own transform, in the same order as Draw applies them on
                // the canvas.
                var shift = SKMatrix.CreateTranslation(element.Number("x"), element.Number("y"));
                AddTo(union, Referenced(element), matrix.PreConcat(shift), depth + 1);
                return;
            }

            // Groups are refused here too, although Draw takes them elsewhere.
            if (element.Name is not ("path" or "rect" or "circle" or "ellipse"))
                throw new FormatException($"a clip path holds <{element.Name}>");

            // The builder keeps a copy of the shape.
            using var shape = Outline(element, SKPathFillType.Winding);
            if (shape is null)
                return;

            // Brings the shape into the clipped element's units before it joins the others, which
            // may have come through other transforms.
            shape.Transform(matrix);
            union.Add(shape, SKPathOp.Union);
        }

        /// <summary>
        /// Takes 0 to 0 and 1 to 255; 0.25 gives 63.75, which rounds to 64.
        /// </summary>
        private static byte Alpha(float opacity) => (byte)MathF.Round(opacity * 255);

        /// <summary>
        /// Replaces the colour's alpha instead of scaling it, which loses nothing as the colours
        /// that styles hold are opaque.
        /// </summary>
        private static SKColor Tint(SKColor color, float opacity) => color.WithAlpha(Alpha(opacity));
    }
}
