namespace Corvane.Battle.Rooms;

/// <summary>The rooms of a chapter, as its row of the Point table lists them.</summary>
public sealed class NormalRoomGenerater : RoomGeneratorBase
{
    /// <summary>Who waits after a boss: one with a deal for a hero who was hardly hurt, one with a gift otherwise.</summary>
    const int DealGoods = 90004;
    const int GiftGoods = 90006;
    const int MerchantGoods = 90007;
    const int StrangerGoods = 90010;
    const int StorytellerGoods = 90005;
    const int WandererGoods = 90009;
    const int CertainChance = 10000;

    int chapterId;

    /// <summary>The point of the last room.</summary>
    int chapterFloor;

    RoomRow Room => new(GameGlobal.Data.GetPointData(chapterId, pointId)!);

    /// <summary>Puts somebody to meet on the cell in front of the door.</summary>
    /// <param name="story">What he holds for the hero, which the run keeps with him.</param>
    public static void CreateBeforeDoor(int goodsId, int story = 0)
    {
        var map = GameLogic.MapCreator;
        map.CreateOneGoods(goodsId, map.GetWidth() / 2, map.GetHeight() - 1, true, true, true, story);
    }

    /// <summary>
    /// The cells that whoever is put before the door stands on, the footprint of such a figure around the top middle cell,
    /// and the cells beside them, from which the hero walks up to him. A map that may receive one keeps them free, or the
    /// figure stands half hidden in a stone, or the hero meets the stone on his way.
    /// </summary>
    public static IEnumerable<(int X, int Y)> BeforeDoorCells(int width, int height)
    {
        MapHelper.GetGoodsSize(DealGoods, out var halfX, out var halfY);
        var (middle, top, reach) = (width / 2, height - 1, halfX + 1);
        for (var x = Math.Max(0, middle - reach); x <= Math.Min(width - 1, middle + reach); x++)
        for (var y = Math.Max(0, top - halfY); y <= top; y++)
            yield return (x, y);
    }

    public override bool IsLastRoom() => pointId == chapterFloor;

    public override int GetMonsterLevel() => Room.MonsterLevel;

    /// <summary>The opening saves and reports the room, so of several who fall together only the last may cause it.</summary>
    public override bool CanOpenDoor() =>
        GameLogic.RoomGenTaskManager.CanOpenDoor()
        && !GameLogic.MapCreator.AwaitsMonsters
        && !GameLogic.Entity.HasUncountedKill()
        && (GameLogic.Entity.IsAllEnemyDead() || GameLogic.Entity.CheckEntityState());

    public override bool EnterDoor()
    {
        if (pointId < chapterFloor)
        {
            OnEnterDoor();
            return true;
        }
        if (IsLastRoom())
            WinChapter();
        else
            Log.Error($"能不能少调几关啊，最大就是{chapterFloor}关！！！");
        return false;
    }

    public override void Destruct()
    {
        DispatchGuideExitEvent();
        base.Destruct();
    }

    protected override void ResetAllProperties()
    {
        base.ResetAllProperties();
        (chapterId, chapterFloor) = (0, 0);
    }

    protected override void OnInitGame()
    {
        chapterId = battleModule.GetBattleChapterPId();
        pointId = battleModule.GetBattlePoint();
        var chapter = GameGlobal.Data.GetChapterData(chapterId)!;
        chapterFloor = ChapterDataHelper.GetFloor(chapter);
        resName = ChapterDataHelper.GetResName(chapter);
        for (var i = 0; i < colNames.Length; i++)
            colNames[i] = chapter.GetString(ChapterColumn.ColName1 + i);
        TrySetSpecialPointId();
    }

    protected override void OnRealStartGame()
    {
        DispatchGuideEnterEvent();
        BattleFailHelper.SetStartChapterTimeStr();
    }

    protected override int GetRandomTmxID()
    {
        if (
            GuideModule.Instance.NeedGuideSendExp
            && GuideModule.Instance.GetGuideMapsId(pointId) is not 0 and var lesson
        )
            return lesson;
        return battleModule.TryGetSpecialTMXId(pointId, out var special) ? special : RandomTmx(Room.Maps);
    }

    protected override void CreateNextRoom()
    {
        MapHelper.GetMapSize(chapterId, tmxId, out var width, out var height);
        colName = colNames[MapHelper.GetResNameId(chapterId, pointId) - 1];
        roomList[pointId] = new(tmxId, width, height, colName);
    }

    protected override void CalcType() => curType = Room.RoomType;

    protected override void InitMap(RoomStruct room, bool hasBattleRecord) =>
        GameLogic.MapCreator.InitMap(chapterId, pointId, room.tmxId, roomCtrl, hasBattleRecord);

    protected override void TryOpenNextDoor(bool hasBattleRecord)
    {
        if (!hasBattleRecord && !IsNPCRoom())
        {
            GameLogic.RoomGenTaskManager.CreateTasks();
            return;
        }
        GameLogic.MapCreator.CreateAllGoods(createGoods: true, createEvent: true, createMonster: false);
        if (hasBattleRecord)
            PlaceThoseWhoWait();
        OpenDoor();
    }

    protected override bool HoldsSomebodyToMeet() => battleModule.GetRoomOffers().Count > 0;

    /// <summary>
    /// A resumed run's room gets back whoever the hero had not met there, on his cell and with what he held: the map's
    /// and those who came as it was cleared, whom the room's end, which it has had, would not bring again.
    /// </summary>
    void PlaceThoseWhoWait()
    {
        var offers = battleModule.GetRoomOffers();
        for (var i = 0; i < offers.Count; i++)
        {
            var offer = offers[i];
            var ready = offer.Tile switch
            {
                StrangerGoods => GameLogic.battleNPCEncounter.Resume(pointId, offer.Story),
                StorytellerGoods or WandererGoods => GameLogic.BattleAdventure.Resume(offer.Story),
                _ => true,
            };
            if (ready)
                GameLogic.MapCreator.PlaceAgain(offer.Tile, offer.X, offer.Y);
            else
                battleModule.SpendRoomOffer(offer.Tile, offer.X, offer.Y);
        }
    }

    protected override void OnAfterGotoNextDoor()
    {
        base.OnAfterGotoNextDoor();
        DispatchGuideExitEvent();
        DispatchGuideEnterEvent();
    }

    protected override void OnOpenDoor()
    {
        DispatchEvent(UIEvent.UE_END_POINT);
        DispatchEvent(UIEvent.UE_GuideRoomWon);
        if (
            IsNormalRoom()
            && !GameLogic.BattleAdventure.CheckShow(chapterId, pointId)
            && !GameLogic.battleNPCEncounter.CheckNPCEncounterShow(chapterId, pointId)
        )
            CheckNPCShopRoom();
        if (IsBossRoom() && !IsLastRoom())
            CheckBonusOrDevil();
        GameLogic.BattleAdventure.OnOpenDoor();
        GameLogic.battleTemp.OnOpenDoor();
    }

    static void CheckNPCShopRoom()
    {
        var merchant = GameGlobal.GetModule<BattleNPCShopUIModule>();
        if (!merchant.CanCreateGoods())
            return;
        CreateBeforeDoor(MerchantGoods);
        merchant.OnMeet();
    }

    static void DispatchGuideExitEvent() => DispatchEvent(UIEvent.UE_GuideExitStage);

    void DispatchGuideEnterEvent() =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerEnterStage, $"{chapterId},{pointId}");

    void TrySetSpecialPointId()
    {
        if (battleModule.HasSpecialPoint() || GameGlobal.Data.GetPointSpecialData(chapterId) is not { } special)
            return;
        var pointSpecial = new PointSpecialRow(special);
        if (Rng.Range(0, CertainChance) >= special.GetInt(PointSpecialColumn.Chance))
            return;
        var points = pointSpecial.Points;
        battleModule.AddSpecialPoint(points[Rng.Range(0, points.Length)], pointSpecial.MapId);
        battleModule.SaveSpecialPointDict();
    }

    void CheckBonusOrDevil()
    {
        var wasHurt = battleModule.IsLoseHPPercentGreaterThan(GameGlobal.Data.GetFixedParam(Param.BONUS_OR_DEVIL));
        CreateBeforeDoor(wasHurt ? GiftGoods : DealGoods);
    }

    void WinChapter()
    {
        // The hero stays in the doorway, and a second touch must not account the run again. The pass flag cannot tell:
        // it outlives a result screen that a conflict with the server closed, into the run that the server's copy resumes.
        if (battleModule.Ended)
            return;
        battleModule.SetPass(true);
        UIHelper.CloseAllBattleUIs();
        GameGlobal.UIController.OpenUIAsync(UIConst.BattleOverPanel, EUILayerType.Normal3);
        DispatchEvent(UIEvent.UE_CHAPTER_OVER);
    }
}
