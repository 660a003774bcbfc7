namespace Corvane.App;

/// <summary>
/// The hard mode's rooms: an open-ended series on one layer. Each kill fills the lantern gauge; until it is full every
/// door stands open, and once it is, the rooms are the boss's, shut until the boss falls. Walking out after the kill
/// reports the win.
/// </summary>
public sealed class DifficultRoomGenerater : RoomGeneratorBase
{
    const float RetryDelay = 0.1f;

    readonly List<int> levels = [];
    readonly List<int> monsterMaps = [];
    readonly List<int> bossMaps = [];

    int layer;
    int curColNameCount;
    bool attached;

    /// <summary>The win has been reported from the door; only the retry dialog reports it again.</summary>
    bool winReported;

    /// <summary>
    /// The room's win is in the analytics. Its end is saved and sent again at each clearing and at the door, but a room
    /// is won once.
    /// </summary>
    bool wonLogged;

    public override int GetMonsterLevel() => levels.Count == 0 ? 1 : levels[MathVoq.RandomInt(0, levels.Count)];

    /// <summary>Listens, for the life of the game, for a win report that could not be sent.</summary>
    public void AttachNetEvent()
    {
        if (attached)
            return;
        attached = true;
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnSendFailed);
    }

    public override bool CanOpenDoor() =>
        !IsBossRoom() || battleModule.IsKillBoss() && GameLogic.Entity.IsAllEnemyDead();

    public override bool EnterDoor()
    {
        if (battleModule.IsKillBoss())
        {
            // The hero may touch the door again before the reply comes; the run is reported once.
            if (!winReported)
            {
                winReported = true;
                battleModule.SendDiffBattleResult(BattleModule.DifficultResult.Won, showWaiting: false);
            }
            return false;
        }
        OnEnterDoor();
        DispatchEvent(UIEvent.UE_END_DIFFICULT_POINT);
        DispatchEvent(UIEvent.UE_RECORD_DIFFICULT_TIME);
        return true;
    }

    /// <summary>The colouring of the room about to be built: each lasts so many rooms, and then gives way to another.</summary>
    public void TryChangeCurColName()
    {
        if (battleModule.GetMapColName() is { Length: > 0 } saved)
            (colName, curColNameCount) = (saved, 1);
        else
            (colName, curColNameCount) = NextColour(
                colNames,
                colName,
                curColNameCount,
                GameGlobal.Data.GetIntParam(Param.ChangeColor),
                MathVoq.RandomInt
            );
    }

    /// <summary>
    /// The first room draws any colouring; one that has lasted more than <paramref name="changeAfter"/> rooms gives
    /// way to a different one. Where the art has no other, the colouring stays.
    /// </summary>
    /// <param name="draw">An index from the first bound and below the second.</param>
    public static (string Colour, int Count) NextColour(
        string[] colours,
        string current,
        int count,
        int changeAfter,
        Func<int, int, int> draw
    )
    {
        if (current == "")
            return (colours[draw(0, colours.Length)], 1);
        if (count <= changeAfter)
            return (current, count + 1);
        var others = Array.FindAll(colours, colour => colour != current);
        return (others.Length > 0 ? others[draw(0, others.Length)] : current, 1);
    }

    protected override void ResetAllProperties()
    {
        base.ResetAllProperties();
        layer = 0;
        levels.Clear();
        monsterMaps.Clear();
        bossMaps.Clear();
        curColNameCount = 0;
        winReported = false;
        wonLogged = false;
    }

    protected override void OnInitGame()
    {
        layer = battleModule.GetLayer();
        pointId = battleModule.GetBattlePoint();
        GetResColName();
        var module = GameGlobal.GetModule<DifficultChapterModule>();
        module.SetSelectLayer(layer);
        module.GetLocalDatas();
        levels.AddRange(module.GetLevels() ?? []);
        monsterMaps.AddRange(module.GetMonsterMaps() ?? []);
        bossMaps.AddRange(module.GetBossMaps() ?? []);
    }

    protected override void OnRealStartGame()
    {
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_POWER_STATE, true);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_POWER_NUM, battleModule.GetEnergyPer());
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_DIFFICULT_TIME, battleModule.GetLastTimes());
    }

    protected override int GetRandomTmxID() =>
        battleModule.IsFullEnergy() ? RandomTmx([.. bossMaps])
        : IsFirstPoint() ? GameGlobal.Data.GetIntParam(Param.FirstDifficult)
        : RandomTmx([.. monsterMaps]);

    protected override void OnNoHaveRandomTmxEmpty() => battleModule.ClearUsedTmx();

    protected override void CreateNextRoom()
    {
        MapHelper.GetDifficultMapSize(tmxId, out var width, out var height);
        TryChangeCurColName();
        roomList[pointId] = new(tmxId, width, height, colName);
        wonLogged = false;
        battleModule.SaveDBDifficultColName(colName);
    }

    protected override void CalcType() =>
        curType = !IsFirstPoint() && battleModule.IsFullEnergy() ? RoomType.Boss : RoomType.Normal;

    protected override void InitMap(RoomStruct room, bool hasBattleRecord) =>
        GameLogic.MapCreator.InitDifficultMap(layer, pointId, room.tmxId, roomCtrl, hasBattleRecord);

    protected override void TryOpenNextDoor(bool hasBattleRecord)
    {
        var map = GameLogic.MapCreator;
        map.ResetAsyncCheck();
        map.CreateAllGoods(createGoods: true, createEvent: true, createMonster: true);
        if (!IsBossRoom() && !IsFirstPoint())
            map.CreateExMonsters();
        if (!IsBossRoom() || battleModule.IsKillBoss())
            OpenDoor();
    }

    /// <summary>An open room's door opens as it is built, before its fight; a boss room's only once the boss falls.</summary>
    protected override void OnOpenDoor()
    {
        if (IsBossRoom())
            LogWon();
        DispatchEvent(UIEvent.UE_END_DIFFICULT_POINT);
    }

    /// <summary>
    /// An open room's door opened as it was built, so its end came before its fight. Its fight ends it again: what the
    /// room gave is saved and reported as its last foe falls, and a game that dies before the hero walks out keeps it.
    /// A room left unwon keeps nothing of its kills: the run is taken up again as the room's start left it.
    /// </summary>
    protected override void OnMayBeClearedWithDoorOpen()
    {
        if (!battleModule.HasUnreportedKills() || !IsWon())
            return;
        LogWon();
        DispatchEvent(UIEvent.UE_END_DIFFICULT_POINT);
    }

    void LogWon()
    {
        if (wonLogged)
            return;
        wonLogged = true;
        battleModule.AddHardModeBattleMapLog(BattleModule.LogDefine.BattleMap_Success);
    }

    /// <summary>No foe stands, nor is one still on its way in, nor has one fallen whose kill is not yet counted.</summary>
    static bool IsWon() =>
        !GameLogic.MapCreator.AwaitsMonsters
        && !GameLogic.Entity.HasUncountedKill()
        && GameLogic.Entity.IsAllEnemyDead();

    /// <summary>The art of the run: drawn from the chapters', or the one that a resumed run had.</summary>
    void GetResColName()
    {
        var chapters = GameGlobal.Data.GetChapterDatas();
        var index = MathVoq.RandomInt(0, chapters.Length);
        if (battleModule.GetMapResName() is { Length: > 0 } saved)
            index = Math.Max(Array.FindIndex(chapters, row => ChapterDataHelper.GetResName(row) == saved), 0);
        var chapter = chapters[index];
        resName = ChapterDataHelper.GetResName(chapter);
        for (var i = 0; i < colNames.Length; i++)
            colNames[i] = chapter.GetString(ChapterColumn.ColName1 + i);
        battleModule.SaveDBDifficultResName(resName);
    }

    void OnSendFailed(EventCommArg? arg)
    {
        if (!arg.TryGet(out MessageID failed, out int _) || failed != MessageID.PACKET_CTS_DIFFBATTLERESULT_MSG)
            return;
        var battle = GameGlobal.GetModule<BattleModule>();
        if (battle.GetResultStatus() != BattleModule.DifficultResult.Won)
            return;
        NetHelper.FailureTold();
        GameGlobal.TimeTask.CreateTimeTask(AskToRetry, RetryDelay);
    }

    static void AskToRetry()
    {
        GameGlobal.UIController.CloseUI(UIConst.LoadingQuickPanel);
        TipController.OpenSelectTip(
            GameGlobal.Data.GetLan(Language.HardModeResultRetry),
            OnRetryAnswered,
            EUILayerType.Dialog3
        );
    }

    static void OnRetryAnswered(bool retry)
    {
        var battle = GameGlobal.GetModule<BattleModule>();
        if (retry)
        {
            battle.SendDiffBattleResult(BattleModule.DifficultResult.Won, showWaiting: false);
            return;
        }
        battle.QuitBattle();
        GameLogic.Instance.Destruct_OnQuit();
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
        GameGlobal.Sound.StopAllSound();
        if (
            GameGlobal.UIController.GetUIController(UIConst.MainPanel) is MainController main
            && !main.CurMenuIsChapter()
        )
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_CHAPTER);
    }
}
