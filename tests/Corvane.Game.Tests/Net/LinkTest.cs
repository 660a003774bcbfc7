using Corvane.Server;
using Corvane.Server.Infrastructure.Requests;

namespace Corvane.Game.Tests.Net;

/// <summary>The game with its database, modules and link, and a real server behind a <see cref="Tour.Relay"/>.</summary>
public abstract class LinkTest : GameTest
{
    protected LinkTest()
    {
        Server = StartServer();
        Relay = new(() => Server.Url);
        Boot();
    }

    protected GameServer Server { get; private set; }

    /// <summary>The server's clock: the game's, set ahead or back by <see cref="ServerClock.Offset"/>.</summary>
    protected ServerClock ServerTime { get; } = new();
    protected Relay Relay { get; }

    /// <summary>Each failure event so far, as message id and code.</summary>
    protected List<(int Id, int Code)> Failures { get; } = [];

    protected static ClientPlayer Player => ClientPlayer.MainPlayer;
    protected static ClientNetSender Sender => GameGlobal.Net.netSender;
    protected static GameActionModule ActionLog => GameGlobal.GetModule<GameActionModule>();
    protected static DBCustomTable Values => GameGlobal.DB.CustomTable;

    /// <summary>Of level 2's rewards, one that a new player holds none of.</summary>
    protected const int NewStackItem = 1007;

    protected static bool ResyncIsOwed
    {
        get => Values.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG);
        set => Values.SetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG, value);
    }

    protected DCustomInfo OnServer => Server.ReadPlayer(Player.UserId)!.CustomInfo;

    /// <summary>Logs the start of a run of chapter 1 and the ends of its first rooms, each cleared.</summary>
    protected static void LogRoomsCleared(int rooms)
    {
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, 77, 0, 10, 100, 0));
        for (var room = 1; room <= rooms; room++)
            ActionLog.Add(
                GameActionFactory.GetBattlePointEnd(
                    1,
                    77,
                    room,
                    true,
                    null,
                    null,
                    100,
                    0,
                    null,
                    null,
                    null,
                    0,
                    null,
                    null,
                    0,
                    null,
                    100
                )
            );
    }

    /// <summary>
    /// Grants level 2's rewards as a run's end does, new stacks among them, and logs them behind a run's start, which
    /// bounds the level that they may be of.
    /// </summary>
    /// <returns>The coins paid.</returns>
    protected static int GainLevelTwosRewards()
    {
        const int PairWidth = 2;
        Assert.Null(GameGlobal.GetModule<BagModule>().GetItemByPid(NewStackItem));
        // A run of the game's own, with the stamina that it holds left, which it does not spend here.
        var stamina = GameGlobal.GetModule<StrengthModule>().GetTili();
        var run = ModuleIdGenerater.GetId(EModuleID.Battle);
        ActionLog.Add(GameActionFactory.GetBattleChapterStart(1, run, 0, stamina, 100, 0));
        var level = GameGlobal.Data.GetHeroLevelData(2)!;
        var coins = 0;
        for (var pair = (int)HeroLevelColumn.Rewards; pair < (int)HeroLevelColumn.Rights; pair += PairWidth)
            if (level.GetInt(pair + (int)RewardColumn.ItemId) is > 0 and var id)
            {
                var count = level.GetInt(pair + (int)RewardColumn.Count);
                ItemHelper.SaveItem(id, count, "test");
                coins += id == ItemDefine.Coin ? count : 0;
            }
        Assert.True(coins > 0);
        var changes = GameGlobal.GetModule<BagModule>().GetChangeList(true).Select(change => change.ToServerStruct());
        ActionLog.Add(GameActionFactory.GetLevelUpData(1, 2, changes));
        return coins;
    }

    public override void Dispose()
    {
        Relay.Dispose();
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>Sends a request of an id that no feature owns, and that the server answers with an error inside.</summary>
    protected static void Send(
        int id,
        int priority = PacketDistributed.DefaultPriority,
        bool alone = false,
        bool spends = false,
        bool quiet = false
    ) =>
        new PacketDistributedLua(id, [])
        {
            priority = priority,
            mergeWithOther = !alone,
            syncBagOnFail = spends,
            showWaiting = !quiet,
        }.SendPacket();

    /// <summary>Records tutorial steps, the simplest actions that the server's record shows.</summary>
    protected static void Play(int fromStep, int toStep)
    {
        for (var step = fromStep; step <= toStep; step++)
            ActionLog.Add(GameActionFactory.GetGuideStep(step));
    }

    protected static bool IsOpen(int panel) => GameGlobal.UIController.IsOpenOrWillOpen(panel);

    /// <summary>Buys a product through the payment's question, as the shop does; false where the shop asks none.</summary>
    protected bool Buy(int mallId)
    {
        GameGlobal.GetModule<ShopModule>().RequestChargeSign(mallId);
        Settle();
        StepSeconds(1);
        if (!IsOpen(UIConst.ShopTipBoxPanel))
            return false;
        GameGlobal
            .UIController.GetUIController(UIConst.ShopTipBoxPanel)!
            .ViewMediator.View.GetUIGameObject("sure")!
            .GetComponent<Button>()!
            .Clicked.Invoke();
        Settle();
        StepSeconds(1);
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        World.Step();
        return true;
    }

    /// <summary>Logs in, lets the heartbeat's first ping return, and forgets that traffic.</summary>
    protected void LogIn()
    {
        NetHelper.GetAccountLoginMsg().SendPacket();
        Settle();
        Assert.True(Player.IsServerLogin);
        HeartPing.Instance.Start();
        Settle();
        Relay.Requests.Clear();
    }

    protected void Settle()
    {
        World.Step();
        // Long enough for a request to time out.
        StepUntil(() => !Sender.IsSending() && !Sender.HasCache(), timeoutSeconds: ClientNetSender.DEFAULT_TIMEOUT + 1);
    }

    protected void Ping()
    {
        HeartPing.Instance.Send();
        Settle();
    }

    /// <summary>
    /// Has the server grant an item through its debug command, which the game follows. The action log cannot bring
    /// it: the server takes from the log only what play could have given.
    /// </summary>
    protected void Earn(int pid, int count)
    {
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_ITEM, "", [new KeyNum { Key = pid, Num = count }]);
        Settle();
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        World.Step();
    }

    /// <summary>The bag holds the same stacks here as on the server.</summary>
    protected void AssertBagsAgree() =>
        Assert.Equal(
            Server
                .ReadPlayer(Player.UserId)!
                .Bag.Items.Select(item => (item.Id, item.Pid, item.Num, item.Type))
                .Order(),
            GameGlobal.DB.ItemTable.GetAll().Select(row => (row.Id, row.PId, row.Amount, row.dbType)).Order()
        );

    /// <summary>
    /// The record as the game would give it back is the server's, but for what the game keeps of its own: the day that
    /// it turns for the advert refills, the server clock that it heard, the run that the server closed last, whether the first battle is still to come, the tutorial's values until it sends them, the passes' seasons that only one
    /// side holds (one that the game was never told of, or one over that it was told of last), and words of no second
    /// claims of the chapter boxes at the end; and the stamina's clock, which it keeps to the second.
    /// </summary>
    protected void AssertRecordsAgree()
    {
        var there = Server.ReadPlayer(Player.UserId)!;
        var here = ServerRecord.Read();
        there.BattleInfo = null;
        there.CustomInfo.LastLoginMainTime = here.CustomInfo.LastLoginMainTime;
        there.CustomInfo.LatestServerTime = here.CustomInfo.LatestServerTime;
        there.CustomInfo.EndedRun = here.CustomInfo.EndedRun;
        there.CustomInfo.ClockHeard.Add(here.CustomInfo.ClockHeard);
        // The server clears it at the first action, the game as it goes into its first battle.
        there.CustomInfo.FirstLogin = here.CustomInfo.FirstLogin;
        // The game keeps the stamina's clock in whole seconds.
        there.CustomInfo.StrengthRecoverTime -= there.CustomInfo.StrengthRecoverTime % TimeSpan.MillisecondsPerSecond;
        here.CustomInfo.Status.Clear();
        there.CustomInfo.Status.Clear();
        foreach (var boxes in (ReadOnlySpan<DChapterBoxes?>)[here.ChapterBoxes, there.ChapterBoxes])
            while (boxes is { AppendAwards: [.., 0] })
                boxes.AppendAwards.RemoveAt(boxes.AppendAwards.Count - 1);
        if (here.Passes is { } kept && there.Passes is { } told)
        {
            static (int, int) Season(DPassSeason season) => (season.Pid, season.Season);
            var both = kept.Seasons.Select(Season).Intersect(told.Seasons.Select(Season)).ToHashSet();
            foreach (var seasons in (ReadOnlySpan<DPasses>)[kept, told])
            {
                var shared = seasons.Seasons.Where(season => both.Contains(Season(season))).ToList();
                seasons.Seasons.Clear();
                seasons.Seasons.AddRange(shared);
            }
        }
        Assert.Equal(there.ToString(), here.ToString());
    }

    /// <summary>How many of an item the server holds, over all its stacks.</summary>
    protected long ServerCount(int itemId) =>
        Server.ReadPlayer(Player.UserId)!.Bag.Items.Where(stack => stack.Pid == itemId).Sum(stack => (long)stack.Num);

    /// <summary>The server's only stack of an item, changed to a count, as a reply tells the game of it.</summary>
    protected DItemChange ServerStackChange(int itemId, int count)
    {
        var held = Server.ReadPlayer(Player.UserId)!.Bag.Items.Single(stack => stack.Pid == itemId);
        var after = held.Clone();
        after.Num = count;
        return new DItemChange
        {
            Type = 2,
            OldItem = held,
            NewItem = after,
        };
    }

    /// <summary>
    /// The server answers the next request of a kind, and its reply is lost on the way; <paramref name="meanwhile"/>
    /// runs as it is lost. The game sends it again, and hears the first answer then.
    /// </summary>
    protected void LoseReplyTo(MessageID request, Action? meanwhile = null) =>
        Mistreat(request, Relay.LoseReply, meanwhile);

    /// <summary>As <see cref="LoseReplyTo"/>, but the reply never comes and the request times out: the game never hears what the server did.</summary>
    protected void LoseReplyForGoodTo(MessageID request) => Mistreat(request, Relay.LoseReplyForGood, null);

    protected void Mistreat(MessageID request, Relay.Mischief how, Action? meanwhile = null) =>
        Relay.Habit = passage =>
        {
            if (!passage.Request.MsgAll.Any(entry => entry.MsgId == (int)request))
                return Relay.Pass(passage);
            meanwhile?.Invoke();
            Relay.Habit = Relay.Pass;
            return how(passage);
        };

    /// <param name="meanwhile">Runs while the game is down, as a player who copies files would.</param>
    protected void RestartGame(Action? meanwhile = null)
    {
        Restart();
        meanwhile?.Invoke();
        Boot();
    }

    /// <summary>Starts the server again, with further routes beside those of its features.</summary>
    private protected void RestartServer(Action<Routes>? register = null)
    {
        Server.Dispose();
        Server = StartServer(register);
    }

    /// <summary>A server of its own data folder, as another server of the list is.</summary>
    private protected GameServer StartServer(Action<Routes>? register = null, string folder = "server")
    {
        var routes = Routes.OfAllFeatures();
        register?.Invoke(routes);
        return GameServer.Start(
            new()
            {
                DataFolder = Path.Combine(DataFolder, folder),
                ContentFolder = Settings.ContentFolder,
                Clock = ServerTime.On(Clock),
                DebugCommands = true,
                ServesOneGame = true,
            },
            routes
        );
    }

    /// <summary>A clock that runs with another, ahead of it or behind it by as much as a test sets.</summary>
    protected sealed class ServerClock : TimeProvider
    {
        TimeProvider inner = System;

        public TimeSpan Offset { get; set; }

        public ServerClock On(TimeProvider clock)
        {
            inner = clock;
            return this;
        }

        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

        public override long GetTimestamp() => inner.GetTimestamp();

        public override long TimestampFrequency => inner.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            inner.CreateTimer(callback, state, dueTime, period);
    }

    void Boot()
    {
        World.Network.ReplyLag = Relay.LagOf;
        OpenDatabase();
        LoadUI();
        GameGlobal.Net.Init();
        UIRegister.InitModule();
        GameRegister.RegisterModule();
        GameGlobal.GameModule.StartUp();
        (Player.GameId, Player.GameToken, Player.tempServerUrl, Player.sdkLogined) = (
            "tester",
            "token",
            Relay.Url,
            true
        );
        GameGlobal.EVDispatcher.AddListener(
            GameEvent.GE_HTTP_SEND_ERROR,
            arg =>
            {
                arg.TryGet(out MessageID id, out int code);
                Failures.Add(((int)id, code));
            }
        );
    }
}
