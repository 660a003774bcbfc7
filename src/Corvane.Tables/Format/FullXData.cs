namespace XFrameWork;

/// <summary>A record with both the file's string table and its column names.</summary>
public sealed class FullXData : MappedXData
{
    private string[]? stringArray;

    public override bool HasStringArray => true;

    public override string GetString(int index) => TextAt(stringArray, GetInt(index));

    public override void SetStrings(string[] strArray) => stringArray = strArray;

    public override string[]? GetStrings() => stringArray;

    public override void Clear()
    {
        stringArray = null;
        base.Clear();
    }
}
