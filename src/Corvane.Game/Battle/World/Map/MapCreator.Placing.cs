namespace Corvane.Battle.Rooms;

// Placing layers. Everything is loaded in the background, and GE_ENTITY_CREATEASYNC_OVER says when a layer stands.
public sealed partial class MapCreator
{
    public const string GOODS_FORMAT = "Prefabs/Goods/{0}.prefab";

    /// <summary>Monsters face the entry.</summary>
    static readonly Quaternion DEFAULT_QUATERNION = Maths.Euler(0, 180, 0);

    /// <summary>Loads started and loads ended, well or not.</summary>
    int currCount;

    /// <inheritdoc cref="currCount"/>
    int compCount;

    int monstersLoading;

    /// <summary>False from the end of a layer's walk until it has been announced.</summary>
    bool bCheckOver = true;

    /// <summary>Tells the loads of this room from those of one that is gone.</summary>
    int roomSerial;

    /// <summary>A monster to make, at the world's x and z.</summary>
    public struct CreateData
    {
        public int entityid;
        public float x;
        public float y;
        public Vector2Int v;

        public readonly string Path =>
            $"{MapHelper.GetResPath(entityid)}{MonsterRow.Of(GameGlobal.Data.GetMonsterData(entityid))?.Model}.prefab";
    }

    /// <summary>Whether a layer has been placed and is not announced yet.</summary>
    public bool IsCreating => !bCheckOver;

    /// <summary>Whether a monster has been called that does not stand in the room yet.</summary>
    public bool AwaitsMonsters => monstersLoading > 0;

    /// <summary>Takes away every stone, fence, water piece and trap.</summary>
    public static void RecycleObstacles()
    {
        RecyclableGameObject.Recycle(LayerManager.Stone);
        RecyclableGameObject.Recycle(LayerManager.Waters);
        RecyclableGameObject.Recycle(LayerManager.Trap);
    }

    /// <summary>Withdraws the notice that the last layer may still be owed.</summary>
    public void ResetAsyncCheck() => bCheckOver = true;

    /// <summary>What is still loading will not be placed.</summary>
    public void CancelLoads()
    {
        roomSerial++;
        currCount = compCount = monstersLoading = 0;
        ResetAsyncCheck();
    }

    /// <summary>Places a layer, and announces it when every load has ended, which may be before this returns.</summary>
    public void CreateMap(int[,] data, bool createGoods, bool createEvent, bool createMonster)
    {
        ResetAsyncCheck();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                if (data[x, y] > 0)
                    CreateOneGoods(data[x, y], x, y, createGoods, createEvent, createMonster);
        }
        bCheckOver = false;
        CheckAllCompleted();
    }

    /// <summary>Places the main layer.</summary>
    public void CreateAllGoods(bool createGoods, bool createEvent, bool createMonster) =>
        CreateMap(tiledata, createGoods, createEvent, createMonster);

    /// <returns>False when the flags, or a resumed run, rule the tile out.</returns>
    /// <param name="story">What somebody to meet holds for the hero, which the run keeps with him.</param>
    public bool CreateOneGoods(
        int GoodsID,
        int x,
        int y,
        bool createGoods,
        bool createEvent,
        bool createMonster,
        int story = 0
    )
    {
        var kind = MapHelper.GetGoodType(GoodsID);
        var isWanted = kind switch
        {
            EMapGoodType.Goods => createGoods,
            EMapGoodType.Event => createEvent && !bHasBattleRecord,
            EMapGoodType.Soldier or EMapGoodType.Boss or EMapGoodType.Difficult => createMonster && !bHasBattleRecord,
            _ => true,
        };
        if (!isWanted)
            return false;
        switch (kind)
        {
            case EMapGoodType.Goods:
                CreateGoodNotTrap(GoodsID, x, y);
                break;
            case EMapGoodType.Event:
                GameGlobal.GetModule<BattleModule>().AddRoomOffer(GoodsID, x, y, story);
                CreateOnlyAsync(GoodsID, x, y);
                break;
            case EMapGoodType.Soldier or EMapGoodType.Boss:
                CreateMonster(GoodsID, x, y);
                break;
            case EMapGoodType.Difficult when GetRandomEntityId(GoodsID) is > 0 and var drawn:
                CreateMonster(drawn, x, y);
                break;
        }
        return true;
    }

    /// <summary>
    /// Puts back somebody whom a resumed run's room still holds, on his cell: the run keeps him already, and the room
    /// has had its end.
    /// </summary>
    public void PlaceAgain(int tile, int x, int y) => CreateOnlyAsync(tile, x, y);

    public void CreateEntityAsync(CreateData data) =>
        Load(
            data.Path,
            copy =>
            {
                var entity = copy.GetComponent<EntityBase>()!;
                entity.SetPosition(new(data.x, 0, data.y));
                entity.SetRotation(DEFAULT_QUATERNION);
                entity.Init(data.entityid, EntityIdGenerator.NextEntityId(), MonsterLevel(), weaponId: 0);
                EntityHelper.TryAddWord(entity);
            },
            isMonster: true
        );

    /// <summary>Makes a monster at the world's x and z, outside any layer.</summary>
    public void CreateDivideEntityAsync(int entityId, float x, float y) =>
        CreateEntityAsync(
            new()
            {
                entityid = entityId,
                x = x,
                y = y,
                v = GetRoomXY(x, y),
            }
        );

    static int MonsterLevel()
    {
        var level = GameLogic.RoomGenerator.GetMonsterLevel();
        return EntityManager.ExEnemyLevel > 0 ? Maths.CeilToInt((EntityManager.ExEnemyLevel + 1) * level) : level;
    }

    void CreateMonster(int id, int x, int y)
    {
        var position = GetWorldPosition(x, y);
        CreateDivideEntityAsync(id, position.X, position.Z);
    }

    void CreateGoodNotTrap(int id, int x, int y)
    {
        if (MapHelper.IsWater(id))
            CreateWaterAsync(id, x, y);
        else if (MapHelper.IsTrap(id))
            CreateOnlyAsync(id, x, y);
        else
            CreateGoodsAsync(id, x, y);
    }

    void CreateGoodsAsync(int id, int x, int y) =>
        LoadGoods(
            MapHelper.NormalizeGoodsID(id),
            x,
            y,
            copy =>
            {
                var (art, atlas, sprite) = Dress(copy, id);
                SetSprite(copy, "child/shadow", MapHelper.GetGoodsShadowName(atlas, art, sprite[^2..]));
            }
        );

    void CreateWaterAsync(int id, int x, int y) =>
        LoadGoods(
            MapHelper.WaterID,
            x,
            y,
            copy =>
            {
                var piece = Dress(copy, id).Sprite.Split(TMXConfig.SYMBOL_WATER)[^1];
                SetSprite(copy, "child/front", MapHelper.GetWaterZDWName(piece));
            }
        );

    void CreateOnlyAsync(int id, int x, int y) =>
        LoadGoods(
            id,
            x,
            y,
            copy =>
            {
                var goods = copy.GetComponent<GoodsBase>();
                if (goods == null)
                    return;
                goods.Cell = (id, x, y);
                goods.OnCreate();
            }
        );

    (string Art, string Atlas, string Sprite) Dress(SceneObject copy, int id)
    {
        var art = MapHelper.GetMapDirNameNoColor(chapterId);
        var atlas = MapHelper.GetMapDirName(chapterId, pointId);
        var sprite = MapHelper.GetGoodsSpriteName(id, art);
        SetSprite(copy, "child/good", MapHelper.GetGoodsName(atlas, sprite));
        return (art, atlas, sprite);
    }

    static void SetSprite(SceneObject copy, string path, string sprite)
    {
        var node = copy.Transform.Find(path);
        var renderer = node != null ? node.GetComponent<SpriteRenderer>() : null;
        if (renderer != null)
            MapHelper.SetAtlasImageSprite(renderer, sprite);
    }

    void LoadGoods(int template, int x, int y, Action<SceneObject> dress) =>
        Load(
            StrUtil.Format(GOODS_FORMAT, template),
            copy =>
            {
                SetFollower(copy, x, y);
                dress(copy);
            }
        );

    // Pooled objects stay under their layer's holder, so they follow the room in place of being its children.
    void SetFollower(SceneObject copy, int x, int y)
    {
        var follower = copy.EnsureComponent<NoParentFollower>();
        follower.SetTarget(roomCtrl!.ThisTransform);
        follower.SetOffset(GetWorldPositionUnscale(x, y));
    }

    void Load(string path, Action<SceneObject> place, bool isMonster = false)
    {
        var room = roomSerial;
        currCount++;
        if (isMonster)
            monstersLoading++;
        GameGlobal
            .Resources.LoadAssetAsync<SceneObject>(path)
            .OnCompleted(load =>
            {
                if (room != roomSerial)
                    return;
                try
                {
                    if (load.Result == null)
                        Log.Error($"Could not load {path}: {load.Error}");
                    else
                        place(RecyclableGameObject.Create(load.Result));
                }
                catch (Exception error)
                {
                    // One broken object must not keep the curtain shut.
                    Log.Exception(error);
                }
                if (isMonster)
                    monstersLoading--;
                compCount++;
                CheckAllCompleted();
            });
    }

    void CheckAllCompleted()
    {
        if (bCheckOver || compCount < currCount)
            return;
        bCheckOver = true;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_ENTITY_CREATEASYNC_OVER);
    }
}
