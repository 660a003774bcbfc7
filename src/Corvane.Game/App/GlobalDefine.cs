namespace Corvane.App;

/// <summary>Build switches. They are fields, not constants, so that a branch on one is not unreachable code.</summary>
public static class GlobalDefine
{
    public static readonly bool InEditor = false;
    public static readonly bool UseSDK = true;
    public static readonly bool GM_Mode = false;
    public static readonly bool VisitorLogin = false;
}
