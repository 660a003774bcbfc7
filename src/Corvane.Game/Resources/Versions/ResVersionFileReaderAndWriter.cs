using System.Text.Json;

namespace QVMain;

/// <summary>The version file, which travels inside the resources.</summary>
public static class ResVersionFileReaderAndWriter
{
    public const string VERSION_ASSET_NAME = "Version/version.json";

    /// <summary>Hands over the versions of the installed resources before it returns.</summary>
    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static void ReadResVerisonFile(Action<AppVersion, ResVersion>? callback)
    {
        if (callback == null)
            return;
        var text = GameGlobal.Resources.LoadText(VERSION_ASSET_NAME);

        // Closes the bundle, so that the next reading sees an update.
        GameGlobal.Resources.UnloadAsset(VERSION_ASSET_NAME);
        var (app, res) = Parse(text);
        callback(app, res);
    }

    /// <exception cref="InvalidDataException">The text is missing or malformed.</exception>
    public static (AppVersion App, ResVersion Res) Parse(string? text)
    {
        try
        {
            using var file = JsonDocument.Parse(text ?? "");
            var root = file.RootElement;
            return (new AppVersion(root.ReadText("ClientVersion")), new ResVersion(root.ReadInt("ResVersion")));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"{VERSION_ASSET_NAME} is unreadable: {error.Message}", error);
        }
    }
}
