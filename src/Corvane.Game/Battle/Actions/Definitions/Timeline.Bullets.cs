/*
 * Adds the bullet, emitter and laser steps of an action's timeline. A call hands an event id and a
 * StepTime to Add, gets the event object back, writes its arguments onto it and returns this, so
 * that calls can be chained. Nothing is fired while the script is being read: a call only
 * describes a step, which acts when the action is played. Timeline is a readonly struct, so the
 * copy that comes back holds the same fields as the one the call was made on, and a script may go
 * on with either.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="CreateBulletEvent"/>
    public Timeline Bullet(
        StepTime at,
        int bulletId,
        float angle = 0,
        int weaponIndex = -1,
        Vector3 offset = default,
        bool useSkillAngle = false,
        int hurtAdjust = 0,
        bool notHitOnDie = false,
        float HurtScale = 0,
        float HitBackSpeed = 0,
        float HitBackTime = 0,
        bool UseDelaySet = false,
        bool DelayHurt = false,
        int ExCountHurt = 0,
        int skillAngleAndjust = 0,
        bool costBullet = false,
        float randomAngleEx = 0,
        bool forceSetLifeTime = false,
        float lifeTime = 0
    )
    {
        // Add has to come first, as it supplies the object that the settings are written to. A
        // setting is assigned even when the caller leaves it out, so the signature's default
        // replaces whatever value the event class starts with. Bullet(0.5f, 12) gives a step that
        // starts and ends at 0.5, with weaponIndex -1 and the other optional settings zero or
        // false.
        var e = Add<CreateBulletEvent>(ActionEventId.CreateBullet, at);
        e.bulletId = bulletId;
        e.angle = angle;
        e.weaponIndex = weaponIndex;
        e.offset = offset;
        e.useSkillAngle = useSkillAngle;
        e.hurtAdjust = hurtAdjust;
        e.notHitOnDie = notHitOnDie;
        // Named arguments are case-sensitive, so a script writes HurtScale but hurtAdjust, just as
        // the parameters spell them.
        e.HurtScale = HurtScale;
        e.HitBackSpeed = HitBackSpeed;
        e.HitBackTime = HitBackTime;
        e.UseDelaySet = UseDelaySet;
        e.DelayHurt = DelayHurt;
        e.ExCountHurt = ExCountHurt;
        e.skillAngleAndjust = skillAngleAndjust;
        e.costBullet = costBullet;
        e.randomAngleEx = randomAngleEx;
        e.forceSetLifeTime = forceSetLifeTime;
        e.lifeTime = lifeTime;
        return this;
    }

    /// <inheritdoc cref="CreateTargetBulletEvent"/>
    public Timeline TargetBullet(StepTime at, int bulletId, int positionType = 0, Vector3 targetPos = default)
    {
        var e = Add<CreateTargetBulletEvent>(ActionEventId.CreateTargetBullet, at);
        e.bulletId = bulletId;
        e.positionType = positionType;
        e.targetPos = targetPos;
        return this;
    }

    /// <inheritdoc cref="CreateCurveBulletEvent"/>
    public Timeline CurveBullet(
        StepTime at,
        int bulletId,
        float angle = 0,
        float speed = 0,
        int weaponIndex = -1,
        Vector3 targetPos = default,
        bool needFixLive = true,
        bool needShowPrompt = true,
        bool calcMeshOffset = false,
        bool randomPos = false,
        float randomRadius = 0,
        float delayTime = 0
    )
    {
        var e = Add<CreateCurveBulletEvent>(ActionEventId.CreateCurveBullet, at);
        e.bulletId = bulletId;
        e.angle = angle;
        e.speed = speed;
        // Left out, this arrives as -1, so index 0 has to be asked for.
        e.weaponIndex = weaponIndex;
        e.targetPos = targetPos;
        // This switch and the next are on unless the script turns them off; the other two start
        // off.
        e.needFixLive = needFixLive;
        e.needShowPrompt = needShowPrompt;
        e.calcMeshOffset = calcMeshOffset;
        e.randomPos = randomPos;
        e.randomRadius = randomRadius;
        e.delayTime = delayTime;
        return this;
    }

    /// <inheritdoc cref="CreateSnakeBulletEvent"/>
    public Timeline SnakeBullet(StepTime at, int bulletId)
    {
        // Assigning to the result of a call compiles because the event is a class, so the id lands
        // on the very object that Add returned.
        Add<CreateSnakeBulletEvent>(ActionEventId.CreateSnakeBullet, at).bulletId = bulletId;
        return this;
    }

    /// <inheritdoc cref="CreateBulletEmitterEvent"/>
    public Timeline Emitters(
        StepTime at,
        int pos = 0,
        int[]? emitterId = null,
        int emitterCount = 0,
        bool random = false,
        float offsetX = 0,
        float offsetZ = 0
    )
    {
        var e = Add<CreateBulletEmitterEvent>(ActionEventId.CreateBulletEmitter, at);
        e.pos = pos;
        // The array is handed on without a copy here, and stays null when left out. emitterCount
        // is not derived from its length: a call that gives the array alone sends a count of 0.
        e.emitterId = emitterId;
        e.emitterCount = emitterCount;
        e.random = random;
        e.offsetX = offsetX;
        e.offsetZ = offsetZ;
        return this;
    }

    /// <inheritdoc cref="CheckOwnerBulletPosEvent"/>
    public Timeline AimAtOwnBullet(StepTime at, float radius = 0)
    {
        Add<CheckOwnerBulletPosEvent>(ActionEventId.CheckOwnerBulletPos, at).radius = radius;
        return this;
    }

    /// <inheritdoc cref="BazookaAtkEvent"/>
    public Timeline Bazooka(StepTime at)
    {
        // There is nothing to set, so the returned event is dropped and the time is all that a
        // script can choose.
        Add<BazookaAtkEvent>(ActionEventId.BazookaAtkEvent, at);
        return this;
    }

    /// <inheritdoc cref="NewLaserArrayEvent"/>
    public Timeline LaserRain(StepTime at)
    {
        Add<NewLaserArrayEvent>(ActionEventId.NewLaserArrayEvent, at);
        return this;
    }
}
