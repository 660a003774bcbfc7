namespace Corvane.Benchmarks.Probes;

static class Statistics
{
    public static double Median<T>(this IReadOnlyCollection<T> samples, Func<T, double> value) =>
        samples.Percentile(50, value);

    public static double Percentile<T>(this IReadOnlyCollection<T> samples, int percent, Func<T, double> value) =>
        samples.Select(value).Order().ElementAt((int)Math.Ceiling(samples.Count * percent / 100.0) - 1);

    /// <summary>
    /// The range that holds the median of what was sampled with a confidence of 95 %, from the samples' own order,
    /// whatever their distribution: between the samples of ranks n / 2 - 0.98 √n and 1 + n / 2 + 0.98 √n.
    /// </summary>
    public static (double Low, double High) MedianInterval(this IReadOnlyCollection<double> samples)
    {
        var sorted = samples.Order().ToArray();
        var reach = 0.98 * Math.Sqrt(sorted.Length);
        var low = (int)Math.Floor(sorted.Length / 2.0 - reach) - 1;
        var high = (int)Math.Ceiling(1 + sorted.Length / 2.0 + reach) - 1;
        return (sorted[Math.Max(0, low)], sorted[Math.Min(sorted.Length - 1, high)]);
    }
}
