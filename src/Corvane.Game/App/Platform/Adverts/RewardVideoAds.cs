/*
 * Connects a source of rewarded adverts to SDKManager's static handlers. InitAD gets the source
 * from the subclass and passes its events through Relay; ShowAd plays an advert or, with none
 * ready, reports a close. The mediated subclass also records availability and logs impressions.
 */
namespace Corvane.App;

/// <summary>Adapts an advert service's events to the flow in <see cref="SDKManager"/>.</summary>
public abstract class RewardVideoAd
{
    /// <summary>
    /// Passed as the message of each relayed event, so it is what the logged show and completion
    /// steps carry as their slot.
    /// </summary>
    const string NoSlot = "no ad slot on this channel";

    protected IRewardedVideo? rewardVideo;

    public bool IsHaveReadyAdVideo() => rewardVideo?.IsAvailable == true;

    public void ShowAd()
    {
        if (IsHaveReadyAdVideo())
        {
            rewardVideo!.Show();
            return;
        }
        // Without this close the waiting panel would stay up, and the feature that asked would get
        // no UE_AD_CLOSE to tidy up on.
        SDKManager.OnADClose(NoSlot);
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.NoCacheAD));
    }

    public void InitAD()
    {
        // A second subscription would relay each event twice, and so announce one reward twice.
        if (rewardVideo != null)
            return;
        rewardVideo = Connect();
        rewardVideo.Happened += Relay;
    }

    protected abstract IRewardedVideo Connect();

    static void Relay(AdvertEvent happening)
    {
        // An event without a handler here maps to null and is dropped.
        Action<string>? handler = happening switch
        {
            AdvertEvent.Opened => SDKManager.OnADShow,
            AdvertEvent.Ended => SDKManager.OnADComplete,
            AdvertEvent.Rewarded => SDKManager.OnADReward,
            AdvertEvent.Closed => SDKManager.OnADClose,
            AdvertEvent.Clicked => SDKManager.OnADClick,
            AdvertEvent.ShowFailed => SDKManager.OnADShowFailure,
            _ => null,
        };
        handler?.Invoke(NoSlot);
    }
}

/// <summary>Adverts from the mediation service, which the channel bridge shows.</summary>
public sealed class MediatedRewardVideoAd : RewardVideoAd
{
    public bool rewardedVideoAvailability { get; private set; }
    public AdvertImpression? impressionData { get; private set; }

    protected override IRewardedVideo Connect()
    {
        var service = PlatformServices.RewardedVideo;
        // False until the source first reports a change. IsHaveReadyAdVideo does not read it but
        // asks the source directly.
        service.AvailabilityChanged += available => rewardedVideoAvailability = available;
        service.Impression += OnImpression;
        return service;
    }

    void OnImpression(AdvertImpression seen)
    {
        // Keeps only the latest impression; each one is logged as it arrives.
        impressionData = seen;
        SDKLogUtil
            .getInstance()
            .LogImpressionData(
                new(
                    seen.Unit,
                    seen.Network,
                    seen.InstanceName,
                    seen.InstanceId,
                    "USD",
                    $"{seen.Revenue}",
                    seen.Precision
                )
            );
    }
}

/// <summary>Adverts from the channel's own service.</summary>
public sealed class PLRewardVideoAd : RewardVideoAd
{
    protected override IRewardedVideo Connect() =>
        PlatformServices.Channel.CreateRewardedVideo(new Rect(20, 20, 200, 200));
}
