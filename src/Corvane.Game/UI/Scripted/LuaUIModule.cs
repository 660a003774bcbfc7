using NLua;

namespace OrvikFramework.UI;

/// <summary>A UI module whose behaviour is a Lua class.</summary>
public sealed class LuaUIModule : UIModule
{
    public string luaClassName = "";

    ScriptClass? scriptEnv;

    public LuaTable? ScriptEnv => scriptEnv?.Table;

    public override void Startup()
    {
        scriptEnv ??= ScriptClass.Load(luaClassName, this, nameof(Startup), nameof(Destruct));
        scriptEnv?.Call(nameof(Startup));
    }

    public override void Destruct() => scriptEnv?.Call(nameof(Destruct));
}
