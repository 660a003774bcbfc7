namespace Corvane.Framework;

/// <summary>The battle code's numeric vocabulary. Angles are degrees; draws come from the engine's shared source.</summary>
public static class MathVoq
{
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Rounds away from zero.</summary>
    public static int CeilBig(float value) => CeilToInt(Abs(value)) * GetSymbol(value);

    /// <summary>1 above zero, else -1: zero counts as negative.</summary>
    public static int GetSymbol(float value) => value > 0 ? 1 : -1;

    public static string GetSymbolString(long value) => value < 0 ? "-" : "+";

    public static float Sin(float angle) => MathF.Sin(angle * MathF.PI / 180);

    public static float Cos(float angle) => MathF.Cos(angle * MathF.PI / 180);

    public static int Abs(int value) => value < 0 ? -value : value;

    public static long Abs(long value) => value < 0 ? -value : value;

    public static float Abs(float value) => MathF.Abs(value);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = Maths.DeltaAngle(current, target);
        return Abs(delta) < maxDelta ? target : Maths.MoveTowards(current, current + delta, maxDelta);
    }

    // Unlike Math.Clamp, these accept crossed bounds.
    public static int Clamp(int value, int min, int max) => value < min ? min : Math.Min(value, max);

    public static long Clamp(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    public static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    public static float Pow(float f, float p) => MathF.Pow(f, p);

    /// <summary><paramref name="max"/> is excluded, unless it equals <paramref name="min"/>.</summary>
    public static int RandomInt(int min, int max) => Rng.Range(min, max);

    /// <summary>Only the low 32 bits of the bounds count.</summary>
    public static long RandomLong(long min, long max) => RandomInt((int)min, (int)max);

    public static float RandomFloat(float min, float max) => Rng.Range(min, max);

    public static int RandomSymbol() => RandomBool() ? 1 : -1;

    public static bool RandomBool() => RandomInt(0, 2) == 0;
}
