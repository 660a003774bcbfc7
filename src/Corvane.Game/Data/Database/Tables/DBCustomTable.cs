/*
 * Stores each value as text under its key. The typed getters and setters convert on the way
 * through GetStringValue and SetStringValue, so the caller must read a key as the type it was
 * written with. ModuleIdGenerater keeps its id counters here.
 */
namespace QVMainDB;

/// <summary>Small values under the keys of <see cref="DBCustomKey"/>. Reading a key that was never set throws.</summary>
public sealed class DBCustomTable() : DBKeyedTable<string, DBCustom>(row => row.Key)
{
    public const string TRUE = "true";
    public const string FALSE = "false";

    public bool Has(string key) => dict.ContainsKey(key);

    public string GetStringValue(string key) => dict[key].Value;

    public int GetIntValue(string key) => int.Parse(GetStringValue(key));

    public long GetLongValue(string key) => long.Parse(GetStringValue(key));

    /// <summary>
    /// The match is exact: "True" or "1" reads as false.
    /// </summary>
    public bool GetBoolValue(string key) => GetStringValue(key) == TRUE;

    public void SetStringValue(string key, string value)
    {
        var row = RowToSave(key);
        (row.Key, row.Value) = (key, value);
    }

    public void SetIntValue(string key, int value) => SetStringValue(key, value.ToString());

    public void SetLongValue(string key, long value) => SetStringValue(key, value.ToString());

    public void SetBoolValue(string key, bool value) => SetStringValue(key, value ? TRUE : FALSE);

    /// <summary>
    /// Changes only a key that exists: "5" plus 3 becomes "8", while a missing key is logged and
    /// not created.
    /// </summary>
    public void AddValue(string key, long add)
    {
        if (Has(key))
            SetLongValue(key, GetLongValue(key) + add);
        else
            Log.Error("dbCustomTable don't have the key:" + key);
    }
}
