/*
 * Carries a position and a range as a message's payload, and returns to its pool when
 * ReleaseActionMsg releases that message.
 */
namespace Corvane.Battle.Actions;

/// <summary>For scripts that send <see cref="ActionMsgId.OnCheckDistance"/>.</summary>
public sealed class CheckDistanceMsgInfo : IActionMsgInfo, IPoolable
{
    public Vector3 position;
    public float range;

    public bool IsRecycled { get; set; }

    public void Release() => PoolHelper.Push(this);

    public void OnRecycled()
    {
        position = Vector3.Zero;
        range = 0;
    }
}
