/*
 * Loads the Lua class named by luaClassName at Startup, and passes Startup and Destruct to its
 * functions of the same names. Without the class or the function, the call does nothing.
 */
using NLua;

namespace OrvikFramework.UI;

/// <summary>A UI module whose behaviour is a Lua class.</summary>
public sealed class LuaUIModule : UIModule
{
    public string luaClassName = "";

    ScriptClass? scriptEnv;
    LuaFunction? luaStartup;
    LuaFunction? luaDestruct;

    public LuaTable? ScriptEnv => scriptEnv?.Table;

    public override void Startup()
    {
        CreateScriptEnv();
        scriptEnv?.Call(luaStartup);
    }

    public override void Destruct() => scriptEnv?.Call(luaDestruct);

    void CreateScriptEnv()
    {
        // A repeated Startup keeps the loaded class but calls its function again.
        if (scriptEnv != null || ScriptClass.Load(luaClassName, this) is not { } loaded)
            return;
        scriptEnv = loaded;
        luaStartup = loaded.Fetch(nameof(Startup));
        luaDestruct = loaded.Fetch(nameof(Destruct));
    }
}
