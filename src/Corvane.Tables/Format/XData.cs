/*
 * Defines the slot access that the record kinds share. Integer and child storage is left to
 * subclasses, while texts and column names are optional: their members here give neutral answers
 * or do nothing, and a kind that supports them overrides these together with HasStringArray or
 * HasKeyMap. Callers can thus treat every kind alike.
 */
namespace XFrameWork;

/// <summary>
/// A record of numbered slots. A slot holds an integer, which may stand for a text or a child
/// (a record, an integer array or a record array). Reads out of range give 0 or null.
/// </summary>
public abstract class XData
{
    public abstract int GetInt(int index);

    /// <summary>
    /// Any nonzero value is true, negative ones included.
    /// </summary>
    public virtual bool GetBool(int index) => GetInt(index) != 0;

    public virtual string? GetString(int index) => null;

    public abstract XData? GetXData(int index);

    public abstract int[]? GetIntArray(int index);

    public abstract XData[]? GetXDataArray(int index);

    public abstract void ClearXDataArray(int index);

    /// <summary>
    /// Without column names a lookup by name yields the default and never reads a slot; MappedXData
    /// turns the name into a slot number instead.
    /// </summary>
    public virtual int GetInt(string key) => 0;

    public virtual bool GetBool(string key) => false;

    public virtual string? GetString(string key) => null;

    public virtual XData? GetXData(string key) => null;

    public virtual int[]? GetIntArray(string key) => null;

    public virtual XData[]? GetXDataArray(string key) => null;

    public virtual int GetKeyIndex(string key) => 0;

    public abstract void SetDataCount(int count);

    public abstract void SetXDataCount(int count);

    public abstract void SetInt(int index, int value);

    public virtual void SetBool(int index, bool value) => SetInt(index, value ? 1 : 0);

    public abstract void SetIntArray(int[] array);

    public abstract void SetXData(int index, int xDataIndex, XData? addData);

    public abstract void SetXDataArray(XData[] dataArray);

    /// <summary>
    /// Does nothing rather than throw, so a kind without names accepts a map.
    /// </summary>
    public virtual void SetKeyMap(Dictionary<string, int> map) { }

    public virtual void SetStrings(string[] strArray) { }

    public virtual string[]? GetStrings() => null;

    public abstract int GetDataCount();

    public abstract int GetXDataCount();

    public virtual bool HasStringArray => false;

    public virtual bool HasKeyMap => false;

    public abstract void Clear();

    /// <summary>
    /// The cursor has no MoveNext, so foreach cannot use it; the caller picks the Next method that
    /// fits each slot, starting at slot 0.
    /// </summary>
    public XDataEnumerator GetEnumerator() => new(this);

    /// <summary>
    /// A missing table or a position outside it gives an empty text, not null.
    /// </summary>
    private protected static string TextAt(string[]? strings, int position) =>
        strings != null && (uint)position < (uint)strings.Length ? strings[position] : "";
}
