using System.Globalization;

namespace Quendale.Game.Theme;

/// <summary>Where a moving thing is, relative to its place at rest.</summary>
public readonly record struct Pose(Vector2 Offset, float Degrees, float Scale, float Alpha)
{
    public static Pose Rest => new(default, 0, 1, 1);
}

/// <summary>Gentle endless movement, written like "sway 4 3; bob 2 5": a kind, an amount and a period in seconds.</summary>
public sealed class Motion
{
    private readonly List<(Kind Kind, float Amount, float Seconds)> parts = [];

    public Motion(string? description)
    {
        foreach (string part in (description ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, var amount, var seconds]
                || !Enum.TryParse(name, ignoreCase: true, out Kind kind) || !(Number(seconds) > 0) || float.IsNaN(Number(amount)))
            {
                throw new ContentException($"\"{part}\" is not a motion.");
            }

            parts.Add((kind, Number(amount), Number(seconds)));
        }
    }

    private enum Kind { Sway, Spin, Bob, Drift, Pulse, Twinkle }

    /// <summary>At time 0 every motion is at rest.</summary>
    public Pose At(float time)
    {
        var (offset, degrees, scale, alpha) = Pose.Rest;
        foreach (var (kind, amount, seconds) in parts)
        {
            var (wave, cos) = float.SinCosPi(2 * time / seconds);
            _ = kind switch
            {
                Kind.Sway => degrees -= amount * wave,
                Kind.Spin => degrees -= amount * time / seconds % 360,
                Kind.Bob => offset.Y += amount * wave,
                Kind.Drift => offset.X += amount * wave,
                Kind.Pulse => scale *= 1 + amount * wave,
                _ => alpha *= 1 - MathF.Abs(amount) * (1 - cos) / 2,
            };
        }

        return new Pose(offset, degrees, scale, alpha);
    }

    /// <summary>NaN for what is not a number.</summary>
    internal static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : float.NaN;
}
