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

    /// <summary>Washes a colour as a tinted, flashing image would be, keeping its own opacity.</summary>
    private static Color Shown(Color color, SpriteStyle style)
    {
        var tinted = Color.Lerp(color * style.Color.WithAlpha(1), Color.White, style.Flash);
        return tinted.WithAlpha(color.A);
    }

    /// <summary>
    /// Drawn in flat shapes at whatever size it is shown, which the screen fills faster than it would read a raster of it,
    /// and which are never late.
    /// </summary>
    private sealed class Sheet(Paper paper) : Sprite
    {
        /// <summary>For each size shown, so that the stitches fit its outline evenly.</summary>
        private readonly Dictionary<(int Width, int Height), (SKPathEffect Dashes, float Weight)> stitches = [];

        public override Vector2 Size => new(100);

        public override void Draw(Painter painter, SKRect rect, SpriteStyle style)
        {
            var whole = SKRect.Inflate(rect, Margin, Margin);
            if (rect.Width <= 0 || rect.Height <= 0 || painter.Hides(whole))
                return;

            var canvas = painter.Canvas;
            var (dashes, weight) = StitchesFor(rect);
            float radius = MathF.Min(paper.Radius, MathF.Min(rect.Width, rect.Height) / 2);
            bool isLayered = painter.BeginLayer(whole, style.Color.A);
            if (paper.Shadow > 0)
            {
                var behind = rect;
                behind.Offset(weight * 1.5f, weight * 3);
                Fill(behind, radius, Palette.Night.WithAlpha(paper.Shadow));
            }

            if (paper.RimWidth > 0)
                Fill(rect, radius, paper.Rim);
            Fill(SKRect.Inflate(rect, -paper.RimWidth, -paper.RimWidth), MathF.Max(radius - paper.RimWidth, 2), paper.Fill);
            if (paper.Stitches.A > 0)
            {
                var seam = SKRect.Inflate(rect, -paper.StitchInset, -paper.StitchInset);
                float round = MathF.Max(radius - paper.StitchInset, 2);
                canvas.DrawRoundRect(seam, round, round, painter.Dashes(Shown(paper.Stitches, style), weight, dashes));
            }

            if (isLayered)
                painter.EndLayer();

            void Fill(SKRect area, float round, Color color)
            {
                if (color.A > 0)
                    canvas.DrawRoundRect(area, MathF.Max(round, 2), MathF.Max(round, 2), painter.Brush(Shown(color, style)));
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

        private (SKPathEffect Dashes, float Weight) StitchesFor(SKRect rect)
        {
            var size = (Width: (int)MathF.Round(rect.Width), Height: (int)MathF.Round(rect.Height));
            if (stitches.TryGetValue(size, out var found))
                return found;

            var (width, height, inset) = (size.Width, size.Height, paper.StitchInset);
            float radius = MathF.Min(paper.Radius, Math.Min(width, height) / 2f);
            float stitchRadius = MathF.Max(radius - inset, 2);
            float perimeter = 2 * (width + height - 4 * inset) - (8 - 2 * MathF.PI) * stitchRadius;
            float weight = Math.Clamp(inset / 5, 1.6f, 2.6f);
            float pitch = perimeter / MathF.Max(1, MathF.Round(perimeter / (weight * 5.6f)));
            return stitches[size] = (SKPathEffect.CreateDash([pitch * 0.45f, pitch * 0.55f], 0), weight);
        }
    }
}
