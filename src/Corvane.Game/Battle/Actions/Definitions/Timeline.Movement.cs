/*
 * Adds the steps that turn, move and place the one who performs an action, or push others away. As
 * each method takes its StepTime apart from its other settings, the span of the step and the
 * durations inside the event are independent values, and a script has to choose them to suit each
 * other. The calls store speeds, distances and times as given, without checks or conversion. The
 * movement itself is worked out by the events when the timeline is played.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="ForceRotateEvent"/>
    public Timeline Turn(StepTime at, int rotateType = 0, float angle = 0, float followTime = 0)
    {
        // Turn(0.3f, angle: 90) makes a step at 0.3 with rotateType 0 and followTime 0; the number
        // is stored as it stands, and rotateType goes with it unchanged.
        var e = Add<ForceRotateEvent>(ActionEventId.ForceRotate, at);
        e.rotateType = rotateType;
        e.angle = angle;
        e.followTime = followTime;
        return this;
    }

    /// <inheritdoc cref="MoveForwardEvent"/>
    public Timeline MoveForward(StepTime at, float moveSpeed = 0, bool backDir = false)
    {
        var e = Add<MoveForwardEvent>(ActionEventId.MoveForward, at);
        e.moveSpeed = moveSpeed;
        e.backDir = backDir;
        return this;
    }

    /// <inheritdoc cref="MoveDistanceEvent"/>
    public Timeline MoveDistance(
        StepTime at,
        float range = 0,
        int rangeType = 0,
        int angleType = 0,
        bool needRotate = true,
        bool needStopWhenHitWall = false,
        bool needStopWhenAttack = true
    )
    {
        // Two of the three switches start on. MoveDistance(0.1f, range: 4) sends needRotate and
        // needStopWhenAttack true but needStopWhenHitWall false, so stopping at a wall has to be
        // requested.
        var e = Add<MoveDistanceEvent>(ActionEventId.MoveDistance, at);
        e.range = range;
        e.rangeType = rangeType;
        e.angleType = angleType;
        e.needRotate = needRotate;
        e.needStopWhenHitWall = needStopWhenHitWall;
        e.needStopWhenAttack = needStopWhenAttack;
        return this;
    }

    /// <inheritdoc cref="MoveToHeroEvent"/>
    public Timeline MoveToHero(
        StepTime at,
        float moveSpeed = 0,
        float checkDis = 0,
        bool bStopAction = false,
        bool bStopEvent = false
    )
    {
        // The two stop switches are separate and both start off. Setting bStopAction does not set
        // bStopEvent here, so a script that wants both has to pass both.
        var e = Add<MoveToHeroEvent>(ActionEventId.MoveToHero, at);
        e.moveSpeed = moveSpeed;
        e.checkDis = checkDis;
        e.bStopAction = bStopAction;
        e.bStopEvent = bStopEvent;
        return this;
    }

    /// <inheritdoc cref="JumpEvent"/>
    public Timeline Jump(StepTime at, float backOffset = 0, bool checkBoss = false)
    {
        // The id is JumpEffect while the class is JumpEvent, so a search by one name misses the
        // other.
        var e = Add<JumpEvent>(ActionEventId.JumpEffect, at);
        e.backOffset = backOffset;
        e.checkBoss = checkBoss;
        return this;
    }

    /// <inheritdoc cref="DiveEvent"/>
    public Timeline Dive(
        StepTime at,
        float waitTime = 0,
        float flyTime = 0,
        float flySpeed = 0,
        float downTime = 0,
        float downSpeed = 0,
        float flyHeight = 0
    )
    {
        // The phase times do not alter the step's span, which comes from at alone. Dive(1f,
        // waitTime: 0.5f, flyTime: 2) still gives a step with start and end 1; a script that wants
        // a longer span writes it as a pair. Times and speeds are all floats, so swapped
        // positional arguments compile without a word: name them.
        var e = Add<DiveEvent>(ActionEventId.Dive, at);
        e.waitTime = waitTime;
        e.flyTime = flyTime;
        e.flySpeed = flySpeed;
        e.downTime = downTime;
        e.downSpeed = downSpeed;
        e.flyHeight = flyHeight;
        return this;
    }

    /// <inheritdoc cref="EscapeEvent"/>
    public Timeline Escape(
        StepTime at,
        Vector3 moveDir = default,
        float speed = 0,
        int targetType = 0,
        bool showPrompt = false,
        int dropPosType = 0,
        float moveTime = 0,
        float promptTime = 0,
        float downTime = 0,
        float height = 30
    )
    {
        // Every setting but height falls back to zero or false. Escape(0, speed: 10) therefore
        // sends height 30 and a zero moveDir, with the three times at 0.
        var e = Add<EscapeEvent>(ActionEventId.Escape, at);
        e.moveDir = moveDir;
        e.speed = speed;
        e.targetType = targetType;
        e.showPrompt = showPrompt;
        e.dropPosType = dropPosType;
        e.moveTime = moveTime;
        e.promptTime = promptTime;
        e.downTime = downTime;
        e.height = height;
        return this;
    }

    /// <inheritdoc cref="FlashEvent"/>
    public Timeline Flash(
        StepTime at,
        bool checkHero = false,
        float checkR = 0,
        bool randomHeroPos = false,
        bool checkCircle = false
    )
    {
        // The switches are passed side by side with no precedence applied here, and checkR is sent
        // even when checkHero is false.
        var e = Add<FlashEvent>(ActionEventId.Flash, at);
        e.checkHero = checkHero;
        e.checkR = checkR;
        e.randomHeroPos = randomHeroPos;
        e.checkCircle = checkCircle;
        return this;
    }

    /// <inheritdoc cref="KeepHeroAwayEvent"/>
    public Timeline KeepHeroAway(StepTime at, bool forHero = false)
    {
        Add<KeepHeroAwayEvent>(ActionEventId.KeepHeroAway, at).forHero = forHero;
        return this;
    }

    /// <inheritdoc cref="SetPostionEvent"/>
    public Timeline SetPosition(StepTime at, Vector3 pos = default)
    {
        // Leaving pos out sends the zero vector, not the mover's present place.
        Add<SetPostionEvent>(ActionEventId.SetPosition, at).pos = pos;
        return this;
    }

    /// <inheritdoc cref="SetHitBackEvent"/>
    public Timeline Recoil(StepTime at, float hitBackSpeed = 0, float hitBackTime = 0)
    {
        // Both values default to 0, unlike those of Hurts, where a left-out speed is 1 and a
        // left-out time 0.1.
        var e = Add<SetHitBackEvent>(ActionEventId.SetHitBack, at);
        e.hitBackSpeed = hitBackSpeed;
        e.hitBackTime = hitBackTime;
        return this;
    }
}
