namespace Corvane.Benchmarks.Probes;

static class Statistics
{
    public static double Median<T>(this IReadOnlyCollection<T> samples, Func<T, double> value) =>
        samples.Percentile(50, value);

    public static double Percentile<T>(this IReadOnlyCollection<T> samples, int percent, Func<T, double> value) =>
        samples.Select(value).Order().ElementAt((int)Math.Ceiling(samples.Count * percent / 100.0) - 1);
}
