namespace Corvane.App;

[Flags]
public enum AutomaticEvents
{
    None = 0,
    AppStart = 1,
    AppEnd = 2,
    AppCrash = 16,
    AppInstall = 32,
    All = AppStart | AppEnd | AppCrash | AppInstall,
}

public interface IAnalyticsService
{
    string DistinctId { get; }
    string? AccountId { get; set; }
    bool IsPaused { get; set; }
    bool IsOptedOut { get; set; }

    /// <summary>Sent with every later event.</summary>
    IReadOnlyDictionary<string, object?> SuperProperties { get; set; }

    void Track(string name, IReadOnlyDictionary<string, object?> properties);

    /// <summary>Tracks an event only the first time that its name comes with this check id.</summary>
    void TrackFirst(string checkId, string name, IReadOnlyDictionary<string, object?> properties);

    void EnableAutomaticEvents(AutomaticEvents events);

    void DeleteUser();
}
