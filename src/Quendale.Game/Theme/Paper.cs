using SkiaSharp;

namespace Quendale.Game.Theme;

/// <summary>
/// A rounded piece of cut paper, drawn afresh for each size it is shown at so that its stitches stay even, and from its
/// shapes while that raster is being made. Tween the scale of an image that shows it, not its size.
/// </summary>
/// <param name="Radius">Half the shorter side or more makes a disc or a lozenge.</param>
public sealed record Paper(Color Fill, float Radius)
{
    private const float Margin = 14;

    private static readonly Dictionary<Paper, Sheet> Sheets = [];

    /// <summary>The cream card of a popup.</summary>
    public static Paper Card { get; } = new(Palette.Cream, 30)
    {
        Rim = Palette.Brass,
        RimWidth = 4,
        Stitches = Palette.Coral,
        StitchInset = 15,
        Shadow = 0.4f,
    };

    /// <summary>A sunken area on a card.</summary>
    public static Paper Inset { get; } = new(Color.Hex(0xfbe6bf), 18);

    /// <summary>A dark plate for cream text.</summary>
    public static Paper Plate { get; } = new(Palette.Indigo, 22)
    {
        Rim = Palette.Brass,
        RimWidth = 3,
        Stitches = Palette.Gold.WithAlpha(0.6f),
        StitchInset = 9,
        Shadow = 0.35f,
    };

    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    public Color Stitches { get; init; }

    public float StitchInset { get; init; } = 7;

    /// <summary>The opacity of its offset shadow.</summary>
    public float Shadow { get; init; }

    public Sprite Sprite => Sheets.TryGetValue(this, out var sheet) ? sheet : Sheets[this] = new Sheet(this);

    public Image Cut(float width, float height) => new Image(Sprite).Sized(width, height);

    private static string Paint(string attribute, Color color) =>
        $"""{attribute}="#{color.ToHex()[..6]}" {attribute}-opacity="{color.A}" """;

    private string ToSvg(int width, int height)
    {
        float radius = MathF.Min(Radius, Math.Min(width, height) / 2f);
        float stitchRadius = MathF.Max(radius - StitchInset, 2);
        float perimeter = 2 * (width + height - 4 * StitchInset) - (8 - 2 * MathF.PI) * stitchRadius;
        float weight = Math.Clamp(StitchInset / 5, 1.6f, 2.6f);
        float pitch = perimeter / MathF.Max(1, MathF.Round(perimeter / (weight * 5.6f)));
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width + 2 * Margin} {height + 2 * Margin}">
              <g transform="translate({Margin} {Margin})">
                <rect {Outline(0)} transform="translate({weight * 1.5f} {weight * 3})"
                      {Paint("fill", Palette.Night.WithAlpha(Shadow))}/>
                <rect {Outline(0)} {Paint("fill", Rim)}/>
                <rect {Outline(RimWidth)} {Paint("fill", Fill)}/>
                <rect {Outline(StitchInset)} fill="none" {Paint("stroke", Stitches)} stroke-width="{weight}"
                      stroke-linecap="round" stroke-dasharray="{pitch * 0.45f} {pitch * 0.55f}"/>
              </g>
            </svg>
            """;

        string Outline(float inset) =>
            $"""x="{inset}" y="{inset}" width="{width - 2 * inset}" height="{height - 2 * inset}" """
            + $"""rx="{MathF.Max(radius - inset, 2)}" """;
    }

    private sealed class Sheet(Paper paper) : Sprite
    {
        private readonly Dictionary<(int Width, int Height), VectorSprite> cuts = [];

        public override Vector2 Size => new(100);

        /// <summary>It is drawn with a margin around it, for its shadow.</summary>
        protected override bool KeepsToRect => false;

        protected override float Overhang => Margin;

        public override void Draw(Painter painter, SKRect rect, SpriteStyle style) =>
            CutFor(rect)?.Draw(painter, SKRect.Inflate(rect, Margin, Margin), style);

        public override void Cover(Painter painter, SKRect rect, float borderScale) =>
            CutFor(rect)?.Cover(painter, SKRect.Inflate(rect, Margin, Margin), borderScale);

        public override void Hold(Vector2 size)
        {
            var cut = CutFor(SKRect.Create(size.X, size.Y));
            cut?.Hold(cut.Size);
        }

        private VectorSprite? CutFor(SKRect rect)
        {
            var size = (Width: (int)MathF.Round(rect.Width), Height: (int)MathF.Round(rect.Height));
            if (size.Width <= 0 || size.Height <= 0)
                return null;
            if (!cuts.TryGetValue(size, out var cut))
                cuts[size] = cut = new VectorSprite("paper", paper.ToSvg(size.Width, size.Height)) { IsDrawnWhileMade = true };
            return cut;
        }
    }
}
