/*
 * Finds classes and their authored members by the names that sources use, and notes in the job
 * what each answer rested on. Require notes a "name" fact, and Use a "shape" fact for the type it
 * hands out. DescribeFact later works out the same facts from the present assemblies, and a
 * different text makes the job stale.
 */
using System.Reflection;
using Corvane.Content.Pipeline;
using Corvane.Engine;
using Corvane.Engine.Assets;

namespace Corvane.Content.Prefabs;

/// <summary>
/// The classes of the engine and the game, by their simple names. A job depends on just the names and the shapes that
/// it asks about, so an edit of the game recompiles only the prefabs that it concerns.
/// </summary>
internal sealed class ClassCatalog(ContentJob job)
{
    /// <summary>
    /// A lookup, not a dictionary, because classes of different namespaces can share a simple name.
    /// </summary>
    private static readonly ILookup<string, Type> ByName = new[]
    {
        typeof(Component).Assembly,
        Assembly.Load("Corvane.Game"),
    }
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name);

    private readonly HashSet<Type> used = [];

    /// <summary>
    /// A name or type that is gone gives an empty text, which differs from what was noted while it
    /// existed.
    /// </summary>
    public static string DescribeFact(string fact) =>
        fact.Split(' ', 2) switch
        {
            ["name", var name] => string.Join(';', ByName[name].Select(AuthoredFormat.NameOf)),
            [_, var name] when Type.GetType(name) is { } type => string.Join(';', Shape(type)),
            _ => "",
        };

    public Type Require(string name, Type baseType, SourceLocation at)
    {
        // The fact covers all classes of that name, whatever their base, so a second one appearing
        // also reruns the job.
        job.DependOnFact($"name {name}");
        var found = ByName[name].Where(baseType.IsAssignableFrom).ToList();
        if (found is [var type])
            return Use(type);
        if (found.Count > 1)
            throw new ContentException(at, $"'{name}' could be {found[0].FullName} or {found[1].FullName}");
        // Suggests only names that would have passed the base type check.
        var known = ByName.Where(group => group.Any(baseType.IsAssignableFrom)).Select(group => group.Key);
        throw new ContentException(at, $"there is no {baseType.Name} class '{name}'{Spelling.Suggest(name, known)}");
    }

    public Type Use(Type type)
    {
        // One note per type is enough, since the fact stays the same throughout a build.
        if (used.Add(type))
            job.DependOnFact($"shape {AuthoredFormat.NameOf(type)}");
        return type;
    }

    /// <summary>The member of that name, in any letter case when none is spelt exactly so.</summary>
    public AuthoredMember RequireMember(Type type, string name, SourceLocation at)
    {
        // Going through Use ties the job to the type's shape, so a renamed member reruns it.
        var members = AuthoredMember.Of(Use(type));
        return AuthoredMember.Find(type, name)
            ?? members.FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ContentException(
                at,
                $"{type.Name} has no authored field '{name}'{Spelling.Suggest(name, members.Select(m => m.Name))}"
            );
    }

    private static IEnumerable<string> Shape(Type type)
    {
        // An enum is described by names and numbers, such as "Linear=1", so renumbering counts as
        // a change.
        if (type.IsEnum)
            return Enum.GetNames(type).Select(name => $"{name}={Enum.Parse(type, name):D}");
        var bases = new List<string>();
        for (var ancestor = type.BaseType; ancestor != null; ancestor = ancestor.BaseType)
            bases.Add(ancestor.Name);
        // Constructor parameters are listed with their defaults, so a new default changes the
        // shape, while an edit inside a method body does not.
        var parameters = AuthoredFormat.MainConstructor(type)?.GetParameters() ?? [];
        return
        [
            .. bases,
            .. parameters.Select(p => $"{p} {p.DefaultValue}"),
            .. AuthoredMember.Of(type).Select(m => $"{m.Name}:{m.Type}:{m.Info.CustomAttributes.Count()}"),
        ];
    }
}
