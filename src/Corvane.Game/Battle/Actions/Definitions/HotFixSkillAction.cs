using NLua;
using NLua.Exceptions;

namespace Corvane.Battle.Actions;

/// <summary>One Lua definition. It reads every global and keeps its own to itself; a fault in it is logged.</summary>
public sealed class HotFixSkillAction
{
    const string RunApart = """
        local text, name = ...
        local own = setmetatable({}, { __index = _G })
        assert(load(text, "@" .. name, "t", own))()
        return rawget(own, "InitAction")
        """;

    readonly string ctrlLuaTag;
    readonly LuaFunction? onInitAction;

    public HotFixSkillAction(string dir, string ctrlLuaTag)
    {
        this.ctrlLuaTag = ctrlLuaTag;
        var text = HotFixManager.LoadLuaFile(string.Format(dir, ctrlLuaTag));
        if (text == "")
        {
            Log.Error($"There is no script {ctrlLuaTag}.");
            return;
        }
        using var run = GameGlobal.HotFix.GetLuaEnv().LoadString(RunApart, "=action");
        onInitAction = TryCall(run, text, ctrlLuaTag)?.FirstOrDefault() as LuaFunction;
    }

    public void InitAction(SkillAction action)
    {
        // Half a timeline could start an attack and never end it.
        if (onInitAction != null && TryCall(onInitAction, action) == null)
            action.OnRecycled();
    }

    /// <returns>Null when the call failed.</returns>
    object[]? TryCall(LuaFunction function, params object[] arguments)
    {
        try
        {
            return function.Call(arguments) ?? [];
        }
        catch (LuaException exception)
        {
            Log.Error($"{ctrlLuaTag} failed: {exception.GetBaseException().Message}");
            return null;
        }
    }
}
