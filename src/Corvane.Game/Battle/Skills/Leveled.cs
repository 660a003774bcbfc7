namespace Corvane.Battle.Skills;

/// <summary>A whole or fixed-point number that grows by the same step with each level.</summary>
public readonly record struct Leveled(int First, int Step)
{
    /// <summary>Reads a column, and the step from the column after it.</summary>
    public static Leveled Read<T>(XData row, T column)
        where T : unmanaged, Enum
    {
        var slot = System.Runtime.CompilerServices.Unsafe.BitCast<T, int>(column);
        return new(row.GetInt(slot), row.GetInt(slot + 1));
    }

    public int At(int level) => First + Step * (level - 1);
}
