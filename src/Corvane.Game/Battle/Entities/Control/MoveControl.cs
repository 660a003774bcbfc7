/*
 * Turns stick readings into movement by way of the shared OwnerState. Moving stores the direction
 * there, and UpdateNormalMove reads it back as a velocity and moves the entity through
 * LogicController. Subclasses change the steps through the virtual methods. Both references come
 * from the hub's MoveCtrl setter, must be there before Init, and are dropped on recycling.
 */
namespace Corvane.Battle.Entities;

/// <summary>Walks an entity: a move is started, given directions and ended.</summary>
public class MoveControl : IPoolable
{
    public bool IsRecycled { get; set; }

    public EntityState OwnerState { get; set; } = null!;

    public EntityLogicController LogicController { get; set; } = null!;

    /// <summary>The run animation plays at <see cref="AdjustMoveAnimSpeed"/>.</summary>
    public virtual bool AdjustMoveAnim => false;

    public virtual float AdjustMoveAnimSpeed => 1;

    public void Init() => OnInit();

    public void MoveStart()
    {
        LogicController.OnMoveStart();
        MoveStartVirtual();
    }

    public void Moving(JoyData data)
    {
        // The direction is stored even while the entity is blocked; only the turn is held back.
        UpdateMoveSpeed(data);
        MovingVirtual(data);
        if (!OwnerState.IsMoveAndDizzyBlock)
            OwnerState.SetMoveRotate(data.angle);
    }

    public void MoveEnd()
    {
        if (OwnerState.IsMoving)
        {
            OwnerState.IsMoving = false;
            LogicController.TrySetIdle();
        }
        // Freezing clears IsMoving and leaves the velocity, which must not outlast the move.
        OwnerState.OnMoveEnd();
        MoveEndVirtual();
    }

    public virtual void UpdateProgress(float delta) => UpdateNormalMove(delta);

    public void UpdateNormalMove(float delta)
    {
        // A block stops the step unless IsHeiDong or InHitBack is set, in which case MoveDir still
        // carries the entity along.
        if (OwnerState is { IsMoveAndDizzyBlock: true, IsHeiDong: false, InHitBack: false })
            return;
        // Read before TrySetIdle, which therefore cannot change this step. It is a speed per
        // second: 4 ahead with a delta of 0.05 moves 0.2.
        var velocity = OwnerState.MoveDir;
        if (OwnerState.tryResumRunIdle)
        {
            OwnerState.tryResumRunIdle = false;
            LogicController.TrySetIdle();
        }
        if (velocity != Vector3.Zero)
            LogicController.SetOwnerPosBy(velocity * delta);
    }

    public void UpdateFrozenMove(float delta)
    {
        // Drops the pending return to idle, which would otherwise cut off the run animation played
        // here on the spot.
        OwnerState.tryResumRunIdle = false;
        LogicController.OnlyPlayRunAnim(force: false);
        OwnerState.TryRotateToCache();
    }

    /// <summary>Lets a stick that is still held start a move again.</summary>
    public virtual void CheckJoy() { }

    public virtual void Release() => PoolHelper.Push(this);

    public virtual void OnRecycled()
    {
        // Runs before the references are cleared, so overrides can still use them.
        OnRelease();
        (OwnerState, LogicController) = (null!, null!);
    }

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }

    protected virtual void UpdateMoveSpeed(JoyData data) => OwnerState.UpdateDirection(data.direction);

    protected virtual void MoveStartVirtual() { }

    protected virtual void MovingVirtual(JoyData data) { }

    protected virtual void MoveEndVirtual() { }
}
