using System.Reflection;
using System.Runtime.CompilerServices;
using Corvane.App;
using Corvane.Engine;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Compiles the game's methods on a spare core while it starts, so that no frame of a fight waits for the compiler.
/// This runs none of the game's code, not even a static constructor.
/// </summary>
static class EarlyCompiler
{
    const int LeastCores = 4;

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    public static void Start()
    {
        if (Environment.ProcessorCount >= LeastCores)
            new Thread(CompileAll) { IsBackground = true, Name = nameof(EarlyCompiler) }.Start();
    }

    static void CompileAll()
    {
        Assembly[] assemblies = [typeof(World).Assembly, typeof(EarlyCompiler).Assembly, typeof(GameBoot).Assembly];
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
