/*
 * Binds an entity's controllers to one shared EntityState, updates them and takes them through
 * room entry, death, revival and pooling. Init must come first, because the controller setters
 * pass on owner and ownerState; AfterInit follows once the move and attack controllers are set,
 * and only then Update. Room entry and death both hold the entity with BlockAll, and FinishEntry
 * or OnRevieve lets it go with ResumeAll. OnRecycled hands the controllers and the state back and
 * leaves the hub empty for its next entity.
 */
namespace Corvane.Battle.Entities;

/// <summary>
/// The hub of one entity's behaviour. It owns the state and the controllers, and everything else asks it rather than
/// them.
/// </summary>
public sealed partial class EntityLogicController : IPoolable
{
    public const string TARGET_NAME = "Prefabs/Player/Target.prefab";

    const int NoTask = -1;
    const float FakeEntryTime = 0.6f;
    const float EntryClipStart = 0.1f;

    AttackController atkCtrl = null!;
    MoveControl moveCtrl = null!;
    SkillController skillCtrl = null!;
    AnimatorController animCtrl = null!;
    BuffController buffCtrl = null!;
    FollowerController followerCtrl = null!;
    /// <summary>
    /// Also tells OnEnterRoom whether an entry already holds the entity, so it must be NoTask
    /// whenever no entry is pending.
    /// </summary>
    int enterRoomTaskId = NoTask;

    public bool IsRecycled { get; set; }

    public EntityBase owner { get; private set; } = null!;

    public EntityState ownerState { get; private set; } = null!;

    public Vector3 OwnerPos => owner.Position;

    /// <summary>
    /// Setting it also gives the controller the shared state and this hub, so Init must have run.
    /// Null cannot be assigned, since the setter writes to the value; ReleaseAll clears the field
    /// instead.
    /// </summary>
    public AttackController AtkCtrl
    {
        get => atkCtrl;
        set => (atkCtrl, value.OwnerState, value.LogicController) = (value, ownerState, this);
    }

    public MoveControl MoveCtrl
    {
        get => moveCtrl;
        set => (moveCtrl, value.OwnerState, value.LogicController) = (value, ownerState, this);
    }

    public SkillController SkillCtrl
    {
        get => skillCtrl;
        set => (skillCtrl, value.OwnerState, value.LogicController) = (value, ownerState, this);
    }

    public AnimatorController AnimCtrl
    {
        get => animCtrl;
        // The field is set before InitByOwner runs, so code that comes back through the hub finds
        // the new controller.
        set => (animCtrl = value).InitByOwner(owner);
    }

    public BuffController BuffCtrl
    {
        get => buffCtrl;
        set => (buffCtrl = value).InitByOwner(owner);
    }

    public FollowerController FollowerCtrl
    {
        get => followerCtrl;
        set => (followerCtrl = value).InitByOwner(owner);
    }

    public void Init(EntityBase entity, EntityState entityState)
    {
        (owner, ownerState) = (entity, entityState);
        // The end of a stagger comes back through this callback, which leads to TrySetIdle.
        ownerState.OnHurtEnd = OnHurtEnd;
    }

    public void AfterInit()
    {
        moveCtrl.Init();
        atkCtrl.Init();
        atkCtrl.UpdateATKRangeObj();
    }

    /// <summary>
    /// The order counts: moveCtrl moves before buffCtrl updates, so a block that a buff adds or
    /// lifts here reaches UpdateProgress on the next call.
    /// </summary>
    public void Update(float delta)
    {
        atkCtrl.Update(delta);
        moveCtrl.UpdateProgress(delta);
        followerCtrl.Update(delta);
        buffCtrl.Update(delta);
        UpdateRotate(delta);
        ownerState.UpdateHitBack(delta);
        ownerState.UpdateHurt(delta);
        skillCtrl.CheckActiveSkillCD(delta);
    }

    public Transform? GetFootDirection() => owner.Transform.Find("FootDirection/Direction");

    public Transform? GetAtkRangeObj() => owner.Transform.Find("FootDirection/AtkRange");

    public SceneObject GetTargetObj() =>
        RecyclableGameObject.Create(GameGlobal.Resources.LoadAsset<SceneObject>(TARGET_NAME)!);

    public void SetSkillIndactor(SkillIndicator indicator)
    {
        // The model must have a SkillIndicator child, as the lookup is used without a null check.
        indicator.Init(owner.Transform.Find("SkillIndicator")!.SceneObject);
        indicator.Hide();
        skillCtrl.SetSkillIndicator(indicator);
    }

    public void OnEnterDoor() => followerCtrl.OnEnterDoor();

    /// <summary>Enters a room with a short pause.</summary>
    public void OnEnterRoomFake() => OnEnterRoom(FakeEntryTime);

    /// <summary>Enters a room with the entry animation.</summary>
    public void OnEnterRoomReal()
    {
        var anim = GetEnterAnim();
        animCtrl.Play(anim, 0, EntryClipStart, force: true);
        OnEnterRoom(GetAnimLen(anim));
    }

    /// <summary>Holds the entity for that many seconds. A second entry takes over the holds of the first.</summary>
    public void OnEnterRoom(float len)
    {
        moveCtrl.MoveEnd();
        // Only the first of overlapping entries blocks, because FinishEntry resumes just once. If
        // a 0.6 s entry is followed 0.3 s later by one of 1 s, the first task is stopped and the
        // holds end 1.3 s after the first began.
        if (enterRoomTaskId == NoTask)
            BlockAll();
        StopEnterRoomTask();
        enterRoomTaskId = GameGlobal.TimeTask.CreateTimeTask(FinishEntry, len);
    }

    /// <summary>
    /// Drops the pending FinishEntry without lifting its holds; a caller that wants the entity free
    /// must call ResumeAll.
    /// </summary>
    public void StopEnterRoomTask()
    {
        if (enterRoomTaskId != NoTask)
            GameGlobal.TimeTask.StopTimeTask(enterRoomTaskId);
        enterRoomTaskId = NoTask;
    }

    public void BlockAll()
    {
        ownerState.BlockMove();
        ownerState.BlockAttack();
        ownerState.BlockRotate();
        ownerState.BlockAnim();
    }

    public void ResumeAll()
    {
        ownerState.ResumeMove();
        ownerState.ResumeAttack();
        ownerState.ResumeRotate();
        ownerState.ResumeAnim();
    }

    public void OnWillDie()
    {
        moveCtrl.MoveEnd();
        BlockAll();
        Interrupt(Skill.BreakReasonForce);
        buffCtrl.OnOwnerDead();
        // Played last, so that the idle that MoveEnd may set does not replace it.
        PlayDeadAnim();
    }

    /// <summary>
    /// Runs when the entity leaves the battle, just before its hub is pooled, while OnWillDie runs
    /// when the death animation starts and a revival is still possible.
    /// </summary>
    public void OnOwnerDead()
    {
        ForceEndJink();
        skillCtrl.OnOwnerDead();
        followerCtrl.OnOwnerDead();
        // The model goes back to its pool standing.
        animCtrl.Play(GetIdleAnim(), 0, 0, force: true);
        animCtrl.OnOwnerDead();
    }

    public void OnRevieve()
    {
        ResumeAll();
        TrySetIdle();
    }

    public void OnRelive()
    {
        followerCtrl.OnOwnerRelive(owner);
        skillCtrl.OnOwnerRelive(owner);
    }

    public void OnRecycled()
    {
        ReleaseAll();
        // A task left running would call FinishEntry on a hub whose controllers are gone.
        StopEnterRoomTask();
    }

    public void ReleaseAll()
    {
        (SexId, OwnerWeaponType) = (Man, WeaponType.Sward);
        skillCtrl?.Release();
        moveCtrl?.Release();
        atkCtrl?.Release();
        (skillCtrl, moveCtrl, atkCtrl) = (null!, null!, null!);
        PoolHelper.Push(animCtrl);
        PoolHelper.Push(followerCtrl);
        PoolHelper.Push(buffCtrl);
        (animCtrl, followerCtrl, buffCtrl, owner) = (null!, null!, null!, null!);
        // The state goes back after the controllers that were given it.
        PoolHelper.Push(ownerState);
        ownerState = null!;
        // The hub is reused, and the last entity's times could make CanAddState refuse a stun to
        // the next one for up to 3 seconds.
        Array.Clear(stateTimes);
    }

    void FinishEntry()
    {
        // Cleared first, since this task has run: the next entry must block anew and has nothing
        // to stop.
        enterRoomTaskId = NoTask;
        ResumeAll();
        TrySetIdle();
        skillCtrl.OnEnterRoom();
        followerCtrl.OnEnterRoom();
        // Comes after ResumeAll, so that a stick still held finds movement free again.
        moveCtrl.CheckJoy();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.SKILL_SKILLPANEL_SHOW);
    }
}
