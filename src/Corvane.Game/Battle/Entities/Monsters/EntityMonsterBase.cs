/*
 * Sets up an enemy from its row and ties it to the AI component on its object. OnSetEntityData
 * takes skills, scale and hit-back from the row, while OnInit supplies the controllers and finds
 * the AI. BindAI starts that AI, at first and again on revival; ReleaseAI ends it at death and on
 * recycling. With enableAI off, or no AIBase on the object, the monster is simply left unbound.
 */
namespace Corvane.Battle.Entities;

/// <summary>An enemy of the room. Its row gives its strength and skills, and the AI on its object moves it.</summary>
public partial class EntityMonsterBase : EntityBase
{
    public bool enableAI = true;

    const float FacingTheCamera = 180;

    public AIBase? aIBase { get; private set; }

    /// <summary>Its row of the AIAction table.</summary>
    public int aiMode { get; private set; }

    protected static BattleModule Run => GameGlobal.GetModule<BattleModule>();

    /// <summary>
    /// Looked up by classId at each access, so callers read it once and keep the result.
    /// </summary>
    XData Row => GameGlobal.Data.GetMonsterData(classId)!;

    public override void _Update(float deltaTime)
    {
        base._Update(deltaTime);
        SendSimpleMsg(ActionMsgId.EveryUpdate);
        CountMoveDis();
    }

    public override void OnSetHurt()
    {
        base.OnSetHurt();
        if (enableAI && aIBase != null)
            AIManager.Instance.BreakMove(aIBase);
    }

    public override void OnRecycle()
    {
        // A monster that is cleared away alive still has its AI.
        ReleaseAI();
        // Also stops a phase pause that is still being timed, which would otherwise end later and
        // switch on the AI of a recycled monster.
        ResetPhases();
        base.OnRecycle();
    }

    protected override void OnSetEntityData(EntityData data)
    {
        var row = Row;
        data.InitByMonsterData(row);
        var monster = new MonsterRow(row);
        CanHitBack = !monster.NoHitBack;
        SetNormalSkill(monster.NormalSkill);
        aiMode = monster.AiMode;
        modelScale = monster.Scale;
        foreach (var id in monster.ActiveSkills)
            AddActiveSkill(id, 1);
        foreach (var id in monster.PassiveSkills)
            AddPassiveSkill(id, 1, isRestore: false);
        childTransform.LocalScale = new(modelScale);
    }

    protected override void OnInit()
    {
        base.OnInit();
        mState.SetAngle(FacingTheCamera);
        SetRotate(FacingTheCamera);
        logicController.MoveCtrl = PoolHelper.Get<MoveControl>();
        logicController.AtkCtrl = PoolHelper.Get<AttackController>();
        // A monster that passes a threshold in mid-attack waits for this message before its phase
        // pause begins.
        RegisterMsgHandler(ActionMsgId.ActionEnd, OnActioEnd);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_MONSTER_CREATE);
        // Must come before BindAI, which returns silently while aIBase is null.
        aIBase = GetComponent<AIBase>();
        BindAI();
    }

    protected override void OnRevieve() => BindAI();

    void BindAI()
    {
        if (!enableAI || aIBase == null)
            return;
        aIBase.Init(this);
        AIManager.Instance.AddEnemyEntity(aIBase);
    }

    /// <summary>
    /// Leaves aIBase set, so that OnRevieve can bind the same component again.
    /// </summary>
    void ReleaseAI()
    {
        if (aIBase != null)
            aIBase.OnRecycle();
    }
}
