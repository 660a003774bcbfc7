/*
 * Fights for its Owner, whose team and check layers it reports as its own, so Owner must be set
 * before those are asked for. Two clocks run in _Update: stateTime holds it in StateShow, unable
 * to attack, for half a second, and aliveTimer ends a summon of limited life through QuickDead.
 * SetState needs the attack controller that OnInit creates, so SummonStart must come after it.
 */
namespace Corvane.Battle.Entities;

/// <summary>An entity that another has called into the battle, on his side, and perhaps only for a time.</summary>
public class EntitySummonBase : EntityBase
{
    public const int StateShow = 0;
    public const int StateNormal = 1;
    public const int StateDie = 2;

    const float ShowTime = 0.5f;

    SummonBaseAtkController curAtkCtr = null!;
    /// <summary>
    /// Carried from OnSetEntityData, which reads the row, to OnInit, which sets the skill.
    /// </summary>
    int skillId;
    float aliveTimer;
    float stateTime;

    public EntityBase Owner { get; set; } = null!;

    /// <summary>In seconds; 0 or less is for ever.</summary>
    public float AliveTime { get; private set; }

    public bool CheckAlive { get; private set; }

    /// <summary>It has no bar.</summary>
    public bool Invisiable { get; private set; }

    public bool CanGoNextRoom { get; private set; }

    public int curState { get; private set; }

    public override int GetTeam() => Owner.GetTeam();

    public override int GetCheckLayer() => Owner.GetCheckLayer();

    public override int GetSelfCheckLayer() => Owner.GetSelfCheckLayer();

    public override void _Update(float deltaTime)
    {
        base._Update(deltaTime);
        UpdateState(deltaTime);
        // The timer advances only while CheckAlive is true. It includes the show time: an
        // AliveTime of 5 leaves about 4.5 seconds in which it can attack.
        if (!CheckAlive || (aliveTimer += deltaTime) < AliveTime)
            return;
        // Cleared first, so that the expiry calls QuickDead once and not again in later updates.
        CheckAlive = false;
        QuickDead();
    }

    public void SummonStart() => SetState(StateShow);

    public void SetState(int state)
    {
        (curState, stateTime) = (state, 0);
        // StateDie leaves canAttack as it was.
        if (state is StateShow or StateNormal)
            curAtkCtr.canAttack = state == StateNormal;
    }

    protected override void OnSetEntityData(EntityData data)
    {
        var row = new SummonRow(GameGlobal.Data.GetSummonData(classId)!);
        skillId = row.SkillId;
        AliveTime = row.AliveTime;
        Invisiable = row.Invisible;
        CanGoNextRoom = row.CanGoNextRoom;
        (CheckAlive, aliveTimer) = (AliveTime > 0, 0);
    }

    protected override void CreateHP()
    {
        if (!Invisiable)
            base.CreateHP();
    }

    protected override void OnInit()
    {
        base.OnInit();
        logicController.MoveCtrl = PoolHelper.Get<MoveControl>();
        logicController.AtkCtrl = curAtkCtr = PoolHelper.Get<SummonBaseAtkController>();
        SetNormalSkill(skillId);
    }

    void UpdateState(float deltaTime)
    {
        // Time adds up only in StateShow, and SetState puts it back to 0 at each change.
        if (curState == StateShow && (stateTime += deltaTime) > ShowTime)
            SetState(StateNormal);
    }
}
