namespace XFrameWork;

/// <summary>The types of slot: the low four bits of a slot's tag byte.</summary>
public static class XDataType
{
    public const int None = -1;
    public const int Int = 0;
    public const int XData = 1;
    public const int IntArray = 2;
    public const int XDataArray = 3;
    public const int Strings = 4;

    /// <summary>A magnitude of at most 7, held in the tag itself.</summary>
    public const int ShortInt = 5;

    /// <summary>A multiple of 100.</summary>
    public const int PerCentInt = 6;

    /// <summary>A multiple of 1000.</summary>
    public const int PerMilInt = 7;

    /// <summary>A multiple of 10000.</summary>
    public const int IppInt = 8;
    public const int KeyMap = 10;

    internal const int TypeMask = 0x0F;
    internal const int SignBit = 0x10;
    internal const int ShortShift = 5;
    internal const int ShortMax = 7;
}
