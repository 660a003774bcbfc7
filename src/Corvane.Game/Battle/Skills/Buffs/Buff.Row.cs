namespace Corvane.Battle.Skills;

// What its row says; see BuffColumn.
public sealed partial class Buff
{
    const int HighQuality = 6;
    const int ShieldModifyType = 3;

    public int replaceType { get; private set; }
    public int maxLayerCount { get; private set; }
    public int buffType { get; private set; }
    public bool canDispel { get; private set; }

    /// <summary>It ends when its caster dies.</summary>
    public bool removeOnOwnerDead { get; private set; }
    public float aliveTime { get; private set; }
    public float tickInterval { get; private set; }
    public bool tickOnStart { get; private set; }

    /// <summary>The <see cref="BuffState"/> that it puts its owner in, if any.</summary>
    public int buffState { get; private set; }
    public int destoryAfterAtk { get; private set; }
    public bool saveToDb { get; private set; }
    public int destoryEffect { get; private set; }
    public int dsEffectPos { get; private set; }
    public int showFlag { get; private set; }
    public bool showFlagTime { get; private set; }

    /// <summary>It ends when its caster enters the next room.</summary>
    public bool beActiveCurrentBattle { get; private set; }

    /// <summary>The quality must be set first, as it chooses the look.</summary>
    public void InitByXData(XData row)
    {
        replaceType = row.GetInt(BuffColumn.ReplaceType);
        curLayerCount = 1;
        maxLayerCount = row.GetInt(BuffColumn.MaxLayerCount);
        buffType = row.GetInt(BuffColumn.BuffType);
        removeOnOwnerDead = row.GetBool(BuffColumn.RemoveOnOwnerDead);
        canDispel = row.GetBool(BuffColumn.CanDispel);
        aliveTime = row.GetFixed(BuffColumn.AliveTime);
        tickInterval = row.GetFixed(BuffColumn.TickInterval);
        tickOnStart = row.GetBool(BuffColumn.TickOnStart);
        destoryAfterAtk = row.GetInt(BuffColumn.DestroyAfterAttack);
        saveToDb = row.GetBool(BuffColumn.SaveToDb);
        destoryEffect = row.GetInt(BuffColumn.DestroyEffect);
        dsEffectPos = row.GetInt(BuffColumn.DestroyEffectPos);
        showFlag = row.GetInt(BuffColumn.ShowFlag);
        showFlagTime = row.GetBool(BuffColumn.ShowFlagTime);
        beActiveCurrentBattle = row.GetBool(BuffColumn.EndsWithRoom);
        ReadLook(row);
        ReadHpEffect(row);
        foreach (var effectRow in row.GetRows(BuffColumn.Effects))
            ReadEffect(effectRow);
    }

    /// <summary>Has its ticks of damage show that effect.</summary>
    public void AddHitEffect(int effectId)
    {
        foreach (var effect in buffEffects)
            (effect as ModifyHpEffect)?.hurtEffect = effectId;
    }

    public void AddBindEffect(int effectId, int bindPos)
    {
        if (effectId == 0)
            return;
        var effect = Add<CreateEffectEffect>(BuffEffectId.AddEffect);
        (effect.effectId, effect.bindPos) = (effectId, bindPos);
    }

    void ReadLook(XData row)
    {
        var upgraded = quality >= HighQuality ? row.GetInt(BuffColumn.HighQualityEffect) : 0;
        AddBindEffect(upgraded > 0 ? upgraded : row.GetInt(BuffColumn.Effect), row.GetInt(BuffColumn.EffectBindPos));
    }

    void ReadHpEffect(XData row)
    {
        var modifyType = row.GetInt(BuffColumn.ModifyType);
        if (modifyType == ShieldModifyType)
            Add<AddAbsorbHpEffect>(BuffEffectId.AddAbsorb).InitByBuffRow(row);
        else if (modifyType > 0)
            Add<ModifyHpEffect>(BuffEffectId.ModifyHp).InitByBuffRow(row);
    }

    void ReadEffect(XData row)
    {
        if (BuffEffectFactory.CreateEffect(row.GetInt(BuffEffectColumn.Type)) is not { } effect)
            return;
        effect.InitByXData(row);
        buffEffects.Add(effect);
        if (effect is AddStateEffect state)
            buffState = state.stateType;
    }

    T Add<T>(int effectType)
        where T : BuffEffect
    {
        var effect = (T)BuffEffectFactory.CreateEffect(effectType)!;
        buffEffects.Add(effect);
        return effect;
    }
}
