/*
 * Gives the battle its view of an entity's attributes, which are stored in entityData and indexed
 * by AttrDef. Single values are read through the properties, and changes are handed on to
 * entityData. For a hit, FillAttackData and FillDefData copy the current values into the
 * attacker's and the defender's record, so later changes to the attributes do not reach a record
 * already filled. Bonuses for lost hit points are worked out during that copy, from LostShare.
 */
namespace Corvane.Battle.Entities;

// The attributes as the battle reads them, and the combat records that are made of them.
public sealed partial class EntityState
{
    public bool IsBoss => entityData.isBoss;
    public bool IsFly => entityData.isFly;
    public int HitRange => entityData.hitRange;
    public int Hp => GetIntAttr(AttrDef.CurHp);
    public int MaxHp => entityData.MaxHp;
    public float HpPercent => GetFloatAttr(AttrDef.CurHpPercent);
    public int MaxHpValuePart => GetAttValuePart(AttrDef.MaxHp);
    public int Energy => GetIntAttr(AttrDef.CurEnergy);
    public int MaxEg => GetIntAttr(AttrDef.MaxEnergy);
    public bool FullEg => MaxEg == Energy;
    public int ReLiveCount => GetIntAttr(AttrDef.ReliveCount);
    public float MoveSpeed => GetFloatAttr(AttrDef.MoveSpeed);
    public float RotateSpeed => GetFloatAttr(AttrDef.RotateSpeed);
    /// <summary>
    /// A weapon speed of zero or less counts as 1, so an entity without one still attacks at its
    /// own speed; a weapon speed of 1.5 makes it half as fast again.
    /// </summary>
    public float AttackSpeed => GetIntAttr(AttrDef.AttackSpeed) * Rates.Unit * (WeaponSpeed > 0 ? WeaponSpeed : 1);

    /// <summary>
    /// The bonus for lost hit points can only raise the rate: a negative one is cut to 0, while the
    /// basic rate is taken as it is.
    /// </summary>
    public int RealHealingRate =>
        GetIntAttr(AttrDef.HealingAddRate) + Math.Max(0, ForLostHp(AttrDef.HealAddForLosingHp));

    float LostShare => GetFloatAttr(AttrDef.LosingHpPercent);

    /// <summary>
    /// Some attributes are read in both forms: HealingAddRate is an integer in RealHealingRate and
    /// a float in FillAttackData, so pick the reader whose scale the formula expects.
    /// </summary>
    public int GetIntAttr(int index) => entityData.allAttrs[index];

    public float GetFloatAttr(int index) => entityData.allFloatAttrs[index];

    public int GetBaseIntAttr(int index) => entityData.GetBaseIntAttr(index);

    public int GetAttValuePart(int index) => entityData.GetAttValuePart(index);

    public int[] GetEntityDataAllAttr() => entityData.GetAllAttr();

    public void AddAttr(int type, int index, int value, int perCent, bool update) =>
        entityData.AddAttr(type, index, value, perCent, update);

    public void RefreshAttr(int type) => entityData.UpdateAtt(type);

    public void SetExFinalHp(int value) => entityData.SetExFinalHp(value);

    /// <summary>
    /// Returns the change as entityData reports it, which EntityBase.ChangeHp passes on to its
    /// hook.
    /// </summary>
    public int ChangeHp(int hp) => entityData.ChangeHp(hp);

    public void SetHp(int hp) => entityData.InitHp(hp);

    public void ChangeEg(int eg) => entityData.ChangeEg(eg);

    public void SetEg(int eg) => entityData.InitEg(eg);

    public void InitEg() => SetEg(MaxEg);

    /// <summary>
    /// Expressed as an addition of -1 with no percentage, entered under AttrIndexSkill.
    /// </summary>
    public void ReduceReliveCount() => AddAttr(AttrDef.AttrIndexSkill, AttrDef.ReliveCount, -1, 0, true);

    /// <summary>
    /// Holds a single callback: setting another replaces it, and null removes it. The same goes for
    /// the two methods below.
    /// </summary>
    public void SetMaxMpAction(Action? action) => entityData.OnMaxMpChange = action;

    public void SetCurMpAction(Action? action) => entityData.OnCurMpChange = action;

    public void RegisterMaxHpChangeAction(Action? action) => entityData.OnMaxHpChange = action;

    /// <summary>Leaves the owner, the hit range and the source to the caller.</summary>
    public void FillAttackData(AttackData atkData)
    {
        // Must come first, or it could wipe figures written below.
        atkData.ClearSourceValues();
        // Both start equal, so the second still holds the initial attack if the first is altered
        // later.
        atkData.attack = atkData.backUpAtk = GetIntAttr(AttrDef.Attack);
        atkData.hitRate = GetIntAttr(AttrDef.HitRate);
        // The lost-health part is rounded up to a whole number: with a share of 0.25 and an
        // attribute of 10, 2.5 becomes 3.
        atkData.criticalRate = GetIntAttr(AttrDef.CriticalRate) + ForLostHp(AttrDef.CirAddForLosingHp);
        atkData.criticalHurtRate = GetIntAttr(AttrDef.CriticalHurtRate);
        // Stays a fraction, unlike the bonus in the critical rate, which is rounded up.
        atkData.losingHpAddHurt = LostShare * GetFloatAttr(AttrDef.HurtAddForLosingHp);
        atkData.hurtAddRate = GetFloatAttr(AttrDef.HurtAddRate);
        atkData.hurtAddForFly = GetFloatAttr(AttrDef.HurtAddForFly);
        atkData.hurtAddForBoss = GetFloatAttr(AttrDef.HurtAddForBoss);
        atkData.hurtAddForNear = GetFloatAttr(AttrDef.HurtAddForNear);
        atkData.hurtAddForFar = GetFloatAttr(AttrDef.HurtAddForFar);
        atkData.suckBloodValue = GetIntAttr(AttrDef.SuckBloodValue);
        atkData.suckBloodPercent = GetFloatAttr(AttrDef.SuckBloodPercent);
        atkData.healingAddRate = GetFloatAttr(AttrDef.HealingAddRate);
        atkData.killRecoverValue = GetIntAttr(AttrDef.KillRecoverValue);
        atkData.killRecoverPercent = GetFloatAttr(AttrDef.KillRecoverPerCent);
        atkData.secKillRate = GetIntAttr(AttrDef.SecKillPerCent);
        atkData.sunderArmor = GetIntAttr(AttrDef.SunderArmor);
        atkData.chase = GetIntAttr(AttrDef.Chase);
        atkData.luckyAttack = GetIntAttr(AttrDef.LuckyAttack);
        atkData.reduceDef = GetIntAttr(AttrDef.ReduceDef);
        atkData.exChaseHurt = GetIntAttr(AttrDef.ExChaseHurt);
        atkData.penetrate = GetIntAttr(AttrDef.Penetrate);
        atkData.penetrateHurt = GetIntAttr(AttrDef.PenetrateHurt);
        // After this copy the last slot of both arrays is set to zero, so whatever was copied or
        // left there does not count in the attack.
        FillElements(atkData.elementDamages, AttrDef.IceDamage, atkData.elementDamageRates, AttrDef.IceDamageRate);
        (atkData.elementDamages[^1], atkData.elementDamageRates[^1]) = (0, 0);
    }

    /// <summary>
    /// Does not set the owner; EntityBase.GetDefData does so just before calling this.
    /// </summary>
    public void FillDefData(DefData defData)
    {
        defData.defense = GetIntAttr(AttrDef.Defense);
        defData.damageReductionRate = GetIntAttr(AttrDef.DamageReductionRate);
        defData.missRate = GetIntAttr(AttrDef.MissRate) + ForLostHp(AttrDef.MissAddForLosingHp);
        defData.criticalResistanceRate = GetIntAttr(AttrDef.CriticalResistanceRate);
        defData.criticalHurtResistanceRate = GetIntAttr(AttrDef.CriticalHurtResistanceRate);
        defData.hurtReduceRate = GetFloatAttr(AttrDef.HurtReduceRate);
        defData.rangeDamageReductionRate = GetFloatAttr(AttrDef.RangeDamageReductionRate);
        defData.nearDamageReductionRate = GetFloatAttr(AttrDef.NearDamageReductionRate);
        (defData.isBoss, defData.isFly, defData.hitRange) = (IsBoss, IsFly, HitRange);
        // Taken at the moment of filling, so invincibility that starts or ends afterwards needs a
        // new fill.
        defData.isInvincible = IsInvincible;
        defData.hurtReflectRate = GetIntAttr(AttrDef.HurtReflect);
        defData.hurtReflectPercent = GetIntAttr(AttrDef.HurtReflectPercent);
        defData.parry = GetIntAttr(AttrDef.Parry);
        defData.parryReduce = GetIntAttr(AttrDef.ParryReduce);
        defData.elementReduce = GetIntAttr(AttrDef.ElementReduce);
        defData.defAddbyLosingHp = LostShare * GetFloatAttr(AttrDef.DefAddByLosingHp);
        FillElements(
            defData.elementResistances,
            AttrDef.IceResistance,
            defData.elementResistanceRates,
            AttrDef.IceResistanceRate
        );
    }

    // A bonus that is whole only when all hit points are lost.
    int ForLostHp(int index) => MathVoq.CeilToInt(LostShare * GetIntAttr(index));

    /// <summary>
    /// Relies on the attributes of the elements having consecutive indexes, in the same order for
    /// values and rates: element 2 is read from firstValue + 2 and firstRate + 2. Both arrays need
    /// room for at least ElementCount entries.
    /// </summary>
    void FillElements(int[] values, int firstValue, float[] rates, int firstRate)
    {
        for (var element = 0; element < AttrDef.ElementCount; element++)
            (values[element], rates[element]) = (GetIntAttr(firstValue + element), GetFloatAttr(firstRate + element));
    }
}
