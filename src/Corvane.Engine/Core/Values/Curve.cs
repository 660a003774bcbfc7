namespace Corvane.Engine;

/// <summary>A point of a curve, with the slopes on either side. An infinite slope holds the earlier key's value.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A key-framed function of time: cubic between keys, and constant before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through points given as (time, value).</summary>
    public static Curve Linear(params Vector2[] points) =>
        new([
            .. points.Select(
                (point, i) => new CurveKey(point.X, point.Y, Slope(points, i - 1, i), Slope(points, i, i + 1))
            ),
        ]);

    /// <summary>A smooth line through points given as (time, value), level at its peaks and troughs.</summary>
    public static Curve Smooth(params Vector2[] points) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    var turns = Slope(points, i - 1, i) * Slope(points, i, i + 1) <= 0;
                    var slope = turns ? 0 : Slope(points, i - 1, i + 1);
                    return new CurveKey(point.X, point.Y, slope, slope);
                }
            ),
        ]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    static float Slope(Vector2[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].X == points[from].X
            ? 0
            : (points[to].Y - points[from].Y) / (points[to].X - points[from].X);

    static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
