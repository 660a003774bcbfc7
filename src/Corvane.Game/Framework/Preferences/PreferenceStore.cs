using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Framework;

/// <summary>The device's small settings: a map from key to integer or text, kept in one JSON file.</summary>
/// <param name="check">
/// Names what is wrong with values that parse but that their reader could not take, such as a number out of range, or
/// returns null. A file that it faults is damaged like one that does not parse.
/// </param>
/// <param name="lacksRoom">
/// Whether a failed save was for want of room on the disk that holds the folder. The saved game tells the player of a
/// full disk, since it needs room as well, so the preferences then only warn.
/// </param>
public sealed class PreferenceStore(
    string folder,
    Func<JsonObject, string?>? check = null,
    Func<Exception, string, bool>? lacksRoom = null
)
{
    public const string FileName = "preferences.json";

    readonly string path = Path.Combine(folder, FileName);
    readonly JsonObject values = Read(Path.Combine(folder, FileName), check);
    bool unsaved;
    Action? refused;

    /// <summary>
    /// Whether the last save was refused for another cause than room: a file or folder that may only be read, or shut
    /// to the game. The settings then last only until the game closes.
    /// </summary>
    public bool IsRefused { get; private set; }

    /// <summary>
    /// Runs <paramref name="tell"/> now if the last save was refused, and at the first refusal after each save that
    /// passed: a file that may only be read refuses every save of a start, and is told of once.
    /// </summary>
    public void WhenRefused(Action tell)
    {
        refused += tell;
        if (IsRefused)
            tell();
    }

    public static PreferenceStore Current =>
        World.Current.Service<PreferenceStore>() ?? throw new InvalidOperationException("The game has not booted.");

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => unsaved |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        unsaved = true;
    }

    /// <summary>
    /// Replaces the file in one step, so a kill leaves either the old values or the new. A worker then brings it to the
    /// disk, which the frame does not wait for (<see cref="DiskSync"/>).
    /// </summary>
    /// <returns>False when the disk refused; the changes then wait for the next save.</returns>
    public bool Save()
    {
        // A file deleted while the game runs is written again from what the game holds: it names the saved game.
        if (!unsaved && File.Exists(path))
            return true;
        try
        {
            Directory.CreateDirectory(folder);
            var draft = path + ".tmp";
            using (var file = File.Create(draft))
            {
                // Written as the serializer would write it, without first gathering its converters for every type.
                using (var writer = new Utf8JsonWriter(file))
                    values.WriteTo(writer);
                // Here, so that a disk that refuses it throws before the draft takes the file's place.
                file.Flush();
            }
            File.Move(draft, path, overwrite: true);
            unsaved = false;
            IsRefused = false;
            World.Current.GetSystem<DiskSync>().Sync(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (lacksRoom?.Invoke(error, folder) == true)
                Log.Warning($"The preferences wait for room on the disk: {error.Message}");
            else if (!IsRefused)
            {
                IsRefused = true;
                Log.Error($"The preferences could not be saved: {error.Message}");
                refused?.Invoke();
            }
        }
        return !unsaved;
    }

    T Get<T>(string key, T defaultValue) => Get(values, key, defaultValue);

    /// <summary>What <see cref="GetInt"/> and <see cref="GetString"/> would read of those values.</summary>
    public static T Get<T>(JsonObject values, string key, T defaultValue) =>
        values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : defaultValue;

    void Set(string key, JsonNode? value)
    {
        unsaved |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    /// <summary>
    /// The values that a store of that folder would start with, or null where its file is missing, unreadable or what
    /// a store would set aside as damaged. It only reads: the folder may be another copy's, and a damaged file stays.
    /// </summary>
    public static JsonObject? Peek(string folder, Func<JsonObject, string?>? check = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? Parse(path, check) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static JsonObject Parse(string path, Func<JsonObject, string?>? check)
    {
        var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
        var read =
            JsonNode.Parse(File.ReadAllText(path), null, options) as JsonObject
            ?? throw new JsonException("It holds no object.");
        return check?.Invoke(read) is { } fault ? throw new JsonException(fault) : read;
    }

    /// <exception cref="UnreadableException" />
    static JsonObject Read(string path, Func<JsonObject, string?>? check)
    {
        // A folder in its place would take no save, and every start would begin a new saved game.
        if (Directory.Exists(path))
            throw new UnreadableException(path, new IOException("It is a folder."));
        if (!File.Exists(path))
            return [];
        try
        {
            return Parse(path, check);
        }
        catch (JsonException error)
        {
            // The file names the player's database, so it is kept for repair rather than written over, nor is one set
            // aside before it: that names the saved game that the defaults left behind.
            var aside = path + ".damaged";
            for (var number = 2; Path.Exists(aside); number++)
                aside = $"{path}.damaged-{number}";
            try
            {
                File.Move(path, aside);
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
            {
                // Defaults over a file left in place would begin a new saved game at every start.
                throw new UnreadableException(
                    path,
                    new IOException($"It is damaged, and could not be set aside: {refused.Message}", refused)
                );
            }
            Log.Error($"{path} is damaged and was set aside as {aside}: {error.Message}");
            return [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableException(path, error);
        }
    }

    /// <summary>
    /// The file is there and cannot be read: its rights shut it to the game, or it is a folder or a link that leads
    /// nowhere; or it is damaged, and its folder would not let it be set aside. It names the saved game: it is kept as it
    /// is, and the start cannot go on, where defaults would begin a new saved game and leave the rows the server has not
    /// yet heard of in the one that it names.
    /// </summary>
    public sealed class UnreadableException(string path, Exception cause)
        : IOException($"{path} cannot be read: {cause.Message}", cause)
    {
        public string FilePath { get; } = path;
    }
}
