using NLua;

namespace OrvikFramework.UI;

/// <summary>Hands binding and unbinding to the functions of a Lua class.</summary>
public sealed class LuaUIViewMediator : UIViewMediator
{
    public string luaClassName = "";

    ScriptClass? scriptEnv;

    public LuaTable? ScriptEnv => scriptEnv?.Table;

    protected override void OnBind()
    {
        scriptEnv ??= ScriptClass.Load(luaClassName, this, nameof(OnBind), nameof(OnUnBind));
        scriptEnv?.Table[nameof(View)] = View;
        scriptEnv?.Call(nameof(OnBind));
    }

    protected override void OnUnBind() => scriptEnv?.Call(nameof(OnUnBind));
}
