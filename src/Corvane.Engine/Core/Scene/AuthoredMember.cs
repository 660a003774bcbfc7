/*
 * Finds by reflection which fields and properties of a class count as authored, and wraps each
 * with a getter and setter. Of caches the result per class, and Collect calls it again for the
 * base class, so a whole chain is built from cached parts. Cloner walks these members to copy one
 * object's values to another.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>A field or property that prefabs may set and clones copy.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, as the bases are walked
    /// separately; that walk is also what reaches their private fields.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    AuthoredMember(MemberInfo info, Type type, Func<object, object?> get, Action<object, object?> set) =>
        (Info, Type, Get, Set) = (info, type, get, set);

    public MemberInfo Info { get; }
    public string Name => Info.Name;
    public Type Type { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }

    /// <summary>The authored members of a class, those of its bases first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => ByType.GetOrAdd(type, Collect);

    /// <summary>
    /// Bases come first, so if a base and a subclass both have an authored member of this name, the
    /// base's is returned.
    /// </summary>
    public static AuthoredMember? Find(Type type, string name) =>
        Of(type).FirstOrDefault(member => member.Name == name);

    static AuthoredMember[] Collect(Type type)
    {
        // The mark overrides the other tests: a marked field is taken even if it is private,
        // read-only or of a type that IsData refuses.
        var fields = type.GetFields(Declared)
            .Where(field => IsMarked(field) || field.IsPublic && !field.IsInitOnly && IsData(field.FieldType))
            .Select(field => new AuthoredMember(field, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(IsMarked)
            .Select(each => new AuthoredMember(each, each.PropertyType, each.GetValue, each.SetValue));
        return [.. type.BaseType is { } parent ? Of(parent) : [], .. fields, .. properties];
    }

    static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    // Callbacks and references to run-time helpers belong to one instance and must not leak into its clones.
    static bool IsData(Type type)
    {
        // Arrays and lists are judged by their elements: List<string> is data, List<Action> is
        // not.
        if (type.IsArray)
            return IsData(type.GetElementType()!);
        if (IsList(type))
            return IsData(type.GenericTypeArguments[0]);
        return type.IsValueType
            || type == typeof(string)
            || type.IsAssignableTo(typeof(EngineObject))
            || type.IsDefined(typeof(AuthoredAttribute));
    }

    internal static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
