using System.Text;
using SQLite;

namespace Corvane.Game.Tests.Data;

public sealed class DatabaseTests : GameTest
{
    public DatabaseTests() => OpenDatabase();

    static DBManager DB => GameGlobal.DB;
    static string FilePath => DBSqlManager.PathOf(ClientPlayer.MainPlayer.DBId);

    [Fact]
    public void WhatIsQueuedAtQuitIsThereAfterARestartAndNoFileShowsIt()
    {
        Assert.True(GameGlobal.GetUserMidDeleteDbFlag());
        DB.CustomTable.SetStringValue("note", "a plain sentence");
        DB.EquipHoleTable.Save(EquipHoleType.ring, 3, long.MaxValue);
        DB.AchieveTable.Save([1]);
        DB.AchieveTable.Save([2, 3]);
        ClientPlayer.MainPlayer.GameToken = "the-session-token";
        var password = EncryptedDatabase.Password;

        Restart();
        var everything = string.Concat(
            Directory
                .GetFiles(DataFolder, "*", SearchOption.AllDirectories)
                .Select(file => File.ReadAllText(file, Encoding.Latin1))
        );
        OpenDatabase();

        Assert.All(
            ["a plain sentence", "tb_custom", "SQLite format", "the-session-token", password],
            secret => Assert.DoesNotContain(secret, everything)
        );
        Assert.False(GameGlobal.GetUserMidDeleteDbFlag());
        Assert.Equal("a plain sentence", DB.CustomTable.GetStringValue("note"));
        Assert.Equal(long.MaxValue, DB.EquipHoleTable.Get(EquipHoleType.ring).EquipId);
        Assert.Equal([2, 3], DB.AchieveTable.Get());
        Assert.Equal("the-session-token", ClientPlayer.MainPlayer.GameToken);
    }

    [Fact]
    public void AFramesCommitDoesNotWaitForTheDiskAndIsInTheFileAsAKillLeavesIt()
    {
        using var connection = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password);
        Assert.Equal("wal", connection.ExecuteScalar<string>("pragma journal_mode"));
        // 1: synced at a checkpoint of the log, not at every commit.
        Assert.Equal(1, connection.ExecuteScalar<int>("pragma synchronous"));

        DB.CustomTable.SetStringValue("note", "kept");
        World.Step();
        // What a killed process leaves: its files as written, the log not copied into the file nor closed.
        var copy = Path.Combine(DataFolder, "killed.db");
        foreach (var suffix in new[] { "", "-wal" })
            File.Copy(FilePath + suffix, copy + suffix);
        using var after = EncryptedDatabase.Open(copy, EncryptedDatabase.Password);
        Assert.Equal("kept", after.ExecuteScalar<string>("select value from tb_custom where key = ?", "note"));
    }

    [Fact]
    public void AnEmptyFileIsSetAsideAndTheDatabaseCountsAsNew()
    {
        ClientPlayer.MainPlayer.SetUserID(123_456_789);
        Restart();
        File.WriteAllBytes(FilePath, []);
        File.Delete(FilePath + "-wal");

        OpenDatabase();

        Assert.True(GameGlobal.GetUserMidDeleteDbFlag());
        Assert.True(DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
        var aside = Assert.Single(Directory.GetFiles(DBSqlManager.DBDir, "*.empty-*"));
        Assert.Equal(0, new FileInfo(aside).Length);
        Assert.Contains(Warnings, line => line.Contains("was an empty file"));
    }

    [Fact]
    public void AnOlderTableGainsItsMissingColumnsAndKeepsItsRows()
    {
        DB.SQL.DropTable<DBUser>();
        DB.SQL.OnlyExcuteSql("create table tb_user (Id integer primary key, Level integer, Retired varchar)");
        DB.SQL.OnlyExcuteSql("insert into tb_user values (1, 12, 'kept')");

        Reopen();

        var user = DB.UserTable.Get()!;
        Assert.Equal((12, 0L, ""), (user.Level, user.Exp, user.Name));
        Assert.Single(DB.SQL.SelectAllWithCondition<DBUser>("Retired = 'kept'"));
    }

    public enum Damage
    {
        AnotherPassword,
        Zeroed,
        HalfOverwritten,
    }

    [Theory]
    [InlineData(Damage.AnotherPassword)]
    [InlineData(Damage.Zeroed)]
    [InlineData(Damage.HalfOverwritten)]
    public void AFileThatCannotBeUsedIsSetAsideAndAFreshOneWaitsForTheServersRecord(Damage damage)
    {
        ClientPlayer.MainPlayer.SetUserID(123_456_789);
        for (var row = 0; row < 200; row++)
            DB.CustomTable.SetStringValue($"row {row}", new string('x', 100));
        DB.CustomTable.SetIntValue("kept", 7);
        Restart();
        File.Delete(FilePath + "-wal");
        var bytes = File.ReadAllBytes(FilePath);
        if (damage == Damage.AnotherPassword)
            Settings = Settings with { DatabasePassword = "another install's" };
        else
            Array.Fill(
                bytes,
                damage == Damage.Zeroed ? (byte)0 : (byte)0xA5,
                damage == Damage.Zeroed ? 0 : bytes.Length / 2,
                damage == Damage.Zeroed ? bytes.Length : bytes.Length - bytes.Length / 2
            );
        File.WriteAllBytes(FilePath, bytes);

        OpenDatabase();

        Assert.False(DB.CustomTable.Has("kept"));
        Assert.True(DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"))));
        Assert.Equal(DB.SQL.SetAsideFile, Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*")[0]);
        Assert.Contains(Warnings, line => line.Contains("could not be used"));
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// A file set aside is never written over: one damaged again within the same second, or under a clock turned back
    /// to it, is kept beside the first, where it took the first's place and the rows that it held were lost.
    /// </summary>
    [Fact]
    public void AFileSetAsideAgainWithinItsSecondIsKeptBesideTheFirst()
    {
        byte[][] damaged =
        [
            [.. Enumerable.Repeat((byte)1, 8192)],
            [.. Enumerable.Repeat((byte)2, 8192)],
        ];
        foreach (var bytes in damaged)
        {
            Restart();
            File.Delete(FilePath + "-wal");
            File.WriteAllBytes(FilePath, bytes);
            OpenDatabase();
        }

        var kept = Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(damaged, kept.Select(File.ReadAllBytes));
        Assert.Equal(kept[1], DB.SQL.SetAsideFile);
    }

    /// <summary>
    /// A damaged file whose folder will not let it be moved (shut, or read-only), or whose log will not be moved with it,
    /// cannot be set aside: the start stops on it, with the file, its log and the password that it needs as they were,
    /// where the start ended in an exception, and a file moved without its log left the log for the fresh one to read.
    /// </summary>
    [Theory]
    [InlineData("its folder shut")]
    [InlineData("its log fixed in place")]
    public void ADamagedFileThatCannotBeMovedStopsTheStartAndIsLeftAsItIs(string why)
    {
        Restart();
        byte[] bytes = [.. Enumerable.Repeat((byte)1, 8192)];
        File.WriteAllBytes(FilePath, bytes);
        // A log beside it would have a shut folder refuse the file's opening, before anything reads it.
        File.Delete(FilePath + "-wal");
        if (why == "its log fixed in place")
            File.WriteAllBytes(FilePath + "-wal", bytes[..100]);
        var password = EncryptedDatabase.Password;
        // Root may rename a file that its rights keep from being written, but not one made immutable.
        var fixedInPlace =
            why == "its folder shut" ? new ShutFolder(DBSqlManager.DBDir)
            : Environment.IsPrivilegedProcess ? ReadOnlyFile.Make(FilePath + "-wal")
            : null;
        using (fixedInPlace)
        {
            if (fixedInPlace is null or ShutFolder { TakesNoFile: false })
                return;
            LoadTables();

            Assert.False(DB.OpenDB());
        }

        Assert.Contains("nor set aside", Assert.Single(TakeErrors()));
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        Assert.Equal(why == "its log fixed in place", File.Exists(FilePath + "-wal"));
        Assert.Empty(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"));
        Assert.Equal(password, EncryptedDatabase.Password);
    }

    [Fact]
    public void AFirstStartOnADiskThatIsFullSaysSoRatherThanThatTheFileIsAtFault()
    {
        // The device that answers every write with "no space left".
        if (!File.Exists("/dev/full"))
            return;
        Restart();
        Directory.Delete(Path.Combine(DataFolder, "secrets"), recursive: true);
        Directory.Delete(DBSqlManager.DBDir, recursive: true);
        var passwordDraft = Path.Combine(DataFolder, "secrets", "keyDBPassword.tmp");
        Directory.CreateDirectory(Path.GetDirectoryName(passwordDraft)!);
        File.CreateSymbolicLink(passwordDraft, "/dev/full");

        Assert.False(DB.OpenDB());

        Assert.True(DB.SQL.LacksRoom);
        Assert.Contains("the disk is full", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// A file that may only be read, or that its rights shut to the game between two starts, is sound for all that the
    /// start can tell: it stops the start, and is left as it is, where set aside it would take the rows that the server
    /// has not heard of with it.
    /// </summary>
    [Theory]
    [InlineData("may only be read")]
    [InlineData("shut to the game")]
    public void AFileThatMayOnlyBeReadOrIsShutStopsTheStartAndIsLeftAsItIs(string why)
    {
        DB.CustomTable.SetIntValue("kept", 7);
        Restart();
        var bytes = File.ReadAllBytes(FilePath);
        using var rights = why == "may only be read" ? ReadOnlyFile.Make(FilePath) : ReadOnlyFile.Shut(FilePath);
        if (rights is null)
            return;

        Assert.False(DB.OpenDB());

        Assert.False(DB.SQL.IsUnreadable || DB.SQL.LacksRoom);
        Assert.Contains(
            why == "may only be read" ? "may only be read" : "could not be opened",
            Assert.Single(TakeErrors())
        );
        Assert.Empty(Directory.GetFileSystemEntries(DBSqlManager.DBDir, "*.damaged-*"));
        rights.Dispose();
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// Rights taken from the game's own file while it runs leave it the connection's: its rows still reach it, and
    /// nothing is set aside, as it would be were it taken for another file that the game may not read in its place.
    /// </summary>
    [Fact]
    public void ASavedGameWhoseRightsAreTakenWhileTheGameRunsIsStillWrittenInPlace()
    {
        DB.CustomTable.SetStringValue("before", "kept");
        World.Step();
        using (var shut = ReadOnlyFile.Shut(FilePath))
        {
            if (shut is null)
                return;
            DB.CustomTable.SetStringValue("after", "kept");
            World.Step(90);

            Assert.True(DB.SQL.CanWrite);
            Assert.Empty(Directory.GetFileSystemEntries(DBSqlManager.DBDir, "*.replaced-*"));
        }
        Reopen();

        Assert.Equal(["kept", "kept"], new[] { "before", "after" }.Select(DB.CustomTable.GetStringValue));
        Assert.DoesNotContain(Warnings, line => line.Contains("while the game ran"));
    }

    /// <summary>
    /// Memory that runs out as the file is read says nothing of what it holds: the start stops, and the file is there
    /// for the next, where it was set aside as damaged with the rows that the server had not yet heard of.
    /// </summary>
    [Fact]
    public void AFileReadAsMemoryRunsOutStopsTheStartAndIsThereForTheNext()
    {
        DB.CustomTable.SetIntValue("kept", 7);
        Restart();
        LoadTables();
        var limit = SQLitePCL.raw.sqlite3_hard_heap_limit64(-1);
        SQLitePCL.raw.sqlite3_hard_heap_limit64(SQLitePCL.raw.sqlite3_memory_used() + 20_000);
        try
        {
            Assert.False(DB.OpenDB());
        }
        finally
        {
            SQLitePCL.raw.sqlite3_hard_heap_limit64(limit);
        }

        Assert.Contains("NoMem", Assert.Single(TakeErrors()));
        Assert.Empty(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"));
        Restart();
        OpenDatabase();
        Assert.Equal(7, DB.CustomTable.GetIntValue("kept"));
    }

    /// <summary>
    /// Another program that holds the file locked as the game starts (a second tool that opened it, a backup) leaves it
    /// sound: the start stops as for a file that may only be read, and the next start, once it lets go, has every row.
    /// </summary>
    [Fact]
    public void AFileLockedByAnotherProgramStopsTheStartAndIsThereForTheNext()
    {
        DB.CustomTable.SetIntValue("kept", 7);
        Restart();
        using (var other = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password))
        {
            other.ExecuteScalar<string>("pragma locking_mode = exclusive");
            other.Execute("create table held (x)");

            Assert.False(DB.OpenDB());

            Assert.False(DB.SQL.IsUnreadable || DB.SQL.LacksRoom);
            Assert.Contains("locked", Assert.Single(TakeErrors()));
            Assert.Empty(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"));
        }

        Restart();
        OpenDatabase();
        Assert.Equal(7, DB.CustomTable.GetIntValue("kept"));
    }

    [Fact]
    public void ADeletedRowsUpdatesNeverReachANewRowOfItsKey()
    {
        DB.ItemTable.SaveByServer(100, 2, 1, 0);
        DB.ItemTable.SaveByServer(100, 4, 1, 0);
        World.Step();

        DB.ItemTable.SaveByServer(100, 2, 5, 0);
        DB.ItemTable.SaveByServer(100, 2, 6, 0);
        DB.ItemTable.SaveByServer(100, 6, 1, 0);
        DB.ItemTable.DeleteAll();
        DB.ItemTable.SaveByServer(200, 2, 9, 0);
        World.Step();

        var stored = Assert.Single(DB.SQL.SelectAll<DBItem>());
        Assert.Equal((2L, 200, 9), (stored.Id, stored.PId, stored.Amount));
    }

    [Fact]
    public void ARefusedRowIsReportedOnceAndTheRestAreWritten()
    {
        DB.SkillTable.Save(1, 1, 0, 11);
        World.Step();

        new DBSkill { Pos = 1 }.insertDBHandler();
        DB.SkillTable.Save(2, 1, 0, 22);
        DB.SkillTable.Save(1, 2, 0, 33);
        World.Step(3);

        Assert.Contains(nameof(DBSkill), Assert.Single(TakeErrors()));
        Assert.Equal([33, 22], DB.SQL.SelectAll<DBSkill>().Select(row => row.SkillId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFramesDeletesAndWritesWaitTogetherWhileTheFileIsBusyOrFull(bool busy)
    {
        SaveRun();
        World.Step();
        using var other = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password);
        if (busy)
            other.Execute("begin immediate");
        else
            LimitPages(1);

        DB.BattleTable.Clear();
        DB.ItemTable.SaveByServer(100, 2, 1, 0);
        DB.AchieveTable.Save(new byte[100_000]);
        World.Step(3);
        Assert.Single(TakeErrors());
        Assert.Equal((1, 0), (Count<DBBattle>(other), Count<DBItem>(other)));

        if (busy)
            other.Execute("rollback");
        else
            LimitPages(100_000);
        World.Step();
        Assert.Equal((0, 1), (Count<DBBattle>(other), Count<DBItem>(other)));
    }

    /// <summary>
    /// The player hears of a full disk once, whichever write meets it first: the frame's, or one that must be in the
    /// file at once, as a request that would owe a resync or a sign-in writes before it goes on.
    /// </summary>
    [Theory]
    [InlineData("the frame's writes")]
    [InlineData("a write at once")]
    public void AFullDiskIsToldOnceWhicheverWriteMeetsItFirst(string first)
    {
        World.Step();
        var told = 0;
        DB.SQL.Stalled += () => told++;
        LimitPages(1);

        DB.AchieveTable.Save(new byte[100_000]);
        if (first == "a write at once")
            Assert.False(DB.SQL.Flush());
        World.Step(3);
        Assert.Single(TakeErrors());
        Assert.Equal(1, told);

        LimitPages(100_000);
        World.Step();
        Assert.True(DB.SQL.CanWrite);
        LimitPages(1);
        DB.AchieveTable.Save(new byte[200_000]);
        World.Step();
        Assert.Equal(2, told);
        TakeErrors();
    }

    [Fact]
    public void AChangeOfServerLeavesOnlyTheDefaults()
    {
        SaveRun();
        World.Step();
        DB.HeroTable.Add(1, 1, 1);

        DB.ClearAllTableCache();
        DB.ClearAllTable();
        DB.CloseDB();
        DB.OpenDB();
        DBCustomKey.GenDefaultValue();
        Reopen();

        Assert.False(DB.BattleTable.Has());
        Assert.Empty(DB.HeroTable.GetHeroTable());
        Assert.Equal(54, DB.SQL.SelectAll<DBCustom>().Count);
    }

    /// <summary>
    /// A file that opens and then cannot take its log's index (as on a disk that fills just then) is not open: the
    /// start stops on that one error, and nothing reads the tables of a file that did not open.
    /// </summary>
    [Fact]
    public void AFileThatFailsAsItTurnsToItsLogIsNotReadAsOpen()
    {
        if (!File.Exists("/dev/full"))
            return;
        Restart();
        Directory.Delete(DBSqlManager.DBDir, recursive: true);
        Directory.CreateDirectory(DBSqlManager.DBDir);
        File.CreateSymbolicLink(FilePath + "-shm", "/dev/full");

        Assert.False(DB.OpenDB());

        Assert.Contains("could not be opened", Assert.Single(TakeErrors()));
        Assert.Empty(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"));
    }

    /// <summary>
    /// A write that fails on the disk may roll the whole transaction back, as SQLite does for a full disk or a failed
    /// write: the failure keeps its own cause, by which the start tells a sound file from a damaged one (one that "no
    /// transaction is active" stood for was set aside), and the connection takes the next transaction.
    /// </summary>
    [Fact]
    public void ATransactionThatTheDiskRolledBackFailsForThatCause()
    {
        var failed = Assert.Throws<SQLiteException>(() =>
            DB.SQL.InOneTransaction(() =>
            {
                DB.SQL.OnlyExcuteSql("insert into tb_custom (key, value) values ('lost', 'x')");
                DB.SQL.OnlyExcuteSql("rollback");
                throw SQLiteException.New(SQLite3.Result.IOError, "disk I/O error");
            })
        );

        Assert.Equal(SQLite3.Result.IOError, failed.Result);
        DB.SQL.InOneTransaction(() => DB.SQL.OnlyExcuteSql("insert into tb_custom (key, value) values ('kept', 'x')"));
        Assert.Equal(
            ["kept"],
            DB.SQL.SelectAllWithCondition<DBCustom>("key in ('lost', 'kept')").Select(row => row.Key)
        );
    }

    /// <summary>
    /// A saved game deleted while the game runs, alone, with its log or with its folder, or with another file put in
    /// its place, is written again from the connection, whether rows are written after it or the game only closes:
    /// the connection wrote into a file that no name led to, and all of it was lost as the game closed. One written
    /// over where it lay leaves the connection none of its pages, and is written from the tables' rows. A folder put in
    /// its place, or a link to one, or a file that the game may not read, cannot be read as a file, as one whose rights
    /// were taken cannot, but is no file of the connection's: it is kept beside as a file is.
    /// </summary>
    [Theory]
    [InlineData("the file", true)]
    [InlineData("the file", false)]
    [InlineData("the file and its log", true)]
    [InlineData("its folder", true)]
    [InlineData("another file in its place", true)]
    [InlineData("another file in its place", false)]
    [InlineData("another file written over it", true)]
    [InlineData("another file written over it", false)]
    [InlineData("a folder in its place", true)]
    [InlineData("a link to a folder in its place", false)]
    [InlineData("an unreadable file in its place", true)]
    [InlineData("an unreadable file in its place", false)]
    public void ASavedGameDeletedWhileTheGameRunsIsWrittenAgainWithAllThatItHeld(string deleted, bool writtenAfter)
    {
        DB.CustomTable.SetStringValue("before", "kept");
        World.Step();
        byte[] another = [.. Enumerable.Repeat((byte)0xA5, 8192)];
        if (deleted == "another file written over it")
        {
            // With none of its pages held by the connection: another program's write has it read them again.
            using (var other = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password))
                other.Execute("create table probe (x)");
            DB.SQL.Table<DBCustom>().Connection.ExecuteScalar<int>("pragma wal_checkpoint(truncate)");
            File.WriteAllBytes(FilePath, another);
        }
        else if (deleted == "its folder")
            Directory.Delete(DBSqlManager.DBDir, recursive: true);
        else
            foreach (var part in deleted == "the file and its log" ? ["", "-wal", "-shm"] : new[] { "" })
                File.Delete(FilePath + part);
        if (deleted == "another file in its place")
            File.WriteAllBytes(FilePath, another);
        else if (deleted == "a folder in its place")
            Directory.CreateDirectory(FilePath);
        else if (deleted == "a link to a folder in its place")
            File.CreateSymbolicLink(
                FilePath,
                Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName
            );
        else if (deleted == "an unreadable file in its place")
        {
            // Root reads a file whatever its rights say; a link that leads round to itself it cannot.
            if (Environment.IsPrivilegedProcess)
                File.CreateSymbolicLink(FilePath, FilePath);
            else
            {
                File.WriteAllBytes(FilePath, another);
                File.SetUnixFileMode(FilePath, UnixFileMode.None);
            }
        }

        if (writtenAfter)
        {
            DB.CustomTable.SetStringValue("after", "kept");
            World.Step();
            // In the file under its name, as a kill would leave it, and not only as the game closes.
            using var underItsName = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password);
            Assert.Equal(
                "kept",
                underItsName.ExecuteScalar<string>("select value from tb_custom where key = ?", "after")
            );
        }
        Reopen();

        Assert.Equal("kept", DB.CustomTable.GetStringValue("before"));
        Assert.Equal(writtenAfter, DB.CustomTable.Has("after"));
        Assert.False(GameGlobal.GetUserMidDeleteDbFlag());
        var replaced = Directory.GetFileSystemEntries(DBSqlManager.DBDir, "*.replaced-*");
        if (deleted.StartsWith("another file"))
            Assert.Equal(another, File.ReadAllBytes(Assert.Single(replaced)));
        else if (deleted.EndsWith("folder in its place"))
            Assert.True(Directory.Exists(Assert.Single(replaced)));
        else if (deleted.StartsWith("an unreadable file"))
            Assert.Single(replaced);
        else
            Assert.Empty(replaced);
        Assert.Contains(
            Warnings,
            line =>
                line.Contains(deleted.EndsWith("over it") ? "from the rows that the game holds" : "while the game ran")
        );
    }

    /// <summary>
    /// One that cannot be written again yet, its folder shut, is told as a full disk is: the rows wait, and land once
    /// the folder takes the file again.
    /// </summary>
    [Fact]
    public void ASavedGameDeletedWhereItCannotBeWrittenAgainKeepsItsRowsWaitingUntilItCan()
    {
        DB.CustomTable.SetStringValue("before", "kept");
        World.Step();
        var told = 0;
        DB.SQL.Stalled += () => told++;
        File.Delete(FilePath);
        using (var shut = new ShutFolder(DBSqlManager.DBDir))
        {
            if (!shut.TakesNoFile)
                return;
            DB.CustomTable.SetStringValue("after", "kept");
            World.Step(90);

            Assert.Equal(1, told);
            Assert.False(DB.SQL.CanWrite);
            Assert.Contains("could not be written again", Assert.Single(TakeErrors()));
        }
        World.Step(60);
        Assert.True(DB.SQL.CanWrite);
        Assert.True(File.Exists(FilePath));
        Reopen();

        Assert.Equal(["kept", "kept"], new[] { "before", "after" }.Select(DB.CustomTable.GetStringValue));
    }

    /// <summary>
    /// A new account or another server gives the file up; one that refuses the drop (another program holds it, or the
    /// disk has no room) keeps its tables, and the writes that wait for them land once it takes them again.
    /// </summary>
    [Fact]
    public void AFileThatRefusesToBeGivenUpKeepsItsTablesAndTheirWaitingWrites()
    {
        DB.ItemTable.SaveByServer(100, 2, 1, 0);
        World.Step();
        DB.ItemTable.SaveByServer(100, 2, 5, 0);
        using (var other = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password))
        {
            other.Execute("begin immediate");

            Assert.False(DB.ClearAllTableForNewFile());

            Assert.Contains("could not be given up", Assert.Single(TakeErrors()));
            other.Execute("rollback");
        }
        World.Step();
        Assert.Equal(5, Assert.Single(DB.SQL.SelectAll<DBItem>()).Amount);
    }

    /// <summary>
    /// A file found damaged as a new account or another server gives it up is kept beside, as one found damaged at
    /// the start is, and a fresh one takes its name, where the drop ended in an exception.
    /// </summary>
    [Fact]
    public void AFileFoundDamagedAsItIsGivenUpIsSetAsideForAFreshOne()
    {
        for (var row = 0; row < 200; row++)
            DB.CustomTable.SetStringValue($"row {row}", new string('x', 100));
        World.Step();
        var connection = DB.SQL.Table<DBCustom>().Connection;
        connection.ExecuteScalar<int>("pragma wal_checkpoint(truncate)");
        using (var file = new FileStream(FilePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Position = file.Length / 2;
            file.Write([.. Enumerable.Repeat((byte)0xA5, (int)(file.Length - file.Position))]);
        }
        // Another program's write has the connection read its pages from the file again.
        using (var other = EncryptedDatabase.Open(FilePath, EncryptedDatabase.Password))
            other.Execute("create table probe (x)");
        DB.CustomTable.SetStringValue("waiting", "for the file given up");

        Assert.True(DB.ClearAllTableForNewFile());
        DB.ClearAllTableCache();
        DB.CloseDB();
        Assert.True(DB.OpenDB());

        Assert.Single(Directory.GetFiles(DBSqlManager.DBDir, "*.damaged-*"));
        Assert.DoesNotContain(DB.SQL.SelectAll<DBCustom>(), row => row.Key.StartsWith("row ") || row.Key == "waiting");
        Assert.Contains(Warnings, line => line.Contains("could not be given up"));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void TheServersCountersReplaceTheDefaultsAndSurviveSeeding()
    {
        Assert.Equal(2, ModuleIdGenerater.GetId(EModuleID.Item));
        DBCustomKey.SetDataByServer(
            new()
            {
                CustomInfo = new()
                {
                    ItemId = 101,
                    StrengthRecoverTime = 2999,
                    Randcount = 4,
                },
            }
        );

        Reopen();
        RandUtils.StartUp();

        Assert.Equal(103, ModuleIdGenerater.GetId(EModuleID.Item));
        Assert.Equal(2, DB.CustomTable.GetIntValue(DBCustomKey.STRENGTH_RECOVER_TIME));
        Assert.Equal(-1, DB.CustomTable.GetLongValue(DBCustomKey.Action_SeqMax_Value));
        Assert.Equal(4, RandUtils.count);
    }

    [Fact]
    public void SavesLeaveTheColumnsThatAreNotTheirs()
    {
        DB.BattleTable.SavePointId(3);
        Assert.False(DB.BattleTable.Has());
        SaveRun();
        DB.BattleTable.SavePointId(4);
        SaveRun();
        DB.UserTable.Save("Wren", 1, 0, 1, 0, "", 0, 0, 0, "1,", "1,2;", isInitBag: false);
        DB.UserTable.Save("Wren", 5, 0, 1, 0, "", 0, 0, 0, "", "", isInitBag: true);
        DB.HeroTable.Add(1, 1, 1);
        DB.HeroTable.Add(2, 1, 0);
        World.Step();
        DB.HeroTable.UpdateHero(2, 1);

        Reopen();

        var user = DB.UserTable.Get()!;
        Assert.Equal(4, DB.BattleTable.Get()!.PointId);
        Assert.Equal((5, "1,", "1,2;"), (user.Level, user.UnlockTalentTypeStr, user.ATalentDataStr));
        Assert.Equal(
            [(0, 1), (1, 0)],
            DB.HeroTable.GetHeroTable().Values.Select(hero => (hero.IsBattled, hero.hasLooked))
        );
    }

    [Fact]
    public void AProductKeepsItsTextsAcrossARestartAndOutlivesABadTextId()
    {
        DB.ShopPruductTable.SaveByServer(
            new()
            {
                MallId = 7,
                Desc = "700006",
                Title = "soon",
                LabelType = 1,
                LableName = "700005",
                LableNameAppend = "30",
                Items =
                {
                    new KeyNum { Key = 3, Num = 100 },
                    new KeyNum { Key = 9, Num = 2 },
                },
            }
        );
        Assert.Contains("soon", Assert.Single(TakeErrors()));

        Reopen();

        var row = DB.ShopPruductTable.GetDbProductDataById(7)!;
        Assert.Equal(("{0}h", "30d", "", "3:100,9:2"), (row.Desc, row.LabelName, row.title, row.itemStr));
    }

    [Fact]
    public void AChangeOfAccountForgetsItsPreferencesButNotTheDevices()
    {
        PlayerPreferenceData.IsAppFirstRun = false;
        PlayerPreferenceData.Archversion = 3;
        PlayerPrefsEX.SetString(PlayerPrefsExId.userName, "Wren");

        PlayerPreferenceData.DeleteAll();

        Assert.True(PlayerPreferenceData.IsAppFirstRun);
        Assert.Equal("", PlayerPreferenceData.DBIdString);
        Assert.False(PlayerPrefsEX.HashKey(PlayerPrefsExId.userName));
        Assert.Equal(3, PlayerPreferenceData.Archversion);
    }

    static void SaveRun() => DB.BattleTable.Save(1, 2, 1, 0, "", "", "", "", 0, 100, 0, 0, "", 0, 1, null, "", "", "");

    static int Count<T>(SQLiteConnection connection)
        where T : new() => connection.Table<T>().Count();

    static void LimitPages(int pages) =>
        DB.SQL.Table<DBItem>().Connection.ExecuteScalar<int>($"pragma max_page_count = {pages}");

    void Reopen()
    {
        Restart();
        OpenDatabase();
    }
}
