using NLua;

namespace OrvikFramework.HotFix;

/// <summary>
/// What the binding's own functions call. No exception leaves it: one that crosses into Lua is raised there as a Lua
/// error, which unwinds the interpreter's frames over the game's, and that now and then aborts the whole process. The
/// reason comes back as a value instead, and the script raises it within Lua.
/// </summary>
internal sealed class ScriptGateway(ScriptReplacements replacements, ScriptMessages messages)
{
    static readonly object Done = new();

    /// <returns>Null, or why the method cannot be replaced.</returns>
    public string? Replace(Type type, string name, LuaFunction body) =>
        Attempt(() => replacements.Set(type, name, body));

    /// <returns>Null, or why it could not be restored.</returns>
    public string? Restore(Type type, string name) => Attempt(() => replacements.Clear(type, name));

    public byte[]? Encode(string kind, LuaTable values, out string? error) =>
        Attempt(() => messages.Encode(kind, values), out error);

    public LuaTable? Decode(string kind, byte[] bytes, out string? error) =>
        Attempt(() => messages.Decode(kind, bytes), out error);

    static string? Attempt(Action work)
    {
        Attempt<object>(
            () =>
            {
                work();
                return Done;
            },
            out var error
        );
        return error;
    }

    static T? Attempt<T>(Func<T> work, out string? error)
        where T : class
    {
        try
        {
            error = null;
            return work();
        }
        catch (Exception failure)
        {
            error = failure.GetBaseException().Message;
            return null;
        }
    }
}
