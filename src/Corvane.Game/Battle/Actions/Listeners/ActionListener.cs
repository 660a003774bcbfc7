/*
 * Passes an action's messages to a list of triggers in their order, and keeps those triggers in
 * step with its own owner, restarts, cloning and return to the pool.
 */
namespace Corvane.Battle.Actions;

/// <summary>Offers each of an action's messages to its triggers.</summary>
public sealed class ActionListener : IActionMsgReceiver, IPoolable, ISkillActionChiild
{
    public readonly List<ActionMsgTrigger> triggers = [];

    public bool IsRecycled { get; set; }

    public SkillAction OwnerAction
    {
        get;
        set
        {
            field = value;
            // Reaches only the triggers already listed, so fill the list before setting the owner.
            foreach (var trigger in triggers)
                trigger.OwnerAction = value;
        }
    } = null!;

    public void ReceiveActionMsg(ActionMsg msg)
    {
        foreach (var trigger in triggers)
            trigger.ReceiveActionMsg(msg);
    }

    public ActionListener Clone()
    {
        var copy = ActionListenerFactory.CreateActionListener();
        foreach (var trigger in triggers)
            copy.triggers.Add(trigger.Clone());
        return copy;
    }

    public void Restart() => triggers.ForEach(trigger => trigger.ReStart());

    public void OnRecycled()
    {
        // Releases the triggers before the list forgets them, so that a reused listener starts
        // empty.
        triggers.ForEach(ActionListenerFactory.ReleaseActionMsgTrigger);
        triggers.Clear();
        OwnerAction = null!;
    }
}
