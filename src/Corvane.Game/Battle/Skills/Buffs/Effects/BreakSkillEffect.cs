/*
 * Interrupts the owner's casting with the row's breakReason each time the buff ticks. A buff with
 * neither a tick interval nor tickOnStart never gets here.
 */
namespace Corvane.Battle.Skills;

/// <summary>Breaks whatever the owner is casting, on every tick, while the caster lives.</summary>
public sealed class BreakSkillEffect : BuffEffect<BreakSkillEffect>
{
    int breakReason;
    bool canAddToBoss;
    EntityBase? caster;

    public override void InitByXData(XData row)
    {
        var breakSkillEffect = new BreakSkillEffectRow(row);
        breakReason = breakSkillEffect.BreakReason;
        canAddToBoss = breakSkillEffect.CanAddToBoss;
    }

    public override void Tick(float delta)
    {
        if (EntityHelper.IsDead(Owner) || EntityHelper.IsDead(caster))
            return;
        // An owner who cannot be selected is left alone, and so is a boss unless the row allows
        // it.
        if (Owner.mState.canBeSelected && (canAddToBoss || !Owner.mState.IsBoss))
            Owner.logicController.OnBreakSkill(breakReason);
    }

    protected override void Start() => caster = Buff.GetCaster();
}
