/*
 * Turns a YAML value into a Curve, choosing the form by the value's shape: scalar, list, map with
 * "wave", or map of times. Times are written as fractions and multiplied by the stretch, which is
 * the clip's length when GraphBuilder calls. The number function reduces each written value to one
 * float, so a vector is read once per component.
 */
using Corvane.Content.Yaml;
using Corvane.Engine;

namespace Corvane.Content.Prefabs;

/// <summary>Reads a curve: a constant, values spread evenly from 0 to 1, a map of times to values, or a wave.</summary>
internal static class CurveReader
{
    private const int KeysPerCycle = 6;

    public enum Ease
    {
        Smooth,
        Linear,
        Step,
    }

    /// <summary>
    /// Looks at the first character only; an empty key is no time.
    /// </summary>
    public static bool IsTime(string key) => key is [>= '0' and <= '9' or '.' or '-', ..];

    /// <param name="number">Picks this curve's number from one written value, which may be a vector.</param>
    /// <param name="stretch">A factor on the times.</param>
    public static Curve Read(
        YamlValue value,
        Func<YamlValue, float>? number = null,
        float stretch = 1,
        Ease ease = Ease.Smooth
    )
    {
        number ??= each => each.AsFloat();
        if (value.IsScalar)
            return Curve.Constant(number(value));
        // With a stretch of 2, three items fall at 0, 1 and 2. The Math.Max keeps a single item at
        // 0 instead of dividing by zero.
        if (value.IsList)
            return Through(
                [
                    .. value.Items.Select(
                        (item, i) => new Vector2(stretch * i / Math.Max(1, value.Items.Count - 1), number(item))
                    ),
                ],
                ease
            );
        // Must come before the map of times, which would try to read "wave" as a number.
        if (value.Find("wave") != null)
            return Wave(value, number, stretch);

        var keys = value.Entries.Where(entry => entry.Key != "ease");
        var points = keys.Select(key => new Vector2(
            stretch * YamlValue.Scalar(key.Key, key.Location).AsFloat(),
            number(key.Value)
        ));
        // Sorted because a map may be written in any order. An "ease" in the map overrides the
        // caller's.
        return Through([.. points.OrderBy(point => point.X)], value.Find("ease")?.AsEnum<Ease>() ?? ease);
    }

    private static Curve Through(Vector2[] points, Ease ease) =>
        ease switch
        {
            Ease.Linear => Curve.Linear(points),
            Ease.Step => new([
                .. points.Select(point => new CurveKey(
                    point.X,
                    point.Y,
                    float.PositiveInfinity,
                    float.PositiveInfinity
                )),
            ]),
            _ => Curve.Smooth(points),
        };

    private static Curve Wave(YamlValue wave, Func<YamlValue, float> number, float length)
    {
        wave.AllowOnly("wave", "base", "cycles", "phase");
        var (height, middle) = (number(wave["wave"]), wave.Find("base") is { } given ? number(given) : 0);
        var (cycles, phase) = (wave.Find("cycles")?.AsFloat() ?? 1, wave.Find("phase")?.AsFloat() ?? 0);
        // One and a half cycles give 9 steps and so 10 keys. At least one step remains when cycles
        // is 0, which keeps the division below valid.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(cycles) * KeysPerCycle));
        return new([.. Enumerable.Range(0, steps + 1).Select(step => Key((float)step / steps))]);

        CurveKey Key(float fraction)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * (fraction * cycles + phase));
            // The derivative of the sine by time, not by fraction, hence the division by length,
            // which must not be 0. With height 2, one cycle and no phase, the first slope is about
            // 12.57 at length 1 and 6.28 at length 2.
            var slope = height * cosine * MathF.Tau * cycles / length;
            return new(fraction * length, middle + height * sine, slope, slope);
        }
    }
}
