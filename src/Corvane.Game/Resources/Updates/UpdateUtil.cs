namespace Corvane.Resources;

public enum EForceUpdateType
{
    None,
    NeedUpdate,
    ForceUpdate,
    WithOutUpdate,
}

public enum EForceUpdateStep
{
    Prepare,
    Downloading,
    Success,
    Fail,
    Over,
}

/// <summary>The state of an in-app download of a new build, for a platform that offers one to fill in.</summary>
public static class UpdateUtil
{
    public static EForceUpdateType forceUpdateType;
    public static EForceUpdateStep forceUpdateStep;
    public static bool checkFreeSizeComplite;
    public static long freeSize;
    public static int version;
    public static string versionName = "versionName1";
    public static string description = "description1";
    public static string downloadUrl = "downloadUrl";
    public static long size;

    /// <summary>In percent.</summary>
    public static int progress;
}
