using System.Text;

namespace XFrameWork;

/// <summary>
/// Writes table files. A record is given as an <c>object?[]</c> of slots, each null (absent), an
/// <c>int</c>, a <c>string</c>, an <c>int[]</c>, a record, or an <c>object?[][]</c> of records.
/// </summary>
public sealed class XDataWriter
{
    private static readonly (int Type, int Factor)[] Scales =
    [
        (XDataType.IppInt, 10000),
        (XDataType.PerMilInt, 1000),
        (XDataType.PerCentInt, 100),
        (XDataType.Int, 1),
    ];

    private readonly MemoryStream output = new();

    // An absent text slot reads entry 0, so that entry is the empty text.
    private readonly OrderedDictionary<string, int> strings = new() { [""] = 0 };

    private XDataWriter() { }

    /// <summary>A file whose payload is an array of rows.</summary>
    public static byte[] WriteRows(params object?[][] rows) => new XDataWriter().WritePayload(rows);

    /// <summary>A file whose payload is one record.</summary>
    public static byte[] WriteRecord(object?[] record) => new XDataWriter().WritePayload(record);

    /// <summary>A file whose texts pair by position with each of the integer arrays.</summary>
    public static byte[] WritePaired(IReadOnlyList<string> texts, params int[][] arrays) =>
        new XDataWriter().WriteFile([new StringTable(texts), .. arrays]);

    private byte[] WritePayload(object payload)
    {
        Collect(payload);
        return WriteFile([new StringTable(strings.Keys), payload]);
    }

    private void Collect(object? slot)
    {
        if (slot is string text)
            strings.TryAdd(text, strings.Count);
        else if (slot is object?[] children)
            Array.ForEach(children, Collect);
    }

    private byte[] WriteFile(object?[] root)
    {
        output.WriteByte(XDataMode.StrSupport);
        WriteSlots(root);
        return output.ToArray();
    }

    private void WriteSlots(object?[] slots)
    {
        // The full width is kept even when the last slots are absent, as readers may loop over it.
        WriteVarInt(slots.Length);
        if (slots.Length == 0)
            return;

        var present = XDataFlag.Take();
        for (var i = 0; i < slots.Length; i++)
            if (IsPresent(slots[i]))
                present.SetFlag(i);
        present.UpdateFlags();

        WriteVarInt(slots.Count(slot => slot is Array { Length: > 0 }));
        foreach (var word in present.Words.DefaultIfEmpty())
            WriteVarInt(word);
        present.Recycle();
        foreach (var slot in slots.Where(IsPresent))
            WriteSlot(slot!);
    }

    private static bool IsPresent(object? slot) => slot is not (null or 0 or "" or Array { Length: 0 });

    private void WriteSlot(object slot)
    {
        switch (slot)
        {
            case int value:
                WriteInt(value);
                break;
            case string text:
                WriteInt(strings[text]);
                break;
            case int[] values:
                WriteList(XDataType.IntArray, values, WriteVarInt);
                break;
            case object?[][] records:
                WriteList(XDataType.XDataArray, records, WriteSlots);
                break;
            case object?[] record:
                output.WriteByte(XDataType.XData);
                WriteSlots(record);
                break;
            case StringTable table:
                WriteList(XDataType.Strings, table.Texts, WriteText);
                break;
            default:
                throw new ArgumentException($"A slot cannot hold a {slot.GetType().Name}.");
        }
    }

    private void WriteList<T>(int type, IReadOnlyList<T> items, Action<T> write)
    {
        output.WriteByte((byte)type);
        WriteVarInt(items.Count);
        foreach (var item in items)
            write(item);
    }

    private void WriteInt(int value)
    {
        var sign = value < 0 ? XDataType.SignBit : 0;
        var magnitude = Math.Abs((long)value);
        if (magnitude <= XDataType.ShortMax)
        {
            output.WriteByte((byte)(XDataType.ShortInt | sign | ((int)magnitude << XDataType.ShortShift)));
            return;
        }
        var (type, factor) = Scales.First(scale => magnitude % scale.Factor == 0);
        output.WriteByte((byte)(type | sign));
        WriteVarInt((int)(magnitude / factor));
    }

    private void WriteText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteVarInt(bytes.Length);
        output.Write(bytes);
    }

    private void WriteVarInt(int value)
    {
        var rest = (uint)value;
        for (; rest >= 0x80; rest >>= 7)
            output.WriteByte((byte)(rest | 0x80));
        output.WriteByte((byte)rest);
    }

    private sealed record StringTable(IReadOnlyList<string> Texts);
}
