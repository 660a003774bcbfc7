namespace Corvane.Engine;

/// <summary>The current world's random source. Anything that only affects the picture must use its own.</summary>
public static class Rng
{
    public static float Value => World.Current.Random.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    /// <summary>From min up to but not including max; min when they are equal. Reversed bounds count down from min.</summary>
    public static int Range(int min, int max) =>
        min <= max ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
