using Mono.Cecil;

namespace Corvane.Weaver;

/// <summary>Decides which methods a script may replace.</summary>
internal static class HookScope
{
    static readonly string[] HookedNamespaces = ["QVMain", "QVMainDB"];

    // The HTTP layer runs on pool threads, where no script may be called; the protocol's own layer (ids, frames, error
    // codes, keys) is shared with the server.
    static readonly string[] UnhookedNamespaces = ["Corvane.Net.Http", "Corvane.Protocol"];

    /// <summary>The one generated message whose methods a script may replace; the other messages have no hooks.</summary>
    static readonly string[] HookedMessages = ["PDef.KeyNum"];

    static readonly HashSet<string> UnhookedClasses =
    [
        "AppVersion",
        "BareObjectPoolManager",
        "BareObjectPool`1",
        "ChangeLogo",
        "CircleColliderImage",
        "ColorTemplate",
        "CustomColliderImage",
        "EventTriggerListener",
        "HitStruct",
        "LanguageUtil",
        "LuaScriptHelper",
        "MutiLangText",
        "PacketBareObjectPoolsManager",
        "PacketFactoryManager",
        "ResolutionHelper",
        "SimpleRayCaster",
        "XuanZhuan",
    ];

    /// <summary>Whether the top-level type and its nested types are looked at, class by class.</summary>
    public static bool CoversTopLevel(TypeDefinition type) =>
        HookedMessages.Contains(type.FullName)
        || HookedNamespaces.Contains(type.Namespace)
        || IsWithin(type.Namespace, "Corvane") && !UnhookedNamespaces.Any(name => IsWithin(type.Namespace, name));

    static bool IsWithin(string name, string outer) =>
        name == outer || name.StartsWith(outer, StringComparison.Ordinal) && name[outer.Length] == '.';

    public static bool Covers(TypeDefinition type) =>
        !type.IsInterface
        && !type.IsValueType
        && !UnhookedClasses.Contains(type.Name)
        && !type.Name.EndsWith("_MSGHandler", StringComparison.Ordinal)
        && IsHookable(type);

    public static bool Covers(MethodDefinition method) =>
        method.HasBody
        && !(method.IsConstructor && method.IsStatic)
        && method.Name != "Finalize"
        && IsHookable(method)
        && !method.ReturnType.WithoutModifiers().IsByReference
        && CanBox(method.ReturnType)
        && method.Parameters.All(parameter => CanBox(parameter.ParameterType));

    /// <summary>Leaves out what the compiler made: lambdas, state machines, automatic properties.</summary>
    static bool IsHookable(IMemberDefinition member) =>
        !member.Name.StartsWith('<') && !member.Has("CompilerGeneratedAttribute") && !member.Has("NoHotFixAttribute");

    /// <summary>Arguments reach a script as objects, which spans and pointers cannot become.</summary>
    static bool CanBox(TypeReference type) =>
        type.WithoutModifiers() switch
        {
            ByReferenceType reference => CanBox(reference.ElementType),
            PointerType or FunctionPointerType => false,
            GenericParameter parameter => !parameter.AllowByRefLikeConstraint,
            { IsValueType: true, IsPrimitive: false } value => !value.Resolve().Has("IsByRefLikeAttribute"),
            _ => true,
        };
}
