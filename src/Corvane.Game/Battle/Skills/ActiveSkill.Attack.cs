/*
 * Builds the figures that a hit of this skill carries, and counts what the skill has hit.
 * GetAttackData fills one pooled record from the owner, then from the skill's own values and its
 * extra attributes. AddHurtCount reports a running count to a hero owner, and hittedEntitys keeps
 * a target with an id from being counted twice until ClearHits.
 */
namespace Corvane.Battle.Skills;

// The attack record, and the count of a cast's hits.
public sealed partial class ActiveSkill
{
    readonly List<int> hittedEntitys = [];
    AttackData? attackData;

    public override int FixedBaseValue => baseValue + GetExInfo(SkillDef.BaseValue);
    public override int FixedBaseRate => baseRate + GetExInfo(SkillDef.BaseRate);

    /// <summary>
    /// The same record is refilled and handed out at each call, so a later call changes what an
    /// earlier caller still holds.
    /// </summary>
    public override AttackData GetAttackData()
    {
        if (attackData == null)
        {
            attackData = PoolHelper.Get<AttackData>();
            attackData.Init(Owner);
            attackData.sourceType = isNormalAttack ? HitSourceType.Attack : HitSourceType.Skill;
            attackData.sourceId = SkillId;
        }
        // This must come before the additions below, which build on the owner's values.
        Owner.FillAtkData(attackData);
        attackData.skillAttack = FixedBaseValue;
        attackData.skillAtkRate = FixedBaseRate;
        attackData.hitRange = hitRange;
        AddExtraAttributes(attackData);
        if (!isNormalAttack)
            attackData.finalHurtAdd += Owner.mState.GetIntAttr(AttrDef.HurtAddForSkill);
        return attackData;
    }

    public override void OnOwnerRelive(EntityBase owner) => attackData?.Init(owner);

    public override void AddHurtCount(int count, int uniqueId)
    {
        // An id of 0 or less is neither looked up nor stored, so such hits all count: ids 7, 7, 0,
        // 0 give 3.
        if (Owner == null || Owner.Type != EntityType.Hero || uniqueId > 0 && hittedEntitys.Contains(uniqueId))
            return;
        if (uniqueId > 0)
            hittedEntitys.Add(uniqueId);
        Owner.SendActionEventById(ActionMsgId.HurtCount, ++skillHurtCount);
    }

    public override void ClearHurtCount()
    {
        skillHurtCount = 0;
        ClearHits();
    }

    /// <summary>
    /// Lets the same targets count again while the running count goes on; ClearHurtCount restarts
    /// both.
    /// </summary>
    public void ClearHits() => hittedEntitys.Clear();

    void AddExtraAttributes(AttackData attack)
    {
        attack.hitRate += GetExInfo(SkillDef.HitRate);
        attack.criticalRate += GetExInfo(SkillDef.CriticalRate);
        attack.criticalHurtRate += GetExInfo(SkillDef.CriticalHurtRate);
        // SkillDef's element ids must run on from IceDamage in the order of elementDamages:
        // element 2 reads IceDamage + 2.
        for (var element = 0; element < AttrDef.ElementCount; element++)
            attack.elementDamages[element] += GetExInfo(SkillDef.IceDamage + element);
        attack.losingHpAddHurt += GetExInfo_f(SkillDef.HurtAddForLosingHp);
        attack.hurtAddRate += GetExInfo_f(SkillDef.HurtAddRate);
        attack.hurtAddForFly += GetExInfo_f(SkillDef.HurtAddForFly);
        attack.hurtAddForBoss += GetExInfo_f(SkillDef.HurtAddForBoss);
        attack.suckBloodValue += GetExInfo(SkillDef.SuckBloodValue);
        attack.suckBloodPercent += GetExInfo_f(SkillDef.SuckBloodPercent);
        attack.killRecoverValue += GetExInfo(SkillDef.KillRecoverValue);
        attack.killRecoverPercent += GetExInfo_f(SkillDef.KillRecoverPerCent);
        attack.healingAddRate += GetExInfo_f(SkillDef.HealingAddRate);
    }
}
