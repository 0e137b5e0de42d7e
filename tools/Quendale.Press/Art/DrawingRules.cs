/*
 * Checks the XML of a drawing in two degrees. IsDrawable decides whether it may be rendered at
 * all, while Faults lists each broken rule with its line for the artist to mend. Faults goes from
 * the root to the elements, then the ids, then the attributes, because the reference checks in
 * Fault need the ids collected first. Motion attributes are passed on to MotionSyntax.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Quendale.Press.Art;

/// <summary>What an SVG file may hold: plain shapes in palette colours, moving only as whole layers.</summary>
public static partial class DrawingRules
{
    /// <summary>
    /// Takes forms such as 12, 3., -.5 and 1e-3, but no unit, so 5px fails.
    /// </summary>
    private const string NumberPattern = @"[-+]?(\d+\.?\d*|\.\d+)(e[-+]?\d+)?";

    private static readonly XName Svg = XName.Get("svg", "http://www.w3.org/2000/svg");

    /// <summary>
    /// Both IsDrawable and Faults use this list, so an element added here is at once allowed and
    /// handed to the renderer.
    /// </summary>
    private static readonly string[] Elements =
        ["defs", "g", "use", "clipPath", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon"];

    /// <summary>False for a file that is not safe to hand to the renderer, which would follow its outside references.</summary>
    public static bool IsDrawable(XElement root) =>
        root.Name == Svg
        && root.Descendants().All(element => Elements.Contains(element.Name.LocalName))
        && root.Descendants().Attributes().All(attribute => attribute.Name.LocalName != "href" || attribute.Value is ['#', ..]);

    public static IEnumerable<string> Faults(XElement root, SKSizeI frame, Palette palette)
    {
        if (root.Name != Svg)
            yield return $"the root must be <svg xmlns=\"{Svg.NamespaceName}\">";

        // Compared as text: for a backdrop only "0 0 600 460" passes, and the same numbers parted
        // by commas are refused.
        var viewBox = $"0 0 {frame.Width} {frame.Height}";
        if (root.Attribute("viewBox")?.Value != viewBox)
            yield return $"the viewBox must be \"{viewBox}\"";

        foreach (var element in root.Descendants().Where(element => !Elements.Contains(element.Name.LocalName)))
            yield return $"line {Line(element)}: <{element.Name.LocalName}> is not allowed";

        // Adding an id fails when it is already held, which marks the second use as the fault. The
        // same pass fills the set that the href and clip-path checks read below.
        var ids = new HashSet<string>();
        foreach (var id in root.Descendants().Attributes("id").Where(id => !ids.Add(id.Value)).ToList())
            yield return $"line {Line(id)}: the id \"{id.Value}\" is used twice";

        // The same value with the same fault is reported once, at its first place. A wrong colour
        // used on fifty shapes gives one line, even if some use it as fill and others as stroke.
        var faults = root.DescendantsAndSelf().Attributes()
            .Select(attribute => (attribute, Text: Fault(attribute, root, ids, palette)))
            .Where(fault => fault.Text is not null)
            .DistinctBy(fault => (fault.attribute.Value, fault.Text));
        foreach (var (attribute, text) in faults)
            yield return $"line {Line(attribute)}: {attribute.Name.LocalName}=\"{attribute.Value}\" {text}";
    }

    /// <summary>
    /// Gives the first fault that fits, or null. The order of the arms matters: a data attribute in
    /// the wrong place is caught before its syntax is looked at, and the general data- arm must
    /// stay after the known names. Other attributes, such as class, pass unchecked.
    /// </summary>
    private static string? Fault(XAttribute attribute, XElement root, HashSet<string> ids, Palette palette)
    {
        var value = attribute.Value;
        return attribute.Name.LocalName switch
        {
            "fill" or "stroke" or "color" when value is not ("none" or "currentColor" or "inherit") && !palette.Contains(value) =>
                "is off the palette",
            "style" or "filter" or "mask" => "is not allowed",
            "d" when !IsPath(value) => "is malformed",
            "transform" when !Transforms().IsMatch(value) => "is malformed",
            "x" or "y" or "cx" or "cy" or "r" or "rx" or "ry" or "width" or "height" or "stroke-width" or "opacity"
                when !Number().IsMatch(value) => "is not a plain number",
            "href" when value is not ['#', .. var id] || !ids.Contains(id) => "refers to nothing in this file",
            "clip-path" when value != "none" && !ids.Any(id => value == $"url(#{id})") => "refers to nothing in this file",
            "data-motion" or "data-pivot" or "data-enter" when attribute.Parent?.Parent != root =>
                "belongs on a direct child of <svg>",
            "data-motion" => MotionSyntax.MotionFault(value),
            "data-pivot" => MotionSyntax.PivotFault(value),
            "data-enter" => MotionSyntax.EntranceFault(value),
            var name when name.StartsWith("data-", StringComparison.Ordinal) => "is unknown",
            _ => null,
        };
    }

    /// <summary>
    /// Leaves the judgement to Skia's own parser, which gives null for data it can't read.
    /// </summary>
    private static bool IsPath(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        return path is not null;
    }

    [GeneratedRegex($"^{NumberPattern}$")]
    private static partial Regex Number();

    /// <summary>
    /// Accepts a run of transform functions, or an empty value. Separators may be left out, as in
    /// translate(3-4). The atomic group keeps a number whole: without it, 123 could be split as 1
    /// and 23 or 12 and 3, and a long malformed value would take very long to reject.
    /// </summary>
    [GeneratedRegex($@"^\s*((matrix|translate|scale|rotate|skewX|skewY)\s*\(\s*((?>{NumberPattern})[\s,]*)+\)[\s,]*)*$")]
    private static partial Regex Transforms();

    /// <summary>
    /// The parameter's type gives access to the line number, which XML nodes implement only through
    /// the interface.
    /// </summary>
    private static int Line(IXmlLineInfo node) => node.LineNumber;
}
