using Corvane.Content.Pipeline;

namespace Corvane.Content.Templates;

/// <summary>Notes which names each YAML source defines, so that a later job need read only the files that it uses.</summary>
public sealed class DefinitionKind : ContentKind
{
    private static readonly string[] Folders = ["prefabs", "models", "art"];

    public static IEnumerable<string> Sources(SourceTree sources) =>
        Folders.SelectMany(folder => sources.List(folder, ".yaml"));

    public override IEnumerable<string> Plan(SourceTree sources) => Sources(sources);

    public override void Compile(ContentJob job)
    {
        foreach (var section in job.ReadYaml(job.Name).AllowOnly(Sections.All).Entries)
        foreach (var definition in section.Value.Entries)
            Library.Publish(job, section.Key, definition.Key);
    }
}
