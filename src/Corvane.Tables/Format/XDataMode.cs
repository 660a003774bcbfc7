namespace XFrameWork;

/// <summary>The kinds of record. A file's first byte gives the kind of all its records.</summary>
public static class XDataMode
{
    public const int Simple = 0;
    public const int StrSupport = 1;
    public const int MapSupport = 2;
    public const int Full = 3;

    /// <summary>The bit of a kind that says its records carry the file's string table.</summary>
    public const int StrFlag = 0;

    /// <summary>The bit of a kind that says its records carry the file's column names.</summary>
    public const int MapFLag = 1;
}
