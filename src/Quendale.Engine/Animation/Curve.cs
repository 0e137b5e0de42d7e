using Quendale.Engine.Tweening;

namespace Quendale.Engine.Animation;

/// <summary>A number over time, through keyframes. Before the first and after the last it holds still.</summary>
/// <example><c>Curve.From(0).To(1.2f, at: 0.3f, Ease.OutQuad).To(1, at: 0.5f)</c></example>
public sealed class Curve
{
    private readonly List<(float Time, float Value, Easing Ease)> keys = [];

    private Curve() { }

    public static Curve From(float value, float at = 0) => new Curve().To(value, at);

    /// <param name="ease">How it gets there from the key before; in and out smoothly by default.</param>
    public Curve To(float value, float at, Easing? ease = null)
    {
        keys.Add((at, value, ease ?? Ease.InOutSine));
        return this;
    }

    public Curve Hold(float until) => To(keys[^1].Value, until);

    /// <summary>The value at a time. Over 0 to 1 this also serves as an ease.</summary>
    public float At(float time)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (time >= key.Time)
                continue;

            return i == 0
                ? key.Value
                : float.Lerp(keys[i - 1].Value, key.Value, key.Ease.Between(keys[i - 1].Time, key.Time, time));
        }

        return keys[^1].Value;
    }
}
