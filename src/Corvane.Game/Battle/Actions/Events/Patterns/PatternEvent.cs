namespace Corvane.Battle.Actions;

/// <summary>A step that does all its work at its start, by scheduling warnings and strikes over the room.</summary>
public abstract class PatternEvent<TSelf> : ActionEvent<TSelf>
    where TSelf : PatternEvent<TSelf>, new()
{
    public const int POSTYPE_RANDOM = 0;
    public const int POSTYPE_HERO = 1;

    private protected readonly FreeCells cells = new();

    /// <summary>A cell not drawn before, or the hero's place.</summary>
    protected bool TryChoosePoint(int posType, out Vector3 point)
    {
        point = posType == POSTYPE_HERO ? HeroPosition : Vector3.Zero;
        return posType != POSTYPE_RANDOM || cells.TryDraw(out point);
    }

    protected void Warn(
        StepTime time,
        Vector3 point,
        float range,
        int promptType = PromptType.Circle,
        bool needSetSkill = false,
        bool needRecycle = true
    ) =>
        Schedule()
            .Prompt(
                time,
                promptType,
                range,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Custom,
                promptPos: point,
                needSetSkill: needSetSkill,
                needRecycle: needRecycle
            );

    protected void ShowAt(float time, int effectId, Vector3 point) =>
        Schedule()
            .Effect(
                time,
                effectId,
                detach: true,
                once: true,
                offset: point,
                bindParentType: PlayEffectEvent.BIND_WORLD
            );

    /// <summary>Hurts whoever is inside a sphere at a point, from the start of <paramref name="time"/> to its end.</summary>
    protected void Strike(
        StepTime time,
        Vector3 point,
        float radius,
        int carrier,
        int unit,
        bool addRangeOffset = true
    ) =>
        Schedule()
            .Carrier(time.Start, carrier, CreateTmpPhyEvent.BindToWorld, point)
            .SetCollider(
                time.Start,
                carrier,
                ActionConfig.Collider_Sphere,
                radius: radius,
                addRangeOffset: addRangeOffset
            )
            .Collider(time.Start, unit, ActionConfig.Collider_Sphere, phyOwnerId: carrier)
            .ColliderOff(time.End, unit);

    /// <summary>A warned bullet that crosses the room along <paramref name="x"/>, from beyond one of its ends.</summary>
    protected void CrossRoom(
        int bulletId,
        float x,
        bool fromTop,
        float height,
        float width,
        float wait,
        float delay = 0
    )
    {
        var nearEnd = GameLogic.RoomGenerator.GetRoomPlayerY() - 1;
        var (z, outwards, heading) = fromTop ? (-nearEnd, 1, 180) : (nearEnd, -1, 0);
        Schedule()
            .Prompt(
                (curFrameTime, curFrameTime + wait),
                PromptType.Cube,
                width: width,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Custom,
                promptPos: new(x, 0, z + outwards),
                needSetSkill: false,
                checkOutWall: true,
                angleOffset: heading,
                dirType: PromptDirType.Global_Up
            )
            .Bullet(curFrameTime + wait + delay, bulletId, heading, offset: new(x, height, z));
    }
}
