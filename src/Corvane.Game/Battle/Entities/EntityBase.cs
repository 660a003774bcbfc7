/*
 * Builds one life of a fighting entity and runs its frame. Init takes state, data and controllers
 * from the pools, calls the overridable hooks in a fixed order and registers the entity with the
 * battle's entity manager, which then calls _Update every frame. Attributes live in mState, while
 * health changes pass through here so that the bar, if there is one, follows them. Subclasses
 * shape a kind of entity by overriding the hooks, and ResetAllField restores the flags and timers
 * for the next life.
 */
namespace Corvane.Battle.Entities;

/// <summary>
/// The root of everything that fights. The object is pooled: each life runs from <see cref="Init"/> to
/// <see cref="OnRecycle"/>, and has a state and controllers of its own.
/// </summary>
public partial class EntityBase : Component, ILinkUpdaterNode<EntityBase>, ITriggerHandler
{
    public EntityType entityType;

    /// <summary>The model, which turns while the root does not.</summary>
    public SceneObject child = null!;
    public CapsuleController characterController = null!;
    public Animator? mAniamtor;
    public Renderer[] renders = [];

    /// <summary>Shown while the entity is alive.</summary>
    public SceneObject[] effects = [];
    public Transform? RightHand;
    public float entityHeight = 2;
    public float effectScale = 1;
    public float ExCheckLen;
    public float shadowRange = 0.35f;

    HashSet<int>? rejectList;
    /// <summary>
    /// One record serves every hit on this entity: GetDefData refills it and ClearDefData gives it
    /// back.
    /// </summary>
    DefData? defData;
    Odometer odometer;

    public EntityBase? Pre { get; set; }
    public EntityBase? Next { get; set; }

    public EntityType Type => entityType;

    /// <summary>The id of its row.</summary>
    public int classId { get; private set; }
    public int uniqueId { get; private set; }

    /// <summary>Null between lives, as is <see cref="logicController"/>.</summary>
    public EntityState mState { get; private set; } = null!;
    public EntityLogicController logicController { get; protected set; } = null!;

    public HpSlider? hpSlider { get; protected set; }

    /// <summary>A monster's are listed in its prefab; actions name them by index.</summary>
    [Authored]
    public List<Weapon> AllWeapons { get; set; } = [];

    public Weapon? FirstWeapon => AllWeapons.Count > 0 ? AllWeapons[0] : null;

    /// <summary>The entity wants <see cref="ActionMsgId.AllMoveDis"/> messages.</summary>
    public bool CountMove { get; protected set; }
    /// <summary>
    /// Counting is under way, whereas CountMove only says that somebody wants it.
    /// </summary>
    public bool EnableMoveCount { get; protected set; }

    /// <summary>
    /// The first argument becomes classId and the second uniqueId, so swapping them would break
    /// lookups by row and by unique id alike.
    /// </summary>
    public void Init(int id, int entityId, int level, int weaponId)
    {
        (classId, uniqueId) = (id, entityId);
        // Runs before this life has a state or a logic controller, so an override must use
        // neither.
        OnInitBefore();

        var data = PoolHelper.Get<EntityData>();
        data.Level = level;
        mState = PoolHelper.Get<EntityState>();
        mState.SetEntityData(data);
        mState.SetEntityBase(this);

        // An override must set logicController, because the next lines use it at once and
        // CreateSkillCtr stores the skill controller in it.
        CreateLogicCtr();
        logicController.Init(this, mState);
        logicController.AnimCtrl = PoolHelper.Get<AnimatorController>();
        CreateSkillCtr();
        logicController.FollowerCtrl = PoolHelper.Get<FollowerController>();
        logicController.BuffCtrl = PoolHelper.Get<BuffController>();

        // The attributes are filled before the bar, the weapon and the later hooks, which may read
        // them.
        OnSetEntityData(data);
        CreateHP();
        OnInit();
        InitWeapon(weaponId);
        OnInitAfter();
        // Comes last, so that the manager's updates and searches meet only an entity that is fully
        // set up. GetTeam must already answer correctly here, since it decides which list the
        // entity joins.
        GameLogic.Entity.AddEntity(this);
    }

    public virtual void UpdateNode(float delta) { }

    public virtual void _Update(float deltaTime)
    {
        var weapon = FirstWeapon;
        if (weapon != null && weapon.needUpdate)
            weapon.PhyUpdate(deltaTime);
        logicController.Update(deltaTime);
        UpdateHurtRim(deltaTime);
        UpdateDieEffect(deltaTime);
        FixYPos();
        // Cleared after the logic has run: an id added during the logic update above is dropped in
        // this same call, while one added after this line holds until the next call.
        rejectList?.Clear();
        UpdateShadowPos();
    }

    /// <summary>
    /// The manager compares this with TeamHero alone, so an entity with another value is listed
    /// among the enemies.
    /// </summary>
    public virtual int GetTeam() => EntityConfig.TeamEnemy;

    /// <summary>The mask of the layers that this entity's attacks hit.</summary>
    public virtual int GetCheckLayer() => HeroLayers;

    /// <summary>The mask of its own side's layers.</summary>
    public virtual int GetSelfCheckLayer() => EnemyLayers;

    protected static int HeroLayers => 1 << LayerManager.Player;

    /// <summary>
    /// EnemyAndBoss is already a mask and is used as it is, while Fly is a layer number and has to
    /// be shifted; a layer numbered 3, for instance, gives 8. The shift binds tighter than the
    /// bitwise or.
    /// </summary>
    protected static int EnemyLayers => LayerManager.EnemyAndBoss | 1 << LayerManager.Fly;

    /// <summary>Changes the hit points and the bar, and no more: see <see cref="EntityLifeHelper"/>.</summary>
    public virtual void ChangeHp(int hp)
    {
        // The hook receives the change that the state reports, not the one requested, and runs
        // before the bar is redrawn.
        OnHpChanged(mState.ChangeHp(hp));
        if (hpSlider != null)
            hpSlider.UpdateHP();
    }

    /// <param name="hp">Less than 1 for the maximum.</param>
    public void SetHp(int hp)
    {
        // Unlike ChangeHp, this does not call OnHpChanged, so setting hit points does not count as
        // damage or healing for subclasses.
        mState.SetHp(hp);
        if (hpSlider != null)
            hpSlider.ForceUpdateHP();
    }

    public void ActivateHP(bool value)
    {
        if (hpSlider != null)
            hpSlider.SceneObject.SetActive(value);
    }

    public void OnAbsorbChange(int value)
    {
        if (hpSlider != null)
            hpSlider.OnAbsorbChange(value);
    }

    public void OnMaxAbsorbChange(int value)
    {
        if (hpSlider != null)
            hpSlider.OnMaxAbsorbChange(value);
    }

    public void SetColliderAndHPSliderActive(bool value)
    {
        characterController.Enabled = value;
        ActivateHP(value);
    }

    public virtual void FillAtkData(AttackData atkData) => mState.FillAttackData(atkData);

    /// <summary>
    /// Returns the same object until ClearDefData, with the figures of this moment. A caller that
    /// keeps it sees them overwritten by the next call.
    /// </summary>
    public DefData GetDefData()
    {
        defData ??= PoolHelper.Get<DefData>();
        defData.owner = this;
        mState.FillDefData(defData);
        return defData;
    }

    /// <summary>
    /// The field is emptied because the pool may hand the record to another entity; nobody may go
    /// on using a record obtained earlier.
    /// </summary>
    public void ClearDefData()
    {
        PoolHelper.Push(defData);
        defData = null;
    }

    /// <summary>Turns bullets of this id away until the entity's next update.</summary>
    public void AddRejectBulletId(int id) => (rejectList ??= []).Add(id);

    public bool CanRejectBullet(int id) => rejectList != null && rejectList.Contains(id);

    public int GetAtkAnim() => FirstWeapon != null ? FirstWeapon.GetAttackAnim() : Animconfig.Attack;

    public virtual void CostBullet()
    {
        if (FirstWeapon != null)
            FirstWeapon.CostBullet();
    }

    public void SetNormalSkill(int id) => logicController.SetNormalSkill(id, 1);

    public void AddActiveSkill(int id, int level) => logicController.AddActiveSkill(id, level);

    public void AddPassiveSkill(int id, int level, bool isRestore) =>
        logicController.AddPassiveSkill(id, level, isRestore);

    public void BreakAllSkill(int reason) => logicController.BreakAllSkill(reason);

    public void CheckAutoAttack() => logicController.CheckAutoAttack();

    /// <summary>Whether to run and stand in the reloading pose.</summary>
    public virtual bool SetBazookaSpellAnim() => false;

    public virtual void OnSetHurt() { }

    public virtual void OnJinkStart() { }

    /// <param name="pre">How far the dodge has come, from 0 to 1.</param>
    public virtual void OnJinkUpdate(Vector3 dir, float pre) { }

    public virtual void OnJinkEnd() { }

    public virtual void CheckBulletModify(Bullet bullet) { }

    public virtual void ModifyBulletState(int id, int att, int value) { }

    public virtual int GetGroupIndex(int groupId) => 0;

    public virtual void AddGroupHurt(int groupId, int hur) { }

    public virtual int GetGroupHurt(int groupId) => 0;

    public virtual bool IsPassiveSkillBlock(int groupId) => false;

    public virtual void SetPassiveSkillBlock(int groupId) { }

    public virtual void StartMoveDisCount()
    {
        // Does nothing when counting already runs, so a second listener for the distance does not
        // move the starting point and lose what was walked.
        if (!CountMove || EnableMoveCount)
            return;
        EnableMoveCount = true;
        ResetMoveDisCount();
    }

    public virtual void ResetMoveDisCount() => odometer = new(Position);

    public virtual void CountMoveDis()
    {
        if (CountMove && EnableMoveCount)
            SendActionEventById(ActionMsgId.AllMoveDis, odometer.MoveTo(Position));
    }

    /// <summary>
    /// Leaves CountMove set, so StartMoveDisCount can resume later, measuring from the position at
    /// that time.
    /// </summary>
    public virtual void EndMoveDisCount() => EnableMoveCount = false;

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        // A collision can still be reported while the object is between lives and has no state; it
        // is ignored then.
        if (mState != null)
            OnTriggerEnterExtra(other);
    }

    protected override void OnWake() => renderCount = old_renderCount = renders.Length;

    protected virtual void OnInitBefore() => ActiveBindEffects(true);

    protected virtual void CreateLogicCtr() => logicController = PoolHelper.Get<EntityLogicController>();

    protected virtual void CreateSkillCtr() => logicController.SkillCtrl = PoolHelper.Get<SkillController>();

    /// <summary>Fills the attributes.</summary>
    protected virtual void OnSetEntityData(EntityData data) { }

    protected virtual void CreateHP() => hpSlider = HPCreator.CreateHP(entityType);

    /// <summary>Must give the logic controller its move and attack controllers.</summary>
    protected virtual void OnInit() { }

    public virtual void InitWeapon(int id) { }

    protected virtual void OnInitAfter()
    {
        InitSliderBar();
        InitAfter();
    }

    protected virtual void InitSliderBar()
    {
        if (hpSlider != null)
            hpSlider.Init(this);
    }

    /// <summary>
    /// Needs the move and attack controllers that OnInit supplies, and runs after the bar has been
    /// bound.
    /// </summary>
    protected virtual void InitAfter()
    {
        characterController.Enabled = true;
        logicController.AfterInit();
        logicController.TrySetIdle();
        GetCheckLen();
        // Drops the height of the capsule's centre, keeping only the sideways offset: (0.1, 1,
        // 0.2) becomes (0.1, 0, 0.2).
        phyCenter = characterController.Center with { Y = 0 };
    }

    protected virtual void OnHpChanged(int changeHp) { }

    protected virtual void OnTriggerEnterExtra(Collider o) { }

    /// <summary>Puts back everything that one life may have changed.</summary>
    protected virtual void ResetAllField()
    {
        dieEffectTime = deadTime = 0;
        modelScale = 1;
        CanHitBack = CheckYPos = true;
        // RealDie matters most: if it stayed true, ClearDeadEntity would remove the next life in
        // its first frame.
        BlockHitBack = WillDie = RealDie = DeadAnimOver = false;
        ClearDieEffect();
        EndMoveDisCount();
        // The next life counts distance only after a new listener for AllMoveDis registers.
        CountMove = EnableMoveCount = false;
        rejectList?.Clear();
    }
}
