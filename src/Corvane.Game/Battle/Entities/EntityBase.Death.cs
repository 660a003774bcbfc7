namespace Corvane.Battle.Entities;

// Dying: the death animation, then the dissolve, then a revive or the way back to the pool.
public partial class EntityBase
{
    const int NoTask = -1;
    const float DissolveDuration = 1.5f;

    int dieEffTaskId = NoTask;
    int dieAnimTaskId = NoTask;

    /// <summary>The death sequence has begun.</summary>
    public bool WillDie { get; set; }

    /// <summary>Nothing will revive the entity: the manager removes it in its next death step.</summary>
    public bool RealDie { get; set; }

    public bool DeadAnimOver { get; protected set; }

    public virtual bool CanRevieve => false;

    /// <summary>Others will take its place when it dies, so its death does not clear the room.</summary>
    public virtual bool LeavesHeirs => false;

    protected float dieEffectTime { get; set; }

    protected float deadTime { get; set; }

    public virtual void WillDead()
    {
        if (WillDie)
            return;
        WillDie = true;
        SetColliderAndHPSliderActive(false);
        FallOnGround();
        logicController.OnWillDie();
        OnWillDead();
        OnJinkEnd();

        deadTime = logicController.GetDeadAnimLen();
        if (EntityHelper.IsSelf(this))
        {
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_JOY_RESET);
            dieEffectTime = 0;
        }
        else
        {
            dieEffectTime = DissolveDuration;
            CreateDieEffect();
        }
        WaitDieAnim();
    }

    public void GoRevieve()
    {
        WillDie = DeadAnimOver = false;
        if (inDieEffect)
        {
            ClearDieEffect();
            ResetDieEffect();
            ActiveBindEffects(true);
        }
        SetHp(mState.MaxHp);
        SetColliderAndHPSliderActive(true);
        logicController.OnRevieve();
        OnRevieve();
    }

    /// <summary>The usual end.</summary>
    public void GoDead()
    {
        StopTimeTasks();
        ReleaseAllOnDead();
        OnDead();
        OnDeadOver();
        OnRecycle();
    }

    /// <summary>Clears the entity away, alive or not, without what follows a death.</summary>
    public void QuickDead()
    {
        StopTimeTasks();
        ReleaseAllOnDead();
        OnDead();
        OnRecycle();
    }

    public void StopTimeTasks()
    {
        Stop(ref dieEffTaskId);
        Stop(ref dieAnimTaskId);

        static void Stop(ref int taskId)
        {
            if (taskId != NoTask)
                GameGlobal.TimeTask.StopTimeTask(taskId);
            taskId = NoTask;
        }
    }

    public void ReleaseController()
    {
        PoolHelper.Push(logicController);
        (logicController, mState) = (null!, null!);
    }

    public virtual void OnRecycle()
    {
        ResetAllField();
        if (hurtRimTime > 0)
            EndHurtRim();
        ResetDieEffect();
        ActiveBindEffects(false);
        RecyclableGameObject.Recycle(SceneObject);
    }

    protected virtual void ReleaseAllOnDead()
    {
        ClearAllHandler();
        if (hpSlider != null)
        {
            HPCreator.RemoveSlider(hpSlider);
            RecyclableGameObject.Recycle(hpSlider.SceneObject);
            hpSlider = null;
        }
        logicController.OnOwnerDead();
        GameLogic.Entity.RemoveEntity(this);
        ReleaseController();
        ClearDefData();
        ClearDieEffect();
    }

    /// <summary>The death animation starts.</summary>
    protected virtual void OnWillDead() { }

    /// <summary>The dissolve starts.</summary>
    protected virtual void OnDeadAnimOver() { }

    /// <summary>The entity has left the battle, by whatever way, and has no state any more.</summary>
    protected virtual void OnDead() { }

    /// <summary>After <see cref="OnDead"/>, when it really died.</summary>
    protected virtual void OnDeadOver() { }

    /// <summary>Must lead to <see cref="GoRevieve"/> or to <see cref="RealDie"/>.</summary>
    protected virtual void OnSelectRevieve() { }

    protected virtual void OnRevieve() { }

    protected void CreateDieEffect() => dieEffTaskId = GameGlobal.TimeTask.CreateTimeTask(OnDieAnimEnd, deadTime);

    protected void WaitDieAnim() =>
        dieAnimTaskId = GameGlobal.TimeTask.CreateTimeTask(OnDeadAndDieEffectOver, dieEffectTime + deadTime);

    void OnDieAnimEnd()
    {
        dieEffTaskId = NoTask;
        ShowDieEffect();
    }

    void OnDeadAndDieEffectOver()
    {
        dieAnimTaskId = NoTask;
        if (mState is { ReLiveCount: >= 1 })
            UseExtraLife();
        else if (CanRevieve)
            OnSelectRevieve();
        else
            RealDie = true;
    }

    void UseExtraLife()
    {
        mState.ReduceReliveCount();
        GoRevieve();
        if (entityType != EntityType.Hero)
            return;
        var battle = GameGlobal.GetModule<BattleModule>();
        logicController.FillSaveBuff(battle.GetBuffToSave());
        battle.SaveHero();
        battle.SaveBuffs();
    }
}
