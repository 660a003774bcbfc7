/*
 * Owns a passive skill's triggers and takes them through their life: InitByExXData builds them
 * from the row, Bind starts them, UnBind stops them and OnRecycled gives them back. Owner and
 * Level must be set before the row is read, since the triggers are built from both. CheckCondition
 * counts rooms and may reset the triggers or ask the owner's controller to remove the skill.
 */
namespace Corvane.Battle.Skills;

/// <summary>A skill that is never cast: its triggers answer what happens to its owner.</summary>
public sealed class PassiveSkill : Skill
{
    internal readonly List<PassiveSkillTrigger> triggers = [];

    // Both count rooms: until the triggers may fire again, and until the skill leaves. 0 is never.
    int resetCondition;
    int curCondition;
    int deActiveCondition;
    int curDeActiveCondition;
    AttackData? attackData;

    /// <summary>
    /// Growth starts above the first level: with baseValue 100, baseValueAdd 20 and nothing extra,
    /// level 3 gives 100 + 20 * 2 = 140.
    /// </summary>
    public override int FixedBaseValue => baseValue + GetExInfo(SkillDef.BaseValue) + baseValueAdd * (Level - 1);
    public override int FixedBaseRate => baseRate + GetExInfo(SkillDef.BaseRate) + baseRateAdd * (Level - 1);

    public override void InitByXData(XData row) => quality = new PassiveSkillRow(row).Grade;

    public void InitByExXData(XData row)
    {
        var psData = new PsDataRow(row);
        resetCondition = curCondition = psData.ResetCondition;
        deActiveCondition = curDeActiveCondition = psData.DeActiveCondition;
        foreach (var trigger in psData.Triggers)
            PassiveSkillTriggerFactory.CreatePassiveSkillTrigger(this, Owner).InitByXData(trigger.Data, Level - 1);
    }

    public void Bind(bool isRestore)
    {
        foreach (var trigger in triggers)
            trigger.OnBind(isRestore);
    }

    /// <summary>Stops listening. What its events have done stays done.</summary>
    public void UnBind() => triggers.ForEach(static trigger => trigger.OnUnBind());

    public void OnAddLevel() => triggers.ForEach(static trigger => trigger.OnAddLevel());

    public void Reset() => triggers.ForEach(static trigger => trigger.Reset());

    public void Remove() => Owner.logicController.RemovePassiveSkill(SkillId, force: false);

    /// <summary>Counts a room entered.</summary>
    public void CheckCondition()
    {
        // With resetCondition 3 the count runs 2, 1, 0, so the third room resets the triggers and
        // the count starts again at 3.
        if (resetCondition > 0 && --curCondition == 0)
        {
            Reset();
            curCondition = resetCondition;
        }
        // Unlike the count above, this one is not refilled, so it meets 0 once and Remove is not
        // repeated in later rooms.
        if (deActiveCondition > 0 && --curDeActiveCondition == 0)
            Remove();
    }

    public override AttackData GetAttackData()
    {
        if (attackData == null)
        {
            attackData = PoolHelper.Get<AttackData>();
            attackData.Init(Owner);
            attackData.hitRange = HitRange.None;
        }
        (attackData.sourceType, attackData.sourceId) = (HitSourceType.PassiveSkill, SkillId);
        // The owner's values are filled in afresh on each call, and the skill's own are written
        // after them so that they have the last word. The record is reused, so a later call
        // overwrites what an earlier caller still holds.
        Owner.FillAtkData(attackData);
        (attackData.skillAttack, attackData.skillAtkRate) = (FixedBaseValue, FixedBaseRate);
        return attackData;
    }

    public override void OnOwnerRelive(EntityBase owner) => attackData?.Init(owner);

    public override int GetConstEnergy() => costEnergy;

    public override void ClearHurtCount() => skillHurtCount = 0;

    public override void AddHurtCount(int count, int uniqueId) { }

    public override void OnActionStart() { }

    public override void OnSkillEnd() { }

    public override void OnRecycled()
    {
        base.OnRecycled();
        triggers.ForEach(PassiveSkillTriggerFactory.ReleasePassiveSkillTrigger);
        triggers.Clear();
        PoolHelper.Push(attackData);
        (attackData, Owner, baseRate) = (null, null!, Rates.Whole);
        // The two running counts may keep old numbers: a limit of 0 stops them from being read,
        // and InitByExXData sets each together with its limit.
        baseValue = baseValueAdd = baseRateAdd = resetCondition = deActiveCondition = 0;
    }
}
