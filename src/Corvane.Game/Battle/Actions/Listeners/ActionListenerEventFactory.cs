/*
 * Maps an event id to the pool that supplies its kind. Events come out through
 * CreateActionMsgEvent and go back through their own Release, which knows the concrete type and so
 * the pool to push to.
 */
namespace Corvane.Battle.Actions;

public static class ActionListenerEventId
{
    public const int CheckHurt = 1;

    /// <summary>Has no class.</summary>
    public const int AddBuffToTarget = 2;
    public const int CheckAutoAttack = 3;
    public const int EndAttack = 4;
    public const int ModifyHp = 5;
}

public static class ActionListenerEventFactory
{
    static readonly Dictionary<int, Func<IActionListenerEvent>> Kinds = new()
    {
        [ActionListenerEventId.CheckHurt] = PoolHelper.Get<CheckHurtEvent>,
        [ActionListenerEventId.CheckAutoAttack] = PoolHelper.Get<CheckAutoAttackEvent>,
        [ActionListenerEventId.EndAttack] = PoolHelper.Get<EndAttackEvent>,
        [ActionListenerEventId.ModifyHp] = PoolHelper.Get<ModifyHpListenerEvent>,
    };

    public static IActionListenerEvent? CreateActionMsgEvent(int id)
    {
        if (Kinds.TryGetValue(id, out var create))
            return create();
        // An id without an entry in Kinds, such as AddBuffToTarget (2), is logged and yields null,
        // which the caller must expect.
        Log.Error("need add create case for:IActionMsgEvent: " + id);
        return null;
    }

    public static void ReleaseActionMsgEvent(IActionListenerEvent e) => e.Release();
}
