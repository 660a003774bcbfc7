namespace Corvane.Battle.Entities;

/// <summary>A monster with a bar of its own at the top of the screen, phases, and a death in slow motion.</summary>
public class EntityBossBase : EntityMonsterBase
{
    /// <summary>The key of the spot where its last marked bullet ended.</summary>
    public const int EX_BULLET_POS = 0;

    /// <summary>Its centre is its collider's, which need not be over its root.</summary>
    public bool UseFixedCenter;

    const float BossTimeScale = 0.1f;
    const float BossScaleTime = 0.15f;
    const float DefaultExCheckLen = 0.35f;
    const int BossPassive = 7001;

    // This boss's skills bring out its further weapons, which must be hidden again for its next life.
    const int ManyWeaponsBoss = 53501;
    const int ItsFurtherWeapons = 4;

    readonly Dictionary<int, object> exDict = [];

    public override Vector3 FixedCenter =>
        UseFixedCenter ? Transform.TransformPoint(characterController.Center) : base.FixedCenter;

    /// <summary>Keeps something that one of its bullets or steps wants another to know.</summary>
    public void SetData(int key, object value) => exDict[key] = value;

    public bool TryGetData(int key, out object? value) => exDict.TryGetValue(key, out value);

    public override void OnRecycle()
    {
        base.OnRecycle();
        // It is still listed if it was cleared away alive.
        GameLogic.Entity.RemoveBoss(this);
        exDict.Clear();
        if (classId != ManyWeaponsBoss)
            return;
        for (var i = 1; i <= ItsFurtherWeapons; i++)
            AllWeapons[i].SceneObject.SetActive(false);
    }

    protected override void OnInit()
    {
        base.OnInit();
        GameLogic.Entity.AddBoss(this);
        AddBossHp2UI();
        GameGlobal.Sound.PlayStateMusic();
        if (ExCheckLen <= 0)
            ExCheckLen = DefaultExCheckLen;
        ExInit();
    }

    protected virtual void ExInit()
    {
        AddPassiveSkill(BossPassive, 1, isRestore: false);
        if (UseFixedCenter)
            HeroHelper.KeepHeroAway(false, this, Vector3.Zero, 0, 1, 1, force: false);
    }

    protected virtual void AddBossHp2UI() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ADD_BOSS_HP, uniqueId, mState.MaxHp);

    protected override void OnHpChanged(int changeHp)
    {
        AddHurtTime(GameTimer.Instance.logicTime);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CHANGE_BOSS_HP, uniqueId, changeHp);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_BOSSHP_CHANGE, mState.HpPercent);
        CheckHPStep();
    }

    protected override void OnWillDead()
    {
        var entities = GameLogic.Entity;
        if (Run.IsDifficultType())
            SettleHardMode(entities.IsAllBossDead());
        entities.RemoveBoss(this);
        base.OnWillDead();
        GameGlobal.Sound.PlayStateMusic();

        GameLogic.SetTimeScale(BossTimeScale);
        CameraControlM.CameraShake(true);
        // On game time, the slowed moment would last ten times as long.
        GameGlobal.TimeTask.CreateRealTimeTask(EndSlowMotion, BossScaleTime);

        var (hpLeft, allDead) = (entities.GetAllBossHp(), entities.IsAllBossDead());
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CHANGE_BOSS_HP_WILL_DEAD, uniqueId, hpLeft, allDead);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_BOSS_DEAD);
    }

    protected override void OnRevieve()
    {
        base.OnRevieve();
        GameLogic.Entity.AddBoss(this);
    }

    // A pause, or the last boss's fall, that began meanwhile keeps its own pace.
    static void EndSlowMotion()
    {
        if (Time.Scale == BossTimeScale)
            GameLogic.ResSetTimeScale();
    }

    void SettleHardMode(bool wasLast)
    {
        if (Run.IsFullEnergy())
            Run.SetIsKillBoss(wasLast);
        if (wasLast)
            GameLogic.Drop.StartMonsterDrop_Difficult(Position, Run.GetRewardItems());
    }
}
