using System.Reflection;

namespace OrvikFramework.HotFix;

/// <summary>Sets the hooks that the weaver has put at the start of methods.</summary>
public static class MethodHooks
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>The overloads of a name that the class itself declares and that have a hook; ".ctor" for constructors.</summary>
    public static IEnumerable<MethodBase> Find(Type type, string name) =>
        MethodsOf(type).Where(method => method.Name == name && FieldOf(method) != null);

    /// <param name="hook">
    /// Gets the instance, if any, and then the arguments; stores by-reference ones back in the array. Null clears it.
    /// </param>
    public static void Set(MethodBase method, Func<object?[], object?>? hook)
    {
        var field = FieldOf(method) ?? throw new ArgumentException($"{method.Name} has no hook.");
        field.SetValue(null, hook);
    }

    /// <summary>The weaver names each field by the position of its method in the class.</summary>
    static FieldInfo? FieldOf(MethodBase method)
    {
        var type = method.DeclaringType!;
        var position = method.MetadataToken - MethodsOf(type).Min(sibling => sibling.MetadataToken);
        return type.GetNestedType("<Hooks>", BindingFlags.NonPublic)?.GetField($"{position}", Declared);
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) => type.GetMembers(Declared).OfType<MethodBase>();
}
