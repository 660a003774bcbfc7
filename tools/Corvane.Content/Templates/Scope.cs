/*
 * Turns a parsed YAML value with $names, repeats, conditions and use references into plain values.
 * A Scope is one link of a chain: a name is sought in its own variables, then outwards through the
 * outer scopes, and at the outermost in the library's constants. Expand walks a value recursively;
 * for a map in a list, Instances first makes a child scope per repetition that passes its
 * condition, and the map's other entries are expanded in each. Inherit handles definitions: Call
 * binds the parameters in a fresh scope, the definition's entries are expanded there, and the
 * merged map goes round again until it has no use key.
 */
using System.Text.RegularExpressions;
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Templates;

/// <summary>The <c>$names</c> in force at one place of a source: parameters and repeat counters, then constants.</summary>
public sealed partial class Scope(Library library, Scope? outer = null)
{
    public const string ParamsKey = "params";
    public const string UseKey = "use";

    /// <summary>The keys that decide whether and how often a map is expanded.</summary>
    public static readonly string[] ControlKeys = ["repeat", "as", "let", "if"];

    /// <summary>
    /// Filled while a scope is being built, by Call, With and Repeats, and only read after that.
    /// Entries go in one at a time, so a value expanded midway sees those before it.
    /// </summary>
    private readonly Dictionary<string, YamlValue> variables = [];

    public Library Library => library;

    /// <summary>
    /// The false words are matched exactly, so "False" and "0.0" count as true. An empty list or an
    /// empty value is false, but a map is true even without entries.
    /// </summary>
    public static bool IsTrue(YamlValue value) =>
        value.IsScalar ? value.Text is not ("" or "false" or "0" or "none")
        : value.IsList ? value.Items.Count > 0
        : value.IsMap;

    public YamlValue? Find(string name, SourceLocation at)
    {
        if (variables.TryGetValue(name, out var value))
            return value;
        if (outer != null)
            return outer.Find(name, at);
        var constant = library.Find(Sections.Constants, name, at);
        // A constant is expanded in a new scope that has no outer one, so it can refer to other
        // constants but not to variables in force where it is used.
        return constant is null ? null : library.Nest(at, () => new Scope(library).Expand(constant));
    }

    public YamlValue Require(string name, SourceLocation at) =>
        Find(name, at) ?? throw library.Missing(Sections.Constants, name, at, Names());

    /// <summary>Works out every <c>$</c> within a value, and the repeats and conditions of the items of its lists.</summary>
    public YamlValue Expand(YamlValue value) =>
        value.IsScalar ? Expression.Expand(value, this)
        : value.IsList ? YamlValue.List(value.Items.SelectMany(ExpandItem), value.Location)
        : value.IsMap ? YamlValue.Map(value.Entries.Select(Expand), value.Location)
        : value;

    /// <summary>
    /// Keys are expanded too, and must come out as a single value: Text throws for a list or a map.
    /// </summary>
    public YamlEntry Expand(YamlEntry entry) =>
        new(
            Expression.Expand(YamlValue.Scalar(entry.Key, entry.Location), this).Text,
            Expand(entry.Value),
            entry.Location
        );

    /// <summary>One scope for each time that a map is to be expanded, by its <see cref="ControlKeys"/>.</summary>
    public IEnumerable<Scope> Instances(YamlValue body)
    {
        if (!body.IsMap)
            return [this];
        // The repeat is expanded in this scope, before any counters exist. The name under "as" is
        // taken as written, without expansion.
        var scopes = body.Find("repeat") is { } repeat
            ? Repeats(Expand(repeat), body.Find("as")?.Text ?? "it")
            : [this];
        // Locals come after the counters, so they can use them, and before the condition, so it
        // can use both. They are worked out afresh for each repetition.
        if (body.Find("let") is { } locals)
            scopes = scopes.Select(scope => scope.With(locals));
        return body.Find("if") is { } condition ? scopes.Where(scope => IsTrue(scope.Expand(condition))) : scopes;
    }

    /// <summary>
    /// The scope of a definition's body: its <c>params</c>, each from <paramref name="argument"/> or else its default.
    /// The caller's own variables are not in it.
    /// </summary>
    public Scope Call(YamlValue? parameters, Func<string, YamlValue?> argument, SourceLocation at, Scope? within = null)
    {
        var scope = new Scope(library, within);
        // Parameters are bound in their written order and defaults are expanded in the new scope,
        // so a default can use an earlier parameter. An argument that is given but empty counts as
        // not given, and one that is given is stored without expansion.
        foreach (var (name, fallback, _) in parameters?.Entries ?? [])
        {
            if (argument(name) is { IsEmpty: false } given)
                scope.variables[name] = given;
            else if (fallback is { IsScalar: true, Text: "required" })
                throw new ContentException(at, $"'{name}' must be given");
            else
                scope.variables[name] = scope.Expand(fallback);
        }
        return scope;
    }

    /// <summary>
    /// Replaces the <c>use</c> of an expanded map by that definition's entries. The map's other entries are its
    /// arguments, or else override the definition's own.
    /// </summary>
    public YamlValue Inherit(string section, YamlValue map)
    {
        // This ends the recursion: a map without a use key is returned as it is.
        if (map.Find(UseKey) is not { } name)
            return map;
        var definition = library.Require(section, name);
        var parameters = definition.Find(ParamsKey);
        var inner = Call(parameters, map.Find, map.Location);
        if (definition.Find("let") is { } locals)
            inner = inner.With(locals);
        // Entries that match a parameter have served as arguments through map.Find and are dropped
        // here; the rest override. With params w: 1 and entries size: $w and color: red, a map
        // giving w: 5 and color: blue ends with size 5 and color blue.
        var own = map.Entries.Where(entry => entry.Key != UseKey && parameters?.Find(entry.Key) is null).ToList();
        var inherited = definition.Entries.Where(e =>
            e.Key is not (ParamsKey or "let") && own.All(o => o.Key != e.Key)
        );
        // Only the inherited entries are expanded, since the map's own already were. A use key of
        // the definition itself is among those inherited, which is how the next round follows a
        // chain of definitions.
        var merged = YamlValue.Map([.. inherited.Select(inner.Expand), .. own], map.Location);
        return library.Nest(name.Location, () => Inherit(section, merged));
    }

    /// <summary>
    /// A local is stored after its value is worked out, so it can use the locals before it, and one
    /// that mentions its own name gets the outer value.
    /// </summary>
    public Scope With(YamlValue locals)
    {
        var scope = new Scope(library, this);
        foreach (var (name, value, _) in locals.Entries)
            scope.variables[name] = scope.Expand(value);
        return scope;
    }

    private IEnumerable<string> Names() => variables.Keys.Concat(outer?.Names() ?? []);

    private IEnumerable<YamlValue> ExpandItem(YamlValue item)
    {
        if (!item.IsMap)
            return [Expand(item)];
        // The control keys are removed before expansion, or they would end up in the result. No
        // instances means that the item vanishes from the list.
        var body = YamlValue.Map(item.Entries.Where(entry => !ControlKeys.Contains(entry.Key)), item.Location);
        return Instances(item).Select(scope => scope.Expand(body));
    }

    /// <summary>
    /// A scalar repeats over numbers and a list over its items; an empty value gives no
    /// repetitions. For "2..4" the item is 2, 3, 4 while i is 0, 1, 2, n is 1, 2, 3 and count is 3.
    /// The item is set last, so naming it "i" replaces that counter.
    /// </summary>
    private IEnumerable<Scope> Repeats(YamlValue repeat, string itemName)
    {
        var items = repeat.IsScalar ? [.. Numbers(repeat).Select(Number)] : repeat.Items;
        return items.Select(
            (item, i) =>
                new Scope(library, this)
                {
                    variables =
                    {
                        ["i"] = Number(i),
                        ["n"] = Number(i + 1),
                        ["count"] = Number(items.Count),
                        [itemName] = item,
                    },
                }
        );

        YamlValue Number(int number) => YamlValue.Scalar(number.ToString(), repeat.Location);
    }

    /// <summary>
    /// A plain count starts at 0, so "3" gives 0, 1, 2, and a negative one gives nothing. A range
    /// includes both ends: "-1..1" has 1 - (-1) + 1 = 3 numbers, while "5..3" comes to -1 and is
    /// raised to 0.
    /// </summary>
    private static IEnumerable<int> Numbers(YamlValue repeat)
    {
        if (Range().Match(repeat.Text) is not { Success: true } range)
            return Enumerable.Range(0, Math.Max(0, repeat.AsInt()));
        var (first, last) = (int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value));
        return Enumerable.Range(first, Math.Max(0, last - first + 1));
    }

    [GeneratedRegex(@"^(-?\d+)\.\.(-?\d+)$")]
    private static partial Regex Range();
}
