namespace Quendale.Benchmarks;

/// <summary>A measured value, and the bound it must keep if it has one.</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    public bool IsMiss => double.IsNaN(Value) || Value > AtMost || Value < AtLeast;

    public override string ToString()
    {
        var bound = AtMost is not null ? $"at most {AtMost}" : AtLeast is not null ? $"at least {AtLeast}" : null;
        var verdict = IsMiss ? "MISSED" : bound is null ? "" : "ok";
        return $"{Name,-64}{Value,10:0.###} {Unit,-7}{bound,-14}{verdict}".TrimEnd();
    }
}
