/*
 * Lends and takes back pooled listeners and triggers. A trigger owns its events: its OnRecycled
 * releases them, so they need no release of their own.
 */
namespace Corvane.Battle.Actions;

public static class ActionListenerFactory
{
    public static ActionListener CreateActionListener() => PoolHelper.Get<ActionListener>();

    public static void ReleaseActionListener(ActionListener listener) => PoolHelper.Push(listener);

    public static ActionMsgTrigger CreateActionMsgTrigger() => PoolHelper.Get<ActionMsgTrigger>();

    public static void ReleaseActionMsgTrigger(ActionMsgTrigger trigger) => PoolHelper.Push(trigger);
}
