/*
 * Loads config tables and answers for parameters, texts and sounds. LoadPath fetches bytes from
 * Source and passes them to a fill method, which goes through Read to the one static reader and
 * then replaces a field with the converted result. The language tables can be loaded again later,
 * once LanguageUtil has set the index that picks their paths. Parameter lookups try the host's
 * overrides first, then the table.
 */
namespace Corvane.Data;

/// <summary>Holds every read-only config table for the whole run of the game.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// Shared by all loads, static ones included, and pointed at new bytes by each, so tables must
    /// be read one after another and not from two threads at once.
    /// </summary>
    private static XDataReader? dataReader;

    private XData? paramData;
    private XData? npcShopParamData;
    private Dictionary<int, string> lanData = [];
    /// <summary>
    /// Null until the first load, which GetProgramLan answers with an empty text and no log entry.
    /// The other text map starts empty instead, so an early GetLan logs an error.
    /// </summary>
    private Dictionary<int, string>? proLanData;
    /// <summary>
    /// Maps a sound id to a position in soundVolumes and soundNames. The three are replaced
    /// together, since a position from one load means nothing in the arrays of another.
    /// </summary>
    private Dictionary<int, int> soundData = [];
    private int[] soundVolumes = [];
    private string[] soundNames = [];

    /// <summary>Gives the bytes of a path such as "Data/Hero.bytes".</summary>
    public Func<string, byte[]?> Source { get; set; } = path => GameGlobal.Resources.LoadData(path);

    /// <summary>Params that the host sets in place of the content's for this run, such as a tour's smaller gear bag.</summary>
    public Dictionary<int, int> ParamOverrides { get; } = [];

    public int GetIntParam(int index) =>
        ParamOverrides.TryGetValue(index, out var value) ? value : paramData?.GetInt(index) ?? 0;

    /// <summary>
    /// An override passes through the same conversion, so it must be given as the table's
    /// fixed-point integer, not as the float wanted.
    /// </summary>
    public float GetFixedParam(int index) => RowReading.FromFixed(GetIntParam(index));

    /// <summary>Texts that stand in for the table's, as <see cref="ParamOverrides"/> does for numbers.</summary>
    public Dictionary<int, string> StrParamOverrides { get; } = [];

    public string GetStrParam(int index) =>
        StrParamOverrides.TryGetValue(index, out var value) ? value : paramData?.GetString(index) ?? "";

    public bool GetBoolParam(int index) => GetIntParam(index) != 0;

    public int GetIntNPCShopParam(int index) => npcShopParamData?.GetInt(index) ?? 0;

    public bool HasLan(int key) => lanData.ContainsKey(key);

    public string? GetLan(int key) => FindText(lanData, key, "Language表里不存在Id : ");

    public string? GetProgramLan(int key) =>
        proLanData == null ? "" : FindText(proLanData, key, "ProLanguage表里不存在Id : ");

    public int GetSoundVolume(int id) => soundData.TryGetValue(id, out var position) ? soundVolumes[position] : 0;

    public string? GetSoundName(int id) => soundData.TryGetValue(id, out var position) ? soundNames[position] : null;

    /// <summary>Replaces both text tables with those of the current language.</summary>
    public void LoadLanguages()
    {
        LoadPath(LanguageUtil.GetLanFileName(), OnLoadLanguage);
        LoadPath(LanguageUtil.GetProLanFileName(), OnLoadProLanguage);
    }

    public static Dictionary<int, string> LoadLocalLanguage(byte[] bytes) => Read(bytes).ToTexts();

    public void OnLoadLanguage(byte[] bytes) => lanData = LoadLocalLanguage(bytes);

    public void OnLoadProLanguage(byte[] bytes) => proLanData = LoadLocalLanguage(bytes);

    public void OnLoadSound(byte[] bytes) => (soundData, soundVolumes, soundNames) = Read(bytes).ToSounds();

    public void OnLoadNPCShopParam(byte[] bytes) => FillData(bytes, ref npcShopParamData);

    public void OnLoadParam(byte[] bytes)
    {
        FillData(bytes, ref paramData);
        // These statics are copies taken at load time. An override added afterwards changes
        // GetIntParam at once but not them, so overrides must be set first.
        HitStruct.minRandom = GetFixedParam(Param.HurtRandomMin);
        HitStruct.maxRandom = GetFixedParam(Param.HurtRandomMax);
        EntityData.MaxEnergy = GetIntParam(Param.MaxEnergyCount);
        EntityData.AtkSpeedMin = GetFixedParam(Param.AttackSpeedLimit);
        EntityData.AtkSpeedMax = GetIntParam(Param.MaxAttackSpeed);
    }

    /// <summary>
    /// If reading throws, the assignment is not reached and the field keeps its former rows. The
    /// same holds for the map and the record below.
    /// </summary>
    public static void FillArrayData(byte[] bytes, ref XData[] array, bool encode = false) =>
        array = Read(bytes, encode).ToRows();

    public static void FillMapData(byte[] bytes, ref Dictionary<int, XData> map, bool encode = false) =>
        map = Read(bytes, encode).ToMap();

    public static void FillData(byte[] bytes, ref XData? record, bool encode = false) =>
        record = Read(bytes, encode).ToRecord();

    public static void InitReader(byte[] bytes)
    {
        dataReader ??= new XDataReader(new DfaultXDataCreator());
        dataReader.Init(new MemoryStream(bytes, writable: false));
    }

    public void ReleaseReader()
    {
        dataReader?.Clear();
        dataReader = null;
    }

    private static TableFile Read(byte[] bytes, bool encode = false)
    {
        InitReader(bytes);
        return TableFile.Read(dataReader!, encode);
    }

    private static string? FindText(Dictionary<int, string> texts, int key, string complaint)
    {
        if (!texts.TryGetValue(key, out var text))
            Log.Error(complaint + key);
        return text;
    }

    private void Load(string table, Action<byte[]> fill) => LoadPath(TableStore.PathOf(table), fill);

    private void LoadPath(string path, Action<byte[]> fill)
    {
        // Thrown outside the try, as it already names the path. An InvalidDataException from fill
        // is wrapped to add the path, and other exceptions pass through unchanged.
        var bytes = Source(path) ?? throw new InvalidDataException($"The table \"{path}\" is missing.");
        try
        {
            fill(bytes);
        }
        catch (InvalidDataException damage)
        {
            throw TableFile.Damaged(path, damage);
        }
    }
}
