using System.Text;
using Corvane.Server.Infrastructure.Requests;
using CsCheck;
using PItem;

namespace Corvane.Server.Tests.Accounts;

public class SessionTests : ServerTest
{
    [Fact]
    public void ANewAccountStartsFromTheTables()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        var login = new Client(() => Server.Url).LogIn();
        var record = login.UserInfo;

        Assert.Equal((true, "Tester", 9), (login.CreateUser, login.Name, login.TimeZoneRawOffset));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), login.Timestamp);
        Assert.Equal(record.CustomInfo.RandSeed, login.Seed);
        Assert.Equal(
            [(Items.Coins, 100), (Items.Diamonds, 0), (Items.Blade, 1)],
            record.Bag.Items.Select(stack => (stack.Pid, stack.Num))
        );
        Assert.Equal(record.Stack(Items.Blade).Id, record.EPos[0].Id);
        Assert.Equal(2, record.SkinsInfo.CurHeroSkin.HeroSkinId);
        Assert.Equal((TestTables.Stamina, true), (record.CustomInfo.StrengthCount, record.CustomInfo.FirstLogin));
        // What is sent is what is stored; the passes' seasons that may still run are told with every record as they
        // stand when it is sent, and are not part of it.
        var sent = record.Clone();
        var stored = Server.ReadPlayer(login.UserId)!.Clone();
        sent.Passes = stored.Passes = null;
        Assert.Equal(sent, stored);
    }

    [Fact]
    public void ALoginBringsTheRecordOnlyWhenAskedOrOnAnotherDevice()
    {
        var desk = LoggedIn();
        Restart();
        Assert.True(desk.LogIn() is { UserInfo: null, CreateUser: false, SameDevice: true, AppVersionChanged: false });
        Assert.NotNull(desk.LogIn(askForRecord: true).UserInfo);
        desk.Account.ClientVersion = "1.1.0";
        Assert.True(desk.LogIn() is { UserInfo: null, AppVersionChanged: true });

        var laptop = new Client(() => Server.Url) { Account = { DeviceId = "laptop" } };
        Assert.True(laptop.LogIn() is { UserInfo: not null, CreateUser: false, SameDevice: false });
        Assert.Equal(ErrorCode.PROTOCOL_LOGIN_OTHER_DEVEICE, desk.Post(new CTS_Ping_MSG()).ErrorCode);
    }

    /// <summary>
    /// A copy of the data folder logs in under the device id of the folder it was copied from, and a claim or a purchase
    /// taken by the other numbers no action: only the login that came between tells that its copy may be behind, and
    /// it is asked for its log and then a resync. A login that follows its own, or names none, is asked for neither.
    /// </summary>
    [Fact]
    public void ALoginThatAnotherLoginOfTheSameDeviceFollowedSendsItsLogAndResyncs()
    {
        var desk = LoggedIn();
        STC_AccountLogin_MSG After(long? lastLogin)
        {
            var login = new CTS_AccountLogin_MSG { GameId = desk.Account.GameId };
            if (lastLogin is { } number)
                login.LastLoginNumber = number;
            return desk.Ask<STC_AccountLogin_MSG>(login);
        }

        var bothHold = After(null).LoginNumber;
        var first = After(bothHold);
        Assert.True(first is { AppVersionChanged: false, UserInfo: null });
        Assert.Equal(bothHold + 1, first.LoginNumber);
        Assert.True(After(bothHold) is { AppVersionChanged: true, UserInfo: null, SameDevice: true });
        Assert.True(After(first.LoginNumber) is { AppVersionChanged: true, UserInfo: null });
        Assert.False(After(null).AppVersionChanged);
    }

    /// <summary>
    /// A copy of one data folder left behind the other's play that no login came between: the two ran at once, and the
    /// one that logged in last is behind what the other took under its own, earlier login; or the copy was taken in the
    /// middle of a session, and is behind what came under the same login after it. Either tells at the copy's next
    /// login, which sends its log and resyncs. A login that names the count of changes that its replies told, after
    /// its own play and the other copy's heartbeat, asks for nothing.
    /// </summary>
    [Fact]
    public void PlayThatNoLoginCameBetweenHasACopyLeftBehindSendItsLogAndResync()
    {
        RestartWithChanges();
        STC_AccountLogin_MSG LogIn(Client copy, long? lastLogin, long? changes = null)
        {
            var login = new CTS_AccountLogin_MSG { GameId = copy.Account.GameId };
            if (lastLogin is { } number)
                login.LastLoginNumber = number;
            if (changes is { } count)
                login.LastLoginChanges = count;
            var reply = copy.Ask<STC_AccountLogin_MSG>(login);
            (copy.Account.UserId, copy.Account.LoginNumber) = (reply.UserId, reply.LoginNumber);
            return reply;
        }
        void Grant(Client copy) => ChangeOnServer(copy, player => player.Bag.Grant(Items.Coins, 5));
        var (left, right) = (new Client(() => Server.Url), new Client(() => Server.Url));
        var bothHold = LogIn(left, null).LoginNumber;
        var latest = LogIn(right, bothHold, 0);
        Assert.False(latest.AppVersionChanged);

        Grant(left);
        latest = LogIn(right, latest.LoginNumber, 0);
        Assert.True(latest is { AppVersionChanged: true, UserInfo: null });

        var told = ChangeOnServer(right, player => player.Bag.Grant(Items.Coins, 5));
        Assert.Equal(1, told.ChangesUnderLogin);
        Grant(right);
        left.Post(new CTS_Ping_MSG());
        latest = LogIn(right, latest.LoginNumber, 2);
        Assert.False(latest.AppVersionChanged);

        // A copy of the folder as it stood after one change of this session names one.
        Grant(right);
        Grant(right);
        Assert.True(LogIn(right, latest.LoginNumber, 1).AppVersionChanged);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0L, true)]
    [InlineData(1L, true)]
    [InlineData(2L, false)]
    [InlineData(5L, false)]
    public void ALoginWhoseNextActionIsBehindTheServersBringsTheRecord(long? next, bool bringsRecord)
    {
        var desk = LoggedIn();
        desk.Play(new DGuild { Step = 1 }, new DGuild { Step = 2 });
        var login = new CTS_AccountLogin_MSG { GameId = desk.Account.GameId };
        if (next is { } number)
            login.NextActionSeq = number;

        var reply = desk.Ask<STC_AccountLogin_MSG>(login);
        Assert.Equal(bringsRecord, reply.UserInfo != null);
        Assert.Equal(bringsRecord ? 2 : null, reply.UserInfo?.CustomInfo.ActionSeqMax);
    }

    [Fact]
    public void AWrongIdentityGetsItsCodeAndChangesNothing()
    {
        Restart(Options with { MinimumAppVersion = new Version(1, 0, 0), MinimumResourceVersion = 1 });
        var (ann, bob) = (LoggedIn(), LoggedIn("bob"));
        var before = Server.ReadPlayers();
        IMessage login = new CTS_AccountLogin_MSG();
        IMessage play = new CTS_Action_MSG { Actions = { Actions.Numbered(0, new DGuild { Step = 1 }) } };

        Refused(ErrorCode.PROTOCOL_INVALID_TOKEN, who => who.GameToken = bob.Account.GameToken, login, play);
        Refused(ErrorCode.PROTOCOL_INVALID_TOKEN, who => (who.GameId, who.GameToken) = ("new", ""), login);
        Refused(ErrorCode.PROTOCOL_INVALID_TOKEN, _ => { }, new CTS_AccountLogin_MSG { GameId = "bob" });
        Refused(ErrorCode.PROTOCOL_NO_SUCH_USER, who => who.UserId = bob.Account.UserId, login, play);
        Refused(ErrorCode.PROTOCOL_NO_SUCH_USER, who => who.GameId = "nobody", login, play);
        Refused(ErrorCode.PROTOCOL_OLD_CLIENT_VERSION, who => who.ClientVersion = "0.9.9", login, play);
        Refused(ErrorCode.PROTOCOL_OLD_RES_VERSION, who => who.ResVersion = 0, login, play);
        Assert.Equal(before, Server.ReadPlayers());

        Server.Dispose();
        var written = Directory.GetFiles(Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1));
        Assert.DoesNotContain(written.Concat(Log), text => text.Contains("secret-of"));

        void Refused(int code, Action<DAccount> spoil, params IMessage[] requests)
        {
            var client = new Client(() => Server.Url) { Account = { UserId = ann.Account.UserId } };
            spoil(client.Account);
            Assert.All(
                requests,
                request => Assert.Equal(new STC_Protocol_MSG { ErrorCode = code }, client.Post(request))
            );
        }
    }

    [Fact]
    public void EveryRequestHasItsOwnReplyInOrder()
    {
        const int unknownId = 7777;
        var batch = new Client(() => Server.Url).Post(
            new CTS_AccountLogin_MSG(),
            new DProtocol { MsgId = unknownId },
            new CTS_Ping_MSG()
        );
        Assert.Equal([1002, unknownId + 1, 1004], batch.MsgAll.Select(reply => reply.MsgId));
        Assert.Equal(ErrorCode.MSG_CLOSED, STC_Action_MSG.Parser.ParseFrom(batch.MsgAll[1].Data).ErrorCode);

        // No handler of any feature may break its batch, even on a request with nothing filled in. A request that is
        // not served, and whose reply has no field to say so, fails its batch instead.
        var client = LoggedIn();
        var answered = Routes.OfAllFeatures().Answered.ToHashSet();
        foreach (var kind in MessageCatalog.All.Where(kind => kind.IsRequest))
        {
            var envelope = client.Post(kind.Create());
            if (!answered.Contains(kind.Type) && !ErrorReply.CanCarry((int)kind.Id))
            {
                Assert.Equal(new STC_Protocol_MSG { ErrorCode = ErrorCode.MSG_CLOSED }, envelope);
                continue;
            }
            Assert.True(envelope.ErrorCode == 0, $"{kind.Id}: {Faults.LastOrDefault() ?? Log.LastOrDefault()}");
            Assert.Equal((int)kind.Id + 1, Assert.Single(envelope.MsgAll).MsgId);
        }
    }

    [Fact]
    public void ARefusalUndoesItsRequestAndAFaultItsBatch()
    {
        Restart(routes =>
        {
            routes.Pushes<STC_FirstPayPing_MSG>();
            routes.Forget<CTS_GiftBox_MSG>();
            routes.Answer<CTS_GiftBox_MSG>(
                (player, request) =>
                {
                    player.Bag.Spend(Items.Coins, 10);
                    player.Push(new STC_FirstPayPing_MSG());
                    player.Bag.Spend(Items.Coins, 100 / request.Num);
                    return new STC_GiftBox_MSG();
                }
            );
        });
        var client = LoggedIn();
        CTS_GiftBox_MSG cheap = new() { Num = 100 },
            dear = new() { Num = 1 },
            faulty = new();

        var mixed = client.Post(cheap, dear, cheap);
        Assert.Equal((3, 2), (mixed.MsgAll.Count, mixed.QuickMsgAll.Count));
        Assert.Empty(Faults);
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, client.Post(cheap, faulty).ErrorCode);
        Assert.Equal(78, client.Resync().Stack(Items.Coins).Num);
        // A fault, told as one, and not as what the server refused.
        Assert.Contains(nameof(DivideByZeroException), Assert.Single(Faults));
        Assert.DoesNotContain(Log, line => line.Contains(nameof(DivideByZeroException)));
    }

    [Fact]
    public void ABatchThatTheFullDiskUndoesSaysSoAndIsDoneWhenItComesAgainWithRoom()
    {
        var full = true;
        Restart(routes =>
        {
            routes.Forget<CTS_GiftBox_MSG>();
            routes.Answer<CTS_GiftBox_MSG>(
                (player, _) =>
                {
                    player.Bag.Spend(Items.Coins, 10);
                    return full
                        ? throw SQLite.SQLiteException.New(SQLite.SQLite3.Result.Full, "database or disk is full")
                        : new STC_GiftBox_MSG();
                }
            );
        });
        var client = LoggedIn();
        var coins = client.Resync().Stack(Items.Coins).Num;

        Assert.Equal(ErrorCode.PROTOCOL_SERVER_DISK_FULL, client.Post(new CTS_GiftBox_MSG()).ErrorCode);
        Assert.Equal(coins, client.Resync().Stack(Items.Coins).Num);
        full = false;
        Assert.Equal(ErrorCode.SUCCESS, client.Post(new CTS_GiftBox_MSG()).ErrorCode);
        Assert.Equal(coins - 10, client.Resync().Stack(Items.Coins).Num);
    }

    [Fact]
    public void BadBodiesGetAnErrorAndChangeNothing()
    {
        var client = LoggedIn();
        var before = Server.ReadPlayers();
        var action = new CTS_Action_MSG { Actions = { Actions.Numbered(0, new DGuild { Step = 1 }) } };
        var sound = client.FrameOf(action);
        var unreadable = new DProtocol
        {
            MsgId = (int)MessageID.PACKET_CTS_PING_MSG,
            Data = ByteString.CopyFrom(0x0A, 0x7F),
        };

        byte[][] bodies =
        [
            [],
            sound[..^1],
            [.. sound, 0],
            new byte[Frame.MaxRequestSize + 1000],
            client.FrameOf(action, unreadable),
        ];
        Assert.All(bodies, body => Assert.Equal(ErrorCode.PROTOCOL_PARSER_ERROR, client.PostBytes(body).ErrorCode));
        Assert.Equal(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, client.Post([.. Enumerable.Repeat(action, 22)]).ErrorCode);

        Gen.Byte.Array[0, 200]
            .Sample(
                noise =>
                {
                    var framed = new byte[Frame.HeaderSize + noise.Length];
                    sound.AsSpan(0, Frame.HeaderSize).CopyTo(framed);
                    MessageUtils.writeIntToBuffer(framed, framed.Length, 0);
                    noise.CopyTo(framed, Frame.HeaderSize);
                    Assert.NotEqual(0, client.PostBytes(noise).ErrorCode);
                    Assert.NotEqual(0, client.PostBytes(framed).ErrorCode);
                },
                threads: 2
            );

        Assert.Equal(before, Server.ReadPlayers());
        Assert.Equal(1, client.Ask<STC_Action_MSG>(action).SeqMax);
    }

    [Fact]
    public void DebugCommandsNeedTheirSetting()
    {
        var client = LoggedIn();
        var before = client.Resync();
        var setLevel = new CTS_GM_MSG { Type = 2, Command = "3" };
        Assert.Equal(0, client.Ask<STC_GM_MSG>(setLevel).Type);
        Assert.Equal(before, client.Resync());

        Restart(Options with { DebugCommands = true });
        Assert.Equal(2, client.Ask<STC_GM_MSG>(setLevel).Type);
        Assert.Equal(0, client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "4" }).Type);
        Assert.Equal(3, client.Resync().Level);

        // Its reply cannot tell of a refusal, so what was granted before an unknown item stays, and is reported.
        var adds = new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(Items.Coins, 5), Actions.Pair(999_999, 1) } };
        var partly = client.Ask<STC_GM_MSG>(adds);
        Assert.True(partly is { Type: 0, Change.Items.Count: 1 });
        Assert.Equal(105, client.Resync().Stack(Items.Coins).Num);

        // Stamina goes beyond the maximum, up to the refills' cap, and stops the clock there.
        client.Play(new DTiliConsume { Tili = 15 });
        Assert.Equal(14, client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 14, Command = "100" }).Type);
        var custom = client.Resync().CustomInfo;
        Assert.Equal((115, 0L), (custom.StrengthCount, custom.StrengthRecoverTime));
    }
}
