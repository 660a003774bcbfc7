namespace XFrameWork;

public static class XDataTools
{
    /// <summary>The root's payload slot: it follows the string table and the column names.</summary>
    public static int GetArrayDataIndex(XData data) => (data.HasStringArray ? 1 : 0) + (data.HasKeyMap ? 1 : 0);

    public static bool IsXDataHasString(int type) => (type & (1 << XDataMode.StrFlag)) != 0;

    public static bool IsXDataHasKeyMap(int type) => (type & (1 << XDataMode.MapFLag)) != 0;
}
