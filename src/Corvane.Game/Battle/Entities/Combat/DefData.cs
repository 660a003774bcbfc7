namespace Corvane.Battle.Entities;

/// <summary>What a target sets against a hit. Each entity has one, refilled from its attributes before every hit.</summary>
public sealed class DefData : IPoolable
{
    public readonly int[] elementResistances = new int[AttrDef.ElementCount];
    public readonly float[] elementResistanceRates = new float[AttrDef.ElementCount];

    public EntityBase owner = null!;
    public int defense;
    public int damageReductionRate;
    public int missRate;
    public int criticalResistanceRate;
    public int criticalHurtResistanceRate;
    public float hurtReduceRate;
    public float rangeDamageReductionRate;
    public float nearDamageReductionRate;
    public bool isBoss;
    public bool isFly;
    public int hitRange;

    /// <summary>The chance to reflect.</summary>
    public int hurtReflectRate;

    /// <summary>The share that is reflected, on top of everyone's.</summary>
    public int hurtReflectPercent;
    public bool isInvincible;
    public int parry;
    public int parryReduce;
    public int elementReduce;
    public float defAddbyLosingHp;

    public bool IsRecycled { get; set; }

    public void OnRecycled() => owner = null!;
}
