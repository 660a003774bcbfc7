/*
 * Adds text reading to the integer record: the slot's integer is a position in a string array that
 * is held by reference.
 */
namespace XFrameWork;

/// <summary>A record whose text slots index the file's string table.</summary>
public sealed class StrSupportXData : SimpleXData
{
    private string[]? stringArray;

    public override bool HasStringArray => true;

    public override string GetString(int index) => TextAt(stringArray, GetInt(index));

    public override void SetStrings(string[] strArray) => stringArray = strArray;

    public override string[]? GetStrings() => stringArray;

    public override void Clear()
    {
        // Only the reference is dropped; the array's texts stay intact.
        stringArray = null;
        base.Clear();
    }
}
