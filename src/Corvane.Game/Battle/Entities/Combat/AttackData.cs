namespace Corvane.Battle.Entities;

/// <summary>
/// What an attacker brings to a hit. Integer rates are in ten-thousandths and float rates are fractions. The record
/// outlives its owner: a bullet keeps its values, but names no attacker once he is dead.
/// </summary>
public sealed class AttackData : IPoolable
{
    /// <summary>Ice, fire, lightning, poison, wind, and then damage of all elements, which bullets split up.</summary>
    public readonly int[] elementDamages = new int[AttrDef.AllElement];
    public readonly float[] elementDamageRates = new float[AttrDef.AllElement];

    public EntityBase? owner;
    public int hitRange;
    public HitSourceType sourceType;
    public int sourceId;
    public int attack;
    public int skillAttack;

    /// <summary>Every source of damage must set this: at 0 a hit takes the least possible.</summary>
    public int skillAtkRate;
    public int hitRate;
    public int criticalRate;
    public int criticalHurtRate;
    public float losingHpAddHurt;
    public float hurtAddRate;
    public float hurtAddForFly;
    public float hurtAddForBoss;
    public float hurtAddForNear;
    public float hurtAddForFar;
    public int suckBloodValue;
    public float suckBloodPercent;
    public int killRecoverValue;
    public float killRecoverPercent;
    public float healingAddRate;

    /// <summary>The element of a single-element hit, from 1; 0 for none.</summary>
    public int elementType;
    public int secKillRate;

    /// <summary>The hit does no damage, yet counts as a hit.</summary>
    public bool blockHurt;

    /// <summary>A last factor on the damage; 0 for none.</summary>
    public int finalHurtPre;
    public int finalHurtAdd;

    /// <summary>Extra damage for the next hit only.</summary>
    public int tmpHurtAdd;

    /// <summary>Extra critical chance for the next hit only.</summary>
    public int tmpCirAdd;
    public int sunderArmor;
    public int chase;
    public int luckyAttack;
    public int reduceDef;
    public int exChaseHurt;
    public int penetrate;
    public int penetrateHurt;

    /// <summary>The attack as it was when the record was filled.</summary>
    public int backUpAtk;

    /// <summary>The hit adds to the combo.</summary>
    public bool countHit = true;

    readonly Action<ActionMsg> onOwnerDead;
    int onOwnerDeadPlace;

    public AttackData() => onOwnerDead = OnOwnerDead;

    public bool IsRecycled { get; set; }

    /// <summary>Names the attacker, unless there is one already.</summary>
    public void Init(EntityBase? entity)
    {
        if (entity == null || owner != null)
            return;
        owner = entity;
        onOwnerDeadPlace = owner.RegisterMsgHandler(ActionMsgId.Dead, onOwnerDead);
    }

    public void OnOwnerDead(ActionMsg msg)
    {
        // A bus calls a copy of its handlers, so the record may have been pooled and be someone else's by now.
        if (msg.entity == owner)
            ClearOwner();
    }

    public void ClearOwner()
    {
        if (owner != null)
            owner.UnRegisterSameMsgHandler(ActionMsgId.Dead, onOwnerDead, onOwnerDeadPlace);
        owner = null;
    }

    /// <summary>A pooled copy, without <see cref="elementType"/>, <see cref="tmpCirAdd"/> and <see cref="countHit"/>.</summary>
    public AttackData Clone()
    {
        var copy = PoolHelper.Get<AttackData>();
        copy.Init(owner);
        copy.hitRange = hitRange;
        copy.sourceType = sourceType;
        copy.sourceId = sourceId;
        copy.finalHurtPre = finalHurtPre;
        copy.finalHurtAdd = finalHurtAdd;
        copy.tmpHurtAdd = tmpHurtAdd;
        copy.reduceDef = reduceDef;
        copy.attack = attack;
        copy.skillAttack = skillAttack;
        copy.skillAtkRate = skillAtkRate;
        copy.hitRate = hitRate;
        copy.criticalRate = criticalRate;
        copy.criticalHurtRate = criticalHurtRate;
        copy.losingHpAddHurt = losingHpAddHurt;
        copy.hurtAddRate = hurtAddRate;
        copy.hurtAddForFly = hurtAddForFly;
        copy.hurtAddForBoss = hurtAddForBoss;
        copy.hurtAddForNear = hurtAddForNear;
        copy.hurtAddForFar = hurtAddForFar;
        copy.suckBloodValue = suckBloodValue;
        copy.suckBloodPercent = suckBloodPercent;
        copy.killRecoverValue = killRecoverValue;
        copy.killRecoverPercent = killRecoverPercent;
        copy.healingAddRate = healingAddRate;
        copy.blockHurt = blockHurt;
        copy.secKillRate = secKillRate;
        copy.sunderArmor = sunderArmor;
        copy.chase = chase;
        copy.luckyAttack = luckyAttack;
        copy.exChaseHurt = exChaseHurt;
        copy.penetrate = penetrate;
        copy.penetrateHurt = penetrateHurt;
        copy.backUpAtk = backUpAtk;
        elementDamages.CopyTo(copy.elementDamages, 0);
        elementDamageRates.CopyTo(copy.elementDamageRates, 0);
        return copy;
    }

    public void OnRecycled()
    {
        ClearSourceValues();
        reduceDef = backUpAtk = 0;
        ClearOwner();
    }

    /// <summary>Undoes what the source of a hit sets on top of the attacker's attributes.</summary>
    internal void ClearSourceValues()
    {
        elementType = skillAttack = skillAtkRate = tmpHurtAdd = tmpCirAdd = finalHurtPre = finalHurtAdd = 0;
        blockHurt = false;
        countHit = true;
    }
}
