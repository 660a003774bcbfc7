using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvane.App;

/// <summary>
/// A native function's call needs a stub whenever the compiler cannot make the call in place: always for one that
/// passes strings, arrays, handles or references, which the precompiler cannot make for a package that leaves the
/// runtime's conversions on, and for any other once an optimised caller takes the call, with the package's small method
/// around it, into a protected region: a method with a try block that is hot enough to be compiled again. The runtime
/// makes each stub as it is first needed, in whatever frame that is. So do some of the runtime's own calls into itself behind its activator and
/// its generic types, which the prefabs' copies and the packets' pools reach by reflection. Every one of them is made
/// on a worker as the process starts, long before any frame that the player sees.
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

    /// <summary>Makes the stub of every such function that the runtime could make at a call.</summary>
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
            if (!import.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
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
}
