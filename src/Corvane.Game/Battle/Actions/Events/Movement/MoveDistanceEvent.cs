/*
 * Takes its speed from range and duration in OnStart, turns the owner, and lets the inherited
 * Advance move him in each update. While the step runs it listens for the owner's BeforeAttack
 * message, which can stop the dash through forceStop. Undo takes the handler off again, so
 * registering and unregistering must stay paired.
 */
namespace Corvane.Battle.Actions;

/// <summary>A dash that, left alone, covers three quarters of its range.</summary>
public sealed class MoveDistanceEvent : RisingMoveEvent<MoveDistanceEvent>
{
    public const int RangeType_EffectRange = 0;
    public const int RangeType_AttackRange = 1;
    public const int RangeType_Custom = 2;

    public const int AngleType_SourceSkill = 0;
    public const int AngleType_ToHero = 1;
    public const int AngleType_Forward = 2;

    public const float MaxLineRange = 30;

    public float range;
    public int rangeType;
    public int angleType;
    public bool needRotate = true;

    /// <summary>Cuts the range at the wall or stone ahead; a range of 0 reaches to it.</summary>
    public bool needStopWhenHitWall;

    /// <summary>Stops at the owner's first hit.</summary>
    public bool needStopWhenAttack = true;

    /// <summary>
    /// Kept in a field so that registering and unregistering pass the same delegate.
    /// </summary>
    readonly Action<ActionMsg> onBeforeAttack;
    bool forceStop;

    public MoveDistanceEvent() => onBeforeAttack = HandleAttackMsg;

    protected override void OnStart()
    {
        RegistMsg();
        CalcSpeed();
        TryRush();
        TryRotate();
    }

    protected override void OnUpdate(float delta) => DoMove(delta);

    protected override void Undo()
    {
        base.Undo();
        UnRegistMsg();
    }

    void RegistMsg() => Owner.RegisterMsgHandler(ActionMsgId.BeforeAttack, onBeforeAttack);

    void UnRegistMsg() => Owner.UnRegisterMsgHandler(ActionMsgId.BeforeAttack, onBeforeAttack);

    /// <summary>
    /// Once set, the stop holds for the rest of the step, whatever messages follow.
    /// </summary>
    void HandleAttackMsg(ActionMsg msg) => forceStop |= needStopWhenAttack;

    void CalcSpeed()
    {
        var distance = needStopWhenHitWall ? FixedRangeWithWall(Range()) : Range();
        // Half of the average speed that would cover the distance in the step's time: 8 units in
        // 0.5 seconds average 16, so this is 8. A step without length gets 0 rather than a
        // division by zero.
        halfSpeed = Duration == 0 ? 0 : distance / Duration * 0.5f;
    }

    void TryRotate()
    {
        if (needRotate)
            Owner.logicController.ForceRotate(Heading());
    }

    void DoMove(float delta)
    {
        // Only the movement stops; the event itself runs on and stays registered until Undo.
        if (!forceStop && !IsHeld)
            Advance(delta);
    }

    /// <summary>
    /// The attack range exists only on an ActiveSkill; for another skill that type falls through to
    /// the custom range.
    /// </summary>
    float Range() =>
        rangeType switch
        {
            RangeType_EffectRange => Skill.EffectRange,
            RangeType_AttackRange when Skill is ActiveSkill skill => skill.AttackRange,
            _ => range,
        };

    float FixedRangeWithWall(float distance)
    {
        // The layers are numbers, so each is shifted into its own bit of the mask.
        var walls = 1 << LayerManager.MapOutWall | 1 << LayerManager.Stone;
        var isHit = Collisions.Raycast(Owner.Position, Owner.MeshTransform.Forward, MaxLineRange, walls, out var hit);
        // The wall can only shorten a given range: 8 with a wall at 5 becomes 5, and with a wall
        // at 12 stays 8. A range of 0 takes the 12, but stays 0 if nothing stands within 30.
        return isHit && (hit.Distance < distance || distance == 0) ? hit.Distance : distance;
    }

    /// <summary>
    /// Without a living hero, the type that faces him falls back to the skill's angle, as does an
    /// unlisted type.
    /// </summary>
    float Heading() =>
        angleType switch
        {
            AngleType_ToHero when LivingHero != null => AngleOf(HeroPosition - Owner.Position),
            AngleType_Forward => AngleOf(Owner.MeshTransform.Forward),
            _ => Skill.angle,
        };
}
