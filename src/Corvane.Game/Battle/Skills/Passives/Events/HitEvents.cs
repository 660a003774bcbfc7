/*
 * Events that alter a hit under way by writing to the object that the message carries, so the
 * change reaches whoever reads that object afterwards. Each tests the type of exInfo and does
 * nothing for a message that carries something else. The amount is the row's value grown by level,
 * and OnAddLevel keeps that level moving with the skill.
 */
namespace Corvane.Battle.Skills;

/// <summary>Changes the attack that the message carries, and so that one hit.</summary>
public sealed class ModifyAtkDataEvent : TriggerEvent<ModifyAtkDataEvent>
{
    public const int MdifyAtk_IgnoreDef = 1;
    public const int MdifyAtk_AddHurt = 2;
    public const int MdifyAtk_AddCir = 3;
    public const int MdifyAtk_AddSek = 4;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (msg.exInfo is AtkDataMsgInfo coming)
            ModifyAtkData(coming.AtkData, Grown(AttackDataEventColumn.Value));
    }

    public override void OnAddLevel() => level++;

    public void ModifyAtkData(AttackData atkData, int value)
    {
        // The amount is added, so events on the same hit sum up: 10 and then 15 on
        // MdifyAtk_AddHurt raise finalHurtAdd by 25. An Attr outside the four constants changes
        // nothing.
        switch (new AttackDataEventRow(Row).Attr)
        {
            case MdifyAtk_IgnoreDef:
                atkData.reduceDef += value;
                break;
            case MdifyAtk_AddHurt:
                atkData.finalHurtAdd += value;
                break;
            case MdifyAtk_AddCir:
                atkData.criticalRate += value;
                break;
            case MdifyAtk_AddSek:
                atkData.secKillRate += value;
                break;
        }
    }
}

/// <summary>Sets a <see cref="BulletTmpAttr"/> of the bullet that the message carries.</summary>
public sealed class ModifyTmpBulletAttrEvent : TriggerEvent<ModifyTmpBulletAttrEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        if (msg.exInfo is BulletHitMsgInfo hit)
            hit.curBullet.ModifyTmpAttr(new AttackDataEventRow(Row).Attr, Grown(AttackDataEventColumn.Value));
    }

    public override void OnAddLevel() => level++;
}
