using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Weaver;

/// <summary>
/// Shared methods that call a hook, one for each shape of signature. They keep the boxing out of the hooked methods,
/// which so stay quick to compile and small enough to inline.
/// </summary>
internal sealed class Bridges
{
    public const string TypeName = "<HookBridges>";

    readonly Dictionary<string, MethodDefinition> byShape = [];
    readonly TypeDefinition owner;
    readonly TypeReference objectType;
    readonly HookCall call;

    public Bridges(ModuleDefinition module, HookCall call)
    {
        this.call = call;
        objectType = module.TypeSystem.Object;
        owner = new TypeDefinition("", TypeName, TypeAttributes.Abstract | TypeAttributes.Sealed, objectType);
        module.Types.Add(owner);
    }

    /// <summary>Null when the signature has something that only the method itself can name or pass on.</summary>
    public MethodDefinition? Find(TypeReference returnType, IReadOnlyList<ParameterDefinition> arguments)
    {
        var result = Erase(returnType);
        var types = arguments.Select(argument => Erase(argument.ParameterType)).ToList();
        if (!result.IsVisibleThroughout() || types.Any(type => type.IsByReference || !type.IsVisibleThroughout()))
            return null;

        var shape = $"{result.FullName}({string.Join(',', types)})";
        if (!byShape.TryGetValue(shape, out var bridge))
            byShape[shape] = bridge = Create(result, types);
        return bridge;
    }

    TypeReference Erase(TypeReference type)
    {
        type = type.WithoutModifiers();
        return type.NeedsBoxing() || type.IsByReference || type.IsVoid() ? type : objectType;
    }

    MethodDefinition Create(TypeReference result, List<TypeReference> types)
    {
        var bridge = new MethodDefinition(
            $"Call{byShape.Count}",
            MethodAttributes.Assembly | MethodAttributes.Static,
            result
        )
        {
            NoInlining = true,
        };
        owner.Methods.Add(bridge);
        foreach (var type in types.Prepend(call.HookType))
            bridge.Parameters.Add(new ParameterDefinition(type));

        List<Instruction> code = [Instruction.Create(OpCodes.Ldarg_0)];
        call.Append(code, bridge, [.. bridge.Parameters.Skip(1)]);
        code.Add(Instruction.Create(OpCodes.Ret));
        code.ForEach(bridge.Body.Instructions.Add);
        return bridge;
    }
}
