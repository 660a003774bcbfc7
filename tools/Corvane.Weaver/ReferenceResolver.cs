using Mono.Cecil;

namespace Corvane.Weaver;

/// <summary>Finds assemblies among exactly those that the compiler was given.</summary>
internal sealed class ReferenceResolver(IEnumerable<string> referencePaths) : IAssemblyResolver
{
    readonly Dictionary<string, string> paths = referencePaths
        .DistinctBy(Path.GetFileName)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path));
    readonly Dictionary<string, AssemblyDefinition> opened = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters) => Resolve(name);

    public AssemblyDefinition Resolve(AssemblyNameReference name)
    {
        if (opened.TryGetValue(name.Name, out var assembly))
            return assembly;
        if (!paths.TryGetValue(name.Name, out var path))
            throw new AssemblyResolutionException(name);
        return opened[name.Name] = AssemblyDefinition.ReadAssembly(path, new() { AssemblyResolver = this });
    }

    public void Dispose()
    {
        foreach (var assembly in opened.Values)
            assembly.Dispose();
    }
}
