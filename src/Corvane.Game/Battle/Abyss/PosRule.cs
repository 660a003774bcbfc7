namespace Corvane.Battle.Abyss;

/// <summary>How a line of the abyss finds its row or column.</summary>
public static class PosRule
{
    /// <summary>The wave's own position.</summary>
    public const int UsePos = 0;

    /// <summary>Spread evenly with the direction's other lines.</summary>
    public const int AutoPos = 1;

    /// <summary>A free one, from a random start.</summary>
    public const int RanPos = 2;

    /// <summary>The first free one past the other direction's fixed lines.</summary>
    public const int Follow = 3;

    /// <summary>The first free one from the edge.</summary>
    public const int Near = 4;
}
