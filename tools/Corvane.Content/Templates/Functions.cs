/*
 * Does the arithmetic and the function calls for the formulas that Expression parses. Call looks a
 * name up in one table and checks the count of arguments, Operate handles the operators, and both
 * pass results through Wrap to become YAML values again. The kind of exception matters: a
 * FormatException, as for an unknown function or a text that is no number, lets the caller fall
 * back to interpolation, while a ContentException is an error in the source.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine;

namespace Corvane.Content.Templates;

/// <summary>The operators and functions of formulas. A <see cref="FormatException"/> means "this is no formula".</summary>
internal static class Functions
{
    // Shades lean towards the night sky, as a painter's would, and not towards a dull black.
    private static readonly Color Shade = Color.Parse("140F2E");

    /// <summary>
    /// Call checks the arity before Apply, so the lambdas can index their arguments. Arguments
    /// arrive evaluated, so 'if' has worked out both branches. 'rand' is fixed by its text: the
    /// first four hex digits of the fingerprint, over 65536, so 8000 gives 0.5 and 1 is never
    /// reached. 'round' takes halves to the even neighbour, 2.5 to 2.
    /// </summary>
    private static readonly Dictionary<string, (int Arity, Func<List<YamlValue>, object> Apply)> ByName = new()
    {
        ["sin"] = (1, a => Math.Sin(double.DegreesToRadians(Number(a[0])))),
        ["cos"] = (1, a => Math.Cos(double.DegreesToRadians(Number(a[0])))),
        ["abs"] = (1, a => Math.Abs(Number(a[0]))),
        ["sqrt"] = (1, a => Math.Sqrt(Number(a[0]))),
        ["floor"] = (1, a => Math.Floor(Number(a[0]))),
        ["round"] = (1, a => Math.Round(Number(a[0]))),
        ["min"] = (2, a => Math.Min(Number(a[0]), Number(a[1]))),
        ["max"] = (2, a => Math.Max(Number(a[0]), Number(a[1]))),
        ["rand"] = (1, a => Convert.ToUInt16(Fingerprint.Of(a[0].Text)[..4], 16) / 65536.0),
        ["pad"] = (2, a => a[0].Text.PadLeft(a[1].AsInt(), '0')),
        ["not"] = (1, a => !Scope.IsTrue(a[0])),
        ["if"] = (3, a => Scope.IsTrue(a[0]) ? a[1] : a[2]),
        ["pick"] = (2, a => Pick(a[0], a[1].Text, a[1].Location)),
        ["mix"] = (3, a => Color.Lerp(a[0].AsColor(), a[1].AsColor(), a[2].AsFloat())),
        ["light"] = (2, a => Tint(a[0].AsColor(), Color.White, a[1].AsFloat())),
        ["dark"] = (2, a => Tint(a[0].AsColor(), Shade, a[1].AsFloat())),
        ["alpha"] = (2, a => a[0].AsColor().WithAlpha(a[1].AsFloat())),
    };

    public static bool StartsWithCall(string text) =>
        text.IndexOf('(') is > 0 and var end && ByName.ContainsKey(text[..end]);

    public static YamlValue Call(string name, List<YamlValue> arguments, SourceLocation at)
    {
        if (!ByName.TryGetValue(name, out var function))
            throw new FormatException($"there is no function '{name}'");
        return arguments.Count == function.Arity
            ? Wrap(function.Apply(arguments), at)
            : throw new ContentException(at, $"{name}() takes {function.Arity} values, separated by ';'");
    }

    /// <summary>Arithmetic on a list applies to each of its items.</summary>
    public static YamlValue Operate(string symbol, YamlValue left, YamlValue right, SourceLocation at)
    {
        // Equality compares texts, so it works for words too, and '1.0' does not equal '1'.
        if (symbol is "==" or "!=")
            return Wrap((left.Text == right.Text) == (symbol == "=="), at);
        if (left.IsList || right.IsList)
        {
            // With two lists the left one sets the count; a plain value is used again for each
            // item, so 2 * [1, 3] gives [2, 6].
            var count = (left.IsList ? left : right).Items.Count;
            return YamlValue.List(
                Enumerable.Range(0, count).Select(i => Operate(symbol, Item(left, i), Item(right, i), at)),
                at
            );
        }
        var (a, b) = (Number(left), Number(right));
        return Wrap(
            symbol switch
            {
                "+" => a + b,
                "-" => a - b,
                "*" => a * b,
                "/" => a / b,
                "%" => a % b,
                "<" => a < b,
                ">" => a > b,
                "<=" => a <= b,
                _ => (object)(a >= b),
            },
            at
        );

        YamlValue Item(YamlValue value, int i) => value.IsList ? Pick(value, i.ToString(), at) : value;
    }

    /// <summary>A map's entry (empty when it has none), or a list's item by its index or by x, y, z.</summary>
    public static YamlValue Pick(YamlValue from, string key, SourceLocation at)
    {
        if (!from.IsList)
            return from.Find(key) ?? YamlValue.Empty(at);
        // x, y and z mean 0, 1 and 2. An unknown key gives -1, for which there is no item, so it
        // ends in the error below.
        var index = int.TryParse(key, out var number) ? number : Array.IndexOf(["x", "y", "z"], key);
        return from.Items.ElementAtOrDefault(index)
            ?? throw new ContentException(at, $"a list of {from.Items.Count} has no item '{key}'");
    }

    /// <summary>
    /// Giving the target the colour's own alpha keeps the blend from changing it.
    /// </summary>
    private static Color Tint(Color color, Color towards, float amount) =>
        Color.Lerp(color, towards.WithAlpha(color.A), amount);

    /// <summary>
    /// This is what makes '$name-idle' text: 'idle' is no number, so the subtraction fails and the
    /// caller interpolates.
    /// </summary>
    private static double Number(YamlValue value) =>
        value.TryGetNumber(out var number) ? number : throw new FormatException(value.Expected("a number").Message);

    /// <summary>
    /// Six decimals hide rounding noise: 1 / 3 becomes 0.333333 and sin(180) becomes 0. A
    /// YamlValue, as from 'if' or 'pick', keeps its shape.
    /// </summary>
    private static YamlValue Wrap(object result, SourceLocation at) =>
        result switch
        {
            YamlValue value => value,
            // Adding zero turns a negative zero into a plain one.
            double number => YamlValue.Scalar((Math.Round(number, 6) + 0.0).ToString("0.######"), at),
            bool flag => YamlValue.Scalar(flag ? "true" : "false", at),
            _ => YamlValue.Scalar(result.ToString()!, at),
        };
}
