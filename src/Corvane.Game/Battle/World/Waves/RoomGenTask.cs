namespace Corvane.Battle.Rooms;

/// <summary>
/// Releases a room's layers. A queued layer waits, shows warnings where its monsters will stand, waits again, and is
/// then placed.
/// </summary>
public abstract class RoomGenTask : IEventHandler, IRecyclable
{
    readonly List<int[,]> mapDataList = [];
    readonly DelayQueue effQueue = new();
    readonly DelayQueue goodsQueue = new();
    readonly List<int> events = [];

    /// <summary>The kind's own cursor over the layers.</summary>
    protected int curIndex;

    /// <summary>The queued layer that was placed last.</summary>
    int tempIndex;

    /// <summary>No more monsters are to come.</summary>
    public bool IsFinished { get; private set; }

    protected static MapCreator Creator => GameLogic.MapCreator;
    protected static EventDispatcher Events => GameGlobal.EVDispatcher;

    protected int DataCount => mapDataList.Count;
    protected int[,] FirstData => mapDataList[0];
    protected bool IsDelayEffectEmpty => effQueue.IsEmpty;
    protected bool IsDelayGoodsEmpty => goodsQueue.IsEmpty;

    /// <summary>Whether placing the last layer finishes the task.</summary>
    protected virtual bool AutoSetFinished => true;

    /// <summary>Takes what the task needs of the map, and starts to listen.</summary>
    public virtual void Prepare(RoomMap map)
    {
        mapDataList.AddRange(map.waveList);
        Listen(GameEvent.GE_ENTITY_CREATEASYNC_OVER);
    }

    public abstract void OnStart();

    public virtual void OnUpdate(float delta)
    {
        if (effQueue.UpdateOne(delta, RoomGenTaskHelper.DelayCreateTime, out var warned))
            DelayCreateEffect(warned);
        if (goodsQueue.UpdateOne(delta, RoomGenTaskHelper.DelayEffectTime, out var due))
            DelayCreateGoods(due);
    }

    public virtual void HandleEvent(int eventId, EventCommArg? arg)
    {
        if (eventId == GameEvent.GE_ENTITY_CREATEASYNC_OVER)
            OnDelayCreateGoodsOver();
    }

    public void Reset() => OnEnd();

    protected virtual void OnEnd()
    {
        mapDataList.Clear();
        IsFinished = false;
        (curIndex, tempIndex) = (0, 0);
        effQueue.Clear();
        goodsQueue.Clear();
        OnRemoveEvent();
    }

    /// <summary>The task hears the event until it ends.</summary>
    protected void Listen(int eventId)
    {
        events.Add(eventId);
        Events.AddListener(eventId, this);
    }

    protected void AddData(int[,] layer) => mapDataList.Add(layer);

    protected void AddDelayEffect(int index) => effQueue.Add(index);

    void AddDelayGoods(int index) => goodsQueue.Add(index);

    /// <summary>Places a layer at once, without a warning.</summary>
    protected void CreateGoods(int index) => OnCreateMap(mapDataList[index]);

    /// <summary>The door may open inside this call, which ends the task.</summary>
    protected void FinishAndTryOpenDoor()
    {
        IsFinished = true;
        GameLogic.RoomGenerator.TryOpenDoor();
    }

    protected virtual void OnCreateMap(int[,] layer) =>
        Creator.CreateMap(layer, createGoods: true, createEvent: true, createMonster: true);

    protected virtual void OnDelayCreateEffectOver() { }

    protected virtual void OnDelayCreateGoodsOver()
    {
        if (AutoSetFinished && tempIndex >= DataCount - 1)
            IsFinished = true;
    }

    void OnRemoveEvent()
    {
        foreach (var eventId in events)
            Events.RemoveListener(eventId, this);
        events.Clear();
    }

    void DelayCreateEffect(int index)
    {
        if (index >= DataCount)
            return;
        var cells = Creator.GetCreatePositionList(mapDataList[index]);
        foreach (var cell in cells)
            GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.MonsterCreate, Creator.GetWorldPosition(cell));
        if (cells.Count > 0)
            GameGlobal.Sound.PlayVolumSound(Sound.battle_refresh, isloop: false, scaledtime: true);
        AddDelayGoods(index);
        OnDelayCreateEffectOver();
    }

    void DelayCreateGoods(int index)
    {
        tempIndex = index;
        CreateGoods(index);
    }

    /// <summary>Layers in line. Each waits the whole delay, from when it comes to the front.</summary>
    sealed class DelayQueue
    {
        readonly Queue<int> waiting = [];
        float timer;

        public bool IsEmpty => waiting.Count == 0;

        public void Add(int index) => waiting.Enqueue(index);

        public bool UpdateOne(float delta, float delay, out int index)
        {
            index = 0;
            if (IsEmpty || (timer += delta) < delay)
                return false;
            timer = 0;
            index = waiting.Dequeue();
            return true;
        }

        public void Clear()
        {
            waiting.Clear();
            timer = 0;
        }
    }
}
