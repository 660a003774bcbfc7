/*
 * Builds the hero's controllers, drives his update and prepares him for reuse. OnSetEntityData and
 * OnInit set up his figures, controllers and message handlers, and _Update then calls the timed
 * steps for weapons, rooms, motion and revival in a fixed order. Heroes are pooled, so
 * ResetAllField and OnRecycle put back state that a battle leaves behind.
 */
namespace Corvane.Battle.Entities;

/// <summary>The player's character. His prefab chooses the subclass; <see cref="PlayerCeater"/> builds him.</summary>
public partial class EntityHero : EntityBase
{
    const int HurtSound = 28;
    const int FootstepSound = 29;
    const int DustEffect = 10011;
    const float DustTime = 1;
    const float RunEffectInterval = 0.8f;
    const float RunSoundInterval = 0.3f;

    readonly SkillIndicator skillIndicator = new();
    bool inRunAnim;
    bool inIdleAnim;
    float runEffectTime;
    float runSoundTime;

    public int HeroId { get; set; }

    /// <summary><see cref="EntityLogicController.Man"/> or <see cref="EntityLogicController.Girl"/>.</summary>
    public int SexId { get; set; }

    static BattleModule Run => GameGlobal.GetModule<BattleModule>();

    public override void _Update(float deltaTime)
    {
        base._Update(deltaTime);
        UpdateFootsteps(deltaTime);
        SendSimpleMsg(ActionMsgId.EveryUpdate);
        logicController.CheckPassiveSkill();
        logicController.GetNormalSkill().UpdateSlowEffect(deltaTime);
        UpdateEnterEffect(deltaTime);
        UpdateGroupCount(deltaTime);
        UpdateJinkEnd(deltaTime);
        CountMoveDis();
        // Cleared after the passive skills are checked above, so a block set between two updates
        // still stands during the next check.
        blockList.Clear();
        UpdateReliveBlock();
        UpdateRightPos(deltaTime);
    }

    public override int GetTeam() => EntityConfig.TeamHero;

    public override int GetCheckLayer() => EnemyLayers;

    public override int GetSelfCheckLayer() => HeroLayers;

    /// <summary>Shows the bar, once the saved run has been applied to the hero.</summary>
    public void AfterRestore() => InitSliderBar();

    /// <summary>Switches to the second model, if the hero has one.</summary>
    public virtual void ChangeMode() { }

    public virtual void ResetMode() { }

    public override void SetHurtRim()
    {
        base.SetHurtRim();
        PlaySound(HurtSound);
    }

    public override void OnRecycle()
    {
        // Goes first, while the weapons are still in the list for a subclass to move back to the
        // first model's hand.
        ResetMode();
        // Only the id is dropped here; RecycleWeapons below returns his own and the borrowed
        // weapon alike.
        changedWeaponId = 0;
        _reLiveBlockStep = ReliveBlock.Block_None;
        base.OnRecycle();
        RecycleWeapons();
        Array.Clear(_groupHurts);
        SetPosition(Vector3.Zero);
    }

    protected override void CreateSkillCtr()
    {
        var skills = PoolHelper.Get<HeroSkillController>();
        logicController.SkillCtrl = skills;
        skills.InitGroup();
    }

    protected override void OnSetEntityData(EntityData data)
    {
        var tables = GameGlobal.Data;
        // HeroId and SexId must be set before this runs: the level picks the base row, HeroId the
        // additions, and SexId is passed on to the logic controller. A level without a row throws.
        var row = tables.GetHeroData(data.Level) ?? throw new InvalidDataException($"No hero level {data.Level}.");
        tables.GetAddAttrByHeroId(HeroId, out var addHp, out var addAttack, out var addDef);
        data.InitByHeroData(row, addHp, addAttack, addDef, tables.GetIntParam(Param.InitEnergyCount));
        logicController.SexId = SexId;
    }

    protected override void OnInit()
    {
        base.OnInit();
        mState.canHurtBreak = CanHitBack = false;
        logicController.MoveCtrl = PoolHelper.Get<HeroMoveControl>();
        logicController.AtkCtrl = PoolHelper.Get<HeroAttackController>();
        RegisterMsgHandler(ActionMsgId.Hit, static _ => Announce(UIEvent.UE_BATTLEIN_ADD_ATTACK_COUNT));
        RegisterMsgHandler(ActionMsgId.SkillEnd, static _ => Announce(UIEvent.UE_SKILL_END));
        RegisterMsgHandler(ActionMsgId.Critical, static _ => CameraControlM.CameraShake(false));
        // Through this callback the weapon code learns when he runs or idles, which also feeds the
        // footsteps.
        logicController.AnimCtrl.onAnimPlay = OnAnimStart;
        logicController.SetSkillIndactor(skillIndicator);
        AIManager.Instance.SetPlayerEntity(this);
    }

    protected override void OnInitAfter() => InitAfter();

    protected override void InitSliderBar()
    {
        if (hpSlider == null)
            return;
        hpSlider.Init(this);
        hpSlider.AfterRestore();
        hpSlider.ForceUpdateHP();
    }

    protected override void OnHpChanged(int changeHp)
    {
        // Changes count in boss rooms only, and changeHp is passed on with whatever sign it came
        // with.
        if (GameLogic.RoomGenerator.IsBossRoom())
            Run.AddLoseHp(changeHp);
    }

    protected override void ResetAllField()
    {
        // Also covers fields declared beside other features, such as checkRightPosTimer. A new
        // field that should last one battle needs its reset here or in OnRecycle.
        base.ResetAllField();
        inRunAnim = inIdleAnim = false;
        runEffectTime = checkRightPosTimer = 0;
        ResetEntry();
        ResetGroups();
        // A new object drops the bullet changes gathered through ModifyBulletState.
        _exBulletAttState = new();
    }

    static void Announce(int eventId) => GameGlobal.EVDispatcher.Dispatch(eventId);

    void PlaySound(int id) => GameGlobal.Sound.PlaySoundAtPos(id, Position, false, true);

    void UpdateFootsteps(float delta)
    {
        // Both timers run down even when he stands still, and stop at 0. With updates of 0.15
        // seconds the first plays a step and leaves 0.15 of the 0.3, the second leaves 0, and the
        // third plays again.
        var isRunning = inRunAnim && mState.MoveDir != Vector3.Zero;
        if (isRunning && runEffectTime <= 0)
        {
            GameLogic.Effect.CreateAsyncPlayInTime_Update(DustEffect, MeshTransform, DustTime);
            runEffectTime = RunEffectInterval;
        }
        if (isRunning && runSoundTime <= 0)
        {
            PlaySound(FootstepSound);
            runSoundTime = RunSoundInterval;
        }
        runEffectTime = MathF.Max(0, runEffectTime - delta);
        runSoundTime = MathF.Max(0, runSoundTime - delta);
    }
}
