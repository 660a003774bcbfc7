/*
 * Queues a map's layers one after another, by interval or when the last enemy dies. OnStart lays
 * out layer 0 without its monsters, and the same layer then comes with them as the first wave.
 * BeginNextWave moves curIndex on before the warning shows, so by then Interval already means the
 * wait for the wave after. Both timers stand still while a layer is in either queue.
 */
namespace Corvane.Battle.Rooms;

/// <summary>Timed waves: each comes when its interval is over, or as soon as the room is clear.</summary>
public sealed class WaveAndWaveRoomGenTask : RoomGenTask
{
    readonly List<int> intervalList = [];

    /// <summary>Whole seconds that the countdown has shown.</summary>
    int tmpTime;
    float uiTimer;
    float waveTimer;

    int Interval => curIndex < intervalList.Count ? intervalList[curIndex] : 0;

    public override void Prepare(RoomMap map)
    {
        base.Prepare(map);
        intervalList.AddRange(map.argList);
        Listen(UIEvent.UE_MONSTER_DEAD);
    }

    public override void OnStart() =>
        Creator.CreateMap(FirstData, createGoods: true, createEvent: true, createMonster: false);

    public override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        if (IsFinished || !(IsDelayEffectEmpty && IsDelayGoodsEmpty) || (uiTimer += delta) < 1)
            return;
        tmpTime++;
        Events.Dispatch(UIEvent.UE_SET_WAVE_TIME, Interval - tmpTime);
        if ((waveTimer += uiTimer) >= Interval)
            BeginNextWave();
        uiTimer = 0;
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        // A kill while a wave is already queued must not queue another, hence both queue checks.
        if (
            eventId == UIEvent.UE_MONSTER_DEAD
            && !IsFinished
            && IsDelayEffectEmpty
            && IsDelayGoodsEmpty
            && GameLogic.Entity.IsAllEnemyDead()
        )
            BeginNextWave();
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        (tmpTime, uiTimer, waveTimer) = (0, 0, 0);
        intervalList.Clear();
    }

    protected override void OnDelayCreateEffectOver()
    {
        // With three layers, the warnings of layers 0 and 1 send the numbers 1 and 2; that of
        // layer 2 finds curIndex 3 and sends only the state, false.
        var hasMore = curIndex < DataCount;
        if (hasMore)
        {
            tmpTime = 0;
            Events.Dispatch(UIEvent.UE_SET_WAVE_ID, curIndex, DataCount);
            Events.Dispatch(UIEvent.UE_SET_WAVE_TIME, Interval);
        }
        Events.Dispatch(UIEvent.UE_SET_WAVE_STATE, hasMore);
    }

    // Each wave brings its own obstacles.
    protected override void OnCreateMap(int[,] layer)
    {
        MapCreator.RecycleObstacles();
        Creator.CreateMap(layer, createGoods: true, createEvent: false, createMonster: true);
    }

    void BeginNextWave()
    {
        // An index past the last layer is dropped by the base when its delay is over.
        AddDelayEffect(curIndex++);
        waveTimer = 0;
    }
}
