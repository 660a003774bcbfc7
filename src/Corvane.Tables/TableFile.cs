using XFrameWork;

namespace Corvane.Tables;

/// <summary>One table file, read whole, and the shapes that its payload can take.</summary>
public readonly struct TableFile
{
    private const int IdsSlot = 1;
    private const int VolumesSlot = 2;

    private readonly XData? root;

    private TableFile(XData? root) => this.root = root;

    /// <summary>Reads the file that the reader was given, then flushes the reader.</summary>
    public static TableFile Read(XDataReader reader, bool encode = false)
    {
        try
        {
            return new TableFile(reader.ReadPackedData(encode));
        }
        finally
        {
            reader.Flush();
        }
    }

    public static TableFile Read(byte[] bytes)
    {
        var reader = new XDataReader(new DfaultXDataCreator());
        reader.Init(new MemoryStream(bytes, writable: false));
        return Read(reader);
    }

    /// <summary>Adds a file's name to the complaint of a reader that knew only its bytes.</summary>
    public static InvalidDataException Damaged(string path, InvalidDataException cause) =>
        new($"The table \"{path}\" is damaged: {cause.Message}", cause);

    public XData[] ToRows()
    {
        var rows = root?.GetXDataArray(XDataTools.GetArrayDataIndex(root)) ?? [];
        return Array.IndexOf(rows, null) < 0 ? rows : throw new InvalidDataException("a row is missing");
    }

    public XData? ToRecord() => root?.GetXData(XDataTools.GetArrayDataIndex(root));

    /// <summary>The rows by their first column, in file order.</summary>
    public Dictionary<int, XData> ToMap()
    {
        var rows = ToRows();
        var map = new Dictionary<int, XData>(rows.Length);
        foreach (var row in rows)
            if (!map.TryAdd(row.GetInt(0), row))
                throw new InvalidDataException($"the id {row.GetInt(0)} is used twice");
        return map;
    }

    public Dictionary<int, string> ToTexts()
    {
        var (ids, strings) = Paired();
        var texts = new Dictionary<int, string>(ids.Length);
        for (var i = 0; i < ids.Length; i++)
            texts[ids[i]] = strings[i].Replace("\\n", "\n");
        return texts;
    }

    /// <summary>Each sound id's position, and the volumes and names by position.</summary>
    public (Dictionary<int, int> Positions, int[] Volumes, string[] Names) ToSounds()
    {
        var (ids, names) = Paired();
        var volumes = root?.GetIntArray(VolumesSlot) ?? [];
        if (volumes.Length < ids.Length)
            throw new InvalidDataException("there are fewer volumes than ids");
        var positions = new Dictionary<int, int>(ids.Length);
        for (var i = 0; i < ids.Length; i++)
            positions[ids[i]] = i;
        return (positions, volumes, names);
    }

    private (int[] Ids, string[] Strings) Paired()
    {
        var ids = root?.GetIntArray(IdsSlot) ?? [];
        var strings = root?.GetStrings() ?? [];
        return strings.Length >= ids.Length
            ? (ids, strings)
            : throw new InvalidDataException("there are fewer texts than ids");
    }
}
