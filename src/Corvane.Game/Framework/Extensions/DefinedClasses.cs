using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace OrvikFramework.Common;

/// <summary>
/// Finds an assembly's classes in its metadata. Asking reflection for them loads every class of the assembly, over
/// 4,000 of the game's, and the runtime keeps what it made for each for as long as the process lives, used or not.
/// </summary>
public static class DefinedClasses
{
    /// <summary>The full names, as <see cref="Assembly.GetType(string)"/> takes them, of the classes it picks.</summary>
    public static List<string> Names(Assembly assembly, Func<MetadataReader, TypeDefinition, bool> picks)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        var names = new List<string>();
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            if (picks(metadata, type))
                names.Add(FullName(metadata, type));
        }
        return names;
    }

    /// <summary>The classes it picks, and only those, loaded.</summary>
    public static IEnumerable<Type> Load(Assembly assembly, Func<MetadataReader, TypeDefinition, bool> picks) =>
        Names(assembly, picks).Select(name => assembly.GetType(name, throwOnError: true)!);

    /// <summary>Concrete classes whose simple name ends so.</summary>
    public static Func<MetadataReader, TypeDefinition, bool> NamedEnding(string suffix) =>
        (metadata, type) =>
            (type.Attributes & (TypeAttributes.Abstract | TypeAttributes.Interface)) == 0
            && metadata.GetString(type.Name).EndsWith(suffix, StringComparison.Ordinal);

    /// <summary>Classes that carry this attribute.</summary>
    public static Func<MetadataReader, TypeDefinition, bool> MarkedWith<TAttribute>()
        where TAttribute : Attribute =>
        (metadata, type) =>
            type.GetCustomAttributes()
                .Any(handle => IsOf(metadata, metadata.GetCustomAttribute(handle).Constructor, typeof(TAttribute)));

    static bool IsOf(MetadataReader metadata, EntityHandle constructor, Type attribute)
    {
        var (name, space) = constructor.Kind switch
        {
            HandleKind.MethodDefinition => NameOf(
                metadata,
                metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()
            ),
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent
                is { Kind: HandleKind.TypeReference } parent
                ? NameOf(metadata, (TypeReferenceHandle)parent)
                : default,
            _ => default,
        };
        return metadata.StringComparer.Equals(name, attribute.Name)
            && metadata.StringComparer.Equals(space, attribute.Namespace ?? "");
    }

    static (StringHandle, StringHandle) NameOf(MetadataReader metadata, TypeDefinitionHandle handle) =>
        metadata.GetTypeDefinition(handle) is var type ? (type.Name, type.Namespace) : default;

    static (StringHandle, StringHandle) NameOf(MetadataReader metadata, TypeReferenceHandle handle) =>
        metadata.GetTypeReference(handle) is var type ? (type.Name, type.Namespace) : default;

    static string FullName(MetadataReader metadata, TypeDefinition type)
    {
        var name = metadata.GetString(type.Name);
        if (type.GetDeclaringType() is { IsNil: false } outer)
            return $"{FullName(metadata, metadata.GetTypeDefinition(outer))}+{name}";
        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }
}
