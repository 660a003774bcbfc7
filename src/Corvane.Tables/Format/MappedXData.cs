namespace XFrameWork;

/// <summary>A record whose slots can also be read by column name. An unknown name reads slot 0.</summary>
public class MappedXData : SimpleXData
{
    private Dictionary<string, int>? keyMap;

    public override bool HasKeyMap => true;

    public override int GetKeyIndex(string key) =>
        (keyMap ?? throw new InvalidOperationException("The record's file has no column names.")).GetValueOrDefault(
            key
        );

    public override int GetInt(string key) => GetInt(GetKeyIndex(key));

    public override bool GetBool(string key) => GetBool(GetKeyIndex(key));

    public override string? GetString(string key) => GetString(GetKeyIndex(key));

    public override XData? GetXData(string key) => GetXData(GetKeyIndex(key));

    public override int[]? GetIntArray(string key) => GetIntArray(GetKeyIndex(key));

    public override XData[]? GetXDataArray(string key) => GetXDataArray(GetKeyIndex(key));

    public override void SetKeyMap(Dictionary<string, int> map) => keyMap = map;

    /// <summary>Also empties the column names, which every record of the file shares.</summary>
    public override void Clear()
    {
        keyMap?.Clear();
        keyMap = null;
        base.Clear();
    }
}
