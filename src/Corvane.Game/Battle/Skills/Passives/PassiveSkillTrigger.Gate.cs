/*
 * Decides whether a message may fire the trigger. CheckCondition goes through the source id, the
 * condition's own test in Matches, the chance, the cooldown and the counts, and stops at the first
 * that fails. ReadGate takes the settings from the row, and what the three parameters mean depends
 * on the condition. The order matters, because several steps write as they test: the combo, the
 * distance walked, the time of the last firing and the counters.
 */
namespace Corvane.Battle.Skills;

// Which messages fire the trigger. What a step of the gate has spent stays spent when a later step fails.
public sealed partial class PassiveSkillTrigger
{
    // The meanings of the conditions' parameters.
    const int Below = 1;
    const int Above = 2;
    const int HealthierThan = 1;
    const int WeakerThan = 2;
    const int ByOwner = 1;
    const int ByAnother = 2;
    const int OnlyBosses = 1;
    const int NoBosses = 2;
    const int OnlyWalkers = 1;
    const int OnlyFliers = 2;
    const int NeedsCombo = 1;
    const int ConsumesBuff = 2;

    int condition;
    int conditionParam;
    int conditionParam2;
    int conditionParam3;

    /// <summary>The chance; 0 is always.</summary>
    int triggerRatio;
    int triggerRatioAdd;
    float triggerCd;
    float triggerCdAdd;
    float lastTriggerTime;

    /// <summary>Only every so-manieth message fires.</summary>
    int forceTriggerCount;
    int curForceTriggerCount;
    int maxTriggerCount;
    int curTriggerCount;

    /// <summary>
    /// Lets a trigger that has used up maxTriggerCount fire again. The cooldown and the progress
    /// towards forceTriggerCount are kept.
    /// </summary>
    public void Reset() => curTriggerCount = 0;

    public bool CheckCondition(ActionMsg msg)
    {
        if (NeedCheckSourceId() && conditionParam >= 1 && msg.msgValue != conditionParam)
            return false;
        // The roll is made only for a ratio of 1 or more. It stands before the cooldown, so a
        // failed roll does not start one; the counts stand last, so a message that they turn away
        // has already started it.
        if (!Matches(msg) || triggerRatio >= 1 && !Rates.Roll(triggerRatio) || !TakeCooldown() || !TakeCounts())
            return false;
        // The buff is removed only after every step has passed, so a failed roll or a running
        // cooldown does not cost it.
        if (condition == ActionMsgId.StepStart && conditionParam == ConsumesBuff)
            sourceEntity.logicController.RemoveBuff(conditionParam2);
        return true;
    }

    static bool Compares(int how, int value, int limit) =>
        how switch
        {
            Below => value < limit,
            Above => value > limit,
            _ => true,
        };

    void ReadGate(XData row, int level)
    {
        var trigger = new TriggerRow(row);
        condition = trigger.Condition;
        conditionParam = trigger.ConditionParam;
        conditionParam2 = trigger.ConditionParam2;
        conditionParam3 = trigger.ConditionParam3;
        // Both the value at this level and the step are kept, so that OnAddLevel can add the step
        // without the row.
        var chance = Leveled.Read(row, TriggerColumn.Chance);
        (triggerRatio, triggerRatioAdd) = (chance.At(level), chance.Step);
        var cooldown = Leveled.Read(row, TriggerColumn.Cooldown);
        (triggerCd, triggerCdAdd) = (ActionTool.FixToFloat(cooldown.At(level)), ActionTool.FixToFloat(cooldown.Step));
        forceTriggerCount = trigger.ForceTriggerCount;
        maxTriggerCount = trigger.MaxTriggerCount;
    }

    bool NeedCheckSourceId() => condition is ActionMsgId.UseSKill or ActionMsgId.Hit or ActionMsgId.BulletHitCount;

    /// <summary>
    /// A condition without a case passes. Missing info is judged case by case: Dead passes without
    /// an AttackMsgInfo, while BeforeHurt, and Attack with a parameter set, fail without theirs.
    /// </summary>
    bool Matches(ActionMsg msg) =>
        condition switch
        {
            ActionMsgId.ActionStep => conditionParam2 != NeedsCombo
                || TakeCombo(EntityState.HeroBatter >= conditionParam3),
            ActionMsgId.EnergyChange => CheckEnergyChange(msg),
            ActionMsgId.AllMoveDis => TakeDistance(msg),
            ActionMsgId.Hurt => Compares(conditionParam, msg.msgValue, conditionParam2),
            ActionMsgId.Dead => msg.exInfo is not AttackMsgInfo death || CheckKiller(death.attacker),
            ActionMsgId.Kill => CheckKill(msg),
            ActionMsgId.Attack => conditionParam == 0
                || msg.exInfo is AttackMsgInfo hit && CheckBossCondition(hit.target),
            ActionMsgId.EveryUpdate => conditionParam == 0
                || Compares(conditionParam2, sourceEntity.mState.GetIntAttr(conditionParam), conditionParam3),
            ActionMsgId.BeHit => CheckBeHit(msg),
            ActionMsgId.BeforeHurt => msg.exInfo is AtkDataMsgInfo coming && CheckBeforeHurt(coming),
            ActionMsgId.HeroBatter => EntityState.HeroBatter == conditionParam
                && (conditionParam2 != 0 || TakeCombo(true)),
            ActionMsgId.HurtCount => msg.msgValue == conditionParam,
            ActionMsgId.BulletHitCount => msg.msgValue >= conditionParam,
            ActionMsgId.StepStart => conditionParam == 0
                || sourceEntity.logicController.GetBuffLayerCount(conditionParam2, out _)
                    >= Math.Max(1, conditionParam3),
            _ => true,
        };

    /// <summary>
    /// Clears the combo only when there was enough of it. The count is not kept per trigger, so the
    /// next one to read it finds 0.
    /// </summary>
    static bool TakeCombo(bool isEnough)
    {
        if (isEnough)
            EntityState.HeroBatter = 0;
        return isEnough;
    }

    bool TakeDistance(ActionMsg msg)
    {
        // Too short a distance is left to build up. Enough of it restarts the owner's count, even
        // if the roll that follows fails.
        if (msg.msgValue < conditionParam)
            return false;
        sourceEntity.ResetMoveDisCount();
        return true;
    }

    bool CheckEnergyChange(ActionMsg msg) =>
        sourceEntity.mState.Energy == conditionParam && (conditionParam2 == 0 || msg.msgValue == conditionParam2);

    bool CheckKiller(EntityBase? killer) =>
        conditionParam switch
        {
            ByOwner => killer == sourceEntity,
            ByAnother => killer != sourceEntity,
            _ => true,
        };

    bool CheckKill(ActionMsg msg)
    {
        if ((conditionParam, conditionParam2, conditionParam3) == (0, 0, 0))
            return true;
        // For a flying victim the last test fails only on OnlyWalkers, for a walking one only on
        // OnlyFliers, so 0 lets both through.
        return msg.exInfo is AttackMsgInfo { target: var victim }
            && CheckBossCondition(victim)
            && (conditionParam2 == 0 || victim.mState.HitRange == conditionParam2)
            && conditionParam3 != (victim.mState.IsFly ? OnlyWalkers : OnlyFliers);
    }

    /// <summary>
    /// Compares with the one value that rules this target out: a boss fails only on 2, any other
    /// target only on 1.
    /// </summary>
    bool CheckBossCondition(EntityBase target) => conditionParam != (target.mState.IsBoss ? NoBosses : OnlyBosses);

    bool CheckBeHit(ActionMsg msg)
    {
        // Without an AttackMsgInfo this is null, and a second or third parameter that is set then
        // fails, since null equals no number.
        var hit = msg.exInfo as AttackMsgInfo;
        return (conditionParam == 0 || msg.msgValue == conditionParam)
            && (conditionParam2 == 0 || (int?)hit?.BeHitSource == conditionParam2)
            && (conditionParam3 == 0 || (int?)hit?.BeHitType == conditionParam3);
    }

    bool CheckBeforeHurt(AtkDataMsgInfo coming)
    {
        // Health equal to the limit fails both ways: at a limit of 0.5, a target at 0.5 is neither
        // healthier nor weaker. Without a target the health test is skipped, not failed.
        if (conditionParam != 0 && coming.Target != null)
        {
            var (health, limit) = (coming.Target.mState.HpPercent, ActionTool.FixToFloat(conditionParam2));
            if (conditionParam == HealthierThan && health <= limit || conditionParam == WeakerThan && health >= limit)
                return false;
        }
        return conditionParam3 == 0 || (int)coming.AtkData.sourceType == conditionParam3;
    }

    bool TakeCooldown()
    {
        if (triggerCd <= 0)
            return true;
        var now = GameTimer.Instance.logicTime;
        // A last time of 0 means that it has not fired yet, so the first firing does not wait.
        if (lastTriggerTime > 0 && now - lastTriggerTime < triggerCd)
            return false;
        lastTriggerTime = now;
        return true;
    }

    bool TakeCounts()
    {
        // With forceTriggerCount 3, two messages stop here at 1 and 2, and the third goes on and
        // sets the count back to 0. That happens even when the maximum below then turns it away.
        if (forceTriggerCount >= 1 && ++curForceTriggerCount < forceTriggerCount)
            return false;
        curForceTriggerCount = 0;
        if (maxTriggerCount >= 1 && curTriggerCount >= maxTriggerCount)
            return false;
        curTriggerCount++;
        return true;
    }
}
