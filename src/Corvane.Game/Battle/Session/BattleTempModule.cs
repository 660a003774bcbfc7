namespace Corvane.Battle.Session;

/// <summary>Weapons lent to the hero for some rooms. They are stored, so that a resumed run has them too.</summary>
public sealed class BattleTempModule : IGameModule
{
    readonly List<Data> updateDataList = [];

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    // It lives by the battle, through the two _SP methods, and not by the login.
    public void Startup() { }

    public void Destruct() { }

    public void SetDataByServer(DUserInfo serverUserData) { }

    public void Startup_SP()
    {
        ClearCache();
        LoadDB();
    }

    public void Destruct_SP()
    {
        ClearCache();
        SaveDB();
    }

    public void ClearCache() => updateDataList.Clear();

    public void LoadDB() =>
        RunText.ReadEntries(
            Stored.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE),
            entry =>
            {
                var values = RunText.Ints(entry, least: 3);
                var loan = new Data(values[0], values[1]) { rooms = values[2] };
                if (!loan.IsOver)
                    updateDataList.Add(loan);
            }
        );

    public void SaveDB() =>
        Stored.SetStringValue(
            DBCustomKey.BATTLE_TEMP_UPDATE,
            string.Concat(updateDataList.Select(loan => RunText.Entry(loan.id, loan.duration, loan.rooms)))
        );

    /// <summary>
    /// Moves the stored loans to the room that the server's copy of their run stands in, so many rooms on from the
    /// saved row's (back, where fewer): each has counted those rooms too, and one got in a room after the copy's is not
    /// had. What has run out by then goes as the next load reads it.
    /// </summary>
    public static void FollowRecord(int roomsOn)
    {
        if (roomsOn == 0)
            return;
        List<string> kept = [];
        RunText.ReadEntries(
            Stored.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE),
            entry =>
            {
                var values = RunText.Ints(entry, least: 3);
                if (values[2] + roomsOn >= 1)
                    kept.Add(RunText.Entry(values[0], values[1], values[2] + roomsOn));
            }
        );
        Stored.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, string.Concat(kept));
    }

    /// <summary>Forgets the stored loans, whose run the server's copy does not hold.</summary>
    public static void ForgetStored() => Stored.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, "");

    /// <summary>Lends the weapon of an item for so many rooms, this one included.</summary>
    public void Use(int id, int duration)
    {
        if (!updateDataList.Exists(loan => loan.id == id))
        {
            updateDataList.Add(new(id, duration));
            updateDataList[^1].Use();
        }
        RefreshGetUI(bUse: true);
        SaveDB();
    }

    /// <summary>Arms the hero of a resumed run.</summary>
    public void TryUseAll()
    {
        foreach (var loan in updateDataList)
            loan.Use();
        RefreshGetUI(bUse: false, doorCounted: ResumesInClearedRoom);
    }

    /// <summary>
    /// A resumed normal run stands in the room that it cleared last, whose door has counted a room for each loan
    /// already: the rooms left after it are one more than the count says, as they were before the game stopped.
    /// </summary>
    internal static bool ResumesInClearedRoom => GameGlobal.GetModule<BattleModule>().IsNormalType();

    public void OnOpenDoor()
    {
        foreach (var loan in updateDataList)
            loan.rooms++;
        SaveDB();
    }

    /// <summary>A weapon whose time ran out with this room is kept until the hero leaves it.</summary>
    public void OnEnterDoor()
    {
        foreach (var loan in updateDataList.FindAll(loan => loan.IsOver))
        {
            loan.Remove();
            RefreshResetUI();
            updateDataList.Remove(loan);
        }
        RefreshGetUI(bUse: false);
        SaveDB();
    }

    /// <param name="bUse">Names the weapon just got, in place of the rooms that it has left.</param>
    /// <param name="doorCounted">The room that the hero stands in has opened its door, which the count holds.</param>
    public void RefreshGetUI(bool bUse, bool doorCounted = false)
    {
        if (updateDataList is not [.., var last])
            return;
        if (bUse)
            BattleAdventureInfoController.Open().SetGetState(ItemHelper.GetName(last.id));
        else
            BattleAdventureInfoController.Open().SetUseState(last.duration - last.rooms + (doorCounted ? 1 : 0));
    }

    public void RefreshResetUI() => BattleAdventureInfoController.Open().HideAll();

    public sealed class Data(int id, int duration)
    {
        public readonly int id = id;
        public readonly int duration = duration;

        /// <summary>The rooms counted so far; 1 where it was got.</summary>
        public int rooms = 1;

        public bool IsOver => duration < rooms;

        /// <summary>A hero who holds a borrowed weapon already keeps that one.</summary>
        public void Use() => GameLogic.Hero!.ChangeWeapon(id);

        public void Remove()
        {
            if (GameLogic.Hero!.changedWeaponId == id)
                GameLogic.Hero.ResetWeapon();
        }
    }
}
