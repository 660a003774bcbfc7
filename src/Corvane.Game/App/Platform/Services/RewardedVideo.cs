/*
 * Defines the rewarded-video service and a local version that needs no advert. Callers subscribe
 * to the events and then call Show, which in the local version raises the impression and all steps
 * before it returns.
 */
namespace Corvane.App;

public enum AdvertEvent
{
    Opened,
    Started,
    Ended,
    Rewarded,
    Closed,
    Clicked,
    ShowFailed,
}

public sealed record AdvertImpression(
    string Unit,
    string Network,
    string InstanceName,
    string InstanceId,
    double? Revenue,
    string Precision
);

/// <summary>A rewarded-video service. Its events come on the main thread.</summary>
public interface IRewardedVideo
{
    event Action<AdvertEvent> Happened;
    event Action<bool> AvailabilityChanged;
    event Action<AdvertImpression> Impression;

    bool IsAvailable { get; }

    void Show();
}

/// <summary>Shows nothing, and reports an advert watched to its end at once.</summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    public event Action<AdvertEvent>? Happened;
    public event Action<bool>? AvailabilityChanged;
    public event Action<AdvertImpression>? Impression;

    public bool IsAvailable
    {
        get;
        set
        {
            // Stored before the event, so a handler that reads IsAvailable sees the new value.
            // Setting the same value raises the event again, while the initial true raises none.
            field = value;
            AvailabilityChanged?.Invoke(value);
        }
    } = true;

    public void Show()
    {
        // No revenue is known here, so it is null and not zero.
        Impression?.Invoke(new("rewarded_video", "local", "local", "0", null, "none"));
        // Rewarded comes before Closed, so the reward is known by the time the advert closes.
        foreach (
            var step in new[]
            {
                AdvertEvent.Opened,
                AdvertEvent.Started,
                AdvertEvent.Ended,
                AdvertEvent.Rewarded,
                AdvertEvent.Closed,
            }
        )
            Happened?.Invoke(step);
    }
}
