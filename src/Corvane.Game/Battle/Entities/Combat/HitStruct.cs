/*
 * Decides what one hit does, from the figures of the attacker and the target. The caller runs the
 * checks in order: miss, instant kill, critical, then CountHurt, which needs the hit type that
 * they left and itself rolls parry, sundered armour and luck. The follow-up is rolled once the hit
 * has been applied. The outcome is kept in the struct, but the attack record outlives it, and the
 * rolls use up that record's temporary bonuses.
 */
namespace Corvane.Battle.Entities;

/// <summary>
/// One hit: its rolls and the hurt formula. Every step rounds up in single precision, so the order of the factors
/// decides the last hit point.
/// </summary>
public struct HitStruct(AttackData atk, DefData def)
{
    // Wind, the fifth element, does no damage of its own.
    const int DamagingElements = 4;

    public static int globalMissRatio;
    public static int globalCriticalRatio;
    public static int globalCriticalHurtRatio;
    /// <summary>
    /// Both bounds must be set before the first hit: left at 0, they would bring each counted hit
    /// down to the minimum of 1.
    /// </summary>
    public static float minRandom;
    public static float maxRandom;

    public HitType hitType = HitType.Normal;

    /// <summary>The change of hit points, negative for damage.</summary>
    public int realHit;
    public AttackData atk = atk;
    public DefData def = def;
    public bool sunderArmor;
    public bool luckyAttack;
    public bool parry;

    static DataManager Data => GameGlobal.Data;

    public bool CheckMiss()
    {
        // Only the upper end is capped: 500 global plus a miss rate of 1500 less a hit rate of 800
        // gives 1200, or the cap if that is lower.
        if (!Rates.Roll(Math.Min(Data.GetIntParam(Param.MaxRealMiss), globalMissRatio + def.missRate - atk.hitRate)))
            return false;
        (hitType, realHit) = (HitType.Miss, 0);
        return true;
    }

    public readonly bool CheckSecKill() =>
        atk is { blockHurt: false, sourceType: HitSourceType.Attack, secKillRate: > 0 }
        && def.owner.Type == EntityType.Soldier
        && Rates.Roll(atk.secKillRate);

    public bool CheckCritical()
    {
        if (atk.blockHurt)
            return false;
        var critical = Rates.Roll(atk.criticalRate + globalCriticalRatio + atk.tmpCirAdd - def.criticalResistanceRate);
        if (critical)
            hitType = HitType.Critical;
        // The bonus is good for one roll, critical or not; a hit that blocks its damage returns
        // above and keeps it.
        atk.tmpCirAdd = 0;
        return critical;
    }

    public readonly bool CheckChase() => atk.chase > 0 && Rates.Roll(atk.chase);

    public void CheckParry()
    {
        if (def.parry > 0 && def.parry > atk.penetrate)
            parry = Rates.Roll(def.parry - atk.penetrate);
    }

    public void CheckLuckAttack()
    {
        if (atk.luckyAttack > 0)
            luckyAttack = Rates.Roll(atk.luckyAttack);
    }

    public void CheckSunderArmor()
    {
        if (atk.sunderArmor > 0)
            sunderArmor = Rates.Roll(atk.sunderArmor);
    }

    public void CountHurt()
    {
        if (atk.blockHurt)
            realHit = 0;
        else
            CountRealHurt(atk.attack);
    }

    public void CountRealHurt(long attack)
    {
        // Stands for an attack below 1, to which elemental damage is still added.
        var hurt = 1;
        if (attack >= 1)
        {
            CheckParry();
            CheckSunderArmor();
            CheckLuckAttack();
            // Luck doubles the attack, not the damage. With neutral rates and a defence of 100, an
            // attack of 100 does 100, and a lucky one 200 * 200 / 300 * 2 = 266.7, so 267, before
            // the multiplier.
            hurt = MathVoq.CeilToInt(Multiplier() * BaseHurt(luckyAttack ? attack << 1 : attack));
        }
        hurt += ElementalHurt();
        // Critical and parry both work on the elemental damage too, and a critical hit can still
        // be parried.
        if (hitType == HitType.Critical)
            hurt = AfterCritical(hurt);
        if (parry)
            hurt = AfterParry(hurt);

        var final = hurt * MathVoq.RandomFloat(minRandom, maxRandom);
        // Here 0 means unset, not no damage; 5000 halves the hit.
        if (atk.finalHurtPre != 0)
            final = final * atk.finalHurtPre * Rates.Unit;
        final *= Rates.Raised(atk.finalHurtAdd + atk.tmpHurtAdd);
        atk.tmpHurtAdd = 0;
        realHit = -Math.Max(1, MathVoq.CeilToInt(final));
    }

    // Doubled, so that an attack equal to the defence does its own value in damage.
    readonly int BaseHurt(long attack)
    {
        // However much is stripped, SunderArmorMax is the least share that counts, unless the
        // armour is sundered: 10000 + 500 - 4000 leaves 6500, or 65 percent of the defence.
        var defenceRate = Math.Max(
            Rates.Whole + def.damageReductionRate - atk.reduceDef,
            Data.GetIntParam(Param.SunderArmorMax)
        );
        var defence = sunderArmor ? 0 : (defenceRate * Rates.Unit + def.defAddbyLosingHp) * def.defense;
        var throughDefence = attack * attack / (defence + attack);
        return Math.Max(1, MathVoq.CeilToInt((throughDefence + atk.skillAttack) * atk.skillAtkRate * Rates.Unit * 2));
    }

    readonly float Multiplier()
    {
        var byTarget = 1f;
        if (def.isBoss)
            byTarget += atk.hurtAddForBoss;
        if (def.isFly)
            byTarget += atk.hurtAddForFly;
        if (def.hitRange == EntityConfig.HitRangeFar)
            byTarget += atk.hurtAddForFar;
        else if (def.hitRange == EntityConfig.HitRangeNear)
            byTarget += atk.hurtAddForNear;
        // The bonuses above go by the target's range, but this reduction goes by the attack's.
        byTarget -=
            atk.hitRange == EntityConfig.HitRangeFar ? def.rangeDamageReductionRate : def.nearDamageReductionRate;

        var multiplier = (1 + atk.losingHpAddHurt + atk.hurtAddRate - def.hurtReduceRate) * byTarget;
        return MathF.Max(multiplier, Data.GetFixedParam(Param.HurtReduceLimit));
    }

    readonly int ElementalHurt()
    {
        var sum = 0;
        for (var element = 0; element < DamagingElements; element++)
        {
            var damage = (1 + atk.elementDamageRates[element]) * atk.elementDamages[element];
            var resisted = (1 + def.elementResistanceRates[element]) * def.elementResistances[element];
            // Floored for each element, so spare resistance to one does not offset another: 30 -
            // 50 and 40 - 10 add up to 30, not 10.
            sum += Math.Max(0, MathVoq.CeilToInt(damage - resisted));
        }
        return ReduceElemental(sum, def.elementReduce);
    }

    /// <summary>Elemental damage after the target's reduction, which always leaves 1.</summary>
    internal static int ReduceElemental(int damage, int elementReduce) =>
        damage < 1 || elementReduce == 0
            ? damage
            : Math.Max(1, MathVoq.CeilToInt(Rates.Lowered(elementReduce) * damage));

    readonly int AfterCritical(int hurt)
    {
        var extra = atk.criticalHurtRate + globalCriticalHurtRatio - def.criticalHurtResistanceRate;
        return extra < 1 ? hurt : MathVoq.CeilToInt(Rates.Raised(extra) * hurt);
    }

    readonly int AfterParry(int hurt)
    {
        var left = Rates.Whole - Data.GetIntParam(Param.InitParry) - def.parryReduce + atk.penetrateHurt;
        // The clamp keeps penetration from making a parried hit stronger than an unparried one.
        // With 6500 left, 201 becomes 130.65, so 131.
        return MathVoq.CeilToInt(Math.Clamp(left, 0, Rates.Whole) * Rates.Unit * hurt);
    }
}
