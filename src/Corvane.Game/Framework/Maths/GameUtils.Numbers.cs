namespace Corvane.Framework;

public static partial class GameUtils
{
    public const float FloatLimit = 0.00001f;

    /// <summary>The compass bearing of a direction: 0 along +y, 90 along +x, cut to two decimals.</summary>
    public static float getAngle(float x, float y) => GetFloat2((MathF.Atan2(y, x) * -57.29578f + 90 + 360) % 360);

    /// <inheritdoc cref="getAngle(float, float)"/>
    public static float getAngle(Vector2 direction) => getAngle(direction.X, direction.Y);

    public static bool IsZero(float value) => MathF.Abs(value) < FloatLimit;

    /// <summary>Cuts, not rounds, to two decimals.</summary>
    public static float GetFloat2(float f) => MathF.Truncate(f * 100) / 100;

    /// <summary>A loose shuffle: each item in turn is moved to a random place other than the last.</summary>
    public static void RandomSort<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            list.RemoveAt(i);
            list.Insert(MathVoq.RandomInt(0, list.Count), item);
        }
    }
}
