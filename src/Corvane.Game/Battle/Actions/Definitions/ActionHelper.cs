namespace Corvane.Battle.Actions;

/// <summary>The plain operations from which an action is defined. <see cref="Timeline"/> is the handy form of them.</summary>
public static class ActionHelper
{
    /// <summary>Fills a template with the id's definition.</summary>
    public static void InitAction(int id, SkillAction action)
    {
        if (ActionHelper_Lua.IsLuaAction(id))
            ActionHelper_Lua.InitAction(id, action);
        else if (ActionScripts.Find(id) is { } script)
            script(new Timeline(action));
        else
            Log.Error("need case ActionID: " + id);

        // An action without steps would never end, and would hold its owner for good.
        if (!action.mainTrack.Steps.Any())
            new Timeline(action).End(0).EndsAttack();
    }

    /// <summary>The ids that scripts may take for themselves: all of Lua's but the last.</summary>
    public static bool IsLuaAction(int id) => id is >= ActionHelper_Lua.FirstId and < ActionHelper_Lua.LastId;

    public static void EndCurAction(ActionEvent e) =>
        e.SendActionMsg(ActionMsgFactory.GetActionMsg(ActionMsgId.ActionEnd));

    /// <summary>Gives the track an empty list of steps. The count is a capacity, not a limit.</summary>
    public static void SetTrackEventCount(ActionTrack track, int count) => track.NewSteps(count);

    public static void SetTime(ActionEvent e, float time) => SetTime(e, time, time);

    public static void SetTime(ActionEvent e, float start, float end) =>
        (e.StartFrameTime, e.EndFrameTime) = (start, end);

    /// <summary>Steps with the same start run in the order in which they were added.</summary>
    public static void AddEvent(ActionTrack track, ActionEvent? e)
    {
        if (e != null)
            track.AddStep(e);
    }

    public static ActionMsgTrigger CreateAndAddTrigger(ActionListener listener)
    {
        var trigger = ActionListenerFactory.CreateActionMsgTrigger();
        listener.triggers.Add(trigger);
        return trigger;
    }

    public static void InitData(ActionMsgTrigger trigger, int msg, float start, float end) =>
        (trigger.msgId, trigger.startFrameTime, trigger.endFrameTime) = (msg, start, end);

    public static void AddEvent(ActionMsgTrigger trigger, IActionListenerEvent? e)
    {
        if (e != null)
            trigger.events.Add(e);
    }
}
