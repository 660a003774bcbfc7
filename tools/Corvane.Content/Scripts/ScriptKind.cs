using Corvane.Content.Pipeline;

namespace Corvane.Content.Scripts;

/// <summary>Packs <c>scripts/a/b.lua</c> as the text asset "LuaScripts/a/b.lua.txt".</summary>
public sealed class ScriptKind : ContentKind
{
    public const string Folder = "scripts";

    public override IEnumerable<string> Plan(SourceTree sources) => sources.List(Folder, ".lua");

    public override void Compile(ContentJob job) =>
        job.AddTextAsset($"LuaScripts{job.Name[Folder.Length..]}.txt", job.ReadText(job.Name));
}
