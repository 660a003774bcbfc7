/*
 * Controls the course of an action: its end, its numbered steps, its speed, the points at which
 * held-back abilities return, and buffs and targets. These calls put events on the timeline
 * through Add, to run at the given StepTime. ModifiesHp instead builds a listener event for the
 * SelectTarget message, so its place in the chain sets no time for it. Both kinds of call return
 * the timeline.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="ActionEndEvent"/>
    public Timeline End(StepTime at)
    {
        // ActionHelper.InitAction uses this with time 0 to close an action that has no steps at
        // all. An action with even one step gets no such End, so a script that adds steps has to
        // see to its own ending.
        Add<ActionEndEvent>(ActionEventId.EndAction, at);
        return this;
    }

    /// <inheritdoc cref="ActionStepEvent"/>
    public Timeline Step(StepTime at, int stepId)
    {
        Add<ActionStepEvent>(ActionEventId.ActionStep, at).stepId = stepId;
        return this;
    }

    /// <inheritdoc cref="SetActionSpeedScaleEvent"/>
    public Timeline ActionSpeed(StepTime at, float speedScale = 1)
    {
        // The default 1 is the neutral value for a factor, so ActionSpeed(2f) can serve to undo a
        // scale set earlier, say 0.5 at second 1.
        Add<SetActionSpeedScaleEvent>(ActionEventId.ActionScale, at).speedScale = speedScale;
        return this;
    }

    /// <inheritdoc cref="ResumeMoveEvent"/>
    public Timeline ResumeMove(StepTime at)
    {
        Add<ResumeMoveEvent>(ActionEventId.ResumeMove, at);
        return this;
    }

    /// <inheritdoc cref="ResumeRotateEvent"/>
    public Timeline ResumeRotate(StepTime at)
    {
        Add<ResumeRotateEvent>(ActionEventId.ResumeRotate, at);
        return this;
    }

    /// <inheritdoc cref="ResumeAnimEvent"/>
    public Timeline ResumeAnim(StepTime at, bool setAnim = false)
    {
        // The four other Resume methods have no setting; here setAnim is false unless the script
        // asks for it.
        Add<ResumeAnimEvent>(ActionEventId.ResumeAnim, at).setAnim = setAnim;
        return this;
    }

    /// <inheritdoc cref="ResumeSkillEvent"/>
    public Timeline ResumeSkill(StepTime at)
    {
        Add<ResumeSkillEvent>(ActionEventId.ResumeSkill, at);
        return this;
    }

    /// <inheritdoc cref="ResumeAttackEvent"/>
    public Timeline ResumeAttack(StepTime at)
    {
        Add<ResumeAttackEvent>(ActionEventId.ResumeAttack, at);
        return this;
    }

    /// <inheritdoc cref="SetJinkBreakEvent"/>
    public Timeline AllowDodge(StepTime at)
    {
        // The script-facing name differs from the event's: AllowDodge adds a SetJinkBreakEvent.
        Add<SetJinkBreakEvent>(ActionEventId.SetJinkBreak, at);
        return this;
    }

    /// <inheritdoc cref="AddBuffEvent"/>
    public Timeline Buff(
        StepTime at,
        bool useSkillSet = false,
        int buffId = 0,
        int addRate = 0,
        int addRateAdd = 0,
        bool removeAllBuff = false
    )
    {
        // Buff(1f) alone sends buffId 0 with both rates 0 and both switches off, so a script has
        // to name at least the source of the buff or the removal it wants.
        var e = Add<AddBuffEvent>(ActionEventId.AddBuff, at);
        e.useSkillSet = useSkillSet;
        e.buffId = buffId;
        e.addRate = addRate;
        e.addRateAdd = addRateAdd;
        e.removeAllBuff = removeAllBuff;
        return this;
    }

    /// <inheritdoc cref="SelectTargetEvent"/>
    public Timeline SelectTarget(StepTime at, int targetType = 0)
    {
        Add<SelectTargetEvent>(ActionEventId.SelectTarget, at).targetType = targetType;
        return this;
    }

    /// <inheritdoc cref="ActivateCanSelectEvent"/>
    public Timeline Selectable(StepTime at, bool canSelect = true)
    {
        // The default is true, so the short form Selectable(2f) turns selection on, and turning it
        // off needs an explicit false.
        Add<ActivateCanSelectEvent>(ActionEventId.ActivateCanSelect, at).canSelect = canSelect;
        return this;
    }

    /// <inheritdoc cref="ModifyHpListenerEvent"/>
    public Timeline ModifiesHp(
        int modifyType = 0,
        int modifyValueType = 0,
        int modifyValue = 0,
        int modifyBaseAtt = 0,
        int modifyBaseTarget = 0,
        bool dontShowHPChanger = false
    )
    {
        // The event comes from the listener factory, not from Add. The cast requires the ModifyHp
        // id to give this class, and a null from the factory would surface at the next line.
        var e = (ModifyHpListenerEvent)ActionListenerEventFactory.CreateActionMsgEvent(ActionListenerEventId.ModifyHp)!;
        e.modifyType = modifyType;
        e.modifyValueType = modifyValueType;
        e.modifyValue = modifyValue;
        e.modifyBaseAtt = modifyBaseAtt;
        e.modifyBaseTarget = modifyBaseTarget;
        e.dontShowHPChanger = dontShowHPChanger;
        // This is the message id SelectTarget. The SelectTarget method above uses the event id of
        // the same name, which stands for a step; the two come from different types and cannot be
        // swapped.
        return Listen(ActionMsgId.SelectTarget, e);
    }
}
