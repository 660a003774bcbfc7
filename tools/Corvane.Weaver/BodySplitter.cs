using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Weaver;

/// <summary>
/// Moves the code of a method into a private method of its own, and leaves a call of that in its place.
/// </summary>
/// <remarks>
/// The runtime's compiler decides whether to inline a method by its size, and the test and call of a hook make most
/// methods look too large to inline. So a hooked method that is small enough to be inlined at all keeps only its test
/// and a call of its moved code, and is always inlined; the compiler then weighs the moved code, which is what it
/// weighed before there were hooks, and inlines it where it did before. A virtual method is inlined only where a call
/// reaches it without dispatch: one that may be overridden, or that only its interface names, keeps its code in place.
/// Moved, it would cost each call dispatched to it one jump more, for the sake of its few calls through
/// <c>base.Name()</c>.
/// </remarks>
internal static class BodySplitter
{
    /// <summary>The runtime's compiler inlines a method of at most this many bytes of code wherever it can.</summary>
    public const int AlwaysInlinedSize = 16;

    /// <summary>The runtime's compiler inlines no method of more bytes of code than this, unless told to.</summary>
    public const int MostInlinedSize = 100;

    const string Suffix = "body";

    /// <summary>Whether the method's code can be weighed apart from its hook.</summary>
    /// <param name="calledDirectly">The virtual methods that some call reaches without dispatch.</param>
    public static bool CanSplit(MethodDefinition method, IReadOnlySet<MethodDefinition> calledDirectly) =>
        method.Body.CodeSize is > AlwaysInlinedSize and <= MostInlinedSize
        && (!method.IsVirtual || !IsOverridable(method) && calledDirectly.Contains(method))
        // Only plain methods: the runtime's own attributes (synchronised, not to be inlined) belong to the whole.
        && method.ImplAttributes == MethodImplAttributes.IL
        && !method.IsConstructor
        && !method.HasGenericParameters
        && method.CallingConvention == MethodCallingConvention.Default
        // State machines and iterators refer to their method from their debug information.
        && !method.DebugInformation.HasCustomDebugInformations
        && !method.Body.Instructions.Any(instruction => instruction.OpCode == OpCodes.Jmp);

    /// <returns>
    /// The virtual methods of the module that cannot be overridden and that some call names, so that the compiler knows
    /// which code the call runs. An explicit implementation of an interface is named by no call.
    /// </returns>
    public static HashSet<MethodDefinition> FindCalledDirectly(ModuleDefinition module)
    {
        var called = new HashSet<MethodDefinition>();
        foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
        foreach (var instruction in method.Body.Instructions)
        {
            if (
                instruction.OpCode.Code is Code.Call or Code.Callvirt
                && instruction.Operand is MethodReference { DeclaringType.Scope: var scope } reference
                && scope == module
                && reference.Resolve() is { IsVirtual: true } target
                && !IsOverridable(target)
            )
                called.Add(target);
        }
        return called;
    }

    static bool IsOverridable(MethodDefinition method) =>
        method.IsVirtual && !method.IsFinal && !method.DeclaringType.IsSealed;

    /// <returns>The method that now holds the code, to be added to the method's type.</returns>
    public static MethodDefinition Split(MethodDefinition method)
    {
        var moved = new MethodDefinition(
            $"<{method.Name}>{Suffix}",
            MethodAttributes.Private | MethodAttributes.HideBySig | (method.IsStatic ? MethodAttributes.Static : 0),
            method.ReturnType
        );
        foreach (var parameter in method.Parameters)
            moved.Parameters.Add(
                new ParameterDefinition(
                    parameter.Name,
                    parameter.Attributes & (ParameterAttributes.In | ParameterAttributes.Out),
                    parameter.ParameterType
                )
            );

        var (from, to) = (method.Body, moved.Body);
        (to.InitLocals, to.MaxStackSize) = (from.InitLocals, from.MaxStackSize);
        foreach (var variable in from.Variables)
            to.Variables.Add(variable);
        foreach (var instruction in from.Instructions)
        {
            if (instruction.Operand is ParameterDefinition parameter)
                instruction.Operand = parameter.Index < 0 ? to.ThisParameter : moved.Parameters[parameter.Index];
            to.Instructions.Add(instruction);
        }
        foreach (var handler in from.ExceptionHandlers)
            to.ExceptionHandlers.Add(handler);

        // Stack traces and the debugger find the lines in the moved code.
        foreach (var point in method.DebugInformation.SequencePoints)
            moved.DebugInformation.SequencePoints.Add(point);
        moved.DebugInformation.Scope = method.DebugInformation.Scope;
        method.DebugInformation.SequencePoints.Clear();
        method.DebugInformation.Scope = null;

        method.Body = new MethodBody(method);
        var code = method.Body.Instructions;
        if (method.HasThis)
            code.Add(Instruction.Create(OpCodes.Ldarg_0));
        foreach (var parameter in method.Parameters)
            code.Add(HookCall.Load(parameter));
        code.Add(Instruction.Create(OpCodes.Call, Reference(moved, method.DeclaringType)));
        code.Add(Instruction.Create(OpCodes.Ret));
        return moved;
    }

    /// <summary>Within a generic class, a method is called through the class over its own parameters.</summary>
    static MethodReference Reference(MethodDefinition moved, TypeDefinition type)
    {
        if (!type.HasGenericParameters)
            return moved;
        var self = new GenericInstanceType(type);
        foreach (var parameter in type.GenericParameters)
            self.GenericArguments.Add(parameter);
        var reference = new MethodReference(moved.Name, moved.ReturnType, self) { HasThis = moved.HasThis };
        foreach (var parameter in moved.Parameters)
            reference.Parameters.Add(new ParameterDefinition(parameter.ParameterType));
        return reference;
    }
}
