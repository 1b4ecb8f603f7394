namespace Zell.Desktop.Bench;

/// <summary>Collects frame lengths in milliseconds and reports their median and 95th percentile.</summary>
public sealed class FrameTimes
{
    private readonly List<double> samples = new();

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Median => Percentile(50);

    public double P95 => Percentile(95);

    /// <summary>The nearest-rank percentile; 0 without samples.</summary>
    public double Percentile(double percent)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.OrderBy(static s => s).ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
