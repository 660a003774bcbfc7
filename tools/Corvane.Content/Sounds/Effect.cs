/*
 * Renders a recipe to a clip by playing each layer's voices for each of its notes into a shared
 * track, which is mastered at the end.
 */
using Corvane.Content.Yaml;
using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>A sound effect: layers, each one sound or a short run of notes, mixed to one channel.</summary>
internal static class Effect
{
    public static AudioClip Render(YamlValue recipe, Instruments instruments)
    {
        recipe.AllowOnly([.. Track.Keys, "layers", "loop"]);
        var track = new Track(channelCount: 1);
        foreach (var layer in recipe["layers"].OneOrMany)
        {
            // Keys read here must be passed along, or Resolve would reject them as unknown.
            var voices = instruments.Resolve(layer, "at", "length", "notes", "step");
            var start = layer.Number("at", 0, 0, 30);
            var step = layer.Number("step", 0.08f, 0.005f, 5);
            // A layer without notes plays once, with no frequency given.
            var notes = layer.Find("notes") is { } line ? Notation.ReadLine(line).Notes : [new Note(0, 1, null, 1)];
            foreach (var note in notes)
            {
                // With length 0.2 and step 0.08, a note of three steps lasts 0.2 + 2 * 0.08 =
                // 0.36.
                var length = layer.Number("length", 0.2f, 0.002f, 30) + (note.Steps - 1) * step;
                foreach (var voice in voices)
                    track.Add(voice.Play(note.Frequency, length), start + note.Step * step, note.Velocity, pan: 0);
            }
        }
        return track.Master(recipe, recipe.Find("loop")?.Within(0.02f, 30));
    }
}
