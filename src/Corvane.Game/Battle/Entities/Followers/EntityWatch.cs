namespace Corvane.Battle.Entities;

/// <summary>
/// Listens for one message of one entity at a time. A pooled object keeps one for life and clears it when it is
/// recycled, so that no handler outlives the use that it was meant for.
/// </summary>
public sealed class EntityWatch
{
    readonly int msgId;
    readonly Action<ActionMsg> onMessage;
    readonly Action<ActionMsg> handler;
    int place;

    public EntityWatch(int msgId, Action<ActionMsg> onMessage)
    {
        this.msgId = msgId;
        this.onMessage = onMessage;
        handler = Handle;
    }

    public EntityBase? Entity { get; private set; }

    public void Watch(EntityBase? entity)
    {
        if (Entity != null)
            Entity.UnRegisterSameMsgHandler(msgId, handler, place);
        Entity = entity;
        if (entity != null)
            place = entity.RegisterMsgHandler(msgId, handler);
    }

    public void Clear() => Watch(null);

    // A bus calls a copy of its handlers, so one that an earlier handler has taken off is still called.
    void Handle(ActionMsg msg)
    {
        if (Entity != null && (msg.entity == null || msg.entity == Entity))
            onMessage(msg);
    }
}
