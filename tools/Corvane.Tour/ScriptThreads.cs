using NLua;
using NLua.Exceptions;

namespace Corvane.Tour;

/// <summary>
/// Resumes a script's coroutines so that a .NET exception stops one. NLua raises an exception that a called method
/// throws on the main thread of the Lua state, whatever thread made the call: a coroutine's call returns as if it had
/// succeeded, and the coroutine goes on. The exception is left on the main thread's stack, above whoever resumed the
/// coroutine, and is found there once it yields.
/// </summary>
static class ScriptThreads
{
    // Room on the main thread's stack for the exceptions that one resumption may leave there, a slot each.
    const int Room = 1000;

    /// <summary>Runs the coroutine until it yields or ends.</summary>
    /// <param name="problem">Why it stopped, as a script's error or an exception that a call threw, when it failed.</param>
    /// <returns>Whether it yielded or ended without either.</returns>
    public static bool Resume(Lua lua, LuaThread routine, out string? problem)
    {
        var (main, thread) = (lua.State, routine.State);
        var top = main.GetTop();
        if (!main.CheckStack(Room))
            throw new InvalidOperationException("The Lua stack is full.");
        var status = thread.Resume(main, 0, out var results);

        // The first that was left is the deepest.
        Exception? thrown = null;
        while (main.GetTop() > top)
            thrown = lua.Pop() as LuaScriptException ?? thrown;

        string? raised = null;
        if (status is KeraLua.LuaStatus.OK or KeraLua.LuaStatus.Yield)
            thread.Pop(results);
        else
        {
            thread.XMove(main, 1);
            raised = Describe(lua.Pop());
        }
        problem = thrown is null
            ? raised
            : $"{Describe(thrown)}\n(a call threw this before the script came to where it stands below)";
        return problem is null;
    }

    static string Describe(object? error) =>
        error switch
        {
            Exception exception => exception.GetBaseException().ToString(),
            null => "nil",
            _ => error.ToString() ?? "",
        };
}
