/*
 * Maps simple class names to the assembly and full name that Lua needs to import them. The index
 * is built once, at the first Find, and is shared by all instances. Game assemblies go in before
 * the basic types, and TryAdd keeps the first entry for a name.
 */
using System.Reflection;

namespace OrvikFramework.HotFix;

/// <summary>The public classes that scripts can name. Of two with one simple name, the game's wins.</summary>
internal sealed class ScriptClasses
{
    static readonly Lazy<Dictionary<string, Entry>> Index = new(BuildIndex);

    public Entry? Find(string simpleName) => Index.Value.GetValueOrDefault(simpleName);

    static Dictionary<string, Entry> BuildIndex()
    {
        Type[] samples = [typeof(GameGlobal), typeof(World), typeof(XData), typeof(MessageID)];
        Type[] basics =
        [
            typeof(bool),
            typeof(int),
            typeof(long),
            typeof(float),
            typeof(double),
            typeof(string),
            typeof(object),
            typeof(TimeSpan),
            typeof(Vector2),
            typeof(Vector3),
            typeof(Vector4),
            typeof(Quaternion),
        ];

        var index = new Dictionary<string, Entry>();
        foreach (var sample in samples)
            AddClasses(index, sample.Assembly);
        // These go by their runtime names, so a script writes Int32 or Single, not int or float.
        foreach (var type in basics)
            index.TryAdd(type.Name, new(type.Assembly.FullName!, type.FullName!));
        return index;
    }

    /// <summary>From the metadata, since asking reflection would load every class of the game at start-up.</summary>
    static void AddClasses(Dictionary<string, Entry> index, Assembly assembly)
    {
        var names = DefinedClasses.Names(
            assembly,
            (_, type) => (type.Attributes & TypeAttributes.VisibilityMask) == TypeAttributes.Public
        );
        // "A.B.World" is stored as "World"; for a name without a dot LastIndexOf gives -1, so the
        // slice starts at 0 and keeps it whole.
        foreach (var name in names)
            index.TryAdd(name[(name.LastIndexOf('.') + 1)..], new(assembly.FullName!, name));
    }

    public sealed record Entry(string Assembly, string FullName);
}
