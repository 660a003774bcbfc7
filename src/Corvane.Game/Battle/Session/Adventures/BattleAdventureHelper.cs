namespace Corvane.Battle.Session;

/// <summary>The gifts that help a new player through the first chapter: which a run has, and the loans in force.</summary>
public sealed partial class BattleAdventureHelper
{
    const int LastChapter = 1;

    /// <summary>The events drawn for this run, in the table's order.</summary>
    readonly List<BattleAdventureData> checkList = [];

    /// <summary>The loans in force, in the order taken.</summary>
    readonly List<Loan> updateDataList = [];

    BattleAdventureData? _curbattleAdventureData;

    static IEnumerable<BattleAdventureData> AllEvents =>
        GameGlobal.Data.GetBattleAadventureDatas().Select(row => new BattleAdventureData(row));

    public BattleAdventureData? GetCurbattleAdventureData() => _curbattleAdventureData;

    public void Startup()
    {
        if (GameGlobal.GetModule<UserModule>().GetUserTopChapterId() > LastChapter)
            return;
        ClearCache();
        checkList.AddRange(AllEvents.Where(adventure => adventure.CheckAdd()));
        if (checkList.Count > 0)
            GameGlobal.CoroutineTask.CreatCoroutineTask(
                GameGlobal.UIController.PreLoad([UIConst.BattleAdventurePanel, UIConst.BattleAdventureRolePanel])
            );
        LoadDB();
    }

    /// <summary>Leaves nothing for a later run.</summary>
    public void Destruct()
    {
        LetGo();
        SaveDB();
    }

    /// <summary>Ends this battle's part, and leaves what is stored for the run, which is taken up again.</summary>
    public void LetGo()
    {
        ClearCache();
        GameGlobal.UIController.CloseUI(UIConst.BattleAdventurePanel);
        GameGlobal.UIController.CloseUI(UIConst.BattleAdventureRolePanel);
    }

    /// <summary>Gives the hero of a resumed run back what he had on loan.</summary>
    public void TryUseAll()
    {
        foreach (var loan in updateDataList)
            loan.Event.Use(BattleAdventureData.FixedChoice);
        ShowRoomsLeft(doorCounted: BattleTempModule.ResumesInClearedRoom);
    }

    /// <summary>The event that this run has in a room, if any.</summary>
    public BattleAdventureData? FindEvent(int chapterPId, int pointId) =>
        checkList.Find(adventure => adventure.CheckShow(chapterPId, pointId));

    /// <returns>Whether somebody was placed in the room that has just been cleared.</returns>
    public bool CheckShow(int chapterPId, int pointId)
    {
        if (FindEvent(chapterPId, pointId) is not { } found)
            return false;
        (_curbattleAdventureData = found).Show();
        return true;
    }

    /// <summary>
    /// Whoever waits with an event in a resumed run's room holds it again, though this start's draw of the run's events
    /// left it out.
    /// </summary>
    /// <returns>False when the table has no such event now, and nobody comes.</returns>
    public bool Resume(int id)
    {
        _curbattleAdventureData =
            checkList.Find(adventure => adventure.id == id)
            ?? AllEvents.FirstOrDefault(adventure => adventure.id == id);
        return _curbattleAdventureData != null;
    }

    /// <summary>Takes the current event's gift.</summary>
    /// <param name="index">A place in its list of sets, or <see cref="BattleAdventureData.FixedChoice"/>.</param>
    public void Use(int index)
    {
        if (_curbattleAdventureData is not { } current)
            return;
        current.Use(index);
        if (current.type != EBattleAdventureType.Passive)
            Lend(current);
        else if (index != BattleAdventureData.FixedChoice)
            groupDict.TryAdd(current.pointId, current.passiveSkillGroup[index]);
        SaveDB();
    }

    public void OnOpenDoor()
    {
        foreach (var loan in updateDataList)
            loan.Rooms++;
        SaveDB();
    }

    public void OnEnterDoor()
    {
        foreach (var loan in updateDataList.Where(loan => loan.HasRunOut))
        {
            loan.Event.Remove();
            BattleAdventureInfoController.Open().HideAll();
            ShowNotice(loan.Event.obtain_title, loan.Event.obtain);
        }
        updateDataList.RemoveAll(loan => loan.HasRunOut);
        ShowRoomsLeft();
        SaveDB();
    }

    static void ShowNotice(int title, int text)
    {
        if (text != 0)
            BattleAdventureInfoController
                .Open()
                .SetResetState(GameGlobal.Data.GetLan(title), GameGlobal.Data.GetLan(text));
    }

    void Lend(BattleAdventureData adventure)
    {
        if (!updateDataList.Exists(loan => loan.Event.id == adventure.id))
            updateDataList.Add(new(adventure, rooms: 1));
        BattleAdventureInfoController.Open().SetGetState(adventure.LoanName);
        ShowNotice(adventure.get_title, adventure.get_des);
    }

    /// <param name="doorCounted">The room that the hero stands in has opened its door, which the count holds.</param>
    void ShowRoomsLeft(bool doorCounted = false)
    {
        if (updateDataList is [.., var last])
            BattleAdventureInfoController
                .Open()
                .SetUseState(last.Event.takeEffectNum - last.Rooms + (doorCounted ? 1 : 0));
    }

    void ClearCache()
    {
        _curbattleAdventureData = null;
        checkList.Clear();
        updateDataList.Clear();
        groupDict.Clear();
    }

    void LoadDB()
    {
        var stored = GameGlobal.DB.CustomTable;
        foreach (var entry in NumberList.ParseRows(stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE)))
        {
            // In the whole table: the draw is made anew for a resumed run, and may have missed what the hero holds.
            var adventure = AllEvents.FirstOrDefault(adventure => adventure.id == entry[0]);
            if (adventure != null && new Loan(adventure, entry[1]) is { HasRunOut: false } loan)
                updateDataList.Add(loan);
        }
        foreach (var entry in NumberList.ParseRows(stored.GetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP)))
            groupDict.TryAdd(entry[0], entry[1]);
    }

    void SaveDB()
    {
        var stored = GameGlobal.DB.CustomTable;
        stored.SetStringValue(
            DBCustomKey.BATTLE_ADVENTURE_UPDATE,
            string.Concat(updateDataList.Select(loan => $"{loan.Event.id},{loan.Rooms};"))
        );
        stored.SetStringValue(
            DBCustomKey.BATTLE_ADVENTURE_GROUP,
            string.Concat(groupDict.Select(taken => $"{taken.Key},{taken.Value};"))
        );
    }

    /// <summary>
    /// Moves what is stored for a run to the room that the server's copy of it stands in, from the room of the saved
    /// row: each loan has counted the rooms between too, and a loan or a set of skills taken in a room after the copy's
    /// is not had, so that the room played again offers it again.
    /// </summary>
    public static void FollowRecord(int savedRoom, int recordRoom)
    {
        if (savedRoom == recordRoom)
            return;
        var roomsOn = recordRoom - savedRoom;
        Keep(DBCustomKey.BATTLE_ADVENTURE_UPDATE, loan => loan[1] + roomsOn >= 1 ? (loan[0], loan[1] + roomsOn) : null);
        Keep(DBCustomKey.BATTLE_ADVENTURE_GROUP, set => set[0] <= recordRoom ? (set[0], set[1]) : null);
    }

    /// <summary>Writes again the pairs of a key that <paramref name="kept"/> keeps, as it changes them.</summary>
    static void Keep(string key, Func<int[], (int, int)?> kept)
    {
        var stored = GameGlobal.DB.CustomTable;
        List<string> pairs = [];
        RunText.ReadEntries(
            stored.GetStringValue(key),
            entry =>
            {
                if (kept(RunText.Ints(entry, least: 2)) is (int first, int second))
                    pairs.Add(RunText.Entry(first, second));
            }
        );
        stored.SetStringValue(key, string.Concat(pairs));
    }

    /// <summary>Forgets what is stored for a run that the server's copy does not hold.</summary>
    public static void ForgetStored()
    {
        var stored = GameGlobal.DB.CustomTable;
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_UPDATE, "");
        stored.SetStringValue(DBCustomKey.BATTLE_ADVENTURE_GROUP, "");
    }

    sealed class Loan(BattleAdventureData adventure, int rooms)
    {
        public BattleAdventureData Event => adventure;

        /// <summary>The doors that have opened on it, that of the room where it was taken included.</summary>
        public int Rooms { get; set; } = rooms;

        /// <summary>It ends at the next door.</summary>
        public bool HasRunOut => Rooms > adventure.takeEffectNum;
    }
}
