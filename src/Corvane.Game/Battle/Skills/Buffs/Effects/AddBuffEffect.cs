/*
 * Asks BuffHelper on each tick to put buffId on the owner, in the name of the caster noted at the
 * start. Bosses are left out unless the row allows them.
 */
namespace Corvane.Battle.Skills;

/// <summary>Gives the owner another buff on every tick, while the caster lives.</summary>
public sealed class AddBuffEffect : BuffEffect<AddBuffEffect>
{
    int buffId;
    bool canAddToBoss;
    EntityBase? caster;

    public override void InitByXData(XData row)
    {
        var addBuffEffect = new AddBuffEffectRow(row);
        buffId = addBuffEffect.BuffId;
        canAddToBoss = addBuffEffect.CanAddToBoss;
    }

    public override void Tick(float delta)
    {
        if (EntityHelper.IsDead(Owner) || EntityHelper.IsDead(caster) || Owner.mState.IsBoss && !canAddToBoss)
            return;
        // Without a source skill nothing is given, since the new buff takes its quality from it.
        if (Buff.SourceSkill is { } skill)
            BuffHelper.AddBuffTo(caster, Owner, buffId, Buff.level, skill.quality, skill);
    }

    protected override void Start() => caster = Buff.GetCaster();
}
