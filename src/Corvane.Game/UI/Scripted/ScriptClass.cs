using NLua;

namespace OrvikFramework.UI;

/// <summary>A global table of Lua functions, from the script of the same name. Its functions take the table first.</summary>
sealed class ScriptClass : IDisposable
{
    // A script that does not exist leaves the class unfound; one that fails to run is an error.
    const string Loader = """
        local name = ...
        local file = name .. '.lua'
        local loaded, failure = pcall(require, file)
        if not loaded and not tostring(failure):find("module '" .. file .. "' not found", 1, true) then
            error(failure, 0)
        end
        local class = rawget(_G, name)
        return type(class) == 'table' and setmetatable(class, { __index = _G }) or nil
        """;

    ScriptClass(LuaTable table) => Table = table;

    public LuaTable Table { get; }

    /// <param name="owner">Becomes the table's field <c>this</c>.</param>
    public static ScriptClass? Load(string className, object owner)
    {
        using var loader = GameGlobal.HotFix.GetLuaEnv().LoadString(Loader, "chunk");
        if (loader.Call(className) is not [LuaTable table])
            return null;
        table["this"] = owner;
        return new ScriptClass(table);
    }

    /// <returns>Null when the class lacks the function, so that its hook is skipped.</returns>
    public LuaFunction? Fetch(string name) => Table[name] as LuaFunction;

    public void Call(LuaFunction? function) => function?.Call(Table);

    public void Call(LuaFunction? function, float time) => function?.Call(Table, time);

    public void Call(LuaFunction? function, int eventId, EventCommArg? arg) => function?.Call(Table, eventId, arg);

    public void Dispose() => Table.Dispose();
}
