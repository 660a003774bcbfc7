namespace Corvane.Battle.Skills;

/// <summary>What an entity casts or carries: the action that it plays, its attack values and its extra attributes.</summary>
public abstract class Skill : IPoolable
{
    public const int BreakReasonJink = 0;

    /// <summary>A stun, a silence or a black hole.</summary>
    public const int BreakReasonDizzy = 1;
    public const int BreakReasonForce = 2;

    public int baseValue;
    public int baseRate = Rates.Whole;
    public int baseValueAdd;
    public int baseRateAdd;

    /// <summary>The chance that a melee hit adds <see cref="addBuffId"/>.</summary>
    public int addBuffRate;
    public int addBuffId;
    public int quality;

    /// <summary>The steps that need a higher quality run too.</summary>
    public bool activeAllevent;
    public int costEnergy;
    public float effectRange;

    /// <summary>The aim, which the indicator and the action's steps pass on to later steps, as is <see cref="selectPos"/>.</summary>
    public float angle;
    public Vector3 selectPos;
    public float exAngle;
    public Vector3 exPos;
    public Vector3 exDir;

    protected int skillHurtCount;

    readonly int[] ExSkillInfo = new int[SkillDef.Count];
    readonly float[] ExSkillInfo_f = new float[SkillDef.Count];

    // A stopped action is released a pass later, by when the next cast may have begun or the skill be someone else's.
    readonly List<SkillAction> unreleased = [];
    readonly Action<SkillAction> onActionStop;

    protected Skill() => onActionStop = OnActionStop;

    public int SkillId { get; private set; }
    public int Level { get; set; }
    public EntityBase Owner { get; protected set; } = null!;
    public SkillAction? curAction { get; private set; }
    public int actionId { get; set; }
    public bool IsRecycled { get; set; }

    /// <summary>Changes with each recycling, so that a holder can tell that the skill is no longer the one he knew.</summary>
    public int Life { get; protected set; }

    public bool Finished => curAction == null || curAction.Ended;
    public float EffectRange => effectRange + GetExInfo_f(SkillDef.EffectRange);
    public int SkillHurtCount => skillHurtCount;
    public abstract int FixedBaseValue { get; }
    public abstract int FixedBaseRate { get; }

    /// <summary>False once the owner has left the battle, when there is no attack record to be had.</summary>
    public bool IsInPlay => !IsRecycled && Owner != null && Owner.mState != null;

    public void Init(int skillId, EntityBase owner, int level) => (SkillId, Owner, Level) = (skillId, owner, level);

    public void Play()
    {
        if (curAction != null)
            return;
        skillHurtCount = 0;
        curAction = SkillActionManger.Instance.PlayAction(actionId, this);
        curAction.SetStopAction(onActionStop);
        unreleased.Add(curAction);
        OnActionStart();
    }

    /// <summary>Finishes the cast at once; <see cref="OnSkillEnd"/> follows when its action is released.</summary>
    public void Stop(bool force)
    {
        if (curAction is not { } action)
            return;
        if (force)
            action.OnForceStop();
        SkillActionManger.Instance.StopAction(action, now: false);
        curAction = null;
    }

    /// <summary>In seconds; only while it plays.</summary>
    public float GetActionLength() => curAction!.mainTrack.Length;

    /// <param name="id">A <see cref="SkillDef"/>.</param>
    public int GetExInfo(int id) => ExSkillInfo[id - SkillDef.BaseValue];

    public float GetExInfo_f(int id) => ExSkillInfo_f[id - SkillDef.BaseValue];

    public void AddExSkillAtt(int id, int value)
    {
        var index = id - SkillDef.BaseValue;
        if (index < 0)
            return;
        ExSkillInfo_f[index] = ActionTool.FixToFloat(ExSkillInfo[index] += value);
        if (id == SkillDef.ActiveAllHideEvent)
            activeAllevent = ExSkillInfo[index] > 0;
        else if (id == SkillDef.CurCD && value == 0)
            ClearCD();
        else if (id == SkillDef.CurCD)
            ChangeCurCD(value);
    }

    public void ClearExInfo()
    {
        Array.Clear(ExSkillInfo);
        Array.Clear(ExSkillInfo_f);
    }

    public virtual void OnRecycled()
    {
        Stop(force: false);
        unreleased.Clear();
        Life++;
        addBuffRate = addBuffId = costEnergy = 0;
        activeAllevent = false;
        ClearExInfo();
        ClearHurtCount();
    }

    public virtual void ClearCD() { }

    public virtual void ChangeCurCD(int seconds) { }

    public abstract void InitByXData(XData row);
    public abstract void ClearHurtCount();

    /// <param name="uniqueId">The target, who then counts only once in a step; 0 counts every time.</param>
    public abstract void AddHurtCount(int count, int uniqueId);
    public abstract int GetConstEnergy();
    public abstract void OnActionStart();
    public abstract void OnOwnerRelive(EntityBase owner);
    public abstract void OnSkillEnd();

    /// <summary>Refilled at each call: whoever keeps it beyond the hit takes a clone.</summary>
    public abstract AttackData GetAttackData();

    void OnActionStop(SkillAction action)
    {
        if (!unreleased.Remove(action))
            return;
        if (curAction == action)
            curAction = null;
        OnSkillEnd();
    }
}
