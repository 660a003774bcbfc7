/*
 * Names the ids that LanguageUtil.GetLocalTextById takes, so that start-up can report progress and
 * failures while GameGlobal.Data is still null. An id must change only together with the text
 * stored under it.
 */
namespace Corvane.App;

/// <summary>The built-in texts, which can be shown before any table is loaded.</summary>
public static class LocalText
{
    public const int LoadingResources = 1;
    /// <summary>
    /// A format text: start-up fills in the number of retries, which is 3 when it gives up.
    /// </summary>
    public const int ResourcesUnreadable = 2;
    public const int CheckingVersion = 3;
    public const int CheckingRelease = 4;
    public const int CheckingUpdates = 5;
    public const int Starting = 6;
    public const int LoadingCommon = 7;
    public const int FindingServer = 8;
    public const int ServerUnreachable = 9;
    public const int SigningIn = 10;
    public const int EnteringServer = 11;
    public const int ReleaseDownloaded = 12;
    public const int ReleaseDownloadFailed = 13;
    public const int UpdateRequired = 14;
    public const int Confirm = 15;
    public const int Play = 16;
    public const int DatabaseUnusable = 40;
    public const int ContentDamaged = 41;
    public const int DiskFull = 42;
    public const int DiskFullFirstStart = 43;
    public const int KeyStoreAway = 44;
    public const int SecretsUnusable = 45;
}
