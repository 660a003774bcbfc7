namespace Corvane.Benchmarks.Table;

/// <summary>A line of the table, which is printed as Markdown.</summary>
sealed record Row(string What, double Figure, string Unit, string Target = "", bool? IsMet = null)
{
    /// <summary>Where the figure lies, when it was taken from a number of samples.</summary>
    public (double Low, double High)? Spread { get; init; }

    public static string Heading => $"{Line("What", "Figure", "Target", "Met")}\n{Line("---", "---:", "---", "---")}";

    public Row AtMost(double limit) => this with { Target = $"at most {limit} {Unit}", IsMet = Figure <= limit };

    public Row Under(double limit) => this with { Target = $"under {limit} {Unit}", IsMet = Figure < limit };

    public Row AtLeast(double limit) => this with { Target = $"at least {limit} {Unit}", IsMet = Figure >= limit };

    /// <summary>Met when the figure's whole spread lies within the limit either side of nothing.</summary>
    public Row Within(double limit) =>
        this with
        {
            Target = $"within {limit} {Unit}, resolved",
            IsMet = Spread is { } spread ? -limit <= spread.Low && spread.High <= limit : Math.Abs(Figure) <= limit,
        };

    public override string ToString() =>
        Line(
            What,
            Spread is { } spread
                ? $"{Format(Figure)} {Unit} ({Format(spread.Low)} to {Format(spread.High)})"
                : $"{Format(Figure)} {Unit}",
            Target,
            IsMet is { } met
                ? met
                    ? "yes"
                    : "NO"
                : ""
        );

    static string Format(double figure) => figure.ToString(Math.Abs(figure) < 10 ? "0.##" : "0.#");

    static string Line(string what, string figure, string target, string met) =>
        $"| {what, -60} | {figure, 24} | {target, -18} | {met, -3} |";
}
