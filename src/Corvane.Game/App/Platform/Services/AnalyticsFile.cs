using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane.App;

/// <summary>Analytics that stay on this machine: a line of JSON for each event, in a file of bounded size.</summary>
[NoHotFix]
public sealed class AnalyticsFile(string dataFolder, TimeProvider clock) : IAnalyticsService
{
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly Dictionary<string, object?> NoProperties = [];

    readonly RollingFile file = new(Path.Combine(dataFolder, "logs", "analytics.jsonl"));

    public string FilePath => file.Path;
    public string DistinctId => DeviceUtil.deviceId;
    public string? AccountId { get; set; }
    public bool IsPaused { get; set; }
    public bool IsOptedOut { get; set; }
    public IReadOnlyDictionary<string, object?> SuperProperties { get; set; } = NoProperties;

    public void Track(string name, IReadOnlyDictionary<string, object?> properties)
    {
        if (IsPaused || IsOptedOut)
            return;
        var merged = SuperProperties.ToDictionary();
        foreach (var (key, value) in properties)
            merged[key] = value;
        // Events are not worth troubling the player for when the disk is full.
        _ = file.TryAppend(
            JsonSerializer.Serialize(
                new
                {
                    time = clock.GetUtcNow(),
                    name,
                    account = AccountId,
                    properties = merged,
                },
                Readable
            )
        );
    }

    public void TrackFirst(string checkId, string name, IReadOnlyDictionary<string, object?> properties)
    {
        var key = $"analyticsFirst/{name}/{checkId}";
        if (PreferenceStore.Current.HasKey(key))
            return;
        PreferenceStore.Current.SetInt(key, 1);
        Track(name, properties);
    }

    public void EnableAutomaticEvents(AutomaticEvents events)
    {
        if (events.HasFlag(AutomaticEvents.AppInstall) && !File.Exists(FilePath))
            Track("app_install", NoProperties);
        if (events.HasFlag(AutomaticEvents.AppStart))
            Track("app_start", NoProperties);
        if (events.HasFlag(AutomaticEvents.AppEnd))
            GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_QUIT, _ => Track("app_end", NoProperties));
        if (events.HasFlag(AutomaticEvents.AppCrash))
            AppDomain.CurrentDomain.UnhandledException += (_, _) => Track("app_crash", NoProperties);
    }

    public void DeleteUser() => file.Delete();
}
