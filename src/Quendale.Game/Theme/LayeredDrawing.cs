using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Quendale.Game.Theme;

/// <summary>How a layer first comes on: "rise", "drop", "left", "right", "grow" or "fade", after a delay.</summary>
public sealed record Entrance(string Kind, float Delay);

/// <param name="Sprite">The layer alone, at the size of the whole drawing.</param>
/// <param name="Pivot">What it turns and swells about, as a share of the drawing.</param>
public sealed record DrawingLayer(VectorSprite Sprite, Vector2 Pivot, Motion Motion, Entrance? Entrance);

/// <summary>A drawing split into the layers that move by themselves, as docs/episodes.md describes.</summary>
public sealed class LayeredDrawing
{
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

        Layers = [.. groups.Select(group => ToLayer(path, root, group))];
        Size = Layers.Count > 0 ? Layers[0].Sprite.Size : throw new ContentException($"The drawing {path} is empty.");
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

    private static bool IsLayer(XElement element) => (element.Attribute("data-motion") ?? element.Attribute("data-enter")) is not null;

    private static DrawingLayer ToLayer(string path, XElement root, List<XElement> elements)
    {
        var definitions = new XElement(root.Name.Namespace + "defs", Referenced(root, elements));
        var svg = new XElement(root.Name, root.Attributes(), definitions, elements);
        var sprite = new VectorSprite(path, svg.ToString(SaveOptions.DisableFormatting));

        var first = elements[0];
        var pivot = Words(first, "data-pivot") is [var x, var y]
            ? new Vector2(Motion.Number(x) / sprite.Size.X, 1 - Motion.Number(y) / sprite.Size.Y)
            : Anchor.Bottom;
        var entrance = Words(first, "data-enter") is [var kind, var delay] ? new Entrance(kind, Motion.Number(delay)) : null;
        return new DrawingLayer(sprite, pivot, new Motion((string?)first.Attribute("data-motion")), entrance);
    }

    /// <summary>What a layer uses from elsewhere in the drawing, so that it need not carry and parse the rest.</summary>
    private static List<XElement> Referenced(XElement root, List<XElement> layer)
    {
        var byId = root.Descendants().ToLookup(element => (string?)element.Attribute("id"));
        List<XElement> needed = [.. layer];
        for (int i = 0; i < needed.Count; i++)
        {
            var links = needed[i].DescendantsAndSelf().Attributes().Where(link => link.Name.LocalName is "href" or "clip-path");
            foreach (var target in links.SelectMany(link => byId[link.Value[(link.Value.IndexOf('#') + 1)..].TrimEnd(')')].Take(1)))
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
