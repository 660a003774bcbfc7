namespace Corvane.Battle.Actions;

/// <summary>
/// Writes an action, a step for each call. An argument has the name and the default of the step's field, where its
/// meaning is told. Steps with the same start run in the order of the calls. See docs/actions.md.
/// </summary>
public readonly partial struct Timeline
{
    readonly SkillAction action;
    readonly bool isPlaying;

    /// <summary>Writes into a template.</summary>
    public Timeline(SkillAction template) => action = template;

    Timeline(SkillAction action, bool isPlaying, int leastQuality) =>
        (this.action, this.isPlaying, LeastQuality) = (action, isPlaying, leastQuality);

    int LeastQuality { get; }

    /// <summary>Adds steps to one playing of an action, and not to its template.</summary>
    public static Timeline OfPlaying(SkillAction action) => new(action, isPlaying: true, leastQuality: 0);

    /// <summary>The time of a frame, at 30 a second.</summary>
    public static float F(float frame) => frame / 30;

    public static StepTime F(float start, float end) => new(F(start), F(end));

    /// <summary>The same timeline, for steps that only a skill of at least this quality runs.</summary>
    public Timeline FromQuality(int quality) => new(action, isPlaying, quality);

    /// <param name="state">The name of a state of the owner's animator.</param>
    public Timeline Anim(
        StepTime at,
        string state,
        bool sendEndMsg = false,
        float playSpeed = 1,
        float crossTime = 0.1f,
        bool forceLoop = false
    ) => Anim(at, Animator.Hash(state), sendEndMsg, playSpeed, crossTime, forceLoop);

    /// <summary>Ends the owner's attack when the action ends.</summary>
    public Timeline EndsAttack() => Listen(ActionMsgId.ActionEnd, ActionListenerEventId.EndAttack);

    /// <summary>Lets the owner look for his next target after each step of the combo.</summary>
    public Timeline ChainsAttack() => Listen(ActionMsgId.ActionStep, ActionListenerEventId.CheckAutoAttack);

    Timeline Listen(int msgId, int eventId) => Listen(msgId, ActionListenerEventFactory.CreateActionMsgEvent(eventId)!);

    Timeline Listen(int msgId, IActionListenerEvent e)
    {
        if (action.actionListeners.Count == 0)
            action.actionListeners.Add(ActionListenerFactory.CreateActionListener());
        var trigger = ActionHelper.CreateAndAddTrigger(action.actionListeners[0]);
        ActionHelper.InitData(trigger, msgId, 0, -1);
        ActionHelper.AddEvent(trigger, e);
        return this;
    }

    /// <summary>Adds a step, for the caller to fill.</summary>
    T Add<T>(int kind, StepTime at)
        where T : ActionEvent
    {
        var step = (T)ActionEventFactory.CreateEvent(kind)!;
        ActionHelper.SetTime(step, at.Start, at.End);
        step.isActive = LeastQuality == 0;
        step.activeQulity = LeastQuality;
        if (isPlaying)
            action.mainTrack.AddTempEvent(step);
        else
            ActionHelper.AddEvent(action.mainTrack, step);
        return step;
    }
}
