using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvane.App;

/// <summary>
/// The database's and the scripts' engine's native functions that pass strings, arrays, handles or references need a
/// stub that converts them, which the precompiler cannot make for a package that leaves the runtime's conversions on:
/// the runtime makes each one as it is first called, in whatever frame that is. So do some of the runtime's own calls
/// into itself behind its activator and its generic types, which the prefabs' copies and the packets' pools reach by
/// reflection. These are made together on a worker as the process starts, long before any frame that the player sees.
/// </summary>
public static class NativeStubs
{
    /// <summary>Where they are declared: SQLite's provider, the Lua binding, and the runtime's handle of a type.</summary>
    static Type[] Declaring =>
        [
            .. typeof(SQLitePCL.SQLite3Provider_sqlite3mc).Assembly.GetTypes(),
            .. typeof(KeraLua.Lua).Assembly.GetTypes(),
            typeof(RuntimeTypeHandle),
        ];

    /// <summary>Makes the stub of every such function that the runtime would make at its first call.</summary>
    /// <returns>How many were prepared.</returns>
    public static int Prepare()
    {
        var prepared = 0;
        foreach (var type in Declaring)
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
                prepared++;
            }
            // One that the library lacks, or that this system cannot call, fails as it would at its call.
            catch (Exception error)
                when (error is EntryPointNotFoundException or DllNotFoundException or MarshalDirectiveException)
            {
                continue;
            }
        }
        return prepared;
    }

    /// <summary>
    /// Whether any of its values may be converted on the way: only numbers other than truth values and characters,
    /// pointers and enumerations surely pass as they are. A structure counts as converted, which at worst makes a stub
    /// that no call takes.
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
