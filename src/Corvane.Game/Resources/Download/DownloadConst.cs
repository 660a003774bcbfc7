namespace QVMain.HotUpdate;

/// <summary>The folders of the hot update, below the data folder.</summary>
public static class DownloadConst
{
    public const string DOWNLOAD_DIR = "/download/";

    /// <summary>Spelled so on players' disks.</summary>
    public const string UPDATE_DIR = "/udpate/";
    public const string TEMPFILE_EXTENSION_NAME = ".temp";

    public static string DownloadFolder => GameGlobal.Settings.DataFolder + DOWNLOAD_DIR;
    public static string UpdateFolder => GameGlobal.Settings.DataFolder + UPDATE_DIR;
}
