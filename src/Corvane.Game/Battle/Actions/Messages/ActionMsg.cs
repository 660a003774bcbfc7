namespace Corvane.Battle.Actions;

/// <summary>The payload of an <see cref="ActionMsg"/>, which owns it.</summary>
public interface IActionMsgInfo
{
    void Release();
}

/// <summary>Takes messages directly rather than from an entity's bus.</summary>
public interface IActionMsgReceiver
{
    void ReceiveActionMsg(ActionMsg msg);
}

/// <summary>
/// Something that happened in battle. It goes either to an entity's bus or to one receiver, and whoever ends that road
/// releases it: a handler never keeps one.
/// </summary>
public sealed class ActionMsg : IPoolable
{
    /// <summary>An <see cref="ActionMsgId"/>.</summary>
    public int msgId;

    /// <summary>When an action received it, on that action's timeline.</summary>
    public float frameTime;
    public int msgValue;

    /// <summary>Whose bus it travels on.</summary>
    public EntityBase? entity;
    public IActionMsgInfo? exInfo;

    public bool IsRecycled { get; set; }

    public void OnRecycled()
    {
        msgValue = 0;
        entity = null;
        exInfo = null;
    }
}
