/*
 * Checks how ScriptThreads.Resume reports the end of a coroutine: the first resume runs to the
 * yield, the second runs into an exception from C#, a Lua error or a normal end.
 */
using NLua;

namespace Corvane.Game.Tests.Resources;

public class ScriptThreadsTests
{
    public sealed class Calls
    {
        public void Fail() => throw new IOException("the file is held");
    }

    [Theory]
    [InlineData("coroutine.yield() calls:Fail()", "the file is held")]
    [InlineData("coroutine.yield() calls:Fail() error('and then a fault')", "the file is held")]
    [InlineData("coroutine.yield() error('a fault')", "a fault")]
    [InlineData("coroutine.yield()", null)]
    public void ACoroutineStopsAtAnExceptionThatACallThrows(string body, string? problem)
    {
        using var lua = new Lua();
        lua["calls"] = new Calls();
        var routine = (LuaThread)lua.DoString($"return coroutine.create(function() {body} end)")[0];

        Assert.True(ScriptThreads.Resume(lua, routine, out var first));
        Assert.Null(first);
        var ended = ScriptThreads.Resume(lua, routine, out var second);

        // Resume returns false with the problem's text, or true at a normal end. Where a Lua error
        // follows the exception, the exception's text is the one reported.
        Assert.Equal(problem is null, ended);
        if (problem is not null)
            Assert.Contains(problem, second);
        // Nothing may be left on the main stack, where leftovers would pile up with each resume.
        Assert.Equal(0, lua.State.GetTop());
    }
}
