namespace Corvane.Battle.Entities;

/// <summary>Rules that bullets and followers apply alike to their attacks.</summary>
public static class HitRules
{
    /// <summary>Whether the attack hurt, so that reactions, knock-back and buffs follow.</summary>
    public static bool Landed(HitType result) => result is not (HitType.Fail or HitType.Add or HitType.Miss);

    /// <summary>Turns the whole of an attack into damage of one element.</summary>
    public static void ConvertToElement(AttackData attack, int elementType)
    {
        attack.elementDamages[elementType - 1] += MathVoq.RoundToInt(
            ActionTool.FixToFloat(attack.skillAtkRate) * attack.attack
        );
        attack.attack = 0;
        attack.elementType = elementType;
    }
}
