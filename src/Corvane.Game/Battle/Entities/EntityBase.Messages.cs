namespace Corvane.Battle.Entities;

// The bus on which skills, buffs, actions and bullets hear what happens to this entity.
public partial class EntityBase
{
    // The handlers of every dispatch under way, the innermost last.
    readonly List<Action<ActionMsg>> sendMsgList = [];
    Dictionary<int, MsgHandlerList>? msgDictionary;

    /// <summary>False while nobody has ever listened, so that a sender can spare itself the payload.</summary>
    public bool CanReceiveMsg => msgDictionary != null;

    /// <summary>The handler must not keep the message, which goes back to its pool.</summary>
    /// <returns>Its place in the list, for <see cref="UnRegisterSameMsgHandler"/>.</returns>
    public int RegisterMsgHandler(int msgId, Action<ActionMsg> handler)
    {
        msgDictionary ??= [];
        if (!msgDictionary.TryGetValue(msgId, out var handlers))
            msgDictionary[msgId] = handlers = new();
        var place = handlers.Add(handler);
        if (msgId == ActionMsgId.AllMoveDis)
        {
            CountMove = true;
            StartMoveDisCount();
        }
        return place;
    }

    public void UnRegisterMsgHandler(int msgId, Action<ActionMsg> handler) => GetMsgList(msgId)?.Remove(handler);

    /// <summary>
    /// For the very delegate that was registered. Every bullet listens to its owner, and comparing thousands of delegates
    /// by value would load each of them; with the place that registering it returned, nothing is searched.
    /// </summary>
    public void UnRegisterSameMsgHandler(int msgId, Action<ActionMsg> handler, int place = -1) =>
        GetMsgList(msgId)?.RemoveSame(handler, place);

    public MsgHandlerList? GetMsgList(int msgId) =>
        msgDictionary != null && msgDictionary.TryGetValue(msgId, out var handlers) ? handlers : null;

    public void ClearAllHandler()
    {
        if (msgDictionary == null)
            return;
        foreach (var handlers in msgDictionary.Values)
            handlers.Clear();
    }

    /// <summary>Calls the handlers that are registered now, and then releases the message.</summary>
    public virtual void SendActionEvent(ActionMsg msg)
    {
        if (GetMsgList(msg.msgId) is { Count: > 0 and var count } handlers)
        {
            var first = sendMsgList.Count;
            handlers.CopyTo(sendMsgList);
            try
            {
                for (var i = first; i < first + count; i++)
                    sendMsgList[i](msg);
            }
            finally
            {
                sendMsgList.RemoveRange(first, count);
            }
        }
        ActionMsgFactory.ReleaseActionMsg(msg);
    }

    public void SendActionEventById(int id, int param = 0) => EntityLifeHelper.SendActionEvent(this, id, param, null);

    public void SendSimpleMsg(int id) => SendActionEventById(id);
}
