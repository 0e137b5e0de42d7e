namespace Quendale.Engine.Tweening;

/// <summary>Maps a share of the time, from 0 to 1, to a share of the way.</summary>
public delegate float Easing(float time);

/// <summary>The standard eases.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static Easing Linear { get; } = t => t;

    public static Easing InQuad { get; } = t => t * t;

    public static Easing OutQuad { get; } = Out(InQuad);

    public static Easing InOutQuad { get; } = t => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static Easing InCubic { get; } = t => t * t * t;

    public static Easing OutCubic { get; } = Out(InCubic);

    public static Easing OutQuart { get; } = Out(t => t * t * t * t);

    public static Easing InOutSine { get; } = t => (1 - float.CosPi(t)) / 2;

    public static Easing OutExpo { get; } = t => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    public static Easing InBack { get; } = t => t * t * ((Overshoot + 1) * t - Overshoot);

    public static Easing OutBack { get; } = Out(InBack);

    /// <summary>The share of the way that an ease has gone at a time, when it runs from one time to another.</summary>
    public static float Between(this Easing ease, float from, float to, float time) =>
        ease(Math.Clamp((time - from) / (to - from), 0, 1));

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);
}
