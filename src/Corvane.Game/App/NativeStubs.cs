using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvane.App;

/// <summary>
/// The database's and the scripts' engine's native functions that pass strings, arrays, handles or references need a
/// stub that converts them, which the precompiler cannot make for a package that leaves the runtime's conversions on:
/// the runtime makes each one as it is first called, in whatever frame that is. These are made together on a worker as
/// the process starts, long before any frame that the player sees.
/// </summary>
public static class NativeStubs
{
    /// <summary>The assemblies whose native functions are called in frames: SQLite's provider and the Lua binding.</summary>
    static Assembly[] Owners => [typeof(SQLitePCL.SQLite3Provider_sqlite3mc).Assembly, typeof(KeraLua.Lua).Assembly];

    /// <summary>Makes the stub of every such function that the runtime would make at its first call.</summary>
    /// <returns>How many were made.</returns>
    public static int Prepare()
    {
        var made = 0;
        foreach (var owner in Owners)
        foreach (var type in owner.GetTypes())
        foreach (
            var import in type.GetMethods(
                BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.Static
                    | BindingFlags.Instance
                    | BindingFlags.DeclaredOnly
            )
        )
        {
            if (!import.Attributes.HasFlag(MethodAttributes.PinvokeImpl) || !NeedsStub(import))
                continue;
            try
            {
                Marshal.Prelink(import);
                made++;
            }
            // One that the library lacks, or that this system cannot call, fails as it would at its call.
            catch (Exception error)
                when (error is EntryPointNotFoundException or DllNotFoundException or MarshalDirectiveException)
            {
                continue;
            }
        }
        return made;
    }

    /// <summary>
    /// Whether any of its values is converted on the way, as the precompiler judges it: only numbers other than truth
    /// values and characters, pointers and enumerations pass as they are.
    /// </summary>
    internal static bool NeedsStub(MethodInfo import) =>
        !PassesAsItIs(import.ReturnType)
        || Array.Exists(import.GetParameters(), parameter => !PassesAsItIs(parameter.ParameterType));

    static bool PassesAsItIs(Type type) =>
        type == typeof(void)
        || type.IsPointer
        || type.IsFunctionPointer
        || type.IsEnum
        || (type.IsPrimitive && type != typeof(bool) && type != typeof(char));
}
