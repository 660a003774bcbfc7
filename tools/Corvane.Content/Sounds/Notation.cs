/*
 * Turns the text of recipes into frequencies and timed notes. ReadLine cuts a line into bars and
 * tokens, works out how long each token is held, and hands each pitch to Frequency, which takes a
 * number as hertz or a name as semitones from A4. Nothing is kept between calls, and bad text is
 * reported at the YAML value it came from.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Content.Yaml;

namespace Corvane.Content.Sounds;

/// <summary>A note of a line, timed in steps. A hit has no frequency of its own.</summary>
internal readonly record struct Note(int Step, int Steps, float? Frequency, float Velocity);

/// <summary>Reads pitches, and lines such as "C4 - E4+G4 . | x x? x! .".</summary>
internal static partial class Notation
{
    private const float Accented = 1.3f;
    private const float Soft = 0.55f;

    /// <summary>Hertz, or a name such as "A4", "F#3" or "Bb2".</summary>
    public static float Frequency(string text, YamlValue at)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var hertz) && hertz is > 0 and <= 20000)
            return hertz;
        if (NoteName().Match(text) is not { Success: true, Groups: var parts })
            throw at.Error($"'{text}' is neither a note such as F#4 nor a frequency up to 20000");
        var accidental = parts[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        // A letter's index is its semitones above C, the spaces standing for the sharps. A4 gives
        // 9 + 48 = 57, hence 440 Hz, and Bb2 gives 11 - 1 + 24 = 34.
        var aboveC0 = "C D EF G A B".IndexOf(text[0]) + accidental + 12 * int.Parse(parts[3].Value);
        return 440 * Interval(aboveC0 - 57);
    }

    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    public static (List<Note> Notes, int Steps) ReadLine(YamlValue line)
    {
        var bars = line
            .Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        if (bars.Count == 0)
            throw line.Error("the line is empty");
        // The first bar always matches itself, so an index above 0 is a real mismatch, and -1
        // means that there is none.
        if (bars.FindIndex(bar => bar.Length != bars[0].Length) is > 0 and var odd)
            throw line.Error($"bar {odd + 1} has {bars[odd].Length} steps, but the first has {bars[0].Length}");

        var tokens = bars.SelectMany(bar => bar).ToArray();
        var notes = new List<Note>();
        for (var step = 0; step < tokens.Length; step++)
        {
            if (tokens[step] is "." or "-")
                continue;
            // Bar lines are gone by now, so a note can be held across them. "C4 - - ." gives 3
            // steps, while a "-" that follows a rest only lengthens the rest.
            var steps = 1 + tokens.Skip(step + 1).TakeWhile(token => token == "-").Count();
            var velocity = tokens[step][^1] switch
            {
                '!' => Accented,
                '?' => Soft,
                _ => 1,
            };
            // The mark at the end counts for the whole chord: "E4+G4!" accents both notes.
            foreach (var name in tokens[step].TrimEnd('!', '?').Split('+'))
                notes.Add(new Note(step, steps, name == "x" ? null : Frequency(name, line), velocity));
        }
        return (notes, tokens.Length);
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}
