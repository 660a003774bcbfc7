/*
 * Runs the Lua definition of an action id, building the script object on the first request and
 * reusing it from dict afterwards.
 */
namespace Corvane.Battle.Actions;

/// <summary>The definitions that are Lua scripts. Each is loaded once.</summary>
public static class ActionHelper_Lua
{
    public const string DIR = "LuaScripts/skillaction/{0}";
    public const string PREFIX = "skillaction";

    public const int FirstId = 60001;
    public const int LastId = 69999;

    static readonly Dictionary<int, HotFixSkillAction> dict = [];

    public static bool IsLuaAction(int id) => id is >= FirstId and <= LastId;

    public static void InitAction(int id, SkillAction action)
    {
        // A script that is missing or fails to load is kept too, so its error is logged once and
        // later calls add nothing.
        if (!dict.TryGetValue(id, out var script))
            dict[id] = script = new(DIR, PREFIX + id);
        script.InitAction(action);
    }
}
