/*
 * Reads one YAML source and sends each entry of its prefab, scene and asset sections to a
 * PrefabCompiler. The three sections are handled in that order and share one library and one class
 * catalog. An entry may stand for several assets, since its body is compiled once for each scope
 * that it yields.
 */
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Content.Yaml;
using Corvane.Engine.Assets;

namespace Corvane.Content.Prefabs;

/// <summary>Compiles the prefabs, scenes and data assets that one YAML source declares.</summary>
public sealed class PrefabKind : ContentKind
{
    public override int Stage => 1;

    public override IEnumerable<string> CodeDependencies =>
        [
            "tools/Corvane.Content/Templates",
            "tools/Corvane.Content/Figures",
            "src/Corvane.Engine/Animation",
            "src/Corvane.Engine/Assets/AuthoredFormat.cs",
            "src/Corvane.Engine/Assets/MeshFormat.cs",
            "src/Corvane.Engine/Core/Values",
            "src/Corvane.Engine/Core/Scene/Layers.cs",
            "src/Corvane.Tables/TextId.cs",
        ];

    public override IEnumerable<string> Plan(SourceTree sources) => DefinitionKind.Sources(sources);

    public override string DescribeFact(string fact) => ClassCatalog.DescribeFact(fact);

    public override void Compile(ContentJob job)
    {
        var compiler = new PrefabCompiler(new Library(job), new ClassCatalog(job));
        ForEach(Sections.Prefabs, (path, body, scope) => compiler.AddPrefab(path, AssetKinds.Prefab, body, scope));
        ForEach(Sections.Scenes, (path, body, scope) => compiler.AddPrefab(path, AssetKinds.Scene, body, scope));
        ForEach(Sections.Assets, compiler.AddDataAsset);

        void ForEach(string section, Action<YamlValue, YamlValue, Scope> compile)
        {
            // A section that the source lacks counts as empty.
            foreach (var (key, body, at) in job.ReadYaml(job.Name).Find(section)?.Entries ?? [])
                job.Try(() =>
                {
                    // A declaration is called like a template without arguments: the lookup
                    // returns null for each parameter, which leaves its default.
                    var defaults = new Scope(compiler.Library).Call(
                        body.IsMap ? body.Find(Scope.ParamsKey) : null,
                        _ => null,
                        at
                    );
                    // The key is expanded in each scope, so that repeated instances can have
                    // different paths.
                    foreach (var scope in defaults.Instances(body))
                        compile(scope.Expand(YamlValue.Scalar(key, at)), body, scope);
                });
        }
    }
}
