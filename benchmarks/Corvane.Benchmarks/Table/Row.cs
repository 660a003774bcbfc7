namespace Corvane.Benchmarks.Table;

/// <summary>A line of the table, which is printed as Markdown.</summary>
sealed record Row(string What, double Figure, string Unit, string Target = "", bool? IsMet = null)
{
    public static string Heading => $"{Line("What", "Figure", "Target", "Met")}\n{Line("---", "---:", "---", "---")}";

    public Row AtMost(double limit) => this with { Target = $"at most {limit} {Unit}", IsMet = Figure <= limit };

    public Row Under(double limit) => this with { Target = $"under {limit} {Unit}", IsMet = Figure < limit };

    public Row AtLeast(double limit) => this with { Target = $"at least {limit} {Unit}", IsMet = Figure >= limit };

    public override string ToString() =>
        Line(
            What,
            $"{Figure.ToString(Figure < 10 ? "0.##" : "0.#")} {Unit}",
            Target,
            IsMet is { } met
                ? met
                    ? "yes"
                    : "NO"
                : ""
        );

    static string Line(string what, string figure, string target, string met) =>
        $"| {what, -60} | {figure, 12} | {target, -18} | {met, -3} |";
}
