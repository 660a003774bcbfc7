using System.Runtime.CompilerServices;
using XFrameWork;

namespace Corvane.Tables;

/// <summary>Reads rows by the columns of their schemas. Nothing here boxes or allocates.</summary>
public static class RowReading
{
    /// <summary>What a fixed-point column stores for 1.</summary>
    public const int FixedOne = 10000;

    public static float FromFixed(int value) => value * 0.0001f;

    extension(XData row)
    {
        /// <summary>The stored integer; for a fixed-point column, the value times 10000.</summary>
        public int GetInt<T>(T column)
            where T : unmanaged, Enum => row.GetInt(Slot(column));

        public float GetFixed<T>(T column)
            where T : unmanaged, Enum => FromFixed(row.GetInt(Slot(column)));

        public bool GetBool<T>(T column)
            where T : unmanaged, Enum => row.GetBool(Slot(column));

        public string GetString<T>(T column)
            where T : unmanaged, Enum => row.GetString(Slot(column)) ?? "";

        /// <summary>The nested row, or null when the cell is empty.</summary>
        public XData? GetRow<T>(T column)
            where T : unmanaged, Enum => row.GetXData(Slot(column));

        /// <summary>The cell's integers; none when it is empty.</summary>
        public int[] GetInts<T>(T column)
            where T : unmanaged, Enum => row.GetIntArray(Slot(column)) ?? [];

        /// <summary>The cell's nested rows; none when it is empty.</summary>
        public XData[] GetRows<T>(T column)
            where T : unmanaged, Enum => row.GetXDataArray(Slot(column)) ?? [];
    }

    extension(XData[] rows)
    {
        /// <summary>The first row whose first column holds the key.</summary>
        public XData? FindRow(int key)
        {
            foreach (var row in rows)
                if (row.GetInt(0) == key)
                    return row;
            return null;
        }

        /// <summary>The entries of a table whose rows are a key and a list.</summary>
        public XData[]? FindGroup(int key) => rows.FindRow(key)?.GetXDataArray(1);

        /// <summary>The row at a position counted from 1.</summary>
        public XData? RowNumber(int number) => number >= 1 && number <= rows.Length ? rows[number - 1] : null;
    }

    private static int Slot<T>(T column)
        where T : unmanaged, Enum => Unsafe.BitCast<T, int>(column);
}
