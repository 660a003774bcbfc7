/*
 * Passes the game's analytics calls to PlatformServices.Analytics, which is looked up on every
 * call, so no state is held here. Pausing, opting out and the account ID are separate settings of
 * that service, and setting one here leaves the others as they are.
 */
namespace Corvane.App;

/// <summary>The game's calls on the analytics service.</summary>
public sealed class AnalyticsManager
{
    public IReadOnlyDictionary<string, object?> superProperties => Service.SuperProperties;

    static IAnalyticsService Service => PlatformServices.Analytics;

    public void UploadLog(string name, Dictionary<string, object?> properties) => Service.Track(name, properties);

    public void UploadSuperLog(Dictionary<string, object?> properties) => Service.SuperProperties = properties;

    /// <summary>
    /// Keyed on the distinct ID, whereas UpFirstEventLog lets the caller choose the key.
    /// </summary>
    public void UpNewDeviceLog(string name, Dictionary<string, object?> properties) =>
        Service.TrackFirst(Service.DistinctId, name, properties);

    public void UpFirstEventLog(string checkId, string name, Dictionary<string, object?> properties) =>
        Service.TrackFirst(checkId, name, properties);

    public void EnableUpAutoLog() => Service.EnableAutomaticEvents(AutomaticEvents.All);

    public void SetTrackingEnable(bool enabled) => Service.IsPaused = !enabled;

    public void CloseSDKUpLog() => Service.IsOptedOut = true;

    public void CloseSuperUpLog()
    {
        // Opts out before the user is deleted; RestartSDKLog clears only the opt-out.
        CloseSDKUpLog();
        Service.DeleteUser();
    }

    public void RestartSDKLog() => Service.IsOptedOut = false;

    public void SetAnalyticsUserID(string id) => Service.AccountId = id;

    public void ClearAnalyticsUserID() => Service.AccountId = null;

    public string GetAnalyticsDistinctId() => Service.DistinctId;
}
