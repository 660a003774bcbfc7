/*
 * Turns a trigger's message and row into bullets, beams or an emitter. The events find their
 * entities with Bound and give up when one they need is missing. A bullet is described by a
 * BulletInfo, beams by a TeamBeams that InitByData fills and Tick uses, and an emitter is fetched
 * from BulletEmitterManager and set up before OnCreate.
 */
namespace Corvane.Battle.Skills;

public sealed class AddBulletTriggerEvent : TriggerEvent<AddBulletTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var owner = Bound(msg, BulletEventColumn.Owner);
        if (owner == null)
            return;
        var bulletEvent = new BulletEventRow(Row);
        var info = new BulletInfo
        {
            owner = owner,
            binder = Bound(msg, BulletEventColumn.Binder),
            modifyRangeType = bulletEvent.ModifyType,
            modifyRange = bulletEvent.ModifyRange,
        };
        // Loads the bullet's settings first, since the lines below override rate, group and angles
        // where the event's row has a value other than 0.
        info.InitByXData(bulletEvent.BulletId);
        if (Row.GetInt(BulletEventColumn.BaseRate) != 0)
            info.hurtAdjust = Grown(BulletEventColumn.BaseRate);
        info.SetSourceSkill(sourceSkill);
        if (bulletEvent.BulletGroup is not 0 and var group)
            info.bulletGroup = group;
        Turn(ref info.angle, bulletEvent.Angle, bulletEvent.RandomAngle);
        Turn(ref info.angleX, bulletEvent.AngleX, bulletEvent.RandomX);
        Turn(ref info.angleZ, bulletEvent.AngleZ, bulletEvent.RandomZ);
        // Offsets act as extents here: an X of 2 lands between -2 and 2, an X of -2 between -2 and
        // 0.
        if (bulletEvent.RandomOffset)
            info.offset = new(ScatterOnGround(info.offset.X), Scatter(info.offset.Y), ScatterOnGround(info.offset.Z));
        BulletHelper.CreateBullet(info);
    }

    static float Scatter(float extent) => extent == 0 ? 0 : MathVoq.RandomFloat(-extent, extent);

    // A negative extent keeps to its own side.
    static float ScatterOnGround(float extent) => extent < 0 ? MathVoq.RandomFloat(extent, 0) : Scatter(extent);

    /// <summary>
    /// 0 degrees keeps the angle already set; 30 gives 30, or a random angle from -30 to 30.
    /// </summary>
    static void Turn(ref float angle, float degrees, bool isRandom)
    {
        if (degrees != 0)
            angle = isRandom ? Scatter(degrees) : degrees;
    }
}

/// <summary>Draws beams from one entity to those of its own side who are near.</summary>
public sealed class AddLineBulletTriggerEvent : TriggerEvent<AddLineBulletTriggerEvent>
{
    readonly TeamBeams beams = new();

    public override void InitByData(XData row)
    {
        base.InitByData(row);
        var lineBulletEvent = new LineBulletEventRow(row);
        beams.bulletId = lineBulletEvent.BulletId;
        beams.attackRange = lineBulletEvent.AttackRange;
        beams.maxCount = lineBulletEvent.MaxCount;
    }

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var (owner, start) = (Bound(msg, LineBulletEventColumn.Owner), Bound(msg, LineBulletEventColumn.Binder));
        if (owner == null || EntityHelper.IsDead(start) || !beams.FindTargets(start))
            return;
        // The rate is written to the skill itself and stays there after the draw; a First of 0
        // leaves it as it is.
        if (Leveled.Read(Row, LineBulletEventColumn.BaseRate) is { First: not 0 } rate)
            (sourceSkill.baseRate, sourceSkill.baseRateAdd) = rate;
        beams.Draw(owner, start, sourceSkill);
    }
}

public sealed class AddBulletEmitterTriggerEvent : TriggerEvent<AddBulletEmitterTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var showAt = Bound(msg, EmitterEventColumn.ShowAt);
        // Binder must select an entity too, though the emitter is placed at ShowAt and owned by
        // the skill's owner.
        if (Bound(msg, EmitterEventColumn.Binder) == null || showAt == null)
            return;
        var emitter = BulletEmitterManager.Instance.GetBulletEmitter(
            new EmitterEventRow(Row).EmitterId,
            sourceSkill.quality,
            true
        );
        emitter.SetOwner(sourceSkill.Owner);
        emitter.SetSourceSkill(sourceSkill);
        emitter.Transform.Position = showAt.Position;
        emitter.OnCreate();
    }
}
