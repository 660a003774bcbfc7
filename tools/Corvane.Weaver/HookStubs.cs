using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Weaver;

/// <summary>
/// Makes for each hooked method a private static method, never inlined, that takes the method's own arguments as they
/// are and does all that a call of its hook needs: fetching the hook, gathering and boxing the arguments, calling it,
/// writing back the by-reference ones and unboxing the result.
/// </summary>
/// <remarks>
/// The test of a hook lands wherever its method is inlined, and what follows the test lands with it. So all that
/// follows it is a call of this method with the arguments already in place, and a return: the callers' code keeps
/// nearly the size it had before there were hooks. The method is hidden from stack traces, which so read as if the
/// hooked method called the hook itself.
/// </remarks>
internal sealed class HookStubs
{
    const string Suffix = "hook";

    readonly HookCall call;
    readonly Bridges bridges;
    readonly MethodReference hiddenFromStackTraces;

    public HookStubs(ModuleDefinition module, HookCall call, Bridges bridges)
    {
        (this.call, this.bridges) = (call, bridges);
        var attribute = new TypeReference(
            "System.Diagnostics",
            "StackTraceHiddenAttribute",
            module,
            module.TypeSystem.CoreLibrary
        );
        hiddenFromStackTraces = new MethodReference(".ctor", module.TypeSystem.Void, attribute) { HasThis = true };
    }

    /// <returns>The stub, to be added to the method's type after its other methods.</returns>
    /// <param name="position">Tells apart the stubs of overloads whose arguments, the instance among them, are alike.</param>
    public MethodDefinition Create(MethodDefinition method, FieldDefinition hook, int position)
    {
        var stub = new MethodDefinition(
            $"<{method.Name}>{Suffix}{position}",
            MethodAttributes.Private | MethodAttributes.HideBySig | MethodAttributes.Static,
            method.ReturnType
        )
        {
            NoInlining = true,
        };
        stub.CustomAttributes.Add(new CustomAttribute(hiddenFromStackTraces));
        var generics = new GenericRemapper(method, stub);
        stub.ReturnType = generics.Remap(method.ReturnType);

        if (method.HasThis)
            stub.Parameters.Add(
                new ParameterDefinition("self", ParameterAttributes.None, SelfType(method.DeclaringType))
            );
        foreach (var parameter in method.Parameters)
            stub.Parameters.Add(
                new ParameterDefinition(
                    parameter.Name,
                    parameter.Attributes & (ParameterAttributes.In | ParameterAttributes.Out),
                    generics.Remap(parameter.ParameterType)
                )
            );

        List<Instruction> code = [Instruction.Create(OpCodes.Ldsfld, hook)];
        List<ParameterDefinition> arguments = [.. stub.Parameters];
        if (bridges.Find(stub.ReturnType, arguments) is { } bridge)
        {
            code.AddRange(arguments.Select(HookCall.Load));
            code.Add(Instruction.Create(OpCodes.Call, bridge));
            if (bridge.ReturnType.MetadataType == MetadataType.Object)
                code.Add(Instruction.Create(OpCodes.Castclass, stub.ReturnType.WithoutModifiers()));
        }
        else
            call.Append(code, stub, arguments);
        code.Add(Instruction.Create(OpCodes.Ret));
        code.ForEach(stub.Body.Instructions.Add);
        return stub;
    }

    /// <summary>The call of the stub, as the hooked method makes it.</summary>
    public static MethodReference CallFrom(MethodDefinition method, MethodDefinition stub)
    {
        var type = method.DeclaringType;
        MethodReference reference = stub;
        if (type.HasGenericParameters)
        {
            reference = new MethodReference(stub.Name, stub.ReturnType, SelfType(type));
            foreach (var parameter in stub.Parameters)
                reference.Parameters.Add(new ParameterDefinition(parameter.ParameterType));
            foreach (var parameter in stub.GenericParameters)
                reference.GenericParameters.Add(new GenericParameter(parameter.Name, reference));
        }
        if (!method.HasGenericParameters)
            return reference;
        var instance = new GenericInstanceMethod(reference);
        foreach (var parameter in method.GenericParameters)
            instance.GenericArguments.Add(parameter);
        return instance;
    }

    /// <summary>A class as its own code names it: within a generic class, over its own parameters.</summary>
    static TypeReference SelfType(TypeDefinition type)
    {
        if (!type.HasGenericParameters)
            return type;
        var self = new GenericInstanceType(type);
        foreach (var parameter in type.GenericParameters)
            self.GenericArguments.Add(parameter);
        return self;
    }

    /// <summary>Gives the stub of a generic method parameters of its own, in place of the method's.</summary>
    sealed class GenericRemapper
    {
        readonly MethodDefinition from;
        readonly MethodDefinition to;

        public GenericRemapper(MethodDefinition from, MethodDefinition to)
        {
            (this.from, this.to) = (from, to);
            foreach (var parameter in from.GenericParameters)
                to.GenericParameters.Add(
                    new GenericParameter(parameter.Name, to) { Attributes = parameter.Attributes }
                );
            for (var i = 0; i < from.GenericParameters.Count; i++)
                foreach (var constraint in from.GenericParameters[i].Constraints)
                    to.GenericParameters[i]
                        .Constraints.Add(new GenericParameterConstraint(Remap(constraint.ConstraintType)));
        }

        public TypeReference Remap(TypeReference type) =>
            type switch
            {
                GenericParameter { Owner: var owner } parameter when owner == from => to.GenericParameters[
                    parameter.Position
                ],
                GenericInstanceType instance => Instance(instance),
                ArrayType array => new ArrayType(Remap(array.ElementType), array.Rank),
                ByReferenceType reference => new ByReferenceType(Remap(reference.ElementType)),
                RequiredModifierType modified => new RequiredModifierType(
                    modified.ModifierType,
                    Remap(modified.ElementType)
                ),
                OptionalModifierType modified => new OptionalModifierType(
                    modified.ModifierType,
                    Remap(modified.ElementType)
                ),
                _ => type,
            };

        GenericInstanceType Instance(GenericInstanceType instance)
        {
            var remapped = new GenericInstanceType(instance.ElementType);
            foreach (var argument in instance.GenericArguments)
                remapped.GenericArguments.Add(Remap(argument));
            return remapped;
        }
    }
}
