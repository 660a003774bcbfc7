/*
 * Fills a boss room: layer 0 stands from the start, and the further layers are queued as the
 * boss's HP falls to their percentages. Prepare builds the percentage table and listens, and HP
 * events go through CallReinforcements into the base's delay queues. The boss's death finishes the
 * task once no wave is pending.
 */
namespace Corvane.Battle.Rooms;

/// <summary>A boss, and reinforcements as its HP falls.</summary>
public sealed class BossHPRoomGenTask : RoomGenTask
{
    const int FullHp = 100;

    /// <summary>The layer that each percentage of HP calls.</summary>
    readonly OrderedDictionary<int, int> hpDict = [];
    int curHpMin = FullHp;
    bool bBossDead;

    public override void Prepare(RoomMap map)
    {
        base.Prepare(map);
        // Entry 0 is skipped because layer 0 has no threshold: a list of 0, 70, 40 gives 70 to
        // layer 1 and 40 to layer 2.
        for (var layer = 1; layer < map.argList.Count; layer++)
            hpDict[map.argList[layer]] = layer;
        Listen(UIEvent.UE_BOSSHP_CHANGE);
        Listen(UIEvent.UE_BOSS_DEAD);
    }

    public override void OnStart() => CreateGoods(0);

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_BOSSHP_CHANGE && arg.TryGet(out float share))
            CallReinforcements((int)(share * FullHp));
        else if (eventId == UIEvent.UE_BOSS_DEAD)
            OnBossDead();
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        hpDict.Clear();
        (curHpMin, bBossDead) = (FullHp, false);
    }

    protected override void OnDelayCreateGoodsOver()
    {
        base.OnDelayCreateGoodsOver();
        if (bBossDead)
            FinishAndTryOpenDoor();
    }

    void CallReinforcements(int percent)
    {
        // Takes the first listed threshold with percent <= threshold < curHpMin, so one event
        // calls at most one layer: with 70 and 40, a drop to 35 calls layer 1, and the next event
        // at 35 calls layer 2.
        foreach (var (threshold, layer) in hpDict)
        {
            if (threshold >= curHpMin || threshold < percent)
                continue;
            curHpMin = threshold;
            AddDelayEffect(layer);
            return;
        }
    }

    // A wave that is on its way still comes, and the task then finishes when it stands.
    void OnBossDead()
    {
        bBossDead = true;
        if (IsDelayEffectEmpty && IsDelayGoodsEmpty && !Creator.IsCreating && GameLogic.Entity.IsAllBossDead())
            FinishAndTryOpenDoor();
    }
}
