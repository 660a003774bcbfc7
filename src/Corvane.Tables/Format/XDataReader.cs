/*
 * Decodes one binary table file into a tree of XData records. Init takes the stream and sets the
 * budget, ReadPackedData reads the root, and Flush must run before the next Init, since the string
 * table, key map and nested positions outlive a read. ReadXData takes a record's header, ReadSlots
 * its presence flags and ReadSlot each value, which leads back to ReadXData for nested records.
 * The stream is read strictly forward, so the order of reads must match XDataWriter.
 */
using System.Text;

namespace XFrameWork;

/// <summary>
/// Reads table files, one at a time. Tables can arrive in a download, so nothing in a file is
/// trusted: a damaged one raises <see cref="InvalidDataException"/>, and what is allocated stays
/// in proportion to its length.
/// </summary>
public sealed class XDataReader(IXDataCreator dataCreator)
{
    private const int Default_Buff_Size = 1024;
    private const int MaxDepth = 32;

    // Absent slots cost memory but no bytes, so they are bounded by an allowance instead.
    private const int BaseAllowance = 4096;
    /// <summary>
    /// A file of 100 bytes may claim 4096 + 64 * 100 = 10496 slots, items and text bytes in total.
    /// </summary>
    private const int AllowancePerByte = 64;

    private readonly Dictionary<XData, int> indexMap = [];
    private IXDataCreator? xDataCreator = dataCreator;
    private Stream? stream;
    private string[]? gStrings;
    private Dictionary<string, int>? keyMap;
    private byte[]? byteBuff;
    private long allowance;
    private int depth;

    private IXDataCreator Creator => xDataCreator ?? throw new ObjectDisposedException(nameof(XDataReader));

    private Stream Input => stream ?? throw new InvalidOperationException("The reader has no stream.");

    /// <summary>Takes over a seekable stream until <see cref="Flush"/>.</summary>
    public void Init(Stream sm)
    {
        stream = sm;
        allowance = BaseAllowance + AllowancePerByte * sm.Length;
        depth = 0;
    }

    /// <summary>
    /// Reads a whole file, which is its data and nothing more: a file emptied, or zeroed, or with bytes beyond its data,
    /// would otherwise read as a table with no rows.
    /// </summary>
    public XData? ReadPackedData(bool encode)
    {
        if (Input.Length == 0)
            throw Damaged("the file is empty");
        var data = ReadXData(XDataMode.Full, true, encode);
        return Input.Position == Input.Length
            ? data
            : throw Damaged($"{Input.Length - Input.Position} bytes follow its data");
    }

    public XData? ReadXData(int dataType, bool readType, bool encode)
    {
        if (stream == null || stream.Length == 0)
            return null;
        // ReadPackedData asks for the kind byte; nested records have none and take their parent's
        // kind.
        if (readType)
            dataType = ReadByte();
        if (dataType is < XDataMode.Simple or > XDataMode.Full)
            throw Damaged($"unknown record kind {dataType}");

        var slots = Allow(ReadIntVariant());
        // A width of 0 is the whole record: no nested count or flag words follow, so reading on
        // would consume the next value's bytes.
        if (slots == 0)
            return Creator.GeDefault(dataType, encode);
        if (++depth > MaxDepth)
            throw Damaged("records nest too deeply");

        var record = Creator.GetXData(dataType, encode);
        record.SetDataCount(slots);
        record.SetXDataCount(Allow(ReadIntVariant()));
        ReadSlots(record, dataType, encode);
        // The root's own slots bring these tables, so they are handed over after ReadSlots.
        if (gStrings != null)
            record.SetStrings(gStrings);
        if (keyMap != null)
            record.SetKeyMap(keyMap);
        depth--;
        return record;
    }

    public int ReadByte()
    {
        var value = Input.ReadByte();
        return value >= 0 ? value : throw Damaged("the file is cut short");
    }

    /// <summary>
    /// Seven bits a byte, lowest first, with 0x80 set while more follow: AC 02 gives 0x2C + (2
    /// &lt;&lt; 7) = 300.
    /// </summary>
    public int ReadIntVariant()
    {
        var value = 0;
        for (var shift = 0; shift < 28; shift += 7)
        {
            var part = ReadByte();
            value |= (part & 0x7F) << shift;
            if (part < 0x80)
                return value;
        }
        // The fifth byte has room for four bits, so a value above 0x0F is refused, continuation
        // bit included. From 8 up it makes the result negative, which flag words rely on.
        var last = ReadByte();
        return last <= 0x0F ? value | (last << 28) : throw Damaged("a number is longer than 32 bits");
    }

    public XData? ReadIntArray(int n, int type, bool encode)
    {
        if (n < 1)
            return null;
        var values = new int[Expect(n)];
        for (var i = 0; i < n; i++)
            values[i] = ReadIntVariant();
        var holder = Creator.GetXData(type, encode);
        holder.SetIntArray(values);
        return holder;
    }

    public XData? ReadXDataArray(int n, int type, bool encode)
    {
        if (n < 1)
            return null;
        var records = new XData[Expect(n)];
        for (var i = 0; i < n; i++)
            records[i] = ReadXData(type, false, encode)!;
        var holder = Creator.GetXData(type, encode);
        holder.SetXDataArray(records);
        return holder;
    }

    public string ReadStr()
    {
        var length = Expect(ReadIntVariant());
        // The buffer is reused and may be longer than this text, so both calls stop at length,
        // which counts bytes, not characters.
        FillOrInitByteBuff(length);
        Input.ReadExactly(byteBuff!, 0, length);
        return Encoding.UTF8.GetString(byteBuff!, 0, length);
    }

    public void FillOrInitByteBuff(int n)
    {
        if (byteBuff == null || byteBuff.Length < n)
            byteBuff = new byte[Math.Max(n, Default_Buff_Size)];
    }

    public void SetXDataToXData(XData source, XData? addData, int index)
    {
        // A record with nested values in slots 2 and 5 gives them positions 0 and 1; a null value
        // takes a position too.
        var position = indexMap.GetValueOrDefault(source);
        indexMap[source] = position + 1;
        source.SetXData(index, position, addData);
    }

    /// <summary>Closes the stream and forgets all that belonged to its file.</summary>
    public void Flush()
    {
        indexMap.Clear();
        keyMap = null;
        byteBuff = null;
        gStrings = null;
        stream?.Dispose();
        stream = null;
    }

    /// <summary>
    /// Ends the reader's use: with no creator, reading a record throws ObjectDisposedException, and
    /// Init does not bring the creator back.
    /// </summary>
    public void Clear()
    {
        Flush();
        xDataCreator = null;
    }

    private void ReadSlots(XData record, int dataType, bool encode)
    {
        var present = XDataFlag.Take();
        try
        {
            int word;
            // A word with its top bit set is negative and says that another follows. A file that
            // ends first throws in ReadByte, so its length bounds the loop.
            do present.AddFlag(word = ReadIntVariant());
            while (word < 0);

            for (var slot = 0; slot < record.GetDataCount(); slot++)
                if (present.CheckFlag(slot))
                    ReadSlot(record, slot, dataType, encode);
        }
        finally
        {
            present.Recycle();
        }
    }

    private void ReadSlot(XData record, int slot, int dataType, bool encode)
    {
        // The low four bits are the type, 0x10 the sign and the top three a short magnitude: 0x75
        // is a negative ShortInt of 0x75 >> 5 = 3, so -3 in one byte.
        var tag = ReadByte();
        var sign = (tag & XDataType.SignBit) != 0 ? -1 : 1;
        switch (tag & XDataType.TypeMask)
        {
            case XDataType.Int:
                record.SetInt(slot, sign * ReadIntVariant());
                break;
            case XDataType.ShortInt:
                record.SetInt(slot, sign * (tag >> XDataType.ShortShift));
                break;
            case XDataType.PerCentInt:
                record.SetInt(slot, sign * ReadIntVariant() * 100);
                break;
            case XDataType.PerMilInt:
                record.SetInt(slot, sign * ReadIntVariant() * 1000);
                break;
            case XDataType.IppInt:
                record.SetInt(slot, sign * ReadIntVariant() * 10000);
                break;
            case XDataType.XData:
                SetXDataToXData(record, ReadXData(dataType, false, encode), slot);
                break;
            case XDataType.IntArray:
                SetXDataToXData(record, ReadIntArray(ReadIntVariant(), dataType, encode), slot);
                break;
            case XDataType.XDataArray:
                SetXDataToXData(record, ReadXDataArray(ReadIntVariant(), dataType, encode), slot);
                break;
            case XDataType.Strings:
                // The table goes to the reader, not into a slot, and reaches each record finished
                // from here on. XDataWriter therefore puts it in the root's first slot, ahead of
                // the rows.
                gStrings = ReadTexts();
                break;
            case XDataType.KeyMap:
                keyMap = ReadKeyMap();
                break;
        }
    }

    private string[] ReadTexts()
    {
        var texts = new string[Expect(ReadIntVariant())];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = ReadStr();
        return texts;
    }

    /// <summary>
    /// A repeated name keeps its last position, as the indexer overwrites.
    /// </summary>
    private Dictionary<string, int> ReadKeyMap()
    {
        var names = ReadTexts();
        var map = new Dictionary<string, int>(names.Length);
        for (var i = 0; i < names.Length; i++)
            map[string.Intern(names[i])] = i;
        return map;
    }

    /// <summary>Checks a count of things that each take at least a byte.</summary>
    private int Expect(int count) =>
        count <= Input.Length - Input.Position ? Allow(count) : throw Damaged("the file is cut short");

    /// <summary>
    /// Charges one budget that the whole file shares and nothing refunds. A negative count would
    /// raise it, so the sign is tested as well.
    /// </summary>
    private int Allow(int count)
    {
        allowance -= count;
        return count >= 0 && allowance >= 0 ? count : throw Damaged($"a count of {count} is impossible");
    }

    private InvalidDataException Damaged(string reason) => new($"{reason} (at byte {Input.Position})");
}
