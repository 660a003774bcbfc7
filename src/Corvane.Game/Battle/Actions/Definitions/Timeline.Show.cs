/*
 * Appends the steps of an action that show or sound something: animations, effects, sounds, camera
 * shakes, skill prompts and the health display. Each method has Add create the step, time it, mark
 * it with the timeline's least quality and put it on the main track, and then copies its arguments
 * into the step's fields. The struct only refers to its action, so copies of a timeline write to
 * the same one, and a chain of calls builds up a single track.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="PlayAnimEvent"/>
    public Timeline Anim(
        StepTime at,
        int animHash,
        bool sendEndMsg = false,
        float playSpeed = 1,
        float crossTime = 0.1f,
        bool forceLoop = false
    )
    {
        // The id and the type argument must agree with the pair in ActionEventFactory. Add casts
        // what the factory creates to this type, so a wrong pair compiles but throws
        // InvalidCastException when the timeline is written.
        var e = Add<PlayAnimEvent>(ActionEventId.PlayAnim, at);
        // The overload that takes a state's name hashes it with Animator.Hash and ends up here.
        e.animHash = animHash;
        e.sendEndMsg = sendEndMsg;
        e.playSpeed = playSpeed;
        e.crossTime = crossTime;
        e.forceLoop = forceLoop;
        // The returned copy keeps the least quality, so in FromQuality(3).Anim(...).Effect(...)
        // both steps get an activeQulity of 3, while the timeline that FromQuality was called on
        // stays unrestricted.
        return this;
    }

    /// <inheritdoc cref="SetAnimSpeedScaleEvent"/>
    public Timeline AnimSpeed(StepTime at, float speedScale = 0)
    {
        Add<SetAnimSpeedScaleEvent>(ActionEventId.AnimScale, at).speedScale = speedScale;
        return this;
    }

    /// <inheritdoc cref="PlayEffectEvent"/>
    public Timeline Effect(
        StepTime at,
        int effectId,
        bool detach = false,
        float time = 0,
        bool once = false,
        bool needRelease = false,
        bool random = false,
        Vector3 offset = default,
        bool scaleByEffectRange = false,
        bool bindToSelectPos = false,
        int bindParentType = 0,
        int weaponIndex = 0,
        float delayDetachTime = 0,
        bool beSetAngle = false,
        Vector3 angle = default
    )
    {
        // The step is already on the track when its fields are filled. This works because steps
        // are classes: the writes below reach the very object that was queued.
        var e = Add<PlayEffectEvent>(ActionEventId.PlayEffect, at);
        e.effectId = effectId;
        e.detach = detach;
        e.time = time;
        e.once = once;
        e.needRelease = needRelease;
        e.random = random;
        e.offset = offset;
        e.scaleByEffectRange = scaleByEffectRange;
        e.bindToSelectPos = bindToSelectPos;
        e.bindParentType = bindParentType;
        e.weaponIndex = weaponIndex;
        e.delayDetachTime = delayDetachTime;
        e.beSetAngle = beSetAngle;
        e.angle = angle;
        return this;
    }

    /// <inheritdoc cref="PlaySoundEvent"/>
    public Timeline Sound(StepTime at, int soundId, bool random = false, int endSoundId = 0, bool isBreak = true)
    {
        var e = Add<PlaySoundEvent>(ActionEventId.PlaySound, at);
        e.soundId = soundId;
        e.random = random;
        e.endSoundId = endSoundId;
        e.isBreak = isBreak;
        return this;
    }

    /// <inheritdoc cref="CameraShakeEvent"/>
    public Timeline Shake(StepTime at, bool force = false)
    {
        Add<CameraShakeEvent>(ActionEventId.CameraShake, at).force = force;
        return this;
    }

    /// <inheritdoc cref="ShowPromptEvent"/>
    public Timeline Prompt(
        StepTime at,
        int promptType = 0,
        float range = 0,
        float width = 0,
        int rangeType = 0,
        int positionType = 0,
        Vector3 promptPos = default,
        bool needSetSkill = true,
        bool needRecycle = true,
        bool needRecycleOnForceStop = false,
        bool checkOutWall = false,
        bool checkStone = false,
        bool checkWater = false,
        Vector3 offset = default,
        float angleOffset = 0,
        int dirType = 0,
        float delayTime = 0,
        bool needRandomOffset = false,
        int randomRadius = 0,
        bool destoryByOwnerDead = true,
        float timeForSetDontRecycle = 0,
        bool useBackOffset = false,
        bool beAffectedBySpeed = true,
        bool beAffectedByModelScale = false,
        bool rotateWithOwner = false
    )
    {
        // CreateCurveBulletEvent also comes here, through Schedule, while its action plays. With
        // its clock at 0.5, a delay of 0.3 and a flight of 1 second, an early warning spans 0.5 to
        // 1.8, and one that waits for the shot spans 0.8 to 1.8.
        var e = Add<ShowPromptEvent>(ActionEventId.ShowSkillPrompt, at);
        e.promptType = promptType;
        e.range = range;
        e.width = width;
        e.rangeType = rangeType;
        e.positionType = positionType;
        e.promptPos = promptPos;
        e.needSetSkill = needSetSkill;
        e.needRecycle = needRecycle;
        e.needRecycleOnForceStop = needRecycleOnForceStop;
        e.checkOutWall = checkOutWall;
        e.checkStone = checkStone;
        e.checkWater = checkWater;
        e.offset = offset;
        e.angleOffset = angleOffset;
        e.dirType = dirType;
        e.delayTime = delayTime;
        e.needRandomOffset = needRandomOffset;
        e.randomRadius = randomRadius;
        e.destoryByOwnerDead = destoryByOwnerDead;
        // An early curve bullet warning passes its firing delay here along with needRecycle, so
        // that it is tied to the action only until the shot is in the air.
        e.timeForSetDontRecycle = timeForSetDontRecycle;
        e.useBackOffset = useBackOffset;
        e.beAffectedBySpeed = beAffectedBySpeed;
        e.beAffectedByModelScale = beAffectedByModelScale;
        e.rotateWithOwner = rotateWithOwner;
        return this;
    }

    /// <inheritdoc cref="ActivateHPEvent"/>
    public Timeline ShowHp(StepTime at, bool value = false)
    {
        // The argument defaults to false, so ShowHp(at) alone writes false, and true has to be
        // passed explicitly.
        Add<ActivateHPEvent>(ActionEventId.ActivateHP, at).value = value;
        return this;
    }
}
