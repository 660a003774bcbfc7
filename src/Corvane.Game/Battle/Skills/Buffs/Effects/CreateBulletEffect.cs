/*
 * Prepares one bullet record at the start and uses it for count bullets on each tick. As the
 * record is made once, a level gained later does not change its damage rate.
 */
namespace Corvane.Battle.Skills;

/// <summary>Makes bullets on every tick, at the owner or around him.</summary>
public sealed class CreateBulletEffect : BulletBuffEffect<CreateBulletEffect>
{
    int count;
    Leveled baseRate;
    bool randomOffset;
    float delayTime;
    bool dontDestoryByOwnerDead;
    BulletInfo bulletInfo;

    public override void InitByXData(XData row)
    {
        var bulletEffect = new BulletEffectRow(row);
        bulletId = bulletEffect.BulletId;
        count = bulletEffect.Count;
        baseRate = Leveled.Read(row, BulletEffectColumn.BaseRate);
        randomOffset = bulletEffect.RandomOffset;
        promptType = bulletEffect.PromptType;
        range = bulletEffect.Range;
        delayTime = bulletEffect.DelayTime;
        dontDestoryByOwnerDead = bulletEffect.OutlivesOwner;
    }

    public override void Tick(float delta)
    {
        // The bullets are placed through the source skill, so without one in play the tick does
        // nothing.
        if (Buff.SourceSkill is not { IsInPlay: true } skill)
            return;
        for (var i = 0; i < count; i++)
        {
            // Set anew for each bullet, before it is made. With the random offset and a check
            // length of 2.7, the free cell is sought between 2 and 3 cells out.
            skill.selectPos = randomOffset ? PointAroundOwner(0) : Owner.Position;
            if (delayTime > 0)
                ShowPrompt(skill.selectPos + bulletInfo.offset, delayTime, !dontDestoryByOwnerDead);
            BulletHelper.CreateBullet(bulletInfo);
        }
    }

    protected override void Start() => bulletInfo = MakeRecord(baseRate);
}
