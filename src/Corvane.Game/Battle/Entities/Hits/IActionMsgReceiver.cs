namespace Corvane.Battle.Entities;

/// <summary>Takes a message directly, not from an entity's bus. The message is then the receiver's to release.</summary>
public interface IActionMsgReceiver
{
    void ReceiveActionMsg(ActionMsg msg);
}
