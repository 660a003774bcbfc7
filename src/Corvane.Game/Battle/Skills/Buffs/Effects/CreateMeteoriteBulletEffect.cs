/*
 * Spreads a round of bullets over time. Start builds one BulletInfo, Tick queues roundCreateCount
 * timed tasks, and the tasks run CreateOne, which picks a point, shows the prompt there and
 * launches the bullet. OnRecycled stops the queued tasks.
 */
namespace Corvane.Battle.Skills;

/// <summary>On every tick, begins a shower of bullets on the owner or around him.</summary>
public sealed class CreateMeteoriteBulletEffect : BulletBuffEffect<CreateMeteoriteBulletEffect>
{
    const float Height = 10;

    readonly List<int> timeTaskIds = [];
    readonly Action createOne;
    int roundCheckCount;
    int roundCreateCount;
    Leveled baseRate;
    float delayTime;
    float intervalTime;
    BulletInfo bulletInfo;
    int pending;

    public CreateMeteoriteBulletEffect() => createOne = CreateOne;

    public override void InitByXData(XData row)
    {
        var meteoriteEffect = new MeteoriteEffectRow(row);
        bulletId = meteoriteEffect.BulletId;
        roundCheckCount = meteoriteEffect.RoundCheckCount;
        roundCreateCount = meteoriteEffect.RoundCreateCount;
        baseRate = Leveled.Read(row, MeteoriteEffectColumn.BaseRate);
        promptType = meteoriteEffect.PromptType;
        range = meteoriteEffect.Range;
        delayTime = meteoriteEffect.DelayTime;
        intervalTime = meteoriteEffect.IntervalTime;
    }

    public override void Tick(float delta)
    {
        // An earlier round may still be falling when this tick comes; its ids must then stay in
        // the list, or OnRecycled could not stop those tasks.
        if (pending == 0)
            timeTaskIds.Clear();
        // With roundCreateCount 3 and intervalTime 0.5, the tasks are set for 0, 0.5 and 1.
        for (var i = 0; i < roundCreateCount; i++, pending++)
            timeTaskIds.Add(GameGlobal.TimeTask.CreateTimeTask(createOne, intervalTime * i));
    }

    public override void OnRecycled()
    {
        timeTaskIds.ForEach(static id => GameGlobal.TimeTask.StopTimeTask(id));
        timeTaskIds.Clear();
        base.OnRecycled();
    }

    protected override void Start() => bulletInfo = MakeRecord(baseRate);

    void CreateOne()
    {
        pending--;
        if (Buff.SourceSkill is not { IsInPlay: true } skill)
            return;
        // Below 1, the bullet is aimed at the owner's position and bulletInfo.offset is left
        // alone; otherwise offset takes the point found, with its Y set to Height.
        skill.selectPos = roundCheckCount < 1 ? Owner.Position : PointAroundOwner(roundCheckCount);
        if (roundCheckCount >= 1)
            bulletInfo.offset = skill.selectPos with { Y = Height };
        ShowPrompt(skill.selectPos, delayTime);
        BulletHelper.CreateBullet(bulletInfo);
    }
}
