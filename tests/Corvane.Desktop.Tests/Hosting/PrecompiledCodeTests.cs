using System.Collections.Immutable;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvane.Desktop.Tests.Hosting;

/// <summary>
/// The game's code calls nothing that has no precompiled code of its own: whatever it calls that has none is compiled
/// as it first runs, in whatever frame that is, and a method that takes such code in is refused as it loads.
/// </summary>
public class PrecompiledCodeTests
{
    public static TheoryData<string> Assemblies =>
        ["Corvane.Engine", "Corvane.Tables", "Corvane.Game", "Corvane.Desktop"];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Calls_nothing_that_is_compiled_as_it_first_runs(string assembly)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"));
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var found = new List<string>();
        foreach (var handle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(handle);
            if (method.RelativeVirtualAddress == 0)
                continue;
            var caller =
                $"{metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name)}.{metadata.GetString(method.Name)}";
            foreach (var (callee, constrained) in Calls(image.GetMethodBody(method.RelativeVirtualAddress)))
                if (Refused(metadata, method, callee, constrained) is { } why)
                    found.Add($"{caller}: {why}");
        }

        Assert.Empty(found);
    }

    [Fact]
    public void Finds_each_kind_in_code_made_to_have_them()
    {
        var found = new List<string>();
        using var file = File.OpenRead(typeof(PrecompiledCodeTests).Assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        foreach (var handle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(handle);
            if (
                metadata.GetString(method.Name)
                is not (
                    "Turned"
                    or "Spanned"
                    or "Viewed"
                    or "Indexed"
                    or "Counted"
                    or "Apart"
                    or "Measured"
                    or "Walked"
                    or "Stepped"
                )
            )
                continue;
            foreach (var (callee, constrained) in Calls(image.GetMethodBody(method.RelativeVirtualAddress)))
                if (Refused(metadata, method, callee, constrained) is { } why)
                    found.Add($"{metadata.GetString(method.Name)}: {why}");
        }

        Assert.Equal(
            ["Apart", "Indexed", "Spanned", "Turned", "Viewed", "Walked"],
            found.Select(line => line[..line.IndexOf(':')]).Distinct().Order()
        );
    }

    static Vector3 Turned(Vector3 vector, Quaternion rotation) => Vector3.Transform(vector, rotation);

    static Vector2 Indexed(Vector2 vector, int axis)
    {
        vector[1 - axis] = vector[axis];
        return vector.WithElement(axis, 0);
    }

    static int Spanned(string first, string second)
    {
        var count = 0;
        foreach (var text in (ReadOnlySpan<string>)[first, second])
            count += text.Length;
        return count;
    }

    static T Viewed<T>()
        where T : IAdditiveIdentity<T, T> => T.AdditiveIdentity;

    // A span of numbers is precompiled: only references are not.
    static int Counted(int first, int second)
    {
        var count = 0;
        foreach (var number in (ReadOnlySpan<int>)[first, second])
            count += number;
        return count;
    }

    // The collision library's distance, which it marks to be inlined, over a structure of this assembly.
    static bool Apart(JVector offset) =>
        NarrowPhase.Distance(new Point(), new Point(), JQuaternion.Identity, offset, out _, out _, out _, out _);

    // The same, in a method that no caller takes in.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool Measured(JVector offset) =>
        NarrowPhase.Distance(new Point(), new Point(), JQuaternion.Identity, offset, out _, out _, out _, out _);

    // A list of this assembly's structures, walked by its enumerator and step by step.
    static int Walked(List<Point> points)
    {
        var count = 0;
        foreach (var _ in points)
            count++;
        return count;
    }

    static int Stepped(List<Point> points)
    {
        var count = 0;
        for (var i = 0; i < points.Count; i++)
            count++;
        return count;
    }

    readonly struct Point : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = default;

        public void GetCenter(out JVector point) => point = default;
    }

    /// <returns>Why the runtime compiles this callee as it first runs, or null.</returns>
    static string? Refused(MetadataReader metadata, MethodDefinition caller, EntityHandle callee, bool constrained)
    {
        var (owner, name, spec) = Describe(metadata, callee);
        // The precompiler makes no code that calls a static member of an interface through a type parameter.
        if (constrained)
            return $"{owner}.{name} called through a type parameter";
        // The helper that the compiler makes for a span of listed items is shared code over references, which needs
        // its type's initialisation looked up at run time: never precompiled.
        if (owner == "<PrivateImplementationDetails>" && name.StartsWith("InlineArray", StringComparison.Ordinal))
            return spec is { } instantiation && IsReference(metadata.GetBlobReader(instantiation))
                ? $"{name} over references"
                : null;
        // A plane's component by its axis: unless the compiler can bound the number, as a loop over a slice's cuts lets
        // it, the check of its bounds calls a helper of the runtime that the precompiler cannot call, and the method
        // that takes the indexer in is left to the runtime whole. The layouts' axes are never so bounded.
        if (
            owner == "System.Numerics.Vector2" && name is "get_Item" or "set_Item"
            || owner == "System.Numerics.Vector" && name is "GetElement" or "WithElement"
        )
            return $"{owner}.{name}";
        // Worked out with fused multiply-adds where the processor has them: its precompiled code is refused there.
        if (
            owner is "System.Numerics.Vector2" or "System.Numerics.Vector3" or "System.Numerics.Vector4"
            && name == "Transform"
        )
        {
            var reference = metadata.GetMemberReference((MemberReferenceHandle)callee);
            var signature = reference.DecodeMethodSignature(new TypeNames(metadata), null);
            if (signature.ParameterTypes.Contains("System.Numerics.Quaternion"))
                return $"{owner}.Transform by a rotation";
        }
        // A list of this assembly's structures walked by its enumerator: the precompiled `GetEnumerator` takes the
        // enumerator's constructor in, which then has no code of its own. The runtime optimises a hot walker again,
        // may take `GetEnumerator` in and leave the constructor to be called, and that is compiled as it first runs.
        if (name == "GetEnumerator" && IsListOfOwnStructures(metadata, callee))
            return "a list of this assembly's structures walked by its enumerator";
        // Another assembly's generic method that it marks to be inlined, made over a structure of this one, has no code
        // of its own in this one's precompiled image: each caller has its copy. (Over classes, the code that they share
        // is the other assembly's own.) The runtime optimises a hot method again, may take such a caller into it and run
        // out of room for inlining halfway, and what it leaves out to be called is compiled as it first runs. A caller
        // that is never taken in is optimised again whole, as it was precompiled.
        if (
            callee.Kind == HandleKind.MethodSpecification
            && (caller.ImplAttributes & MethodImplAttributes.NoInlining) == 0
        )
        {
            var made = metadata.GetMethodSpecification((MethodSpecificationHandle)callee);
            if (made.DecodeSignature(new OwnTypes(), null).Contains(true) && MarkedInlined(metadata, made.Method))
                return $"{owner}.{name} over this assembly's structures, in a method that may be inlined";
        }
        return null;
    }

    /// <summary>Whether the callee is a member of <see cref="List{T}"/> made over a structure of this assembly.</summary>
    static bool IsListOfOwnStructures(MetadataReader metadata, EntityHandle callee)
    {
        if (callee.Kind != HandleKind.MemberReference)
            return false;
        var parent = metadata.GetMemberReference((MemberReferenceHandle)callee).Parent;
        if (parent.Kind != HandleKind.TypeSpecification)
            return false;
        var made = metadata.GetTypeSpecification((TypeSpecificationHandle)parent);
        var reader = metadata.GetBlobReader(made.Signature);
        if (reader.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return false;
        reader.ReadByte();
        var generic = reader.ReadTypeHandle();
        return generic.Kind == HandleKind.TypeReference
            && TypeNames.Name(metadata, (TypeReferenceHandle)generic) == "System.Collections.Generic.List`1"
            && made.DecodeSignature(new OwnTypes(), null);
    }

    /// <summary>Whether the method, of an assembly beside this one, is marked to be inlined there.</summary>
    static bool MarkedInlined(MetadataReader metadata, EntityHandle method)
    {
        if (method.Kind != HandleKind.MemberReference)
            return false;
        var reference = metadata.GetMemberReference((MemberReferenceHandle)method);
        if (reference.Parent.Kind != HandleKind.TypeReference)
            return false;
        var type = metadata.GetTypeReference((TypeReferenceHandle)reference.Parent);
        if (type.ResolutionScope.Kind != HandleKind.AssemblyReference)
            return false;
        var assembly = metadata.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope);
        // The runtime's own assemblies are not copied beside the game's.
        var path = Path.Combine(AppContext.BaseDirectory, $"{metadata.GetString(assembly.Name)}.dll");
        if (!File.Exists(path))
            return false;
        var signature = reference.DecodeMethodSignature(new TypeNames(metadata), null);
        using var file = File.OpenRead(path);
        using var image = new PEReader(file);
        var other = image.GetMetadataReader();
        return other
            .TypeDefinitions.Select(other.GetTypeDefinition)
            .Where(definition =>
                other.StringComparer.Equals(definition.Name, metadata.GetString(type.Name))
                && other.StringComparer.Equals(definition.Namespace, metadata.GetString(type.Namespace))
            )
            .SelectMany(definition => definition.GetMethods().Select(other.GetMethodDefinition))
            .Any(candidate =>
                other.StringComparer.Equals(candidate.Name, metadata.GetString(reference.Name))
                && candidate.GetGenericParameters().Count == signature.GenericParameterCount
                && candidate.GetParameters().Count(parameter => other.GetParameter(parameter).SequenceNumber > 0)
                    == signature.ParameterTypes.Length
                && (candidate.ImplAttributes & MethodImplAttributes.AggressiveInlining) != 0
            );
    }

    static (string Owner, string Name, BlobHandle? Spec) Describe(MetadataReader metadata, EntityHandle callee)
    {
        switch (callee.Kind)
        {
            case HandleKind.MethodSpecification:
                var spec = metadata.GetMethodSpecification((MethodSpecificationHandle)callee);
                var (owner, name, _) = Describe(metadata, spec.Method);
                return (owner, name, spec.Signature);
            case HandleKind.MethodDefinition:
                var method = metadata.GetMethodDefinition((MethodDefinitionHandle)callee);
                return (TypeNames.Name(metadata, method.GetDeclaringType()), metadata.GetString(method.Name), null);
            case HandleKind.MemberReference:
                var member = metadata.GetMemberReference((MemberReferenceHandle)callee);
                var parent = member.Parent.Kind switch
                {
                    HandleKind.TypeReference => TypeNames.Name(metadata, (TypeReferenceHandle)member.Parent),
                    HandleKind.TypeDefinition => TypeNames.Name(metadata, (TypeDefinitionHandle)member.Parent),
                    _ => "",
                };
                return (parent, metadata.GetString(member.Name), null);
            default:
                return ("", "", null);
        }
    }

    // A method's instantiation: its kind, its count, then each argument; the element is the last one.
    static bool IsReference(BlobReader reader)
    {
        reader.ReadByte();
        var count = reader.ReadCompressedInteger();
        var decoder = new SignatureDecoder<bool, object?>(new TypeKinds(), null!, null);
        var isReference = false;
        for (var argument = 0; argument < count; argument++)
            isReference = decoder.DecodeType(ref reader);
        return isReference;
    }

    /// <returns>Each method that the body calls or makes an object with, and whether a constrained call.</returns>
    static IEnumerable<(EntityHandle Callee, bool Constrained)> Calls(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var constrained = false;
        var calls = new List<(EntityHandle, bool)>();
        while (il.RemainingBytes > 0)
        {
            var code = (ILOpCode)il.ReadByte();
            if ((int)code == 0xFE)
                code = (ILOpCode)(0xFE00 | il.ReadByte());
            switch (code)
            {
                case ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj:
                    calls.Add((MetadataTokens.EntityHandle(il.ReadInt32()), constrained && code == ILOpCode.Call));
                    constrained = false;
                    continue;
                case ILOpCode.Constrained:
                    il.ReadInt32();
                    constrained = true;
                    continue;
                case ILOpCode.Switch:
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(code);
                    break;
            }
            constrained = false;
        }
        return calls;
    }

    // The size of each instruction's operand, from the runtime's own table of them.
    static readonly Dictionary<ushort, int> OperandSizes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(
            code => (ushort)code.Value,
            code =>
                code.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    _ => 4,
                }
        );

    static int OperandSize(ILOpCode code) => OperandSizes[(ushort)code];

    /// <summary>Whether a type of a signature is a reference.</summary>
    sealed class TypeKinds : ISignatureTypeProvider<bool, object?>
    {
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode is PrimitiveTypeCode.String or PrimitiveTypeCode.Object;

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            rawTypeKind != (byte)SignatureTypeKind.ValueType;

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            rawTypeKind != (byte)SignatureTypeKind.ValueType;

        public bool GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => rawTypeKind != (byte)SignatureTypeKind.ValueType;

        public bool GetSZArrayType(bool elementType) => true;

        public bool GetArrayType(bool elementType, ArrayShape shape) => true;

        public bool GetByReferenceType(bool elementType) => false;

        public bool GetPointerType(bool elementType) => false;

        public bool GetPinnedType(bool elementType) => elementType;

        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => genericType;

        public bool GetGenericMethodParameter(object? context, int index) => false;

        public bool GetGenericTypeParameter(object? context, int index) => false;

        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;

        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => unmodifiedType;
    }

    /// <summary>Whether a type of a signature is, or is made over, a structure of the assembly being read.</summary>
    sealed class OwnTypes : ISignatureTypeProvider<bool, object?>
    {
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            rawTypeKind == (byte)SignatureTypeKind.ValueType;

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => false;

        public bool GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        public bool GetSZArrayType(bool elementType) => elementType;

        public bool GetArrayType(bool elementType, ArrayShape shape) => elementType;

        public bool GetByReferenceType(bool elementType) => elementType;

        public bool GetPointerType(bool elementType) => elementType;

        public bool GetPinnedType(bool elementType) => elementType;

        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) =>
            genericType || typeArguments.Contains(true);

        public bool GetGenericMethodParameter(object? context, int index) => false;

        public bool GetGenericTypeParameter(object? context, int index) => false;

        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;

        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => unmodifiedType;
    }

    /// <summary>The full names of a signature's types.</summary>
    sealed class TypeNames(MetadataReader metadata) : ISignatureTypeProvider<string, object?>
    {
        public static string Name(MetadataReader reader, TypeReferenceHandle handle)
        {
            var type = reader.GetTypeReference(handle);
            return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
        }

        public static string Name(MetadataReader reader, TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            var space = reader.GetString(type.Namespace);
            return space.Length > 0 ? $"{space}.{reader.GetString(type.Name)}" : reader.GetString(type.Name);
        }

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => $"{typeCode}";

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Name(metadata, handle);

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            Name(metadata, handle);

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? context,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => "";

        public string GetSZArrayType(string elementType) => $"{elementType}[]";

        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[,]";

        public string GetByReferenceType(string elementType) => $"{elementType}&";

        public string GetPointerType(string elementType) => $"{elementType}*";

        public string GetPinnedType(string elementType) => elementType;

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;

        public string GetGenericMethodParameter(object? context, int index) => $"!!{index}";

        public string GetGenericTypeParameter(object? context, int index) => $"!{index}";

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}
