using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Weaver;

/// <summary>
/// Begins every method in <see cref="HookScope"/> with <c>if (isSet) return hook(arguments);</c>.
/// </summary>
/// <remarks>
/// The hooks of a class are the static fields of a nested class <c>&lt;Hooks&gt;</c>, each named by the position of
/// its method in the class, and each beside a flag of the same name and a question mark that says whether it is set;
/// <c>MethodHooks</c> in the game finds them so. That class has no initialiser, so a hook costs nothing before it is
/// set, and testing one never runs the static constructor of the hooked class.
/// </remarks>
internal sealed class HookWeaver
{
    const string HolderName = "<Hooks>";
    const string SetSuffix = "?";

    readonly ModuleDefinition module;
    readonly HookCall call;
    readonly Bridges bridges;
    readonly HashSet<MethodDefinition> calledDirectly;

    public HookWeaver(ModuleDefinition module)
    {
        this.module = module;
        call = new HookCall(module);
        bridges = new Bridges(module, call);
        calledDirectly = BodySplitter.FindCalledDirectly(module);
    }

    public static bool IsWoven(ModuleDefinition module) => module.GetType(Bridges.TypeName) != null;

    public void Weave()
    {
        foreach (var type in module.Types.Where(HookScope.CoversTopLevel))
            Weave(type);
    }

    void Weave(TypeDefinition type)
    {
        if (!HookScope.Covers(type))
            return;
        foreach (var nested in type.NestedTypes)
            Weave(nested);

        var holder = new TypeDefinition(
            "",
            HolderName,
            TypeAttributes.NestedAssembly | TypeAttributes.Abstract | TypeAttributes.Sealed,
            module.TypeSystem.Object
        );
        // Added after the others, so that each hooked method keeps its position.
        List<MethodDefinition> moved = [];
        for (var position = 0; position < type.Methods.Count; position++)
        {
            if (!HookScope.Covers(type.Methods[position]))
                continue;
            var hook = new FieldDefinition(
                $"{position}",
                FieldAttributes.Assembly | FieldAttributes.Static,
                call.HookType
            );
            var isSet = new FieldDefinition(
                $"{position}{SetSuffix}",
                FieldAttributes.Assembly | FieldAttributes.Static,
                module.TypeSystem.Boolean
            );
            holder.Fields.Add(hook);
            holder.Fields.Add(isSet);
            var method = type.Methods[position];
            // What the compiler would inline without weighing it stays so, its test with it.
            var isInlined =
                method.Body.CodeSize <= BodySplitter.AlwaysInlinedSize && !method.NoInlining && !method.NoOptimization;
            if (BodySplitter.CanSplit(method, calledDirectly))
            {
                moved.Add(BodySplitter.Split(method));
                isInlined = true;
            }
            InsertTest(method, hook, isSet);
            if (isInlined)
                method.AggressiveInlining = true;
        }
        moved.ForEach(type.Methods.Add);
        if (holder.HasFields)
            type.NestedTypes.Add(holder);
    }

    // The test reads a flag rather than the hook itself: a flag is not an object, so its field is not on the collector's
    // heap, and compiled code reads it in one instruction, relative to that code.
    void InsertTest(MethodDefinition method, FieldDefinition hook, FieldDefinition isSet)
    {
        var instructions = method.Body.Instructions;
        var start = method.IsConstructor ? AfterBaseConstructor(method) : 0;

        List<Instruction> code = [Instruction.Create(OpCodes.Ldsfld, hook)];
        AppendHookCall(code, method);
        code.Add(Instruction.Create(OpCodes.Ret));
        var isShort = code.Sum(instruction => instruction.GetSize()) <= sbyte.MaxValue;
        code.InsertRange(
            0,
            [
                Instruction.Create(OpCodes.Ldsfld, isSet),
                Instruction.Create(isShort ? OpCodes.Brfalse_S : OpCodes.Brfalse, instructions[start]),
            ]
        );
        foreach (var instruction in code)
            instructions.Insert(start++, instruction);

        if (method.DebugInformation.Scope is { } scope)
            scope.Start = new InstructionOffset(instructions[0]);
    }

    void AppendHookCall(List<Instruction> code, MethodDefinition method)
    {
        List<ParameterDefinition> arguments = method.HasThis
            ? [method.Body.ThisParameter, .. method.Parameters]
            : [.. method.Parameters];
        if (bridges.Find(method.ReturnType, arguments) is not { } bridge)
        {
            call.Append(code, method, arguments);
            return;
        }

        code.AddRange(arguments.Select(HookCall.Load));
        code.Add(Instruction.Create(OpCodes.Call, bridge));
        if (bridge.ReturnType.MetadataType == MetadataType.Object)
            code.Add(Instruction.Create(OpCodes.Castclass, method.ReturnType.WithoutModifiers()));
    }

    /// <summary>An object must have its field initialisers and its base constructor run, whatever a script does.</summary>
    static int AfterBaseConstructor(MethodDefinition constructor)
    {
        var instructions = constructor.Body.Instructions;
        var chained = instructions.First(instruction =>
            instruction.OpCode == OpCodes.Call
            && instruction.Operand is MethodReference { Name: ".ctor", DeclaringType.IsValueType: false }
        );
        return instructions.IndexOf(chained) + 1;
    }
}
