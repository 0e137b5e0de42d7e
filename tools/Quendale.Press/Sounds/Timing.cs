namespace Quendale.Press.Sounds;

/// <summary>Turns beats into seconds.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Meter">Beats a bar, or 0 for a score without bars.</param>
/// <param name="LingeringBars">The bars, counted from 1, in which the players slow down to take a breath.</param>
internal sealed record Timing(double Tempo, double Meter, IReadOnlyList<double> LingeringBars)
{
    private const double Lingering = 0.13;

    public double Seconds(double beat)
    {
        // Squaring the progress through the bar makes the slowing gradual.
        var held = LingeringBars.Sum(bar => Math.Pow(Math.Clamp(beat / Meter - (bar - 1), 0, 1), 2));
        return (beat + held * Meter * Lingering) * 60 / Tempo;
    }
}
