/*
 * Renders a recipe that has an order of patterns into one stereo clip. The constructor resolves
 * the parts to voices and the tempo to seconds; AddSection then lays each section after the one
 * before, moving position on by its length in steps, and AddNote mixes every note into the shared
 * track. Mastering comes last, when position holds the length of the whole piece.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>A piece of music in stereo: parts play the lines of patterns, and patterns follow one another.</summary>
internal sealed class Score
{
    private readonly Track track = new(channelCount: 2);
    private readonly Dictionary<string, Voice[]> parts;
    /// <summary>
    /// Velocity and pan are left out of the key because they are applied while mixing. The arrays
    /// are shared by every repeat of a note, so nothing may write to them.
    /// </summary>
    private readonly Dictionary<(Voice, float? Frequency, int Steps), float[]> played = [];
    private readonly double beatSeconds;
    private readonly double stepSeconds;
    private readonly float swing;
    private int position;

    private Score(YamlValue recipe, Instruments instruments)
    {
        parts = recipe["parts"].Entries.ToDictionary(part => part.Key, part => instruments.Resolve(part.Value));
        beatSeconds = 60.0 / recipe["tempo"].Within(30, 300);
        // At tempo 120 with 2 steps to the beat, a step lasts 0.25 seconds.
        stepSeconds = beatSeconds / recipe.Number("steps", 2, 1, 12);
        swing = recipe.Number("swing", 0, 0, 0.5f);
    }

    public static AudioClip Render(YamlValue recipe, Instruments instruments)
    {
        recipe.AllowOnly([.. Track.Keys, "tempo", "steps", "swing", "parts", "patterns", "order", "loop"]);
        var score = new Score(recipe, instruments);
        if (recipe["order"].Items.Count == 0)
            throw recipe["order"].Expected("at least one pattern");
        foreach (var section in recipe["order"].Items)
            score.AddSection(section, recipe["patterns"]);
        // The loop ends on the last step of the order, not where the last note fades, so that the
        // beat carries on evenly.
        var loops = recipe.Find("loop")?.AsBool() ?? true;
        return score.track.Master(recipe, loops ? score.position * score.stepSeconds : null, score.beatSeconds);
    }

    /// <summary>A section names patterns that sound together, and may end with semitones to shift by: "tune drums +2".</summary>
    private void AddSection(YamlValue section, YamlValue patterns)
    {
        var words = section.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var semitones = 0;
        // At least two words are needed, so a lone number is still looked up as a pattern. A
        // failed parse leaves the shift at 0.
        if (words is [_, .., var last] && int.TryParse(last, out semitones))
            words = words[..^1];
        var lines = words
            .SelectMany(Pattern)
            .Select(entry => (Entry: entry, Line: Notation.ReadLine(entry.Value)))
            .ToList();
        if (lines.Count == 0)
            throw section.Error("this section has no lines");

        var length = lines.Max(each => each.Line.Steps);
        foreach (var (entry, (notes, steps)) in lines)
        {
            if (!parts.TryGetValue(entry.Key, out var voices))
                throw entry.Error($"there is no part '{entry.Key}'{Spelling.Suggest(entry.Key, parts.Keys)}");
            // The longest line sets the length: beside one of 32 steps, a line of 8 plays four
            // times and a line of 12 is refused. ReadLine refuses empty lines, so steps is never
            // 0.
            if (length % steps != 0)
                throw entry.Error($"a line of {steps} steps cannot repeat to fill the {length} of '{section.Text}'");
            for (var start = 0; start < length; start += steps)
                notes.ForEach(note => AddNote(voices, note, position + start, Notation.Interval(semitones)));
        }
        position += length;

        IReadOnlyList<YamlEntry> Pattern(string name) =>
            (patterns.Find(name) ?? throw section.Error($"there is no pattern '{name}'")).Entries;
    }

    private void AddNote(Voice[] voices, Note note, int lineStart, float interval)
    {
        var step = lineStart + note.Step;
        foreach (var voice in voices)
        {
            // A hit's null frequency stays null when multiplied, so a shifted section leaves drums
            // as they are.
            var key = (voice, Frequency: note.Frequency * interval, note.Steps);
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = voice.Play(key.Frequency, (float)(note.Steps * stepSeconds));
            // Only odd steps are delayed: with a swing of 0.5, step 3 starts at 3.5 steps and step
            // 4 stays at 4.
            track.Add(samples, (step + step % 2 * swing) * stepSeconds, note.Velocity, voice.Pan);
        }
    }
}
