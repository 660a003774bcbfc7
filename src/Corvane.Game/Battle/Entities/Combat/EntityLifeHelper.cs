/*
 * Rolls hits, changes hit points and deals with the consequences. An attack enters at
 * OnEntityHitOnce, which has Hit send the opening messages, roll the outcome through HitStruct and
 * pass the result to ModifyHp; changes that are no attack enter at ModifyHpDirect or AddHp and
 * join it there. After damage, AfterDamage announces death or hurt, then pays life steal and kill
 * recovery or reflects, and these come back through ModifyHp. A negative change is damage.
 * Handlers run inside the messages, so the target's death is tested again after them.
 */
namespace Corvane.Battle.Entities;

/// <summary>
/// The one way by which hit points change in battle. The messages that it sends may start further hits, each of which
/// runs to its end before the outer one goes on.
/// </summary>
public static partial class EntityLifeHelper
{
    /// <summary>Rolls one attack and applies it.</summary>
    /// <returns><see cref="HitType.Fail"/> when the target is dead or invincible.</returns>
    public static HitType OnEntityHitOnce(ref HitStruct data, out int hpChange)
    {
        hpChange = 0;
        // A hit struct made without its constructor has no attack record.
        if (data.atk is not { } atk)
            return HitType.Fail;
        // What passive skills add is for this hit alone, though a bullet uses one record for all of its hits.
        var own = (atk.reduceDef, atk.finalHurtAdd, atk.criticalRate, atk.secKillRate);
        var result = Hit(ref data, out hpChange);
        // A record recycled during the hit no longer belongs to it, so its old values are not
        // written back.
        if (!atk.IsRecycled)
            (atk.reduceDef, atk.finalHurtAdd, atk.criticalRate, atk.secKillRate) = own;
        return result;
    }

    /// <summary>Applies a change, with the target's healing rate or shield, and all that follows from it.</summary>
    public static void ModifyHp(EntityBase? attacker, EntityBase target, ref ChangeHpInfo info, bool dontShowHpChanger)
    {
        // A miss has a change of 0, so it must be caught before the test for 0 below, or its label
        // would not show.
        if (info.hitType == HitType.Miss)
        {
            ShowLabel(target, HitType.Miss);
            return;
        }
        // A handler of this hit's own messages may have killed the target, who must not die twice.
        if (info.realHit == 0 || EntityHelper.IsDead(target))
            return;

        var isHealing = info.hitType == HitType.Add;
        if (isHealing)
        {
            if (target.mState.RealHealingRate is not 0 and var rate)
                info.realHit = MathVoq.CeilToInt(Rates.Raised(rate) * info.realHit);
        }
        else if (target.logicController.CheckAbsorb(info.realHit))
        {
            // The shield took the whole hit, so there is no hurt message, life steal or
            // reflection.
            ShowLabel(target, HitType.Absorb);
            return;
        }

        // Read before the change, because the hurt message gives the damage as a share of what
        // there was.
        var hpBefore = target.mState.Hp;
        target.ChangeHp(info.realHit);
        if (!dontShowHpChanger)
        {
            // Reflected damage looks like a plain number on the one it hurts; AfterDamage puts the
            // reflection label over the one who reflected it.
            var style = info.hitType == HitType.Reflect ? HitType.Normal : info.hitType;
            ShowNumber(target, style, info.sourceType, info.realHit, info.elementType);
        }
        // Healing ends here, so what AddHp recovers cannot set off more recovery or a reflection.
        if (!isHealing)
            AfterDamage(InPlay(attacker), target, info, hpBefore);
    }

    /// <returns>False when nothing happened.</returns>
    public static bool ModifyHpDirect(DirectModifyHpStruct d)
    {
        var target = d.targetEntity;
        if (EntityHelper.IsDead(target))
            return false;
        var isDamage = d.modifyType == DirectModifyHpStruct.Damage;
        if (isDamage && target.mState.IsInvincible)
        {
            ShowLabel(target, HitType.Resist);
            return false;
        }

        var value = d.modifyValue;
        if (d.modifyValueType == DirectModifyHpStruct.ShareOfAttribute)
        {
            var basis = d.modifyBaseTarget == DirectModifyHpStruct.BaseIsAttacker ? d.attackEntity : target;
            if (basis == null)
                return false;
            value = GetModifyHpByBaseAtt(value, d.modifyBaseAtt, d.skillBaseValue, d.skillBaseRate, basis.mState);
        }
        // A value of 1 has nothing to lose, since the reduction always leaves 1.
        if (isDamage && value >= 2 && d.elementType >= 1)
            value = HitStruct.ReduceElemental(value, target.mState.GetIntAttr(AttrDef.ElementReduce));

        // The reflection fields stay at 0, so damage dealt this way is not reflected.
        var info = new ChangeHpInfo
        {
            hitType = d.modifyType == DirectModifyHpStruct.Healing ? HitType.Add : d.hitType,
            realHit = isDamage ? -value : value,
            sourceId = d.sourceId,
            sourceType = d.sourceType,
            targetHp = target.mState.MaxHp,
            suckBloodValue = d.suckBloodValue,
            suckBloodPercent = d.suckBloodPercent,
            killRecover = d.killRecoverValue,
            killRecoverPercent = d.killRecoverPercent,
            elementType = d.elementType,
        };
        ModifyHp(d.attackEntity, target, ref info, d.dontShowHPChanger);
        // True says that the change was handed on; ModifyHp may still have lost it to a shield.
        return true;
    }

    /// <summary>Heals.</summary>
    public static void AddHp(EntityBase attacker, int hp)
    {
        var info = new ChangeHpInfo { hitType = HitType.Add, realHit = hp };
        ModifyHp(null, attacker, ref info, dontShowHpChanger: false);
    }

    /// <summary>
    /// Without a state the result is 0, which ModifyHp ignores; with one it is at least 1. For
    /// example, a share of 333 with an attribute of 2000, a base value of 100 and a rate of 1 is
    /// (2000 + 100) * 0.0333 = 69.93, so 70.
    /// </summary>
    public static int GetModifyHpByBaseAtt(
        int modifyValue,
        int modifyBaseAtt,
        int skillBaseValue,
        float skillBaseRate,
        EntityState? baseState
    ) =>
        baseState == null
            ? 0
            : GetFixHp(modifyValue, baseState.GetIntAttr(modifyBaseAtt), skillBaseValue, skillBaseRate);

    /// <param name="hp">A share, in ten-thousandths.</param>
    public static int GetFixHp(float hp, int baseHp, int skillBaseValue, float skillBaseRate) =>
        Math.Max(1, MathVoq.CeilToInt((baseHp * skillBaseRate + skillBaseValue) * hp * Rates.Unit));

    /// <summary>Announces the target's death if he has no hit points left, and queues him for it.</summary>
    public static bool CheckTargetDead(EntityBase? attacker, EntityBase target, int sourceId)
    {
        if (!target.mState.IsEntityDead)
            return false;
        if (target.CanReceiveMsg)
            SendActionEvent(target, ActionMsgId.Dead, sourceId, GetAttackMsgInfo(attacker, target));
        if (attacker != null && attacker.CanReceiveMsg)
            SendActionEvent(attacker, ActionMsgId.Kill, sourceId, GetAttackMsgInfo(attacker, target));
        // Queued only after both messages, so their handlers run before this death puts the target
        // in the list.
        GameLogic.Entity.AddToWillDieList(target);
        return true;
    }

    static HitType Hit(ref HitStruct data, out int hpChange)
    {
        hpChange = 0;
        var (atk, def) = (data.atk, data.def);
        var (attacker, target) = (InPlay(atk.owner), def.owner);

        // Sent before any check. A handler may kill the target, hence the test for death that
        // follows.
        if (atk.sourceType == HitSourceType.Attack)
            SendAtkData(attacker, ActionMsgId.BeforeAttack, atk, target);
        if (EntityHelper.IsDead(target))
            return HitType.Fail;
        // Taken before BeforeHurt goes out, so an instant kill and kill recovery go by the maximum
        // from before its handlers ran.
        var maxHp = target.mState.MaxHp;
        if (data.hitType != HitType.Add && def.isInvincible)
        {
            if (!atk.blockHurt)
                ShowLabel(target, HitType.Resist);
            return HitType.Fail;
        }

        // The last message before the rolls, so a handler's changes to the record still count for
        // this hit.
        SendAtkData(attacker, ActionMsgId.BeforeHurt, atk, target);
        RollHit(ref data, attacker, target, maxHp);
        // The caller gets the change as rolled, even if a shield then absorbs it or the target had
        // fewer hit points left.
        hpChange = data.realHit;
        var info = new ChangeHpInfo
        {
            hitType = data.hitType,
            realHit = data.realHit,
            sourceId = atk.sourceId,
            sourceType = atk.sourceType,
            targetHp = maxHp,
            suckBloodValue = atk.suckBloodValue,
            suckBloodPercent = atk.suckBloodPercent,
            killRecover = atk.killRecoverValue,
            killRecoverPercent = atk.killRecoverPercent,
            reflectRate = def.hurtReflectRate,
            reflectPercent = def.hurtReflectPercent,
            elementType = atk.elementType,
        };
        ModifyHp(attacker, target, ref info, dontShowHpChanger: false);

        if (data.parry)
            ShowLabel(target, HitType.Parry);
        if (data.luckyAttack)
            ShowLabel(target, HitType.LuckyAttack);
        if (data.sunderArmor)
            ShowLabel(target, HitType.SunderArmor);
        // Tested after ModifyHp, so a target that this hit killed gets no follow-up, which would
        // announce the death again.
        if (EntityHelper.IsTargetAlive(target) && atk.sourceType == HitSourceType.Attack && data.CheckChase())
            Chase(data, attacker, target);
        return data.hitType;
    }

    static void RollHit(ref HitStruct data, EntityBase? attacker, EntityBase target, int maxHp)
    {
        // A miss ends before SendAtkMsg, and before the record's temporary bonuses are spent, so
        // these stay for its next hit.
        if (data.CheckMiss())
        {
            SendActionEvent(target, ActionMsgId.Miss, 0, null);
            SendActionEvent(attacker, ActionMsgId.MissToAttack, 0, null);
            return;
        }
        // Tried before the critical roll, so an instant kill skips the formula; it does the
        // target's maximum in damage, however much he has left.
        if (data.CheckSecKill())
        {
            (data.hitType, data.realHit) = (HitType.SecKill, -maxHp);
        }
        else
        {
            // Must come before CountHurt, which reads the hit type to add the critical damage.
            if (data.CheckCritical())
                SendActionEvent(attacker, ActionMsgId.Critical, 0, null);
            data.CountHurt();
        }
        SendAtkMsg(attacker, target, data.atk, data.hitType, data.atk.countHit);
    }

    // The follow-up goes past any shield.
    static void Chase(in HitStruct data, EntityBase? attacker, EntityBase target)
    {
        var atk = data.atk;
        var share = (atk.exChaseHurt + GameGlobal.Data.GetIntParam(Param.InitChase)) * Rates.Unit;
        // The change is negative, so rounding up goes towards zero: a share of 0.3 of -25 is -7.5,
        // which becomes -7.
        var change = MathVoq.CeilToInt(share * data.realHit);
        // Going round ModifyHp also leaves out life steal, reflection and the hurt message, so the
        // number and the death have to be dealt with here.
        target.ChangeHp(change);
        if (attacker != null)
            ShowLabel(attacker, HitType.Chase);
        ShowNumber(target, data.hitType, atk.sourceType, change, atk.elementType);
        CheckTargetDead(attacker, target, atk.sourceId);
    }

    static void AfterDamage(EntityBase? attacker, EntityBase target, in ChangeHpInfo info, int hpBefore)
    {
        var damage = -info.realHit;
        // Death is settled first, since it decides between the hurt message and none, and between
        // kill recovery and reflection.
        var killed = CheckTargetDead(attacker, target, info.sourceId);
        // Losing 250 of 1000 hit points is sent as 2500.
        if (!killed && target.CanReceiveMsg)
            SendHurtActionEvent(target, (int)((float)damage / hpBefore * Rates.Whole));
        if (attacker == null)
            return;
        // Reflected damage stops here, so two reflecting entities cannot pass it back and forth,
        // and it steals no life.
        if (info.hitType == HitType.Reflect)
        {
            ShowLabel(attacker, HitType.Reflect);
            return;
        }

        var stealsLife = info.sourceType is HitSourceType.Attack or HitSourceType.Skill or HitSourceType.Bullet;
        // Life steal counts the damage in full, even beyond what the target had left.
        if (stealsLife)
            Recover(attacker, info.suckBloodValue, info.suckBloodPercent, damage);
        // Kill recovery takes its share of the victim's maximum hit points, not of the damage.
        if (killed)
            Recover(attacker, info.killRecover, info.killRecoverPercent, info.targetHp);
        else if (info.reflectRate > 0 && Rates.Roll(info.reflectRate))
            Reflect(attacker, target, info);
    }

    static void Recover(EntityBase attacker, int flat, float share, int whole)
    {
        // The share is a fraction of 1, not ten-thousandths: 0.25 of 200 damage plus a flat 3
        // heals 53.
        if (flat > 0 || share > 0)
            AddHp(attacker, MathVoq.CeilToInt(share * whole + flat));
    }

    static void Reflect(EntityBase attacker, EntityBase target, in ChangeHpInfo info)
    {
        var share = (info.reflectPercent + GameGlobal.Data.GetIntParam(Param.InitReflectHurt)) * Rates.Unit;
        // The change is already negative and modifyType stays unset, so the value keeps its sign.
        // With 2000 in all as the share, a hit of -501 gives -100.2, so -100.
        ModifyHpDirect(
            new()
            {
                attackEntity = target,
                targetEntity = attacker,
                hitType = HitType.Reflect,
                modifyValue = MathVoq.CeilToInt(share * info.realHit),
            }
        );
    }

    // An entity that was cleared away alive never told its attack records.
    static EntityBase? InPlay(EntityBase? entity) => entity != null && entity.mState != null ? entity : null;

    static void ShowLabel(EntityBase over, HitType label) => ShowNumber(over, label, HitSourceType.Other, 0, 0);

    static void ShowNumber(EntityBase over, HitType hitType, HitSourceType sourceType, int value, int element) =>
        HpChangerManager.Instance.ShowHpChanger(over, hitType, sourceType, value, element, 0);
}
