namespace Corvane.Battle.Rooms;

/// <summary>Something on a cell that answers the hero's touch: a trap, or somebody to meet.</summary>
public class GoodsBase : PauseObject
{
    GoodsTrigger? trigger;
    int placings;

    /// <summary>The tile that placed it, and its cell.</summary>
    public (int Tile, int X, int Y) Cell { get; set; }

    /// <summary>Called each time that it has been put on a cell.</summary>
    public virtual void OnCreate() => placings++;

    public void EnableGoodsTrigger(bool enable)
    {
        if (trigger != null)
            trigger.EnableTrigger = enable;
    }

    public virtual void ChildTriggerEnter(SceneObject other) { }

    public virtual void ChildTriggerStay(SceneObject other) { }

    public virtual void ChildTriggerExit(SceneObject other) { }

    /// <summary>False while it lies in its pool, where it still hears that the hero has left.</summary>
    protected bool IsPlaced => SceneObject.Layer != LayerManager.Hide;

    protected sealed override void OnWake()
    {
        TriggerAwake();
        OnAfterAwake();
    }

    protected virtual void OnAfterAwake() { }

    protected virtual void TriggerAwake()
    {
        var node = Transform.Find("child/" + MapHelper.LittleMapWall);
        trigger = node != null ? node.GetComponentInChildren<GoodsTrigger>() : null;
        if (trigger != null)
            trigger.Owner = this;
    }

    /// <summary>Runs later in game time, unless the object has gone back to its pool meanwhile.</summary>
    protected void After(float seconds, Action action)
    {
        var placing = placings;
        GameGlobal.TimeTask.CreateTimeTask(
            () =>
            {
                if (this != null && placing == placings && IsPlaced)
                    action();
            },
            seconds
        );
    }

    protected void Vanish() => RecyclableGameObject.Recycle(SceneObject);

    /// <summary>The hero has met it: the run no longer holds it in the room, and a restart does not put it back.</summary>
    protected void Spend() => GameGlobal.GetModule<BattleModule>().SpendRoomOffer(Cell.Tile, Cell.X, Cell.Y);
}
