namespace XFrameWork;

public static class XMath
{
    static readonly int[] Nums = [10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000];

    public static float Min(float a, float b, float c) => MathF.Min(MathF.Min(a, b), c);

    public static float Max(float a, float b, float c) => MathF.Max(MathF.Max(a, b), c);

    public static Vector2 Min(Vector2 a, Vector2 b, Vector2 c) => Vector2.Min(Vector2.Min(a, b), c);

    public static Vector2 Max(Vector2 a, Vector2 b, Vector2 c) => Vector2.Max(Vector2.Max(a, b), c);

    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180);

    /// <summary>The number of decimal digits; 1 for every negative number.</summary>
    public static int GetNumLen(int num)
    {
        var length = 1;
        while (length <= Nums.Length && num >= Nums[length - 1])
            length++;
        return length;
    }

    /// <summary>The digit at a position counted from the right; beyond the highest digit, that digit.</summary>
    public static int GetDigitAtPos(int num, int pos)
    {
        if (pos < 0 || num < 1)
            return 0;
        for (; pos > 0 && num > 9; pos--)
            num /= 10;
        return num % 10;
    }
}
