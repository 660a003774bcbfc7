/*
 * Checks what becomes of a player when the server's database is lost, outdated, damaged, read-only
 * or locked. Two kinds of server are compared: the game's own, which asks for the game's record
 * and takes it back, and one apart from the game, which refuses or keeps what it has. The usual
 * path is to log in, play, take a copy of the record, dispose of the server, change its files and
 * restart. The server must be disposed of before its files are touched. LoginOf then logs in first
 * without the record and then with it.
 */
namespace Corvane.Server.Tests.Accounts;

public class LostRecordTests : ServerTest
{
    string DatabaseFile => Path.Combine(Options.DataFolder, "server.db");

    /// <summary>
    /// Restart without options runs a server apart from the game; with these it runs the game's
    /// own.
    /// </summary>
    ServerOptions GamesOwn => Options with { ServesOneGame = true };

    /// <summary>The game's save after play that the server has lost: grown, richer, and two actions not yet sent.</summary>
    static DUserInfo Grown(DUserInfo record)
    {
        // A clone, so that the values set below, unlike any the server wrote, show whose record
        // was kept.
        var grown = record.Clone();
        (grown.Level, grown.ChapterId) = (3, 2);
        grown.Stack(Items.Coins).Num = 884;
        grown.Stack(Items.Diamonds).Num = 5;
        // This is the number of the next action, not of the last: a record with 4 holds actions 0
        // to 3.
        grown.CustomInfo.ActionSeqMax = 4;
        return grown;
    }

    /// <summary>
    /// Without a record the next action is given as 0, and a test that needs another number sets it
    /// afterwards. Stc says that the game holds nothing of its own.
    /// </summary>
    static CTS_AccountLogin_MSG LoginOf(Client client, DUserInfo? record = null, bool holdsNothing = false) =>
        new()
        {
            GameId = client.Account.GameId,
            UserId = client.Account.UserId,
            NextActionSeq = record?.CustomInfo.ActionSeqMax ?? 0,
            Record = record,
            Stc = holdsNothing,
        };

    [Fact]
    public void TheGamesOwnServerAsksForTheRecordOfAnAccountThatItLostAndTakesItBack()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 }, new DGuild { Step = 2 });
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        // An empty file opens as a database without any account, so the loss shows only at the
        // login.
        File.WriteAllBytes(DatabaseFile, []);
        Restart(GamesOwn);

        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        // Asking for the record must not make a blank player on the way.
        Assert.Empty(Server.ReadPlayers());

        var login = desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save));
        // UserInfo is null as the game already has the newer record, and 4 tells it which actions
        // the server now counts as done.
        Assert.True(login is { UserInfo: null, CreateUser: false, SameDevice: true, RecordTakenBefore: 4 });
        Assert.Equal(desk.Account.UserId, login.UserId);
        var kept = Server.ReadPlayer(login.UserId)!;
        Assert.Equal(
            (3, 2, 884, 5),
            (kept.Level, kept.ChapterId, kept.Stack(Items.Coins).Num, kept.Stack(Items.Diamonds).Num)
        );

        // The actions that the record holds come again from the game's log, and are skipped; the next is applied.
        var ack = desk.Send(
            Actions.Numbered(2, new DGuild { Step = 3 }),
            Actions.Numbered(3, new DGuild { Step = 4 }),
            Actions.Numbered(4, new DGuild { Step = 5 })
        );
        // Actions 2 and 3 lie below the record's 4 and are skipped; action 4 is applied, so 5
        // comes next.
        Assert.Equal(5, ack.SeqMax);
        Assert.Equal(5, Server.ReadPlayer(login.UserId)!.CustomInfo.GuideFinishedStep);
        Assert.True(desk.LogIn() is { UserInfo: null, HasRecordTakenBefore: false });

        // The server's next stack of its own goes past those of the record.
        Restart(GamesOwn with { DebugCommands = true });
        desk.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(Items.Blade, 1) } });
        var ids = Server.ReadPlayer(login.UserId)!.Bag.Items.Select(stack => stack.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void AnOlderFileOfTheGamesOwnServerTakesTheGamesRecordBackAndAnotherServerKeepsItsOwn()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 }, new DGuild { Step = 2 });
        Server.Dispose();
        // The file as it stood after actions 0 and 1; the two played next are in the game's save
        // only.
        var older = File.ReadAllBytes(DatabaseFile);
        Restart(GamesOwn);
        desk.Play(new DGuild { Step = 3 }, new DGuild { Step = 4 });
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        File.WriteAllBytes(DatabaseFile, older);
        // The game has had actions 0 to 3 acknowledged, and holds none: the older file expects action 2.
        CTS_AccountLogin_MSG Login(DUserInfo? record = null)
        {
            var login = LoginOf(desk, record);
            (login.NextActionSeq, login.HeldActionsFrom) = (4, 4);
            // Both numbers are 4 with or without a record: the game's next action is 4 and it can
            // resend none before it, so the server cannot fill its gap of 2 and 3 from the log.
            return login;
        }

        Restart();
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(Login()) is { HasRecordTakenBefore: false });
        // The server apart went on with its older state, so the file still expects action 2 when
        // the game's own server opens it next.
        Assert.Equal(2, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.ActionSeqMax);
        Server.Dispose();

        Restart(GamesOwn);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(Login()).ErrorCode);
        Assert.Equal(4, desk.Ask<STC_AccountLogin_MSG>(Login(save)).RecordTakenBefore);
        var kept = Server.ReadPlayer(desk.Account.UserId)!;
        Assert.Equal((3, 884, 4), (kept.Level, kept.Stack(Items.Coins).Num, kept.CustomInfo.ActionSeqMax));
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(Login()) is { HasRecordTakenBefore: false, UserInfo: null });
    }

    [Fact]
    public void ARecordThatHoldsNoActionYetIsTakenBackWithoutAStartingStateOverIt()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        // Signed in, and quit before any action: the game's next is action 0.
        var save = Server.ReadPlayer(desk.Account.UserId)!;
        save.CustomInfo.ActionSeqMax = 0;
        // An amount unlike the starting one, so that a starting state laid over the record would
        // show below.
        save.Stack(Items.Coins).Num = 884;
        Server.Dispose();
        File.WriteAllBytes(DatabaseFile, []);
        Restart(GamesOwn);

        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        var login = desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save));
        // The answer 0 must be present, not merely read as a default: a record was taken, and it
        // holds no action.
        Assert.True(login is { HasRecordTakenBefore: true, RecordTakenBefore: 0, CreateUser: false, UserInfo: null });
        var kept = Server.ReadPlayer(desk.Account.UserId)!;
        Assert.Equal(save.EPos.Count, kept.EPos.Count);
        Assert.Equal(save.AskillPos.Count, kept.AskillPos.Count);
        // Compared as sorted pairs of item and number, so a starting stack added beside the
        // record's own would fail the test.
        Assert.Equal(
            save.Bag.Items.Select(stack => (stack.Pid, stack.Num)).Order(),
            kept.Bag.Items.Select(stack => (stack.Pid, stack.Num)).Order()
        );
        Assert.Equal(1, desk.Send(Actions.Numbered(0, new DGuild { Step = 1 })).SeqMax);
    }

    [Fact]
    public void AnAccountWhoseFirstLoginFailedIsAskedToLogInNotToldOfAnotherDevice()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        File.WriteAllBytes(DatabaseFile, []);
        // The observer throws once a login is answered, which undoes that batch. The refusal that
        // asks for the record carries no such answer, so it still gets through.
        Restart(routes => routes.Observe<STC_AccountLogin_MSG>((_, _) => throw new IOException("lost")), GamesOwn);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(LoginOf(desk, save)).ErrorCode);

        // The heartbeat goes on without a login: the account is stored, but has been on no device.
        Assert.Equal(ErrorCode.PROTOCOL_NO_SUCH_USER, desk.Post(new CTS_Ping_MSG()).ErrorCode);
    }

    [Fact]
    public void AnAccountWhoseTakingBackFailedStillAsksForTheGamesRecordAfterARestart()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 });
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        File.WriteAllBytes(DatabaseFile, []);

        // The account is stored as the login with the record is admitted; the batch that would have taken the record
        // fails whole, as a killed process leaves it.
        Restart(routes => routes.Observe<STC_AccountLogin_MSG>((_, _) => throw new IOException("lost")), GamesOwn);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(LoginOf(desk, save)).ErrorCode);

        // Started again, the game logs in as it always does, without its record: it is asked for it again.
        Restart(GamesOwn);
        // The account is known by now but its record never landed; finding the account must not be
        // taken for having the player.
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)) is { UserInfo: null, RecordTakenBefore: 4 });
        Assert.Equal(3, Server.ReadPlayer(desk.Account.UserId)!.Level);
    }

    [Fact]
    public void AServerApartFromTheGameRefusesAnAccountThatItLostAndMakesNoBlankOne()
    {
        var desk = LoggedIn();
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        File.Delete(DatabaseFile);
        Restart();

        // Sending the record changes nothing here: a server apart does not accept a player's state
        // from the game.
        Assert.Equal(ErrorCode.PROTOCOL_ACCOUNT_LOST, desk.Post(LoginOf(desk)).ErrorCode);
        Assert.Equal(ErrorCode.PROTOCOL_ACCOUNT_LOST, desk.Post(LoginOf(desk, save)).ErrorCode);
        Assert.Empty(Server.ReadPlayers());

        // A game that holds nothing of its own asks for the server's record, and a new player starts.
        Assert.True(desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, holdsNothing: true)) is { CreateUser: true });
        Assert.Equal(1, Server.ReadPlayer(desk.Account.UserId)!.Level);
    }

    /// <summary>
    /// Ways to make the database unreadable: damage to the file itself, or to the keys without
    /// which an intact file cannot be opened.
    /// </summary>
    public enum Damage
    {
        HalfOverwritten,
        KeysLost,
        SealingLost,
        SealingKeyCutShort,
    }

    [Theory]
    [InlineData(Damage.HalfOverwritten)]
    [InlineData(Damage.KeysLost)]
    [InlineData(Damage.SealingLost)]
    [InlineData(Damage.SealingKeyCutShort)]
    public void ADatabaseThatCannotBeReadIsSetAsideByTheGamesOwnServerAndLeftAloneByAnother(Damage damage)
    {
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 });
        var save = Grown(Server.ReadPlayer(desk.Account.UserId)!);
        Server.Dispose();
        var keys = Path.Combine(Options.DataFolder, "keys");
        switch (damage)
        {
            case Damage.HalfOverwritten:
                var bytes = File.ReadAllBytes(DatabaseFile);
                // The first half stays whole and the rest is overwritten to the end, also for an
                // odd length: of 5 bytes, 3 from index 2.
                Array.Fill(bytes, (byte)0xA5, bytes.Length / 2, bytes.Length - bytes.Length / 2);
                File.WriteAllBytes(DatabaseFile, bytes);
                break;
            case Damage.KeysLost:
                Directory.Delete(keys, recursive: true);
                break;
            case Damage.SealingLost:
                Directory.Delete(Path.Combine(keys, "sealing"), recursive: true);
                break;
            case Damage.SealingKeyCutShort:
                var key = Assert.Single(Directory.GetFiles(Path.Combine(keys, "sealing"), "*.xml"));
                File.WriteAllBytes(key, File.ReadAllBytes(key)[..300]);
                break;
        }
        var damaged = File.ReadAllBytes(DatabaseFile);

        // A server apart fails at its start instead of at the first login, and leaves the file
        // byte for byte as it was.
        var refused = Assert.Throws<IOException>(() => Restart());
        Assert.StartsWith($"The database {DatabaseFile} cannot be read, and is left as it is: ", refused.Message);
        Assert.Equal(damaged, File.ReadAllBytes(DatabaseFile));

        Restart(GamesOwn);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        // The file is moved aside, not repaired or deleted: the one file set aside holds the same
        // bytes as the damaged one.
        Assert.Equal(
            damaged,
            File.ReadAllBytes(Assert.Single(Directory.GetFiles(Options.DataFolder, "server.db.unreadable-*")))
        );
        Assert.Contains(Log, line => line.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(4, desk.Ask<STC_AccountLogin_MSG>(LoginOf(desk, save)).RecordTakenBefore);
        Assert.Equal(3, Server.ReadPlayer(desk.Account.UserId)!.Level);
        // A further restart shows that the new database and its new keys can be opened again.
        Restart(GamesOwn);
        Assert.Equal(3, Server.ReadPlayer(desk.Account.UserId)!.Level);
    }

    // Within one second, or under a clock turned back to it: the second took the first's names, and each file set aside
    // goes with the key that sealed it, under one mark.
    [Fact]
    public void ADatabaseSetAsideAgainWithinItsSecondIsKeptBesideTheFirstWithItsKey()
    {
        var desk = LoggedIn();
        var damaged = new List<byte[]>();
        // The second round damages the new database that the first one made. The clock is not
        // moved between them, so both are set aside at the same time.
        for (var time = 0; time < 2; time++)
        {
            Server.Dispose();
            var bytes = File.ReadAllBytes(DatabaseFile);
            Array.Fill(bytes, (byte)0xA5, bytes.Length / 2, bytes.Length - bytes.Length / 2);
            File.WriteAllBytes(DatabaseFile, bytes);
            damaged.Add(bytes);
            Restart(GamesOwn);
            Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(LoginOf(desk)).ErrorCode);
        }

        // Ordinal order of the names must also be the order in which the files were set aside, as
        // they are compared with the list in turn.
        var kept = Directory.GetFiles(Options.DataFolder, "server.db.unreadable-*").Order(StringComparer.Ordinal);
        Assert.Equal(damaged, kept.Select(File.ReadAllBytes));
        // Compares only the ends of the names, from the mark on, so that each database can be
        // matched to its key.
        Assert.Equal(
            kept.Select(file => file[file.LastIndexOf(".unreadable-", StringComparison.Ordinal)..]),
            Directory
                .GetFiles(Path.Combine(Options.DataFolder, "keys"), "database.sealed.unreadable-*")
                .Order(StringComparer.Ordinal)
                .Select(file => file[file.LastIndexOf(".unreadable-", StringComparison.Ordinal)..])
        );
    }

    /// <summary>Another program's connection to the server's database, which it holds as it likes.</summary>
    SQLite.SQLiteConnection AnotherProgramOnTheDatabase()
    {
        var holder = new SQLite.SQLiteConnection(DatabaseFile);
        // Quotes are doubled because the key is placed inside an SQL string. The cipher is chosen
        // before the key is given, and the key before anything is read. The caller disposes of the
        // connection, which also frees its locks.
        var key = Corvane.Server.Infrastructure.Storage.DatabaseKey.LoadOrCreate(Options.DataFolder).Replace("'", "''");
        holder.ExecuteScalar<string>("PRAGMA cipher = 'sqlcipher'");
        holder.ExecuteScalar<string>("PRAGMA legacy = 4");
        holder.ExecuteScalar<string>($"PRAGMA key = '{key}'");
        return holder;
    }

    [Fact]
    public void ADatabaseThatMayOnlyBeReadIsLeftAsItIsEachBatchUndoneInOneLineUntilItMayBeWritten()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 });
        Server.Dispose();
        // Made once and sent twice with the same number: the refused batch must leave that number
        // free for the second sending.
        var step = Actions.Numbered(desk.NextAction, new DGuild { Step = 2 });

        using (var readOnly = Corvane.Game.Tests.Data.ReadOnlyFile.Make(DatabaseFile))
        {
            // Null means that the file could not be made read-only here, so there is nothing to
            // test.
            if (readOnly is null)
                return;
            var before = File.ReadAllBytes(DatabaseFile);
            Restart(GamesOwn);
            Assert.Equal(
                ErrorCode.PORTOCOL_DISPATCH_ERROR,
                desk.Post(new CTS_Action_MSG { Actions = { step } }).ErrorCode
            );
            Assert.Contains(Log, line => line.Contains("may only be read", StringComparison.Ordinal));
            Assert.Empty(Faults);
            Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*"));
            Assert.Equal(before, File.ReadAllBytes(DatabaseFile));
        }

        // The same server, not restarted, applies the action once the file may be written.
        Assert.Equal(2, desk.Ask<STC_Action_MSG>(new CTS_Action_MSG { Actions = { step } }).SeqMax);
        Assert.Equal(2, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.GuideFinishedStep);
    }

    [Fact]
    public void ADatabaseLockedByAnotherProgramAsItOpensOrInPlayIsLeftAsItIsAndUsedOnceItIsFree()
    {
        Restart(GamesOwn);
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 });
        Server.Dispose();

        using (var holder = AnotherProgramOnTheDatabase())
        {
            // In this mode readers are shut out as well as writers, so the server cannot even open
            // the database. The lock outlasts the rollback and goes when the connection closes at
            // the end of the block.
            holder.ExecuteScalar<string>("PRAGMA locking_mode = EXCLUSIVE");
            holder.Execute("BEGIN EXCLUSIVE");
            holder.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master");

            // The start itself succeeds: the database is opened for the batch, so it is the login
            // that fails.
            Restart(GamesOwn);
            Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(LoginOf(desk)).ErrorCode);
            Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*"));
            Assert.Contains(Log, line => line.Contains("cannot be opened for now", StringComparison.Ordinal));
            Assert.Empty(Faults);
            holder.Execute("ROLLBACK");
        }

        // The same server opens it at the next batch, with the account as it was.
        Assert.True(desk.LogIn() is { CreateUser: false, HasRecordTakenBefore: false });
        Assert.Equal(1, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.GuideFinishedStep);
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "server.db.unreadable-*"));

        // Held by another program's writes in play, each batch that writes is undone and told in one line, as at the
        // open, and none is the server's fault: the play lands once the database is free.
        var step = Actions.Numbered(desk.NextAction, new DGuild { Step = 2 });
        using (var holder = AnotherProgramOnTheDatabase())
        {
            // Takes the write lock alone: the server has the database open and may still read it,
            // but cannot write. The rollback below undoes the delete, so nothing of the other
            // program's stays.
            holder.Execute("BEGIN IMMEDIATE");
            holder.Execute("DELETE FROM Name WHERE UserId = 0");
            Assert.Equal(
                ErrorCode.PORTOCOL_DISPATCH_ERROR,
                desk.Post(new CTS_Action_MSG { Actions = { step } }).ErrorCode
            );
            Assert.Contains(Log, line => line.Contains("another program", StringComparison.Ordinal));
            Assert.Empty(Faults);
            holder.Execute("ROLLBACK");
        }
        Assert.Equal(2, desk.Ask<STC_Action_MSG>(new CTS_Action_MSG { Actions = { step } }).SeqMax);
        Assert.Equal(2, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.GuideFinishedStep);
    }
}
