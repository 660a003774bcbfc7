using Mono.Cecil;

namespace Corvane.Weaver;

internal static class CecilExtensions
{
    public static bool Has(this ICustomAttributeProvider member, string attributeName) =>
        member.HasCustomAttributes && member.CustomAttributes.Any(a => a.AttributeType.Name == attributeName);

    /// <summary>The type under the markers of <c>in</c> parameters and <c>init</c> setters.</summary>
    public static TypeReference WithoutModifiers(this TypeReference type) =>
        type is IModifierType modified ? modified.ElementType.WithoutModifiers() : type;

    public static bool IsVoid(this TypeReference type) => type.WithoutModifiers().MetadataType == MetadataType.Void;

    public static bool NeedsBoxing(this TypeReference type) => type.IsValueType || type.IsGenericParameter;

    /// <summary>Whether code anywhere in the module may name the type.</summary>
    public static bool IsVisibleThroughout(this TypeReference type) =>
        type switch
        {
            GenericParameter => false,
            GenericInstanceType instance => instance.ElementType.IsVisibleThroughout()
                && instance.GenericArguments.All(IsVisibleThroughout),
            TypeSpecification composed => composed.ElementType.IsVisibleThroughout(),
            { IsNested: true } => type.Resolve() is { IsNestedPublic: true } or { IsNestedAssembly: true }
                && type.DeclaringType.IsVisibleThroughout(),
            _ => true,
        };
}
