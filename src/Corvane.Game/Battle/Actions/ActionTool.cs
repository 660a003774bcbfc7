namespace Corvane.Battle.Actions;

/// <summary>Fixed point, in which 10000 stands for 1. Conversions to it round toward zero.</summary>
public static class ActionTool
{
    public const float FixToFloatFactor = 0.0001f;
    public const int FloatToFixFactor = 10000;

    public static float FixToFloat(int v) => v * FixToFloatFactor;

    public static int FloatToFix(float v) => (int)(v * FloatToFixFactor);

    public static int IntToFix(int v) => v * FloatToFixFactor;

    public static int FixToInt(int v) => v / FloatToFixFactor;

    public static float FromFixPercent(float v) => v * FixToFloatFactor;
}
