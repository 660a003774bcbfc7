using System.Reflection;

namespace Corvane.Engine.Assets;

/// <summary>What follows in a compiled value. The member that receives the value gives its exact type.</summary>
public enum ValueTag : byte
{
    Null,
    False,
    True,
    Integer,
    Number,
    Text,
    List,
    Map,

    /// <summary>The arguments of the type's <see cref="AuthoredFormat.MainConstructor"/>.</summary>
    Arguments,

    /// <summary>A class's name, then its members by name.</summary>
    Object,
    Curve,

    /// <summary>An index into the meshes that precede the nodes.</summary>
    Mesh,

    /// <summary>A node's index, and the index of one of its components or else -1.</summary>
    Node,

    /// <summary>A logical path, and for an atlas the name of a sprite.</summary>
    Asset,
}

/// <summary>The rules that the compiler of prefabs and their reader share.</summary>
public static class AuthoredFormat
{
    public const int WholeNode = -1;

    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>How a vector, a colour or a record is made; null for a type that is filled member by member.</summary>
    public static ConstructorInfo? MainConstructor(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is null
            ? type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)
            : null;

    public static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : AuthoredMember.IsList(type) ? type.GenericTypeArguments[0]
        : null;
}
