/*
 * Fades one shared plate in and out over fixed time windows, while a cue at each window's start
 * swaps in that line's text.
 */
namespace Quendale.Game.Ending;

/// <summary>The story's last lines, one at a time at the foot of the screen. The last one stays.</summary>
internal sealed class Narration : Act
{
    private const float Fade = 0.6f;

    private static readonly (float From, float Until)[] Times =
        [(1.4f, 7.8f), (9.6f, 15.8f), (16.2f, 22.4f), (23.6f, 30.4f), (31, 35.6f), (36.6f, float.MaxValue)];

    private readonly Group plate = new();
    private readonly Label line = new(Styles.OnNight with { Size = 25, LineHeight = 1.3f });

    public Narration()
    {
        Node.With(plate.At(0, -372).With(Paper.Plate.Cut(508, 108), line.Sized(466, 80)));
        Cues.AddRange(Times.Select((times, i) => (times.From, (Action)(() => line.Text = Texts.Current[$"ending_line{i + 1}"]))));
    }

    protected override void Pose(float time)
    {
        float alpha = 0;
        // The windows never overlap, so at most one term is above zero. At 1.7 the first gives 0.3
        // / 0.6, or half.
        foreach (var (from, until) in Times)
            alpha += Math.Clamp(MathF.Min(time - from, until - time) / Fade, 0, 1);
        plate.Alpha = alpha;
    }
}
