/*
 * Gives the player's user ID to the attribution service and then starts the channel's part, once
 * until InitSDK clears the flag. ClientPlayer.MainPlayer must be set before the ID is read.
 */
namespace Corvane.App;

/// <summary>Starts install attribution after the first server login of a run.</summary>
public sealed class AttributionSDKManager
{
    bool isInit;

    static string accountId => ClientPlayer.MainPlayer.UserId.ToString();

    public void InitSDK() => isInit = false;

    public void StartAttribution()
    {
        if (isInit)
            return;
        PlatformServices.Attribution.SetCustomerUserId(accountId);
        PlatformServices.Channel.SetAfStart();
        // Set last, so that a call that throws above leaves a later one free to try again.
        isInit = true;
    }

    public void SetCustomData() =>
        PlatformServices.Attribution.SetAdditionalData(
            new Dictionary<string, string>
            {
                [SDKManager.KEY_DISTINCT_ID] = GameGlobal.analytics.GetAnalyticsDistinctId(),
                [SDKManager.KEY_ACCOUNT_ID] = accountId,
            }
        );
}
