/*
 * Ties a passive skill's events to the messages of one entity. InitByXData reads the gate and
 * creates the events; OnBind then registers for the condition or, for TriggerOnInit, fires at
 * once. A message enters at OnEntityMsg, which checks for a blocked group, and goes on to OnMsg,
 * which asks the gate, ticks the events in order and shows the effect. Init must come before
 * InitByXData, since each added event copies the source skill.
 */
namespace Corvane.Battle.Skills;

/// <summary>Listens for one kind of message, and runs its events for each that passes its gate.</summary>
public sealed partial class PassiveSkillTrigger : IPooledByFields
{
    /// <summary>The condition of a trigger that fires once, when its skill is bound.</summary>
    public const int TriggerOnInit = 0;

    readonly List<TriggerEvent> events = [];
    /// <summary>
    /// Made once, so that registering and unregistering pass the same delegate. Being read-only, it
    /// also outlives the reset of fields on recycling.
    /// </summary>
    readonly Action<ActionMsg> onEntityMsg;
    PassiveSkill sourceSkill = null!;
    EntityBase sourceEntity = null!;
    bool isListening;
    int groupId;
    int triggerEffect;
    bool effectDetach;
    int effectBindPos;
    bool effectLoop;

    public PassiveSkillTrigger() => onEntityMsg = OnEntityMsg;

    public bool IsRecycled { get; set; }

    public void Init(PassiveSkill skill, EntityBase entity) => (sourceSkill, sourceEntity) = (skill, entity);

    /// <param name="levelAdd">The skill's levels above the first.</param>
    public void InitByXData(XData row, int levelAdd)
    {
        ReadGate(row, levelAdd + 1);
        var trigger = new TriggerRow(row);
        triggerEffect = trigger.Effect;
        effectDetach = trigger.EffectDetach;
        effectBindPos = trigger.EffectBindPos;
        effectLoop = trigger.EffectLoop;
        groupId = trigger.GroupId;
        foreach (var triggerEvent in trigger.Events)
        {
            // An unknown type is passed over, and the events after it are still added.
            if (TriggerEventFactory.CreateTriggerEvent(triggerEvent.Type) is not { } added)
                continue;
            AddEvent(added);
            added.InitByData(triggerEvent.Data);
        }
    }

    public void AddEvent(TriggerEvent added)
    {
        (added.sourceSkill, added.level) = (sourceSkill, sourceSkill.Level);
        events.Add(added);
    }

    public void OnBind(bool isRestore)
    {
        if (condition != TriggerOnInit)
        {
            isListening = true;
            sourceEntity.RegisterMsgHandler(condition, onEntityMsg);
            return;
        }
        // This path does not register, so isListening stays false and OnUnBind has nothing to
        // undo.
        var msg = ActionMsgFactory.GetActionMsg(ActionMsgId.AddAtt, sourceEntity);
        OnMsg(msg, force: true, isRestore);
        ActionMsgFactory.ReleaseActionMsg(msg);
    }

    public void OnUnBind()
    {
        if (isListening && sourceEntity != null)
            sourceEntity.UnRegisterMsgHandler(condition, onEntityMsg);
        isListening = false;
    }

    /// <param name="force">Skips the gate, and leaves its counters alone.</param>
    public void OnMsg(ActionMsg msg, bool force, bool isRestore)
    {
        if (!force && !CheckCondition(msg))
            return;
        // Goes by index and reads Count afresh, so an event added during a Tick does not break the
        // loop as it would a foreach.
        for (var i = 0; i < events.Count; i++)
            events[i].Tick(msg, isRestore);
        // A restore shows a looping effect again but does not replay one that plays once.
        if (triggerEffect > 0 && (effectLoop || !isRestore))
            ShowEffect();
    }

    public void OnAddLevel()
    {
        // lastTriggerTime is left alone, so a cooldown already running is measured against the new
        // length at once.
        triggerRatio += triggerRatioAdd;
        triggerCd += triggerCdAdd;
        events.ForEach(static raised => raised.OnAddLevel());
    }

    public void OnRecycled()
    {
        events.ForEach(TriggerEventFactory.ReleaseTriggerEvent);
        events.Clear();
        // Must come before the reset, which would clear the entity and the condition needed to
        // unregister.
        OnUnBind();
        PooledFields.Reset(this);
    }

    void OnEntityMsg(ActionMsg msg)
    {
        // A bus calls a copy of its handlers, so one that was unbound a moment ago is still called.
        if (isListening && (groupId == 0 || !sourceEntity.IsPassiveSkillBlock(groupId)))
            OnMsg(msg, force: false, isRestore: false);
    }

    void ShowEffect()
    {
        // Copied so that the callback does not hold this pooled trigger, whose fields could have
        // changed if the callback runs later.
        var (detach, once) = (effectDetach, !effectLoop);
        BoundEffects.Show(
            triggerEffect,
            sourceEntity,
            effectBindPos == BoundEffects.BindToRoot ? sourceEntity.Transform : sourceEntity.MeshTransform,
            effect => CreateEffectHelper.InitAndPlay(effect, detach, Vector3.Zero, false, 0, once)
        );
    }
}
