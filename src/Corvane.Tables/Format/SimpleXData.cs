/*
 * Keeps a record's integers in one array and its children in another; a slot refers to a child by
 * its position plus one, so 0 means none. An integer array or record array is itself a child
 * record, whose inner array is handed out uncopied. The counts or arrays must be set before single
 * slots are filled.
 */
namespace XFrameWork;

/// <summary>A record of integers and children, with neither texts nor column names.</summary>
public class SimpleXData : XData
{
    private int[]? data;

    // An empty array slot takes a child number but leaves its entry null.
    private XData[]? xDataArray;

    /// <summary>
    /// As uint a negative index becomes huge, so one comparison checks both ends.
    /// </summary>
    public bool IndexUnAvailable(int index) => data == null || (uint)index >= (uint)data.Length;

    public override int GetInt(int index) => IndexUnAvailable(index) ? 0 : data![index];

    public override XData? GetXData(int index)
    {
        // A slot holding 3 means position 2; an empty slot gives -1, which HasChildAt rejects.
        var child = GetInt(index) - 1;
        return HasChildAt(child) ? xDataArray![child] : null;
    }

    public override int[]? GetIntArray(int index) => (GetXData(index) as SimpleXData)?.data;

    public override XData[]? GetXDataArray(int index) => (GetXData(index) as SimpleXData)?.xDataArray;

    public override void ClearXDataArray(int index)
    {
        if (GetXData(index) is SimpleXData child)
            child.xDataArray = null;
    }

    public override void SetDataCount(int count) => data = new int[count];

    public override void SetXDataCount(int count) => xDataArray = count == 0 ? [] : new XData[count];

    /// <summary>
    /// Unlike a read, a write outside the array throws.
    /// </summary>
    public override void SetInt(int index, int value) => data![index] = value;

    public override void SetIntArray(int[] array) => data = array;

    public override void SetXData(int index, int xDataIndex, XData? addData)
    {
        SetInt(index, xDataIndex + 1);
        if (HasChildAt(xDataIndex))
            xDataArray![xDataIndex] = addData!;
    }

    public override void SetXDataArray(XData[] dataArray) => xDataArray = dataArray;

    public override int GetDataCount() => data?.Length ?? 0;

    public override int GetXDataCount() => xDataArray?.Length ?? 0;

    public override void Clear()
    {
        data = null;
        // Clearing reaches down the whole tree, so a child still held elsewhere is emptied too.
        foreach (var child in xDataArray ?? [])
            child?.Clear();
        xDataArray = null;
    }

    private bool HasChildAt(int position) => xDataArray != null && (uint)position < (uint)xDataArray.Length;
}
