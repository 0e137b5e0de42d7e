namespace Quendale.Benchmarks;

public static class Samples
{
    /// <summary>The least value that so many per cent do not exceed. NaN, which misses every bound, of none.</summary>
    public static double Percentile(this IEnumerable<double> values, double percent) =>
        values.Order().ToList() is [_, ..] sorted ? sorted[(int)Math.Ceiling(sorted.Count * percent / 100) - 1] : double.NaN;

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);
}
