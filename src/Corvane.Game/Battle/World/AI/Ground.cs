namespace Corvane.Battle.AI;

/// <summary>Measures as monsters do, whatever the height.</summary>
static class Ground
{
    /// <summary>The AI table gives ranges in hundredths of a unit.</summary>
    public const float Hundredth = 0.01f;

    public static float SqrDistance(Vector3 a, Vector3 b) => ((a - b) with { Y = 0 }).LengthSquared();

    public static int ToHundredths(float units) => (int)(units * 100);
}
