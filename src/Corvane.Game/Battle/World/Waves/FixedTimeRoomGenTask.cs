/*
 * Runs a room against a clock that counts whole seconds. The first layer is placed at the start;
 * later, when fewer than minCount monsters are counted and the pause is over, UpdateRefill queues
 * the map's next layer, or a random one when those are used up. The count comes from create and
 * death events, so Prepare has to listen before OnStart places anything. When RunClock reports the
 * end, EndRoom kills the rest and finishes the task.
 */
namespace Corvane.Battle.Rooms;

/// <summary>A survival room: monsters are topped up until the clock runs out, and then they all die.</summary>
public sealed class FixedTimeRoomGenTask : RoomGenTask
{
    readonly List<int> randomGroup = [];
    int allTime;
    int delayTime;
    int minCount;
    int refreshCount;

    int tmpTime;
    float uiTimer;
    bool bDelay;
    float delayTimer;
    int allMonsterCount;

    /// <summary>
    /// Placing the last layer must not finish the task here, as the manager stops updating a
    /// finished task and the clock would stand still.
    /// </summary>
    protected override bool AutoSetFinished => false;

    public override void Prepare(RoomMap map)
    {
        base.Prepare(map);
        (allTime, delayTime, minCount, refreshCount) = (map.allTime, map.delayTime, map.minCount, map.refreshCount);
        randomGroup.AddRange(map.randomGroup);
        Listen(UIEvent.UE_MONSTER_CREATE);
        Listen(UIEvent.UE_MONSTER_DEAD);
    }

    public override void OnStart()
    {
        Events.Dispatch(UIEvent.UE_SHOW_SURIVIE_LIHUI);
        Events.Dispatch(UIEvent.UE_SET_SURIVIE_STATE, true);
        Events.Dispatch(UIEvent.UE_SET_SURIVIE_TIME, allTime, 1f);
        CreateGoods(0);
        bDelay = true;
    }

    public override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        if (RunClock(delta))
            EndRoom();
        else if (IsDelayEffectEmpty && IsDelayGoodsEmpty)
            UpdateRefill(delta);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_MONSTER_CREATE)
            allMonsterCount++;
        else if (eventId == UIEvent.UE_MONSTER_DEAD)
            allMonsterCount--;
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        randomGroup.Clear();
        (tmpTime, uiTimer, delayTimer, allMonsterCount) = (0, 0, 0, 0);
    }

    /// <returns>Whether the time is up.</returns>
    bool RunClock(float delta)
    {
        if ((uiTimer += delta) < 1)
            return false;
        uiTimer = 0;
        // With allTime 60, the first full second leaves 59 and a share of about 0.98; the sixtieth
        // leaves 0 and ends the room.
        var left = allTime - ++tmpTime;
        Events.Dispatch(UIEvent.UE_SET_SURIVIE_TIME, left, (float)left / allTime);
        return left <= 0;
    }

    void EndRoom()
    {
        // A refill that is still loading would arrive after the others have died.
        Creator.CancelLoads();
        GameLogic.Entity.SetAllMonstersWillDead();
        Events.Dispatch(UIEvent.UE_SET_SURIVIE_STATE, false);
        FinishAndTryOpenDoor();
    }

    void UpdateRefill(float delta)
    {
        if (bDelay)
        {
            if ((delayTimer += delta) >= delayTime)
                (bDelay, delayTimer) = (false, 0);
        }
        else if (allMonsterCount < minCount)
        {
            // With two map layers, curIndex 1 is the map's own and 2 equals DataCount, so a random
            // layer is appended first to make that index valid.
            if (++curIndex >= DataCount)
                AddData(RandomLayer());
            AddDelayEffect(curIndex);
            bDelay = true;
        }
    }

    int[,] RandomLayer()
    {
        var (width, height) = (Creator.GetWidth(), Creator.GetHeight());
        var layer = new int[width, height];
        var missing = randomGroup.Count > 0 ? refreshCount : 0;
        // The tries are capped at the number of cells, so in a crowded room the loop can end with
        // fewer than refreshCount monsters.
        for (var attempt = 0; attempt < width * height && missing > 0; attempt++)
        {
            var (x, y) = (MathVoq.RandomInt(0, width), MathVoq.RandomInt(0, height));
            if (layer[x, y] != 0 || !Creator.IsEmpty(x, y))
                continue;
            layer[x, y] = randomGroup[MathVoq.RandomInt(0, randomGroup.Count)];
            missing--;
        }
        return layer;
    }
}
