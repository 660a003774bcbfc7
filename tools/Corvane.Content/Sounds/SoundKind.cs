/*
 * Compiles each entry of a sound file into a WAV asset, with the instruments of all the instrument
 * files at hand. Plan picks the sound files, and Compile reads one of them and passes each entry
 * to Render, which chooses between a score and an effect.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>Synthesises each entry of <c>sounds/**.yaml</c>, an effect or a score, as the clip "Sound/NAME.wav".</summary>
public sealed class SoundKind : ContentKind
{
    private const string Folder = "sounds";
    private const string InstrumentsSuffix = "/instruments.yaml";

    public override IEnumerable<string> CodeDependencies => ["src/Corvane.Engine/Audio/WaveFile.cs"];

    /// <summary>
    /// Instrument files make no clips of their own. The suffix starts with a slash, so
    /// "sounds/old-instruments.yaml" still counts as a sound file.
    /// </summary>
    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.List(Folder, ".yaml").Where(file => !file.EndsWith(InstrumentsSuffix));

    public override void Compile(ContentJob job)
    {
        var instruments = new Instruments(job.List(Folder, InstrumentsSuffix).Select(job.ReadYaml));
        foreach (var (name, recipe, at) in job.ReadYaml(job.Name).Entries)
            job.Try(() =>
                job.AddAsset($"Sound/{name}.wav", AssetKinds.Audio, WaveFile.Write(Render(recipe, instruments)), at)
            );
    }

    /// <summary>
    /// The "order" key alone decides that a recipe is a score.
    /// </summary>
    internal static AudioClip Render(YamlValue recipe, Instruments instruments) =>
        recipe.Find("order") != null ? Score.Render(recipe, instruments) : Effect.Render(recipe, instruments);
}
