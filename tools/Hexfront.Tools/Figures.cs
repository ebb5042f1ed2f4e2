namespace Hexfront.Tools;

/// <summary>Prints a tool's results as <c>name: value</c> lines, which people and scripts both read.</summary>
static class Figures
{
    public static void Print(string name, long value) => Console.WriteLine($"{name}: {value}");

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    public static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    /// <summary>The nearest-rank percentile.</summary>
    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Max(rank, 1) - 1];
    }
}
