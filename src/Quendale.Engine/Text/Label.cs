using System.Runtime.CompilerServices;
using Quendale.Engine.UI;
using SkiaSharp;

namespace Quendale.Engine.Text;

/// <summary>
/// Text with colour tags, wrapped and shrunk to fit the node's rectangle. A side of the rectangle left at 0 sets no limit.
/// </summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.97f;
    private const float Slack = 0.01f;

    private readonly TextLayout layout = new();
    private readonly GlyphRuns runs = new();
    private (string Text, TextStyle Style, FontStack Fonts, Vector2 Box) laidOut;
    private float shownSize;
    private bool runsAreStale;

    public Label(TextStyle style, string text = "") => (Style, Color, Text) = (style, style.Color, text);

    public string Text { get; set; }

    /// <summary>The style's colour is only the label's first <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style { get; set; }

    /// <summary>The font size that the text has shrunk to.</summary>
    public float ShownSize
    {
        get
        {
            Fit(Box);
            return shownSize;
        }
    }

    /// <summary>The room that the text takes, in canvas units.</summary>
    public Vector2 ShownExtent => ShownSize * new Vector2(layout.Width, layout.Height(Style.LineHeight));

    /// <summary>The lines that the text is set in, without its tags.</summary>
    public IEnumerable<string> ShownLines
    {
        get
        {
            Fit(Box);
            return layout.Lines.Select(line => string.Concat(
                layout.Characters[line.Start..line.End].Select(character => char.ConvertFromUtf32(character.Code))));
        }
    }

    /// <summary>The rectangles that its lines take in its node, whether or not they show.</summary>
    public IEnumerable<Rect> LineBounds
    {
        get
        {
            Fit(Box);
            var rect = Node.Rect;
            float unit = shownSize * Canvas.UnitOf(Node.Root);
            float top = float.Lerp(rect.Min.Y, rect.Max.Y, Style.Align.Y)
                + (1 - Style.Align.Y) * layout.Height(Style.LineHeight) * unit;
            float anchor = float.Lerp(rect.Min.X, rect.Max.X, Style.Align.X);
            return layout.Lines.Select((line, i) =>
            {
                float left = anchor - Style.Align.X * line.Width * unit, lineTop = top - i * Style.LineHeight * unit;
                return new Rect(
                    new Vector2(left, lineTop - TextLayout.BodyHeight * unit), new Vector2(left + line.Width * unit, lineTop));
            }).ToList();
        }
    }

    /// <summary>Whether, even at its smallest, the text leaves its rectangle, has a word cut in two or, in Chinese or
    /// Japanese, a phrase broken.</summary>
    public bool Overflows => !Fits(ShownSize, Box);

    /// <summary>The height that the text needs at full size in the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            Fit(Box with { Y = 0 });
            return shownSize * layout.Height(Style.LineHeight);
        }
    }

    /// <summary>The number of characters, without the tags.</summary>
    public int CharacterCount => Characters.Count;

    /// <summary>Moves single characters, by their index, in canvas units.</summary>
    internal Dictionary<int, Vector2> Offsets => field ??= [];

    internal List<Character> Characters
    {
        get
        {
            Fit(Box);
            return layout.Characters;
        }
    }

    internal override bool StaysInRect => false;

    private Vector2 Box => Node.Size / Canvas.UnitOf(Node.Root);

    internal override void Prepare() => Fit(Box);

    protected internal override int Look()
    {
        var look = new HashCode();
        look.Add(Color);
        look.Add(Tint);
        look.Add(Text);
        look.Add(RuntimeHelpers.GetHashCode(Style));
        look.Add(RuntimeHelpers.GetHashCode(Style.Fonts ?? FontStack.Current));
        foreach (var (index, offset) in Offsets)
        {
            look.Add(index);
            look.Add(offset);
        }

        return look.ToHashCode();
    }

    protected internal override void Paint(Painter painter, SKRect rect)
    {
        if (Text.Length == 0 || painter.Canvas.QuickReject(SKRect.Inflate(rect, 400, 100)))
            return;

        Fit(new Vector2(rect.Width, rect.Height));
        bool moves = Offsets.Count > 0;
        if (runsAreStale || runs.OneToACharacter != moves)
        {
            runs.Build(layout, Style, shownSize, oneToACharacter: moves);
            runsAreStale = false;
        }

        var origin = new Vector2(
            float.Lerp(rect.Left, rect.Right, Style.Align.X), float.Lerp(rect.Bottom, rect.Top, Style.Align.Y));
        float outline = Style.OutlineWidth * 2 * shownSize / Style.Size;
        if (Style.ShadowColor.A > 0)
            Draw(painter, origin + Style.ShadowOffset * new Vector2(1, -1), Style.ShadowColor, outline);
        if (outline > 0)
            Draw(painter, origin, Style.OutlineColor, outline);
        Draw(painter, origin, null, 0);
    }

    protected override void OnDestroy() => runs.Clear();

    private void Draw(Painter painter, Vector2 origin, Color? backing, float stroke)
    {
        foreach (var run in runs.Runs)
        {
            var color = (backing ?? run.Color) is { } own ? own.WithAlpha(own.A * Alpha) : Color;
            var offset = Offsets.GetValueOrDefault(run.FirstCharacter);
            painter.Canvas.DrawText(run.Blob, origin.X + offset.X, origin.Y - offset.Y, painter.Brush(color * Tint, stroke));
        }
    }

    private void Fit(Vector2 box)
    {
        var fonts = Style.Fonts ?? FontStack.Current;
        if (laidOut.Text == Text && ReferenceEquals(laidOut.Style, Style) && laidOut.Fonts == fonts
            && Vector2.Distance(laidOut.Box, box) < Slack)
        {
            return;
        }

        laidOut = (Text, Style, fonts, box);
        runsAreStale = true;
        layout.SetText(Text, fonts, Style.Weight);
        layout.WidenSpaces(Style.WordSpacing);
        float maxWidth = Style.Wraps && box.X > 0 ? box.X : float.PositiveInfinity;
        Shrink(box, maxWidth, wholePhrases: true);

        // Where even the smallest size parts a phrase, the largest size at which nothing else is wrong.
        if (layout.BreaksPhrase)
            Shrink(box, maxWidth, wholePhrases: false);

        if (Style.Balances && maxWidth < float.PositiveInfinity && layout.Lines.Count > 1 && !layout.CutsWord)
            layout.Balance(maxWidth / shownSize);
    }

    private void Shrink(Vector2 box, float maxWidth, bool wholePhrases)
    {
        for (shownSize = Style.Size; ; shownSize *= ShrinkStep)
        {
            layout.Break(maxWidth / shownSize);
            if (Fits(shownSize, box, wholePhrases) || shownSize * ShrinkStep < Style.Size * Style.ShrinksTo)
                break;
        }
    }

    private bool Fits(float size, Vector2 box, bool wholePhrases = true) =>
        !layout.CutsWord && !(wholePhrases && layout.BreaksPhrase)
        && (box.X <= 0 || layout.Width * size <= box.X + Slack)
        && (box.Y <= 0 || layout.Height(Style.LineHeight) * size <= box.Y + Slack);
}
