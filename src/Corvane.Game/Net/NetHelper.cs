namespace QVMain;

public static class NetHelper
{
    /// <summary>The last reply body could not be read as an envelope.</summary>
    public static bool HasException { get; set; }
}
