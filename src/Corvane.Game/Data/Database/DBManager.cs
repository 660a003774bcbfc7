using SQLite;

namespace QVMain;

/// <summary>The player's local database as features see it: one object per table.</summary>
public sealed class DBManager
{
    public DBSqlManager SQL { get; } = new();

    public DBManager() => SQL.RowsHeld = () => Tables.SelectMany(table => table.Held);

    public DBItemTable ItemTable { get; } = new();
    public DBBattleTable BattleTable { get; } = new();
    public DBUserTable UserTable { get; } = new();
    public DBActionTable ActionTable { get; } = new();
    public DBCustomTable CustomTable { get; } = new();
    public DBSkillTable SkillTable { get; } = new();
    public DBShopLayoutTable ShopLayoutTable { get; } = new();
    public DBShopTable ShopTable { get; } = new();
    public DBShopPruductTable ShopPruductTable { get; } = new();
    public DBEquipHoleTable EquipHoleTable { get; } = new();
    public DBHeroTable HeroTable { get; } = new();
    public DBNewSkillTable NewSkillTable { get; } = new();
    public DBAchieveTable AchieveTable { get; } = new();

    /// <summary>Whether the file holds a player, as opposed to one made afresh for a first sign-in.</summary>
    public bool HoldsPlayer => UserTable.Get() != null || ActionTable.GetAll().Any();

    /// <returns>
    /// False when no file can be used, as on a full disk, which leaves the file untouched; the player is then told. A
    /// file that cannot be opened or read is set aside, and a fresh one waits for the server's record.
    /// </returns>
    public bool OpenDB()
    {
        if (SQL.IsInited)
            return SQL.IsOpen;
        if (!OpenAndLoad(out var lacksRoom, out var unreadable) && unreadable && SQL.SetAsideUnusable())
            OpenAndLoad(out lacksRoom, out _);
        if (!SQL.IsOpen)
            TellUnusable(lacksRoom);
        // A new file for a known player: only the server can say what they have, so nothing is played before it does.
        else if (GameGlobal.GetUserMidDeleteDbFlag() && ClientPlayer.MainPlayer.IsUserIdValid())
            CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, true);
        return SQL.IsOpen;
    }

    public void CloseDB() => SQL.CloseDB();

    bool OpenAndLoad(out bool lacksRoom, out bool unreadable)
    {
        SQL.OpenDB();
        (lacksRoom, unreadable) = (SQL.LacksRoom, SQL.IsUnreadable);
        try
        {
            InitDBAll();
        }
        catch (SQLiteException error)
        {
            // Play on half-loaded tables would be saved over the rows that were not read.
            lacksRoom = DiskRoom.IsExhausted(error, DBSqlManager.DBDir);
            unreadable = !lacksRoom && !DBSqlManager.IsHeldOrShut(error);
            // A file that the disk has no room to begin or bring up to date stops the start, as one that cannot open, and
            // so does one that another program holds locked or that may only be read: it is sound, and kept as it is.
            var cause = lacksRoom ? ", as the disk is full" : "";
            if (!unreadable)
                Log.Error($"The saved game could not be loaded{cause}: {error.Message}");
            else
                Log.Warning($"The saved game could not be read: {error.Message}");
            SQL.CloseDB();
            ClearAllTableCache();
        }
        return SQL.IsOpen;
    }

    /// <summary>In one transaction: a new file would otherwise wait for the disk once for each table that it makes.</summary>
    public void InitDBAll() => SQL.InOneTransaction(InitEachTable);

    void InitEachTable()
    {
        InitTable<DBItem>(ItemTable);
        InitTable<DBBattle>(BattleTable);
        InitTable<DBUser>(UserTable);
        InitTable<DBAction>(ActionTable);
        InitTable<DBCustom>(CustomTable);
        InitTable<DBSkill>(SkillTable);
        InitTable<DBShopLayout>(ShopLayoutTable);
        InitTable<DBShop>(ShopTable);
        InitTable<DBShopPruduct>(ShopPruductTable);
        InitTable<DBEquipHole>(EquipHoleTable);
        InitTable<DBHero>(HeroTable);
        InitTable<DBNewSkill>(NewSkillTable);
        InitTable<DBAchieve>(AchieveTable);
    }

    public void InitTable<T>(IDBTable table)
    {
        var existed = SQL.exist<T>();
        table.CreateOrAlterTable();
        if (existed)
            table.LoadDBHandler();
    }

    IDBTable[] Tables =>
        [
            ItemTable,
            BattleTable,
            UserTable,
            ActionTable,
            CustomTable,
            SkillTable,
            ShopLayoutTable,
            ShopTable,
            ShopPruductTable,
            EquipHoleTable,
            HeroTable,
            NewSkillTable,
            AchieveTable,
        ];

    public void ClearAllTableCache()
    {
        foreach (var table in Tables)
            table.ClearCache();
    }

    /// <summary>Drops every table and the writes that wait for them. The caches stay.</summary>
    public void ClearAllTable() => SQL.DropAllTable();

    /// <summary>As <see cref="ClearAllTable"/>, for a file that a new account gives up.</summary>
    /// <returns>
    /// False when the disk has no room even for that, or the file refuses it as at its opening (another program holds
    /// it locked, its rights shut it, the disk would not write it just then), which leaves the file and its waiting
    /// writes as they were; the player is then told, as where the file would not open. A damaged file is set aside
    /// instead, closed, and a fresh one opens under its name; one that its folder will not let go is told as at a start.
    /// </returns>
    public bool ClearAllTableForNewFile()
    {
        try
        {
            ClearAllTable();
            return true;
        }
        catch (SQLiteException error)
            when (DiskRoom.IsExhausted(error, DBSqlManager.DBDir) is var lacksRoom
                && (lacksRoom || DBSqlManager.IsHeldOrShut(error))
            )
        {
            var cause = lacksRoom ? ", as the disk is full" : "";
            Log.Error($"The saved game could not be given up for a new one{cause}: {error.Message}");
            TellUnusable(lacksRoom);
            return false;
        }
        catch (SQLiteException error)
        {
            // Damaged: kept beside, as at a start, with nothing more written to it, and the fresh file takes its name.
            Log.Warning($"The saved game could not be given up for a new one, as it is damaged: {error.Message}");
            if (SQL.SetAsideUnusable())
                return true;
            TellUnusable(lacksRoom: false);
            return false;
        }
    }

    /// <summary>The saved game could not be used: the title says whether the disk is full, and its button quits.</summary>
    void TellUnusable(bool lacksRoom) =>
        LoginPanelControl.ShowTip(
            null,
            lacksRoom
                ? (SQL.FoundNone ? LocalText.DiskFullFirstStart : LocalText.DiskFull)
                : LocalText.DatabaseUnusable,
            GameGlobal.QuitGame
        );

    /// <summary>
    /// Runs what stores the game's secrets, as the platform's side does as it starts and a sign-in with an account's id
    /// and token: without room for them the start cannot go on, as without room for the saved game.
    /// </summary>
    public static void StoreSecrets(Action store)
    {
        try
        {
            store();
        }
        catch (IOException error)
        {
            TellSecretsUnstored(error);
        }
    }

    /// <summary>
    /// Tells the player, over the title, that the game's secrets found no room, or that their folder would not take
    /// them: shut, or a file there that may only be read. Nothing has been changed, and the start cannot go on.
    /// </summary>
    public static void TellSecretsUnstored(IOException error)
    {
        if (DiskRoom.IsExhausted(error, GameGlobal.Settings.DataFolder))
        {
            TellDiskFull(error);
            return;
        }
        Log.Error($"The game's secrets could not be stored: {error.Message}");
        LoginPanelControl.ShowTip(null, LocalText.SecretsUnusable, GameGlobal.QuitGame);
    }

    /// <summary>Tells the player that the game's secrets found no room, over the title.</summary>
    public static void TellDiskFull(IOException error)
    {
        Log.Error($"The game's secrets could not be stored, as the disk is full: {error.Message}");
        // At a sign-in the saved game that this start has begun or found is open already.
        var sql = GameGlobal.DB.SQL;
        var savedGameFound = sql.IsInited
            ? !sql.FoundNone
            : Directory.Exists(DBSqlManager.DBDir) && Directory.EnumerateFileSystemEntries(DBSqlManager.DBDir).Any();
        LoginPanelControl.ShowTip(
            null,
            savedGameFound ? LocalText.DiskFull : LocalText.DiskFullFirstStart,
            GameGlobal.QuitGame
        );
    }
}
