using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Weaver;

/// <summary>
/// Writes the call of a hook, a <c>Func&lt;object[], object&gt;</c>: the arguments are boxed into an array, and the
/// result and the by-reference arguments are unboxed afterwards.
/// </summary>
internal sealed class HookCall
{
    readonly TypeReference objectType;
    readonly MethodReference invoke;

    public HookCall(ModuleDefinition module)
    {
        objectType = module.TypeSystem.Object;

        var func = new TypeReference("System", "Func`2", module, module.TypeSystem.CoreLibrary);
        var argument = new GenericParameter(func);
        var result = new GenericParameter(func);
        func.GenericParameters.Add(argument);
        func.GenericParameters.Add(result);
        HookType = new GenericInstanceType(func) { GenericArguments = { new ArrayType(objectType), objectType } };
        invoke = new MethodReference("Invoke", result, HookType)
        {
            HasThis = true,
            Parameters = { new ParameterDefinition(argument) },
        };
    }

    public TypeReference HookType { get; }

    /// <summary>Appends code that finds the hook on the stack, and leaves the result there if there is one.</summary>
    public void Append(List<Instruction> code, MethodDefinition host, IReadOnlyList<ParameterDefinition> arguments)
    {
        code.Add(Instruction.Create(OpCodes.Ldc_I4, arguments.Count));
        code.Add(Instruction.Create(OpCodes.Newarr, objectType));
        for (var i = 0; i < arguments.Count; i++)
            AppendPacking(code, arguments[i], i);

        if (arguments.Any(IsWrittenBack))
            AppendInvokeAndWriteBack(code, host, arguments);
        else
            code.Add(Instruction.Create(OpCodes.Callvirt, invoke));

        if (host.ReturnType.IsVoid())
            code.Add(Instruction.Create(OpCodes.Pop));
        else
            code.Add(Instruction.Create(OpCodes.Unbox_Any, host.ReturnType.WithoutModifiers()));
    }

    /// <summary>In the shortest form: the size of a method decides whether it is inlined.</summary>
    public static Instruction Load(ParameterDefinition argument) =>
        (argument.Index < 0 ? 0 : argument.Sequence) switch
        {
            0 => Instruction.Create(OpCodes.Ldarg_0),
            1 => Instruction.Create(OpCodes.Ldarg_1),
            2 => Instruction.Create(OpCodes.Ldarg_2),
            3 => Instruction.Create(OpCodes.Ldarg_3),
            _ => Instruction.Create(OpCodes.Ldarg_S, argument),
        };

    static bool IsWrittenBack(ParameterDefinition argument) =>
        argument.ParameterType.WithoutModifiers().IsByReference && !argument.IsIn;

    static void AppendPacking(List<Instruction> code, ParameterDefinition argument, int index)
    {
        if (argument.IsOut)
            return;
        code.Add(Instruction.Create(OpCodes.Dup));
        code.Add(Instruction.Create(OpCodes.Ldc_I4, index));
        code.Add(Load(argument));
        var type = argument.ParameterType.WithoutModifiers();
        if (type is ByReferenceType reference)
        {
            type = reference.ElementType;
            code.Add(Instruction.Create(OpCodes.Ldobj, type));
        }
        if (type.NeedsBoxing())
            code.Add(Instruction.Create(OpCodes.Box, type));
        code.Add(Instruction.Create(OpCodes.Stelem_Ref));
    }

    void AppendInvokeAndWriteBack(
        List<Instruction> code,
        MethodDefinition host,
        IReadOnlyList<ParameterDefinition> arguments
    )
    {
        var array = new VariableDefinition(new ArrayType(objectType));
        host.Body.Variables.Add(array);
        host.Body.InitLocals = true;
        code.Add(Instruction.Create(OpCodes.Dup));
        code.Add(Instruction.Create(OpCodes.Stloc, array));
        code.Add(Instruction.Create(OpCodes.Callvirt, invoke));

        for (var i = 0; i < arguments.Count; i++)
        {
            if (!IsWrittenBack(arguments[i]))
                continue;
            var type = ((ByReferenceType)arguments[i].ParameterType.WithoutModifiers()).ElementType;
            code.Add(Load(arguments[i]));
            code.Add(Instruction.Create(OpCodes.Ldloc, array));
            code.Add(Instruction.Create(OpCodes.Ldc_I4, i));
            code.Add(Instruction.Create(OpCodes.Ldelem_Ref));
            code.Add(Instruction.Create(OpCodes.Unbox_Any, type));
            code.Add(Instruction.Create(OpCodes.Stobj, type));
        }
    }
}
