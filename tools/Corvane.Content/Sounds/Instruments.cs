using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

/// <summary>The named voices, or stacks of voices, that every effect and score can use.</summary>
internal sealed class Instruments
{
    private readonly Dictionary<string, YamlValue> byName = [];

    public Instruments(IEnumerable<YamlValue> files)
    {
        foreach (var entry in files.SelectMany(file => file.Entries))
        {
            if (!byName.TryAdd(entry.Key, entry.Value))
                throw entry.Error($"instrument '{entry.Key}' is also defined at {byName[entry.Key].Location}");
        }
    }

    /// <summary>
    /// The voices of a layer or a part. Its own fields replace those of its instrument, but its gain multiplies theirs.
    /// </summary>
    /// <param name="ownKeys">The fields that the caller reads itself.</param>
    public Voice[] Resolve(YamlValue user, params string[] ownKeys)
    {
        user.AllowOnly([.. Voice.Keys, .. ownKeys, "instrument"]);
        if (user.Find("instrument") is not { } name)
            return [new Voice(user, YamlValue.Empty(user.Location))];
        if (!byName.TryGetValue(name.Text, out var instrument))
            throw name.Error($"there is no instrument '{name.Text}'{Spelling.Suggest(name.Text, byName.Keys)}");
        return [.. instrument.OneOrMany.Select(voice => new Voice(user, voice.AllowOnly(Voice.Keys)))];
    }
}
