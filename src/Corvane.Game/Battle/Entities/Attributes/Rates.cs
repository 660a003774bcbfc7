namespace Corvane.Battle.Entities;

/// <summary>Arithmetic on rates and chances, which are counted in ten-thousandths.</summary>
public static class Rates
{
    public const int Whole = 10000;
    public const float Unit = 0.0001f;

    /// <summary>The factor that raises a value by the rate.</summary>
    public static float Raised(int rate) => 1 + rate * Unit;

    /// <summary>The factor that lowers a value by the rate, but not below nothing.</summary>
    public static float Lowered(int rate) => MathF.Max(0, 1 - rate * Unit);

    /// <summary>Draws a number even when the outcome is certain.</summary>
    public static bool Roll(int chance) => MathVoq.RandomInt(0, Whole) < chance;
}
