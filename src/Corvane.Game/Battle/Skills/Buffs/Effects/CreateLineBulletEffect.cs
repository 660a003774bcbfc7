/*
 * Lets TeamBeams find the targets and draw to them with the buff's source skill. Nothing is drawn
 * when the owner is dead, the skill is out of play or no target is found.
 */
namespace Corvane.Battle.Skills;

/// <summary>On every tick, draws beams from the owner to those of his own side who are near.</summary>
public sealed class CreateLineBulletEffect : BuffEffect<CreateLineBulletEffect>
{
    readonly TeamBeams beams = new();
    Leveled baseRate;

    public override void InitByXData(XData row)
    {
        var lineBulletEffect = new LineBulletEffectRow(row);
        beams.bulletId = lineBulletEffect.BulletId;
        beams.attackRange = lineBulletEffect.AttackRange;
        beams.maxCount = lineBulletEffect.MaxCount;
        baseRate = Leveled.Read(row, LineBulletEffectColumn.BaseRate);
    }

    public override void Tick(float delta)
    {
        if (EntityHelper.IsDead(Owner) || Buff.SourceSkill is not { IsInPlay: true } skill || !beams.FindTargets(Owner))
            return;
        // The skill's own rate is kept here and put back after the draw, so the row's rate counts
        // for these beams alone.
        var own = (skill.baseRate, skill.baseRateAdd);
        // A First of 0 leaves the skill's rate in force, whatever the step.
        if (baseRate.First != 0)
            (skill.baseRate, skill.baseRateAdd) = baseRate;
        beams.Draw(Owner, Owner, skill);
        (skill.baseRate, skill.baseRateAdd) = own;
    }
}
