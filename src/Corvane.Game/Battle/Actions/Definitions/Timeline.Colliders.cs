/*
 * Describes the hit side of an action: steps that create, switch, reshape and clear colliders, and
 * the reaction to a hit. The steps go through Add and carry a StepTime. Hurts is different: it
 * makes a listener event and ties it to the OnCollider message through Listen, so it takes no time
 * and answers whenever that message is handled. Colliders are referred to by plain numbers such as
 * id and phyOwnerId, which a script has to repeat exactly from call to call, since nothing is
 * returned to hold on to but the timeline itself.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="CreateColliderEvent"/>
    public Timeline Collider(
        StepTime at,
        int id = 0,
        int colliderType = 0,
        int index = 0,
        int phyOwnerId = 0,
        int layer = HitLayer.eNormal,
        bool oncePreFrame = true,
        bool hasPreTest = false,
        bool isMix = false,
        int[]? boxes = null,
        int[]? capsules = null,
        int[]? spheres = null,
        bool checkMove = false,
        bool checkHitPoint = false
    )
    {
        // The settings overwrite the event's own starting values, so a default changed in
        // CreateColliderEvent alone has no effect through this method. Collider(0.2f) yields layer
        // eNormal and oncePreFrame true, with the three shape arrays null.
        var e = Add<CreateColliderEvent>(ActionEventId.CreateCollider, at);
        e.id = id;
        e.colliderType = colliderType;
        e.index = index;
        e.phyOwnerId = phyOwnerId;
        e.layer = layer;
        e.oncePreFrame = oncePreFrame;
        e.hasPreTest = hasPreTest;
        e.isMix = isMix;
        // The three arrays are passed on without a copy here. A script that gives one array to two
        // calls hands both events the same object, so a change to it could reach both.
        e.boxes = boxes;
        e.capsules = capsules;
        e.spheres = spheres;
        e.checkMove = checkMove;
        e.checkHitPoint = checkHitPoint;
        return this;
    }

    /// <inheritdoc cref="ActiveColliderEvent"/>
    public Timeline ColliderOn(StepTime at, int id = 0)
    {
        // The default id is the same 0 as in Collider and ColliderOff, so calls that leave it out
        // all name id 0.
        Add<ActiveColliderEvent>(ActionEventId.ActiveCollider, at).id = id;
        return this;
    }

    /// <inheritdoc cref="DeActiveColliderEvent"/>
    public Timeline ColliderOff(StepTime at, int id = 0)
    {
        Add<DeActiveColliderEvent>(ActionEventId.DeActiveCollider, at).id = id;
        return this;
    }

    /// <inheritdoc cref="CreateTmpPhyEvent"/>
    public Timeline Carrier(StepTime at, int phyOwnerId = 0, int bindTo = 0, Vector3 offset = default)
    {
        var e = Add<CreateTmpPhyEvent>(ActionEventId.CreateTmpPhy, at);
        e.phyOwnerId = phyOwnerId;
        e.bindTo = bindTo;
        e.offset = offset;
        return this;
    }

    /// <inheritdoc cref="SetColliderEvent"/>
    public Timeline SetCollider(
        StepTime at,
        int phyOwnerId = 0,
        int colliderType = 0,
        int index = 0,
        Vector3 center = default,
        Vector3 size = default,
        float height = 0,
        float radius = 0,
        bool usSkillRange = false,
        bool addRangeOffset = true
    )
    {
        // phyOwnerId, colliderType and index carry the same defaults as in Collider, so leaving
        // them out of both calls gives both events the same three numbers. Left-out sizes are sent
        // as zero, not as a mark for keeping the present size.
        var e = Add<SetColliderEvent>(ActionEventId.SetCollider, at);
        e.phyOwnerId = phyOwnerId;
        e.colliderType = colliderType;
        e.index = index;
        e.center = center;
        e.size = size;
        e.height = height;
        e.radius = radius;
        e.usSkillRange = usSkillRange;
        // This is on by default while usSkillRange is off, so a script that wants the range
        // without the offset has to set both.
        e.addRangeOffset = addRangeOffset;
        return this;
    }

    /// <inheritdoc cref="ClearHitEntityEvent"/>
    public Timeline ClearHits(StepTime at, bool NoHitEffect = false, bool realClear = false)
    {
        var e = Add<ClearHitEntityEvent>(ActionEventId.ClearHitEntity, at);
        e.NoHitEffect = NoHitEffect;
        e.realClear = realClear;
        return this;
    }

    /// <inheritdoc cref="StepHurtEvent"/>
    public Timeline StepHurt(
        StepTime at,
        int HurtAdd = 0,
        float HurtScale = 0,
        float HitBackSpeed = 0,
        float HitBackTime = 0,
        float SlowSpeed = 0,
        float SlowTime = 0,
        int SendMsgType = 0
    )
    {
        // The step is registered under ChangeActionHurt although its class is StepHurtEvent;
        // search for both names when tracing it.
        var e = Add<StepHurtEvent>(ActionEventId.ChangeActionHurt, at);
        e.HurtAdd = HurtAdd;
        e.HurtScale = HurtScale;
        e.HitBackSpeed = HitBackSpeed;
        e.HitBackTime = HitBackTime;
        e.SlowSpeed = SlowSpeed;
        e.SlowTime = SlowTime;
        e.SendMsgType = SendMsgType;
        return this;
    }

    /// <inheritdoc cref="CheckHurtEvent"/>
    public Timeline Hurts(
        bool hitOnce = false,
        bool hitBack = true,
        float hitBackSpeed = 1,
        float hitBackTime = 0.1f,
        bool forceHitBack = false,
        int hitEffect = 0,
        bool showSlowEffect = false,
        float slowSpeed = 0,
        float slowTime = 0,
        float hurtScale = 0,
        float randomZAngle = 0,
        bool NoScale = false,
        bool ignoreBuff = false
    )
    {
        // The factory returns a general, nullable type. The cast throws if the id gives another
        // class, and the exclamation mark merely quiets the compiler: a null would pass the cast
        // and fail at the first assignment below.
        var e = (CheckHurtEvent)ActionListenerEventFactory.CreateActionMsgEvent(ActionListenerEventId.CheckHurt)!;
        e.hitOnce = hitOnce;
        // Knock-back is on by default: Hurts() with no arguments sends hitBack true, speed 1 and
        // time 0.1.
        e.hitBack = hitBack;
        e.hitBackSpeed = hitBackSpeed;
        e.hitBackTime = hitBackTime;
        e.forceHitBack = forceHitBack;
        e.hitEffect = hitEffect;
        e.showSlowEffect = showSlowEffect;
        e.slowSpeed = slowSpeed;
        e.slowTime = slowTime;
        e.hurtScale = hurtScale;
        e.randomZAngle = randomZAngle;
        e.NoScale = NoScale;
        e.ignoreBuff = ignoreBuff;
        // The listener is complete before it is handed over, and Listen returns the timeline, so
        // the chain goes on as after a step.
        return Listen(ActionMsgId.OnCollider, e);
    }
}
