namespace Corvane.Battle.Actions;

/// <summary>The shapes of warning; each is the name of its prefab.</summary>
public static class PromptType
{
    public const int Circle = 0;
    public const int Direction = 1;
    public const int Line = 2;
    public const int Point = 3;
    public const int Cube = 4;

    /// <summary>A circle in the hero's colour, for where his own shots will land.</summary>
    public const int Friendly = 5;

    /// <summary>A strip that fills from its middle out to its sides, for a blow that sweeps across it.</summary>
    public const int Sweep = 6;
}

public static class PromptRangeType
{
    public const int EffectRange = 0;
    public const int Custom = 1;
    public const int ToHero = 2;
}

public static class PromptPosType
{
    /// <summary>The hero.</summary>
    public const int Target = 0;
    public const int Self = 1;
    public const int Custom = 2;
    public const int Random = 4;
}

public static class PromptDirType
{
    public const int Hero = 0;
    public const int Forward = 1;
    public const int Global_Up = 2;
    public const int Global_Down = 3;
}
