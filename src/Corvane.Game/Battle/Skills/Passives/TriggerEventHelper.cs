namespace Corvane.Battle.Skills;

/// <summary>Whom a trigger's event acts on.</summary>
public static class BindKind
{
    /// <summary>The attacker, if the message tells of an attack, else the one who heard it.</summary>
    public const int Sender = 0;
    public const int Target = 1;
    public const int OtherBoss = 2;
    public const int Hero = 3;
}

public static class TriggerEventHelper
{
    /// <param name="bindEntityType">A <see cref="BindKind"/>.</param>
    public static EntityBase? GetBindTarget(ActionMsg msg, int bindEntityType)
    {
        if (bindEntityType == BindKind.Hero)
            return GameLogic.Hero;
        var tellsOfAttack =
            msg.msgId
            is ActionMsgId.Dead
                or ActionMsgId.Kill
                or ActionMsgId.Attack
                or ActionMsgId.Hit
                or ActionMsgId.BeHit;
        if (!tellsOfAttack || msg.exInfo is not AttackMsgInfo attack)
            return msg.entity;
        return bindEntityType switch
        {
            BindKind.Target => attack.target,
            BindKind.OtherBoss when attack.target.Type is EntityType.Soldier or EntityType.Boss =>
                GameLogic.Entity.GetBoss(attack.target),
            _ => attack.attacker,
        };
    }
}
