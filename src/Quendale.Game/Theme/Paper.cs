using SkiaSharp;

namespace Quendale.Game.Theme;

/// <summary>
/// A rounded piece of cut paper, drawn afresh for each size it is shown at so that its stitches stay even. Tween the scale
/// of an image that shows it, not its size.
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

    /// <summary>Washes a colour as a tinted, flashing image would be, keeping its own opacity.</summary>
    private static Color Shown(Color color, SpriteStyle style) =>
        Color.Lerp(color * style.Color.WithAlpha(1), Color.White, style.Flash).WithAlpha(color.A);

    /// <summary>The corners and stitches of a size, which the raster and the shapes drawn while it is made share.</summary>
    private (float Radius, float Weight, float Pitch) Measure(int width, int height)
    {
        float radius = MathF.Min(Radius, Math.Min(width, height) / 2f);
        float stitchRadius = MathF.Max(radius - StitchInset, 2);
        float perimeter = 2 * (width + height - 4 * StitchInset) - (8 - 2 * MathF.PI) * stitchRadius;
        float weight = Math.Clamp(StitchInset / 5, 1.6f, 2.6f);
        return (radius, weight, perimeter / MathF.Max(1, MathF.Round(perimeter / (weight * 5.6f))));
    }

    private string ToSvg(int width, int height)
    {
        var (radius, weight, pitch) = Measure(width, height);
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

    /// <summary>
    /// Shown from a raster of each size, which the screen draws fastest. While one is being made, the same paper is drawn
    /// in shapes instead, so that it is never missing.
    /// </summary>
    private sealed class Sheet(Paper paper) : Sprite
    {
        private readonly Dictionary<(int Width, int Height), Cut> cuts = [];

        public override Vector2 Size => new(100);

        public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
        {
            var whole = SKRect.Inflate(rect, Margin, Margin);
            if (CutFor(rect) is not { } cut || cut.Raster.DrawIfReady(painter, whole, style))
                return;
            if (painter.Hides(whole))
                return;

            var canvas = painter.Canvas;
            float radius = MathF.Min(paper.Radius, MathF.Min(rect.Width, rect.Height) / 2);
            bool isLayered = painter.BeginLayer(whole, style.Color.A);
            if (paper.Shadow > 0)
            {
                var behind = rect;
                behind.Offset(cut.Weight * 1.5f, cut.Weight * 3);
                Fill(behind, radius, Palette.Night.WithAlpha(paper.Shadow));
            }

            if (paper.RimWidth > 0)
                Fill(rect, radius, paper.Rim);
            Fill(SKRect.Inflate(rect, -paper.RimWidth, -paper.RimWidth), radius - paper.RimWidth, paper.Fill);
            if (paper.Stitches.A > 0)
            {
                var seam = SKRect.Inflate(rect, -paper.StitchInset, -paper.StitchInset);
                float round = MathF.Max(radius - paper.StitchInset, 2);
                canvas.DrawRoundRect(seam, round, round, painter.Dashes(Shown(paper.Stitches, style), cut.Weight, cut.Dashes));
            }

            if (isLayered)
                painter.EndLayer();

            void Fill(SKRect area, float round, Color color)
            {
                round = MathF.Max(round, 2);
                if (color.A > 0)
                    canvas.DrawRoundRect(area, round, round, painter.Brush(Shown(color, style)));
            }
        }

        public override void Cover(Painter painter, SKRect rect, float borderScale)
        {
            if (paper.Fill.A < 1 || paper.RimWidth > 0 && paper.Rim.A < 1)
                return;

            float radius = MathF.Max(MathF.Min(paper.Radius, MathF.Min(rect.Width, rect.Height) / 2), 2);
            painter.Cover(SKRect.Inflate(rect, -radius, 0));
            painter.Cover(SKRect.Inflate(rect, 0, -radius));
        }

        public override void Hold(Vector2 size)
        {
            if (CutFor(SKRect.Create(size.X, size.Y)) is { Raster: var raster })
                raster.Hold(raster.Size);
        }

        private Cut? CutFor(SKRect rect)
        {
            var size = (Width: (int)MathF.Round(rect.Width), Height: (int)MathF.Round(rect.Height));
            if (size.Width <= 0 || size.Height <= 0)
                return null;
            if (cuts.TryGetValue(size, out var cut))
                return cut;

            var (_, weight, pitch) = paper.Measure(size.Width, size.Height);
            var raster = new VectorSprite("paper", paper.ToSvg(size.Width, size.Height));
            return cuts[size] = new Cut(raster, SKPathEffect.CreateDash([pitch * 0.45f, pitch * 0.55f], 0), weight);
        }

        private sealed record Cut(VectorSprite Raster, SKPathEffect Dashes, float Weight);
    }
}
