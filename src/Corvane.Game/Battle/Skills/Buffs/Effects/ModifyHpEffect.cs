/*
 * Applies a prepared hurt or heal request to the owner on a tick. Read fills the request from the
 * row, Start adds caster, owner and amount, and Tick sends a copy through EntityLifeHelper.
 * baseValue is the amount for one layer, and realValue grows with the layers. When the amount is a
 * share of the caster's attribute and the caster dies, FixValue can turn it into a flat number and
 * let go of the caster.
 */
namespace Corvane.Battle.Skills;

/// <summary>Hurts or heals on every tick, once for each layer.</summary>
public sealed class ModifyHpEffect : BuffEffect<ModifyHpEffect>
{
    public int hurtEffect;

    readonly EntityWatch casterDeath;
    DirectModifyHpStruct request;
    Leveled modifyValue;
    float bossAdjust;
    bool showHurtAnim;
    int baseValue;
    int realValue;

    /// <summary>The caster is dead, so his share has become the flat <see cref="directValue"/>.</summary>
    bool forceUseDirectValue;
    int directValue;

    public ModifyHpEffect() => casterDeath = new(ActionMsgId.Dead, _ => OnCasterDead());

    bool IsShareOfCaster =>
        request
            is {
                modifyValueType: DirectModifyHpStruct.ShareOfAttribute,
                modifyBaseTarget: DirectModifyHpStruct.BaseIsAttacker
            };

    public override void InitByXData(XData row) => Read(row, 0);

    /// <summary>
    /// The shift is the distance between the two ModifyType columns: at 12 in the buff's row and 2
    /// in the effect's, 10 is added to each column read. This needs the same column order in both.
    /// </summary>
    public void InitByBuffRow(XData row) =>
        Read(row, (int)BuffColumn.ModifyType - (int)ModifyHpEffectColumn.ModifyType);

    public override void Tick(float delta)
    {
        var change = forceUseDirectValue
            ? request with
            {
                modifyValueType = 0,
                modifyValue = directValue,
                modifyBaseAtt = 0,
                modifyBaseTarget = 0,
            }
            : request with
            {
                modifyValue = realValue,
            };
        // Taken before the hit, in case ModifyHpDirect kills the owner and ends this buff; the
        // lines below still need these values.
        var (owner, hitEffect, staggers) = (Owner, hurtEffect, showHurtAnim);
        if (!EntityLifeHelper.ModifyHpDirect(change) || change.modifyType != DirectModifyHpStruct.Damage)
            return;
        if (hitEffect > 0)
            CreateEffectHelper.CreateHitEffect(hitEffect, owner, false, 0, false);
        if (staggers)
            owner.logicController.SetHurt(1);
    }

    public override void OnAddLayer(Buff buff) => realValue += baseValue;

    /// <summary>
    /// Worked out afresh, not added to: a base of 30 with 3 layers gives 90.
    /// </summary>
    public override void OnReadFromDb(int newLevel, int layerCount) =>
        realValue = (baseValue = ValueAt(newLevel)) * layerCount;

    public override void OnRecycled()
    {
        casterDeath.Clear();
        base.OnRecycled();
    }

    protected override void Start()
    {
        var caster = Buff.GetCaster();
        (request.attackEntity, request.targetEntity, request.sourceId) = (caster, Owner, Buff.buffId);
        realValue = baseValue = ValueAt(Buff.level);
        if (Buff.removeOnOwnerDead || !IsShareOfCaster)
            return;
        // With the caster dead already, the share is worked out from the buff's backupAttack;
        // otherwise it is fixed at the moment of his death.
        if (EntityHelper.IsDead(caster))
            FixValue(EntityLifeHelper.GetFixHp(realValue, Buff.backupAttack, 0, 1));
        else
            casterDeath.Watch(caster);
    }

    // A buff's own row holds the same columns as an effect's row, further along.
    void Read(XData row, int shift)
    {
        request = new()
        {
            hitType = HitType.Normal,
            sourceType = HitSourceType.Buff,
            skillBaseRate = 1,
            modifyType = row.GetInt(ModifyHpEffectColumn.ModifyType + shift),
            elementType = row.GetInt(ModifyHpEffectColumn.ElementType + shift),
            modifyValueType = row.GetInt(ModifyHpEffectColumn.ModifyValueType + shift),
            modifyBaseAtt = row.GetInt(ModifyHpEffectColumn.ModifyBaseAttr + shift),
            modifyBaseTarget = row.GetInt(ModifyHpEffectColumn.ModifyBaseTarget + shift),
        };
        modifyValue = Leveled.Read(row, ModifyHpEffectColumn.ModifyValue + shift);
        bossAdjust = row.GetFixed(ModifyHpEffectColumn.BossAdjust + shift);
        showHurtAnim = row.GetBool(ModifyHpEffectColumn.ShowHurtAnim + shift);
    }

    /// <summary>
    /// With First 20, Step 5 and level 2 the value is 25; a bossAdjust of 0.5 makes it 12 on a
    /// boss, the fraction being cut off. A bossAdjust of 0 changes nothing.
    /// </summary>
    int ValueAt(int level) =>
        bossAdjust > 0 && Owner.mState.IsBoss ? (int)(bossAdjust * modifyValue.At(level)) : modifyValue.At(level);

    void OnCasterDead()
    {
        // Must come before Clear, since the share is worked out from the state of the entity being
        // watched.
        FixValue(
            EntityLifeHelper.GetModifyHpByBaseAtt(realValue, request.modifyBaseAtt, 0, 1, casterDeath.Entity!.mState)
        );
        request.sourceId = 0;
        casterDeath.Clear();
    }

    void FixValue(int value) => (forceUseDirectValue, directValue, request.attackEntity) = (true, value, null);
}
