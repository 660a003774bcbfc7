/*
 * Runs the shop module against the test server and checks what it holds after login, after a later
 * reply and around the turn of a day. Contents() fetches the server's reply by the shop's own
 * request; a test can edit that message and pass it to OnShopOpenUIRespond, which stands for a
 * later catalogue with the server left as it is. The day tests move the clock or the server time
 * instead and then read IsCrossDay. Rest() stands between a request and the assertions on its
 * outcome.
 */
namespace Corvane.Game.Tests.Meta.Shop;

/// <summary>The shop's records, filled from the real server's catalogue at login and by later replies.</summary>
public sealed class ShopRecordTests : ShopTest
{
    const int BrassBox = 101;

    [Fact]
    public void The_records_keep_the_servers_order_across_a_reload()
    {
        // Each call reads the module's list anew and copies it into an array, so the ids taken
        // before the reload survive Destruct and can be compared with those read after it.
        int[] Layout() => [.. Shop.shopLayoutDataList.Select(row => row.dbdata.Id)];
        int[] Products() => [.. Shop.shopProductDataList.Select(product => product.dbData.Id)];
        var (layout, products) = (Layout(), Products());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], layout);
        Assert.Equal(products.Order(), products);

        // A tab's first row names it, and a group cell lists its products in order.
        Shop.GetRowSuitableDatas(2, out _, out _);
        Shop.GetRowSuitableDatas(3, out var entries, out var group);
        Assert.Empty(entries);
        Assert.Equal([1201, 1202, 1203], group.Select(product => product.dbData.Id));
        Assert.Equal(TextId.Of("shop.tab.packs"), Shop.tabDatasDic[2].tabDesLanID);
        Assert.Equal(1250, ((ShopCoinData)Shop.GetShopDataById(201)!).GetCoinCount());
        Assert.True(Shop.GetProductDataById(1302)!.IsMonthCard());

        // The order matters: pending writes are flushed before the table caches are dropped, and
        // the tables are loaded again before Startup, so the module is rebuilt from stored rows.
        Shop.Destruct();
        GameGlobal.DB.SQL.Flush();
        GameGlobal.DB.ShopLayoutTable.ClearCache();
        GameGlobal.DB.ShopPruductTable.ClearCache();
        GameGlobal.DB.ShopLayoutTable.LoadDBHandler();
        GameGlobal.DB.ShopPruductTable.LoadDBHandler();
        Shop.Startup();
        Assert.Equal(layout, Layout());
        Assert.Equal(products, Products());
    }

    [Fact]
    public void A_later_reply_marks_new_products_drops_those_left_out_and_marks_renewed_ones()
    {
        var contents = Contents();
        var renewed = contents.Products.Single(product => product.MallId == 1201);
        // The cycle start is in milliseconds, so this moves product 1201 on by exactly one day,
        // which the reply must mark as a renewal.
        renewed.CycleStarttime += 86_400_000;
        // Clone makes a deep copy, so the new id and start leave 1201 as edited above.
        var added = renewed.Clone();
        (added.MallId, added.CycleStarttime) = (1299, 0);
        contents.Products.Add(added);
        contents.Products.Remove(contents.Products.Single(product => product.MallId == 1006));

        var redRefreshes = 0;
        Events.AddListener(UIEvent.UE_Shop_RedRefresh, _ => redRefreshes++);
        Shop.OnShopOpenUIRespond(contents);

        Assert.Equal((true, false), (Shop.IsNew(1299), Shop.IsNew(1001)));
        Assert.True(Shop.ShowTabNewFlag(2));
        Assert.Null(Shop.GetProductDataById(1006));
        Assert.Null(GameGlobal.DB.ShopPruductTable.GetDbProductDataById(1006));
        // One reply with a renewal raises the red-point event once.
        Assert.Equal((true, 1), (Shop.IsReset(1201), redRefreshes));
        Assert.True(Shop.GetProductDataById(1201)!.ShowRedPoint());

        // An empty list is no news, and a renewal seen is taken out of the list once.
        Shop.OnShopOpenUIRespond(new STC_Mall_OpenUI_MSG { Zeroclocktimestamp = contents.Zeroclocktimestamp });
        Assert.NotNull(Shop.GetProductDataById(1299));
        Shop.RemoveDBResetIdList(1201);
        Shop.RemoveDBResetIdList(1201);
        // The count goes from 1 to 2 over two removals: only the first finds 1201 in the list, and
        // the empty reply raised nothing.
        Assert.Equal((false, 2), (Shop.IsReset(1201), redRefreshes));
    }

    [Theory]
    // Newfoundland and Nepal: the contents of a day are kept until its own midnight, and no longer.
    [InlineData(-210, -5, false)]
    [InlineData(-210, 5, true)]
    [InlineData(345, -5, false)]
    [InlineData(345, 5, true)]
    public void In_a_zone_off_by_part_of_an_hour_the_days_contents_last_until_its_midnight(
        int zoneMinutes,
        int fromMidnight,
        bool crossed
    )
    {
        var zone = TimeSpan.FromMinutes(zoneMinutes);
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("part", zone, null, null));
        // Date has no kind of its own, so the constructor accepts the zone's offset. Cut to whole
        // hours, -210 minutes would put midnight 30 minutes early and 345 would put it 45 minutes
        // late, and the probes five minutes either side would catch both.
        var midnight = new DateTimeOffset(Clock.GetUtcNow().ToOffset(zone).Date.AddDays(1), zone);
        // Login and contents fall ten minutes before midnight, so both probes come after the
        // fetch.
        Clock.SetUtcNow(midnight.AddMinutes(-10).ToUniversalTime());
        NetHelper.GetAccountLoginMsg().SendPacket();
        Rest();
        Contents();

        // The heartbeat brings the server's time.
        TimeUtil.ResetServerTime(midnight.AddMinutes(fromMidnight).ToUnixTimeMilliseconds());
        Assert.Equal(crossed, Shop.IsCrossDay());
    }

    [Theory]
    // A server day that turns at five: the small hours of the next date still belong to it, and five begins the next.
    [InlineData(-3 * 3600, false)]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_day_that_turns_at_a_later_hour_than_midnight_keeps_its_contents_until_that_hour(
        int fromNextStart,
        bool crossed
    )
    {
        TimeUtil.SetTimeZoneOffMinutes(0);
        var start = new DateTimeOffset(2026, 3, 2, 5, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The start is set directly, in seconds, while ResetServerTime takes milliseconds. From
        // 05:00 on 2 March, -3 * 3600 gives 02:00 on 3 March, still the same shop day; -1 gives
        // 04:59:59; 0 gives 05:00 exactly, which already counts as crossed.
        Shop.resetTimeStamp = start;
        TimeUtil.ResetServerTime((start + 86_400 + fromNextStart) * 1000);
        Assert.Equal(crossed, Shop.IsCrossDay());
    }

    [Fact]
    public void An_advert_opens_the_box_once_and_a_stale_day_is_asked_for_until_today_comes()
    {
        var opened = new List<(ShopBaseData? Entry, List<KeyNum> Shown)>();
        Events.AddListener(
            UIEvent.UE_ShopOperateDataRespond,
            arg =>
            {
                arg.TryGet(out ShopBaseData? entry, out List<KeyNum> shown);
                opened.Add((entry, shown));
            }
        );
        Shop.RequestOperateData(BrassBox, ad: true, times10: false, "box");
        Rest();

        // Single also fails if the reply raised the event twice.
        var (entry, shown) = Assert.Single(opened);
        var box = Assert.IsType<ShopBoxData>(entry);
        var prize = Assert.Single(shown);
        Assert.Equal((2, true), (box.GetADLeftLookCount(), box.ShowAdGreyBtn()));
        Assert.Equal(ServerCount(prize.Key), Bag.GetItemCount(prize.Key));

        // Contents of an earlier day are asked for again at each call, until those of today are in.
        var stale = Contents();
        stale.Zeroclocktimestamp -= 86_400_000;
        Shop.OnShopOpenUIRespond(stale);
        Assert.True(Shop.IsCrossDay());
        // Earlier traffic is cleared so that the count below covers just the two calls that
        // follow: the first asks, and the second finds today's contents in and sends nothing.
        Relay.Requests.Clear();
        Shop.CrossDay2ResetAllData();
        Rest();
        Shop.CrossDay2ResetAllData();
        Rest();
        Assert.False(Shop.IsCrossDay());
        Assert.Equal(
            1,
            Relay.Requests.Count(batch => batch.MsgAll.Any(m => m.MsgId == (int)MessageID.PACKET_CTS_MALL_OPENUI_MSG))
        );
    }
}
