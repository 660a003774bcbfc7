using Mono.Cecil;

namespace Corvane.Weaver;

/// <summary>Decides which methods a script may replace.</summary>
internal static class HookScope
{
    static readonly string[] HookedNamespaces = ["QVMain", "QVMainDB"];

    // The HTTP layer runs on pool threads, where no script may be called.
    static readonly string[] UnhookedNamespaces = ["Corvane.Net.Http"];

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

    public static bool CoversNamespace(string name) =>
        HookedNamespaces.Contains(name)
        || (name == "Corvane" || name.StartsWith("Corvane.", StringComparison.Ordinal))
            && !UnhookedNamespaces.Contains(name);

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
