/*
 * Exercises the game's links to its platform: sign-in, rewarded adverts, the local analytics file
 * and the opening of web pages. The constructor opens the database, loads the UI and records the
 * sign-in and advert events in the order they arrive. Tests then swap in a bridge, a video or a
 * browser, drive the SDK classes, and compare the recorded events or the lines of the analytics
 * file. A replacement has to be in place before the call that uses it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Game.Tests.App;

public sealed class PlatformTests : GameTest
{
    const EADType Position = EADType.RevieveType;

    readonly List<int> heard = [];

    public PlatformTests()
    {
        OpenDatabase();
        LoadUI();
        int[] events =
        [
            GameEvent.GE_SDK_INIT_SUCC,
            GameEvent.GE_SDK_LOGIN_SUCC,
            UIEvent.UE_AD_REWARD_SUCCESS,
            UIEvent.UE_AD_CLOSE,
        ];
        // The loop variable is new in each turn, so each listener records its own event id.
        foreach (var id in events)
            GameGlobal.EVDispatcher.AddListener(id, _ => heard.Add(id));
    }

    [Fact]
    public void The_desktop_signs_in_one_stable_account_and_clears_the_device_only_for_another()
    {
        GameGlobal.SDK.SDKLoginWithType(4);
        var (account, database) = (ClientPlayer.MainPlayer.GameId, ClientPlayer.MainPlayer.DBId);
        Assert.True(GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
        // Cleared by hand, so that the later checks can tell whether a sign-in has set it again.
        GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Force_Sync_All_Datas, false);

        // After a restart the refresh must bring back the same pair of ids and leave the flag
        // false, since the account has not changed.
        Restart();
        OpenDatabase();
        GameGlobal.SDK.SDKRefreshToken();
        Assert.Equal((account, database), (ClientPlayer.MainPlayer.GameId, ClientPlayer.MainPlayer.DBId));
        Assert.False(GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));

        // A different account deletes the database file of the previous one and asks for a full
        // sync again.
        GameGlobal.SDK.OnSDKLoginSuccess("another", "token");
        Assert.False(File.Exists(DBSqlManager.PathOf(database)));
        Assert.True(GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.Force_Sync_All_Datas));
    }

    [Fact]
    public void The_channel_bridge_starts_signs_in_and_shows_an_advert_through_the_stand_ins()
    {
        var lines = new List<string>();
        // Collects the log from before the first SDK call, so that the last assertion can show
        // that the sign-in token was not written to it.
        World.Logged += (_, line) => lines.Add(line);
        PluginUserBridge.Instance = new PluginUserBridgePLAndroid();

        GameGlobal.SDK.InitSdk();
        World.Step(3);
        GameGlobal.SDK.SDKLogin();
        World.Step();
        SDKManager.ShowAD(Position);

        // Compares the whole list, so a missing, repeated or misplaced event fails the test as
        // well.
        Assert.Equal(
            [
                GameEvent.GE_SDK_INIT_SUCC,
                GameEvent.GE_SDK_LOGIN_SUCC,
                UIEvent.UE_AD_REWARD_SUCCESS,
                UIEvent.UE_AD_CLOSE,
            ],
            heard
        );
        Assert.True(LocalAccount.TryGet(out var id, out var token));
        Assert.Equal(("local", id), (DeviceUtil.deviceId, PLGameSDK.game_role_id));
        Assert.Contains(Events(), each => (string?)each["name"] == "AdImpression");
        Assert.DoesNotContain(lines, line => line.Contains(token));
    }

    [Theory]
    [InlineData("unavailable")]
    [InlineData("failed")]
    public void An_advert_that_is_not_shown_closes_the_offer_without_a_reward(string why)
    {
        // The two cases stop at different points: one video says it is available and then fails
        // when shown, the other is unavailable from the start. Both must end in a close event with
        // no reward, and with the waiting panel gone.
        World.Provide<IRewardedVideo>(
            why == "failed" ? new FailingVideo() : new LocalRewardedVideo { IsAvailable = false }
        );
        PluginUserBridge.Instance = new PluginUserBridgePLAndroid();
        GameGlobal.mediatedRewAD.InitAD();

        SDKManager.ShowAD(Position);
        World.Step(2);

        Assert.Equal([UIEvent.UE_AD_CLOSE], heard);
        Assert.False(GameGlobal.UIController.IsOpenOrWillOpen(UIConst.WaitingADPanel));
    }

    [Fact]
    public void The_desktop_grants_an_advert_at_once_unless_there_is_no_network()
    {
        // Without a network the request raises neither event, not even the close.
        World.Network.IsReachable = false;
        SDKManager.ShowAD(Position);
        Assert.Empty(heard);

        World.Network.IsReachable = true;
        StepSeconds(1);
        SDKManager.ShowAD(Position);
        // No frame is stepped after ShowAD, so both events must come from within the call itself.
        Assert.Equal([UIEvent.UE_AD_REWARD_SUCCESS, UIEvent.UE_AD_CLOSE], heard);
    }

    [Fact]
    public void Events_reach_the_local_file_with_their_own_keys_in_order_and_then_the_common_ones()
    {
        SDKLogUtil.getInstance().LogPosStrengthen(new(1234L, "2", 7));
        SDKLogUtil.getInstance().LogAdStep(SDKLogUtil.AdStep.clicked_ToShow, (EADType)27, "");
        // This step leaves no line in the file: three calls, but two events below.
        SDKLogUtil.getInstance().LogAdStep((SDKLogUtil.AdStep)9, Position, "");

        var events = Events();
        Assert.Equal(["PosStrengthen", "allin_sdk_click_to_show_ad"], events.Select(each => (string?)each["name"]));
        Assert.Equal(
            "ta_account_id EventTime posid poslevel Account_Level Account_Type Server_Id Platform PackageChannel",
            string.Join(' ', events[0]["properties"]!.AsObject().Select(pair => pair.Key))
        );
        // The scene is written as the text of the enum's number, so 27 becomes "27" and not a
        // name.
        Assert.Equal("27", (string?)events[1]["properties"]!["ad_game_scene"]);
    }

    [Fact]
    public void Every_event_carries_the_level_that_the_player_has_when_it_is_sent()
    {
        // The level changes between the events, so one remembered from the first would give 1, 1,
        // 1 instead of 1, 4, 5.
        foreach (var level in (int[])[1, 4, 5])
        {
            GameGlobal.DB.UserTable.Save("Wick", level, 0, 1, 0, "", 1, 1, 1, "", "", isInitBag: false);
            SDKLogUtil.getInstance().LogPosStrengthen(new(1234L, "2", 7));
        }

        Assert.Equal(["1", "4", "5"], Events().Select(each => (string?)each["properties"]!["Account_Level"]));
    }

    [Fact]
    public void An_event_line_is_what_the_serializer_writes_for_every_kind_of_value()
    {
        // Written to a folder of its own, apart from the file that Events reads. The quote in the
        // account id must come out escaped.
        var analytics = new AnalyticsFile(Path.Combine(DataFolder, "own"), Clock) { AccountId = "acc\"9" };
        // "posid" is also among the event's own properties, whose 12 must replace this 0 without
        // the key being written twice.
        analytics.SuperProperties = new Dictionary<string, object?> { ["common"] = "kept", ["posid"] = 0 };
        var properties = new Dictionary<string, object?>
        {
            ["posid"] = 12,
            ["text"] = "café <b> & \"q\"",
            ["none"] = null,
            ["yes"] = true,
            ["long"] = 1L << 40,
            ["ratio"] = 0.1f,
            ["precise"] = 1.0 / 3,
            ["list"] = new List<int> { 1, 2 },
            ["nested"] = new Dictionary<string, object?> { ["at"] = Clock.GetUtcNow(), ["kind"] = EADType.RevieveType },
        };

        analytics.Track("shown", properties);

        var merged = new Dictionary<string, object?> { ["common"] = "kept" };
        foreach (var (key, value) in properties)
            merged[key] = value;
        // The comparison is of text, so the order of the members counts: time, name, account,
        // properties. The relaxed encoder keeps "é", "<" and "&" as they are, where the default
        // one would write escapes.
        var expected = JsonSerializer.Serialize(
            new
            {
                time = Clock.GetUtcNow(),
                name = "shown",
                account = "acc\"9",
                properties = merged,
            },
            new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
        );
        // Single also fails if Track wrote more than one line.
        Assert.Equal(expected, File.ReadLines(analytics.FilePath).Single());
    }

    [Theory]
    [InlineData("https://example.org/corvane", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("/bin/sh", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        // Keeps the page instead of launching it, so a refused address shows as Opened still being
        // null.
        var browser = new RecordingBrowser();
        World.Provide<IBrowser>(browser);

        Browser.Open(address);

        Assert.Equal(opens, browser.Opened != null);
    }

    /// <summary>
    /// Reads the file afresh on each call and parses one JSON object per line, in the order
    /// written. The cast needs the analytics service in use to be an AnalyticsFile.
    /// </summary>
    JsonNode[] Events() =>
        [.. File.ReadLines(((AnalyticsFile)PlatformServices.Analytics).FilePath).Select(line => JsonNode.Parse(line)!)];

    sealed class RecordingBrowser : IBrowser
    {
        public Uri? Opened { get; private set; }

        public void Open(Uri page) => Opened = page;
    }

    /// <summary>
    /// Claims to be available so that the request gets as far as Show, which answers at once with
    /// ShowFailed. The two events with empty accessors drop their subscribers, as this video has
    /// nothing to tell them.
    /// </summary>
    sealed class FailingVideo : IRewardedVideo
    {
        public event Action<AdvertEvent>? Happened;
        public event Action<bool> AvailabilityChanged
        {
            add { }
            remove { }
        }
        public event Action<AdvertImpression> Impression
        {
            add { }
            remove { }
        }

        public bool IsAvailable => true;

        public void Show() => Happened?.Invoke(AdvertEvent.ShowFailed);
    }
}
