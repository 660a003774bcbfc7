/*
 * Takes messages and their payloads from the pools and gives them back together: GetActionMsg
 * starts one, AddExInfo can attach a payload, and ReleaseActionMsg ends both.
 */
namespace Corvane.Battle.Actions;

public static class ActionMsgFactory
{
    public static ActionMsg GetActionMsg(int msgId, EntityBase? entity = null)
    {
        var msg = PoolHelper.Get<ActionMsg>();
        msg.msgId = msgId;
        msg.entity = entity;
        return msg;
    }

    public static void ReleaseActionMsg(ActionMsg msg)
    {
        // The payload goes first, because recycling the message clears exInfo and would lose it.
        msg.exInfo?.Release();
        PoolHelper.Push(msg);
    }

    /// <summary>Attaches a pooled payload, for the caller to fill.</summary>
    public static T AddExInfo<T>(ActionMsg msg)
        where T : class, IActionMsgInfo, IPoolable, new()
    {
        var info = PoolHelper.Get<T>();
        msg.exInfo = info;
        return info;
    }

    /// <summary>
    /// Null without a payload, and also when it is of another type.
    /// </summary>
    public static T? GetExInfo<T>(ActionMsg msg)
        where T : class, IActionMsgInfo => msg.exInfo as T;
}
