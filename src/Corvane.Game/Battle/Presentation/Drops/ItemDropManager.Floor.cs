using System.Runtime.InteropServices;

namespace Corvane.Battle.Presentation;

// The objects on the floor: where they land, and how the room is cleared of them.
public sealed partial class ItemDropManager
{
    public const string GOODS_FORMAT = "Prefabs/Foods/{0}.prefab";

    const int Widenings = 6;
    const int OwnCellPercent = 30;
    const float CellJitter = 0.45f;
    const float MinFlyDelay = 0.5f;
    const float MaxFlyDelay = 1;

    // Nudges away from the walls, for the first and last column and the first and last row.
    static readonly Vector3 offset_1 = new(0.15f, 0, 0);
    static readonly Vector3 offset_2 = new(-0.15f, 0, 0);
    static readonly Vector3 offset_3 = new(0, 0, -0.2f);
    static readonly Vector3 offset_4 = new(0, 0, 0.2f);

    readonly PrefabCache models = new(id => string.Format(GOODS_FORMAT, id));
    readonly List<DropBase> linked = [];

    // The doors are open: whatever drops now flies to the hero at once.
    bool bStartBeAbsorb;

    /// <summary>The drops put in the room since it was last cleared; some may be eaten and recycled by now.</summary>
    public ReadOnlySpan<DropBase> OnTheFloor => CollectionsMarshal.AsSpan(linked);

    /// <summary>The drops that lie on the floor or are in flight.</summary>
    public int FloorCount => linked.Where(drop => drop != null && !drop.bRecycled).Distinct().Count();

    public static ItemDropData NewItemDropData(int itemId, int count)
    {
        var data = RecyclableObject.Create<ItemDropData>();
        (data.pid, data.num) = (itemId, count);
        return data;
    }

    /// <param name="radius">How many cells away it may land.</param>
    public void CreateDrop(Vector3 position, ItemDropData data, float radius)
    {
        var isUseless = data.pid == ItemDefine.Mp && GameGlobal.GetModule<SkillModule>().GetWearCount() < 1;
        if (!isUseless && ItemRow.Of(GameGlobal.Data.GetItemData(data.pid))?.DropModel is > 0 and var model)
            CreateDrop(model, position, data, radius);
        else
            RecyclableObject.Recycle(data);
    }

    public void CreatDropOnlyOne(Vector3 position, int itemId, float radius) =>
        CreateDrop(position, NewItemDropData(itemId, 1), radius);

    public void CreatDropOneByModelId(Vector3 position, int modelId, float radius) =>
        CreateDrop(modelId, position, NewItemDropData(modelId, 1), radius);

    /// <summary>As the doors open: everything flies to the hero.</summary>
    public void ForceBeAbsorb()
    {
        foreach (var drop in linked)
        {
            if (drop != null && !drop.bRecycled)
                drop.BeAbsorb(GameLogic.Hero, force: true);
        }
        bStartBeAbsorb = true;
    }

    /// <summary>As the hero leaves: he gets whatever has not reached him yet.</summary>
    public void ForceAbsorbEnd() => TakeAllAway(eat: true);

    public void ClearCheckList() => bStartBeAbsorb = false;

    static Vector3 RandomVec(Vector3 position, float radius)
    {
        var map = GameLogic.MapCreator;
        var cell = map.GetRoomXY(position);
        if (Rng.Range(0, 100) >= OwnCellPercent || !map.IsEmpty(cell))
        {
            var free = map.GetNearEmptyList(position, null, (int)radius, Widenings, 1);
            cell = free[Rng.Range(0, free.Count)];
        }
        return GetRandomEndPosition(map, cell);
    }

    /// <summary>Anywhere in the cell, but kept off the walls of the room's edge cells.</summary>
    static Vector3 GetRandomEndPosition(MapCreator map, Vector2Int cell)
    {
        var point = map.GetWorldPosition(cell);
        var end = new Vector3(
            point.X + Rng.Range(-CellJitter, CellJitter),
            0,
            point.Z + Rng.Range(-CellJitter, CellJitter)
        );
        if (cell.X == 0)
            end += offset_1;
        else if (cell.X == map.GetWidth() - 1)
            end += offset_2;
        if (cell.Y == 0)
            end += offset_3;
        else if (cell.Y == map.GetHeight() - 1)
            end += offset_4;
        return end;
    }

    void Scatter(Vector3 position, int itemId, int count) =>
        CreateDrop(position, NewItemDropData(itemId, count), radius: 1);

    void CreateDrop(int model, Vector3 position, ItemDropData data, float radius) =>
        models.LoadAsync(
            model,
            (manager: this, data, position, radius),
            static (template, call) => call.manager.CreateDropOne(call.data, template, call.position, call.radius)
        );

    void CreateDropOne(ItemDropData data, SceneObject template, Vector3 position, float radius)
    {
        var drop = RecyclableGameObject.Create(template).GetComponent<DropBase>()!;
        drop.SetPos(position, 0);
        drop.Init(data);
        drop.ClearTrailRenderers();
        drop.SetDelayTime(Rng.Range(MinFlyDelay, MaxFlyDelay));
        linked.Add(drop);
        drop.SetEndPosition(position, RandomVec(position, radius));
        if (bStartBeAbsorb)
            drop.BeAbsorb(GameLogic.Hero, force: true);
    }

    // A drop left in mid-flight would go on flying, unseen, into the next battle's hero.
    void ClearFloor()
    {
        TakeAllAway(eat: false);
        models.Clear();
        bStartBeAbsorb = false;
    }

    // By index, since what is eaten may set off a skill that drops more.
    void TakeAllAway(bool eat)
    {
        for (var i = 0; i < linked.Count; i++)
        {
            var drop = linked[i];
            if (drop == null || drop.bRecycled)
                continue;
            if (eat)
                drop.EatFood(force: true);
            drop.AbsorbEnd();
        }
        linked.Clear();
    }
}
