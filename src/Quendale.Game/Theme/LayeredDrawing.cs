using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Quendale.Game.Theme;

/// <summary>How a layer first comes on: "rise", "drop", "left", "right", "grow" or "fade", after a delay.</summary>
public sealed record Entrance(string Kind, float Delay);

/// <param name="Sprite">The layer alone, at the size of the whole drawing and its bleed.</param>
/// <param name="Bleed">How far the sprite runs past each edge, as a share of the drawing, for a movement to show.</param>
/// <param name="Pivot">What it turns and swells about, as a share of the drawing.</param>
public sealed record DrawingLayer(VectorSprite Sprite, float Bleed, Vector2 Pivot, Motion Motion, Entrance? Entrance);

/// <summary>A drawing split into the layers that move by themselves, as docs/episodes.md describes.</summary>
public sealed class LayeredDrawing
{
    private const float MovingBleed = 0.05f;

    private static readonly ConcurrentDictionary<string, LayeredDrawing> Loaded = new();

    private LayeredDrawing(string path)
    {
        var root = Parse(path);
        List<List<XElement>> groups = [];
        foreach (var element in root.Elements().Where(element => !IsDefinition(element)))
        {
            if (groups.Count == 0 || IsLayer(element) || IsLayer(groups[^1][0]))
                groups.Add([]);
            groups[^1].Add(element);
        }

        if (groups.Count == 0)
            throw new ContentException($"The drawing {path} is empty.");

        Size = new VectorSprite(path, new XElement(root.Name, root.Attributes()).ToString()).Size;
        Layers = [.. groups.Select(group => ToLayer(path, root, group))];
    }

    public IReadOnlyList<DrawingLayer> Layers { get; }

    public Vector2 Size { get; }

    /// <param name="name">A path below content/art, without ".svg".</param>
    public static LayeredDrawing Load(string name) =>
        Loaded.GetOrAdd(Application.ContentPath(name), static (_, name) => new LayeredDrawing($"art/{name}.svg"), name);

    private static XElement Parse(string path)
    {
        try
        {
            return XElement.Parse(ContentFile.ReadText(path));
        }
        catch (XmlException error)
        {
            throw new ContentException($"The drawing {path} is malformed: {error.Message}");
        }
    }

    private static bool IsDefinition(XElement element) => element.Name.LocalName is "defs" or "clipPath";

    private static bool IsLayer(XElement element) =>
        (element.Attribute("data-motion") ?? element.Attribute("data-enter")) is not null;

    private DrawingLayer ToLayer(string path, XElement root, List<XElement> elements)
    {
        var first = elements[0];
        string? motion = (string?)first.Attribute("data-motion");
        float bleed = motion is null ? 0 : MovingBleed;
        var (margin, whole) = (Size * bleed, Size * (1 + 2 * bleed));

        var definitions = new XElement(root.Name.Namespace + "defs", Referenced(root, elements));
        var shift = new XAttribute("transform", FormattableString.Invariant($"translate({margin.X} {margin.Y})"));
        var svg = new XElement(
            root.Name, root.Attributes(), definitions, new XElement(root.Name.Namespace + "g", shift, elements));
        svg.SetAttributeValue("viewBox", FormattableString.Invariant($"0 0 {whole.X} {whole.Y}"));
        var sprite = new VectorSprite(path, svg.ToString(SaveOptions.DisableFormatting));

        var pivot = Words(first, "data-pivot") is [var x, var y]
            ? new Vector2(Motion.Number(x) / Size.X, 1 - Motion.Number(y) / Size.Y)
            : Anchor.Bottom;
        var entrance = Words(first, "data-enter") is [var kind, var delay] ? new Entrance(kind, Motion.Number(delay)) : null;
        return new DrawingLayer(sprite, bleed, pivot, new Motion(motion), entrance);
    }

    /// <summary>What a layer uses from elsewhere in the drawing, so that it need not carry and parse the rest.</summary>
    private static List<XElement> Referenced(XElement root, List<XElement> layer)
    {
        var byId = root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        List<XElement> needed = [.. layer];
        for (int i = 0; i < needed.Count; i++)
        {
            var links = needed[i].DescendantsAndSelf().Attributes().Where(link => link.Name.LocalName is "href" or "clip-path");
            foreach (var target in links.SelectMany(
                link => byId[link.Value[(link.Value.IndexOf('#') + 1)..].TrimEnd(')')].Take(1)))
            {
                if (!target.AncestorsAndSelf().Any(needed.Contains))
                    needed.Add(target);
            }
        }

        return [.. needed.Skip(layer.Count).Where(element => !element.Ancestors().Any(needed.Contains))];
    }

    private static string[]? Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
}
