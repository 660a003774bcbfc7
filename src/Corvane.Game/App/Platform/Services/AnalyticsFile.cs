/*
 * Writes analytics events as JSON lines to logs/analytics.jsonl under the data folder. Events from
 * TrackFirst and EnableAutomaticEvents also go through Track, which merges in the super
 * properties, has Line build the text and appends it to the rolling file. The pause, opt-out,
 * account and super properties are read when an event is tracked, so a change affects only later
 * events.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane.App;

/// <summary>Analytics that stay on this machine: a line of JSON for each event, in a file of bounded size.</summary>
[NoHotFix]
public sealed class AnalyticsFile(string dataFolder, TimeProvider clock) : IAnalyticsService
{
    /// <summary>
    /// The relaxed encoder leaves characters such as Chinese letters or "&lt;" as they are, so the
    /// text must not be placed in HTML unescaped. Line and WriteValue share it, so that both escape
    /// alike.
    /// </summary>
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly Dictionary<string, object?> NoProperties = [];

    readonly RollingFile file = new(Path.Combine(dataFolder, "logs", "analytics.jsonl"));

    public string FilePath => file.Path;
    /// <summary>
    /// Read from DeviceUtil at each call, so it is the default "y" until the device id message
    /// arrives.
    /// </summary>
    public string DistinctId => DeviceUtil.deviceId;
    public string? AccountId { get; set; }
    public bool IsPaused { get; set; }
    public bool IsOptedOut { get; set; }
    public IReadOnlyDictionary<string, object?> SuperProperties { get; set; } = NoProperties;

    public void Track(string name, IReadOnlyDictionary<string, object?> properties)
    {
        // Events that come while paused or opted out are dropped, not kept for later.
        if (IsPaused || IsOptedOut)
            return;
        // A copy, so that the event's properties do not leak into the shared ones. On the same key
        // the event's value wins.
        var merged = SuperProperties.ToDictionary();
        foreach (var (key, value) in properties)
            merged[key] = value;
        // Events are not worth troubling the player for when the disk is full.
        _ = file.TryAppend(Line(clock.GetUtcNow(), name, AccountId, merged));
    }

    // The line that the serializer would write for { time, name, account, properties }, written by hand: it would
    // first find each of those types' members by reflection, on the main thread, while the game starts.
    static string Line(DateTimeOffset time, string name, string? account, Dictionary<string, object?> properties)
    {
        var line = new ArrayBufferWriter<byte>();
        // The block must end before the bytes are read: disposing the writer flushes its last
        // output into the buffer.
        using (var writer = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = Readable.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("name", name);
            writer.WriteString("account", account);
            writer.WriteStartObject("properties");
            foreach (var (key, value) in properties)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(line.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // Common types are written directly. Others, such as a list or a decimal, go to the
        // serializer under their runtime type, since the declared type is only object. Null is
        // handled first, so GetType has a value to work on.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), Readable);
                break;
        }
    }

    public void TrackFirst(string checkId, string name, IReadOnlyDictionary<string, object?> properties)
    {
        var key = $"analyticsFirst/{name}/{checkId}";
        if (PreferenceStore.Current.HasKey(key))
            return;
        // Marked before tracking, so the event is tried at most once: one dropped by a pause or a
        // full disk is not repeated. The mark lives in the preferences, and deleting those lets
        // the event come again.
        PreferenceStore.Current.SetInt(key, 1);
        Track(name, properties);
    }

    public void EnableAutomaticEvents(AutomaticEvents events)
    {
        // A missing file means a new install, so this check must come before app_start, whose line
        // would create the file.
        if (events.HasFlag(AutomaticEvents.AppInstall) && !File.Exists(FilePath))
            Track("app_install", NoProperties);
        if (events.HasFlag(AutomaticEvents.AppStart))
            Track("app_start", NoProperties);
        // This and the crash handler below are added on each call, so a second call would record
        // those events twice.
        if (events.HasFlag(AutomaticEvents.AppEnd))
            GameGlobal.EVDispatcher.AddListener(GameEvent.GE_APP_QUIT, _ => Track("app_end", NoProperties));
        if (events.HasFlag(AutomaticEvents.AppCrash))
            AppDomain.CurrentDomain.UnhandledException += (_, _) => Track("app_crash", NoProperties);
    }

    public void DeleteUser() => file.Delete();
}
