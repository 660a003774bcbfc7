/*
 * Loads the Lua class on binding, unless it is already held, and calls its OnBind and OnUnBind
 * functions. The class stays loaded after unbinding, so the next bind reuses it.
 */
using NLua;

namespace OrvikFramework.UI;

/// <summary>Hands binding and unbinding to the functions of a Lua class.</summary>
public sealed class LuaUIViewMediator : UIViewMediator
{
    public string luaClassName = "";

    ScriptClass? scriptEnv;
    LuaFunction? luaOnBind;
    LuaFunction? luaOnUnBind;

    public LuaTable? ScriptEnv => scriptEnv?.Table;

    protected override void OnBind()
    {
        CreateScriptEnv();
        // Set on every bind, as the loaded class may meet a new view.
        scriptEnv?.Table[nameof(View)] = View;
        scriptEnv?.Call(luaOnBind);
    }

    protected override void OnUnBind() => scriptEnv?.Call(luaOnUnBind);

    void CreateScriptEnv()
    {
        if (scriptEnv != null || ScriptClass.Load(luaClassName, this) is not { } loaded)
            return;
        scriptEnv = loaded;
        luaOnBind = loaded.Fetch(nameof(OnBind));
        luaOnUnBind = loaded.Fetch(nameof(OnUnBind));
    }
}
