namespace Corvane.Battle.Entities;

// Walking, dodging and turning.
public sealed partial class EntityLogicController
{
    public void StartMove() => moveCtrl.MoveStart();

    public void Moving(JoyData data) => moveCtrl.Moving(data);

    public void EndMove() => moveCtrl.MoveEnd();

    public void OnMoveStart()
    {
        ownerState.IsMoving = true;
        SetRunAnim();
    }

    public void SetOwnerPosBy(Vector3 offset)
    {
        owner.SetPositionBy(offset);
        if (ownerState.HitBackRotate)
            ownerState.CurPos = owner.Position;
    }

    /// <summary>A dodge is the way out of an attack or a skill, so there is none without one.</summary>
    public bool CanJink() => (ownerState.attacking || skillCtrl.CanJink()) && !ownerState.InForceHitBack;

    public void StartJink(Vector3 dir, float angle)
    {
        ownerState.OnJinkStart(dir, angle);
        owner.SetRotate(angle);
        Interrupt(Skill.BreakReasonJink);
        animCtrl.Play(Animconfig.Dodge, 0, 0, force: true);
        BattleLayers.SetHeroMeetsMonsters(false);
        owner.OnJinkStart();
        owner.SendActionEventById(ActionMsgId.StartJink);
    }

    public void UpdateJink(float deltaTime)
    {
        SetOwnerPosBy(ownerState.UpdateJinkTime(deltaTime));
        owner.OnJinkUpdate(ownerState.JinkLIneDir, ownerState.JinkPre);
        if (ownerState.IsJinkEnd)
            EndJink();
    }

    public void EndJink()
    {
        (ownerState.InJink, ownerState.InJinkEnding, ownerState.JinkEndTime) = (false, true, 0);
        TrySetIdle();
        AfterJink();
    }

    /// <summary>Cuts a dodge short, and leaves the animation to whatever did so.</summary>
    public void ForceEndJink()
    {
        if (!ownerState.InJink)
            return;
        ownerState.InJink = false;
        AfterJink();
    }

    public void UpdateRotate(float delta)
    {
        if (!ownerState.CanRotate || !ownerState.NeedRotate)
            return;
        ownerState.UpdateRotate(delta);
        owner.SetRotate(ownerState.curAngleY);
    }

    /// <summary>Faces the target at once, if it is somewhere ahead.</summary>
    public bool TryQuickRotateTo(EntityBase target)
    {
        if (!IsTargetInAtkAngle(target))
            return false;
        ForceRotateTo(target);
        return true;
    }

    public void ForceRotateTo(EntityBase target) => ForceRotate(EntityHelper.GetTargetAngle(owner, target));

    public void ForceRotate(float angle)
    {
        ownerState.ForceSetAngel(angle);
        owner.SetRotate(angle);
    }

    public bool IsTargetInAtkAngle(EntityBase target) =>
        ownerState.IsAngleInAttack(EntityHelper.GetTargetAngle(owner, target));

    /// <summary>Starts to turn towards the target, at the entity's own speed.</summary>
    public void TryRotateTarget(EntityBase target) =>
        ownerState.SetTargetAngle(EntityHelper.GetTargetAngle(owner, target));

    /// <summary>Whether the entity has no turning speed.</summary>
    public bool CanNoteRotate() => ownerState.GetIntAttr(AttrDef.RotateSpeed) < 1;

    /// <summary>Whether the turn is as good as done, in which case it is finished.</summary>
    public bool RotateOver()
    {
        if (CanNoteRotate())
            return true;
        if (!ownerState.IsRotateOver)
            return false;
        ownerState.EndRotate();
        owner.SetRotate(ownerState.curAngleY);
        return true;
    }

    void AfterJink()
    {
        BattleLayers.SetHeroMeetsMonsters(true);
        owner.SendActionEventById(ActionMsgId.AfterJink);
        owner.OnJinkEnd();
    }
}
