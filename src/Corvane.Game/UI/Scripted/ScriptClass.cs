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

    readonly Dictionary<string, LuaFunction> functions = [];

    ScriptClass(LuaTable table) => Table = table;

    public LuaTable Table { get; }

    /// <param name="owner">Becomes the table's field <c>this</c>.</param>
    /// <param name="functionNames">The functions to fetch; the class may lack any of them.</param>
    public static ScriptClass? Load(string className, object owner, params string[] functionNames)
    {
        using var loader = GameGlobal.HotFix.GetLuaEnv().LoadString(Loader, "chunk");
        if (loader.Call(className) is not [LuaTable table])
            return null;
        table["this"] = owner;
        var loaded = new ScriptClass(table);
        foreach (var name in functionNames)
        {
            if (table[name] is LuaFunction function)
                loaded.functions[name] = function;
        }
        return loaded;
    }

    public void Call(string name) => functions.GetValueOrDefault(name)?.Call(Table);

    public void Call(string name, float time) => functions.GetValueOrDefault(name)?.Call(Table, time);

    public void Call(string name, int eventId, EventCommArg? arg) =>
        functions.GetValueOrDefault(name)?.Call(Table, eventId, arg);

    public void Dispose()
    {
        foreach (var function in functions.Values)
            function.Dispose();
        functions.Clear();
        Table.Dispose();
    }
}
