/*
 * Builds and sends the messages by which the hit code tells entities what has happened to them.
 * Each sender fills an info record from the pool where one is needed, and all of them end in
 * SendActionEvent, which hands the message to its recipient. Handlers may start further hits
 * within these calls, so battle state can differ once a sender returns.
 */
namespace Corvane.Battle.Entities;

public static partial class EntityLifeHelper
{
    /// <summary>Tells both sides of a hit that was not dodged.</summary>
    public static void SendAtkMsg(
        EntityBase? attacker,
        EntityBase? target,
        AttackData atk,
        HitType hitType,
        bool countHit
    )
    {
        // A trap, buff, bullet or other source tells the attacker nothing here, while the target
        // below still hears of the hit.
        if (attacker != null && atk.sourceType is HitSourceType.Attack or HitSourceType.Skill)
        {
            var msgId = atk.sourceType == HitSourceType.Attack ? ActionMsgId.Attack : ActionMsgId.UseSKill;
            SendActionEvent(attacker, msgId, atk.sourceId, GetAttackMsgInfo(attacker, target!));
            if (countHit)
                SendActionEvent(attacker, ActionMsgId.Hit, atk.sourceId, GetAttackMsgInfo(attacker, target!));
        }
        // BeHit carries the hit range as its value, where the attacker's messages carry the source
        // id.
        if (target != null && target.CanReceiveMsg)
            SendActionEvent(
                target,
                ActionMsgId.BeHit,
                atk.hitRange,
                GetBeHitMsgInfo(attacker, target, hitType, atk.sourceType)
            );
    }

    public static void SendActionEvent(EntityBase? to, int msgId, int sourceId, IActionMsgInfo? exInfo)
    {
        // RollHit passes on an attacker that may be null, and relies on this.
        if (to == null)
            return;
        var msg = ActionMsgFactory.GetActionMsg(msgId, to);
        (msg.msgValue, msg.exInfo) = (sourceId, exInfo);
        to.SendActionEvent(msg);
    }

    /// <param name="hurtPre">The damage, in ten-thousandths of the hit points that there were before it.</param>
    public static void SendHurtActionEvent(EntityBase? to, int hurtPre) =>
        SendActionEvent(to, ActionMsgId.Hurt, hurtPre, null);

    public static AttackMsgInfo GetAttackMsgInfo(EntityBase? attacker, EntityBase target)
    {
        var info = PoolHelper.Get<AttackMsgInfo>();
        (info.attacker, info.target) = (attacker, target);
        return info;
    }

    public static AttackMsgInfo GetBeHitMsgInfo(
        EntityBase? attacker,
        EntityBase target,
        HitType hitType,
        HitSourceType sourceType
    )
    {
        var info = GetAttackMsgInfo(attacker, target);
        (info.BeHitType, info.BeHitSource) = (hitType, sourceType);
        return info;
    }

    public static AtkDataMsgInfo GetAtkDataMsgInfo(AttackData atkData, EntityBase target)
    {
        var info = PoolHelper.Get<AtkDataMsgInfo>();
        (info.AtkData, info.Target) = (atkData, target);
        return info;
    }

    /// <summary>
    /// The info holds the live record, so a handler can change the attack before the rolls read it.
    /// </summary>
    static void SendAtkData(EntityBase? attacker, int msgId, AttackData atk, EntityBase target)
    {
        if (attacker != null)
            SendActionEvent(attacker, msgId, atk.sourceId, GetAtkDataMsgInfo(atk, target));
    }
}
