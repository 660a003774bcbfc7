/*
 * Turns a buff's row into its settings and the list of effects it works by. InitByXData copies the
 * plain values, then adds to buffEffects the look, the change of hit points or the shield, and the
 * row's own effects, in that order. AddHitEffect and AddBindEffect let other code adjust that list
 * afterwards.
 */
namespace Corvane.Battle.Skills;

// What its row says; see BuffColumn.
public sealed partial class Buff
{
    /// <summary>
    /// The lowest quality at which HighQualityEffect may take the place of the usual look.
    /// </summary>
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
        var buff = new BuffRow(row);
        replaceType = buff.ReplaceType;
        // A buff starts with one layer, whatever its maximum.
        curLayerCount = 1;
        maxLayerCount = buff.MaxLayerCount;
        buffType = buff.BuffType;
        removeOnOwnerDead = buff.RemoveOnOwnerDead;
        canDispel = buff.CanDispel;
        aliveTime = buff.AliveTime;
        tickInterval = buff.TickInterval;
        tickOnStart = buff.TickOnStart;
        destoryAfterAtk = buff.DestroyAfterAttack;
        saveToDb = buff.SaveToDb;
        destoryEffect = buff.DestroyEffect;
        dsEffectPos = buff.DestroyEffectPos;
        showFlag = buff.ShowFlag;
        showFlagTime = buff.ShowFlagTime;
        beActiveCurrentBattle = buff.EndsWithRoom;
        ReadLook(row);
        ReadHpEffect(row);
        foreach (var effect in buff.Effects)
            ReadEffect(effect);
    }

    /// <summary>Has its ticks of damage show that effect.</summary>
    public void AddHitEffect(int effectId)
    {
        // Reaches only effects already in the list, so it has to follow InitByXData; a shield or a
        // look is passed over.
        foreach (var effect in buffEffects)
            (effect as ModifyHpEffect)?.hurtEffect = effectId;
    }

    /// <summary>
    /// Adds to the buff's list by id, unlike the overload that records an effect already loaded. An
    /// id of 0 stands for no look.
    /// </summary>
    public void AddBindEffect(int effectId, int bindPos)
    {
        if (effectId == 0)
            return;
        var effect = Add<CreateEffectEffect>(BuffEffectId.AddEffect);
        (effect.effectId, effect.bindPos) = (effectId, bindPos);
    }

    void ReadLook(XData row)
    {
        var buff = new BuffRow(row);
        // At quality 6 or more, a HighQualityEffect of 0 still falls back to the usual effect; at
        // 5 it is not considered.
        var upgraded = quality >= HighQuality ? buff.HighQualityEffect : 0;
        AddBindEffect(upgraded > 0 ? upgraded : buff.Effect, buff.EffectBindPos);
    }

    void ReadHpEffect(XData row)
    {
        // Type 3 adds a shield, any other positive type a change of hit points, and 0 or less adds
        // nothing.
        var modifyType = new BuffRow(row).ModifyType;
        if (modifyType == ShieldModifyType)
            Add<AddAbsorbHpEffect>(BuffEffectId.AddAbsorb).InitByBuffRow(row);
        else if (modifyType > 0)
            Add<ModifyHpEffect>(BuffEffectId.ModifyHp).InitByBuffRow(row);
    }

    void ReadEffect(BuffEffectRow row)
    {
        // A type that the factory makes nothing for is skipped, and the row's other effects are
        // still read.
        if (BuffEffectFactory.CreateEffect(row.Type) is not { } effect)
            return;
        effect.InitByXData(row.Data);
        buffEffects.Add(effect);
        // This must follow the effect's own InitByXData, which reads its data. If a row has two
        // state effects, the later one sets buffState.
        if (effect is AddStateEffect state)
            buffState = state.stateType;
    }

    /// <summary>
    /// The caller must pair effectType with the class that the factory makes for it, as the cast
    /// throws on any other.
    /// </summary>
    T Add<T>(int effectType)
        where T : BuffEffect
    {
        var effect = (T)BuffEffectFactory.CreateEffect(effectType)!;
        buffEffects.Add(effect);
        return effect;
    }
}
