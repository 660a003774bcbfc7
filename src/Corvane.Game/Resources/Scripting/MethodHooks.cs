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

    static readonly HashSet<FieldInfo> set = [];

    /// <summary>
    /// Whether any hook is set. Code that does a method's work in its own place, without calling it, does so only while
    /// none is.
    /// </summary>
    public static bool AnySet => set.Count > 0;

    /// <summary>The overloads of a name that the class itself declares and that have a hook; ".ctor" for constructors.</summary>
    public static IEnumerable<MethodBase> Find(Type type, string name) =>
        MethodsOf(type).Where(method => method.Name == name && FieldOf(method) != null);

    /// <param name="hook">
    /// Gets the instance, if any, and then the arguments; stores by-reference ones back in the array. Null clears it.
    /// </param>
    public static void Set(MethodBase method, Func<object?[], object?>? hook)
    {
        var field = FieldOf(method) ?? throw new ArgumentException($"{method.Name} has no hook.");
        var isSet = FieldOf(method, "?")!;
        // The method tests the flag, and then calls the hook: never the one without the other.
        if (hook == null)
            isSet.SetValue(null, false);
        field.SetValue(null, hook);
        if (hook != null)
            isSet.SetValue(null, true);
        if (hook != null)
            set.Add(isSet);
        else
            set.Remove(isSet);
    }

    /// <summary>The weaver names each hook by the position of its method in the class, and its flag likewise.</summary>
    static FieldInfo? FieldOf(MethodBase method, string suffix = "")
    {
        var type = method.DeclaringType!;
        var position = method.MetadataToken - MethodsOf(type).Min(sibling => sibling.MetadataToken);
        return type.GetNestedType("<Hooks>", BindingFlags.NonPublic)?.GetField($"{position}{suffix}", Declared);
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) => type.GetMembers(Declared).OfType<MethodBase>();
}
