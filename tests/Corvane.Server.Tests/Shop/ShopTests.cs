using PAchievement;
using PMall;
using PShop;

namespace Corvane.Server.Tests.Shop;

/// <summary>The shop's contents, and boxes and coins bought with currencies and adverts, against the real catalogue.</summary>
public sealed class ShopTests : ServerTest
{
    private const int BrassBox = 101;
    private const int ArmouryBox = 102;
    private const int LibraryBox = 103;
    private const int SmallCoins = 201;
    private const int PurchasesGroup = 6;

    private readonly Client client;

    public ShopTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    [Fact]
    public void TheContentsAreWhatTheGameCanLayOut()
    {
        var contents = client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG());
        var midnight = new DateTimeOffset(Clock.GetUtcNow().Date, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(midnight, contents.Zeroclocktimestamp);

        // The page: ids ascend, tabs run from 1 without a gap, tab 1 is one row, and a tab's links are on its first row.
        var tabs = contents.Layout.Select(row => row.Tab).ToList();
        Assert.Equal(contents.Layout.Select(row => row.Id).Order(), contents.Layout.Select(row => row.Id));
        Assert.Equal(Enumerable.Range(1, tabs.Max()), tabs.Distinct());
        Assert.Single(contents.Layout, row => row.Tab == 1);
        Assert.All(
            contents.Layout.Where(row => row.Link != 0),
            row => Assert.Equal(tabs.IndexOf(row.Tab), contents.Layout.IndexOf(row))
        );

        // Texts go as decimal ids, and only the last day-by-day pack is the month card.
        Assert.All(contents.Products, product => Assert.True(int.TryParse(product.Title, out _), product.Title));
        Assert.Equal(1302, contents.Products.Last(product => product.Type == 2).MallId);
        Assert.Single(contents.Products, product => product.Type == 2 && product.TypeParam == 2);

        var login = client.LogIn();
        Assert.Equal(contents.Data, login.ShopData);
        Assert.Equal((contents.Products, contents.Layout), (login.ProductsMall, login.Layout));
    }

    [Theory]
    // Newfoundland and Nepal, half an hour and three quarters off the hour, in the last minutes of their day.
    [InlineData(-210)]
    [InlineData(345)]
    public void AZoneOffThePartOfAnHourIsToldInMinutesAndTheDayStartsAtItsMidnight(int minutes)
    {
        var offset = TimeSpan.FromMinutes(minutes);
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("part", offset, null, null));
        var midnight = new DateTimeOffset(2030, 1, 2, 0, 0, 0, offset);
        Clock.SetUtcNow(midnight.AddMinutes(-10).ToUniversalTime());

        var login = client.LogIn();
        Assert.Equal((minutes, minutes / 60), (login.TimeZoneOffsetMinutes, login.TimeZoneRawOffset));
        var contents = client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG());
        Assert.Equal(midnight.AddDays(-1).ToUnixTimeMilliseconds(), contents.Zeroclocktimestamp);
    }

    [Fact]
    public void CoinsFollowThePlayersLevel()
    {
        Give(Items.Diamonds, 40);
        var first = Buy(SmallCoins);
        Assert.Equal(Actions.Pair(Items.Coins, 1250), Assert.Single(first.Show));
        Assert.Equal(1250, first.Data.ProductNum.Single());

        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "10" });
        Assert.Equal(Actions.Pair(Items.Coins, 3500), Assert.Single(Buy(SmallCoins).Show));
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(SmallCoins).Errorcode);
        Assert.Equal((4750, 0), (OrderTests.Count(client, Items.Coins), OrderTests.Count(client, Items.Diamonds)));
    }

    [Fact]
    public void BoxesTakeVouchersThenMoneyAndGuaranteeTheTenth()
    {
        Give(Items.Diamonds, 60);
        Give(Items.Coins, 50_000);
        Give(101, 1);

        // Ten for ten times the gold, the tenth from the guaranteed pool, which rates the account once.
        var ten = Buy(LibraryBox, times10: true);
        Assert.Equal((10, 10), (ten.Show.Count, ten.Data.LeftGtdTimes));
        Assert.Equal(Actions.Pair(3005, 1), ten.Show[9]);
        Assert.True(ten.FirstQuality5);
        Assert.Equal(0, OrderTests.Count(client, Items.Coins));

        // The armoury key pays before the diamonds do, and then the diamonds.
        Assert.Equal(9, Buy(ArmouryBox).Data.LeftGtdTimes);
        Assert.Equal((0, 60), (OrderTests.Count(client, 101), OrderTests.Count(client, Items.Diamonds)));
        Assert.Equal(8, Buy(ArmouryBox).Data.LeftGtdTimes);
        var last = Buy(ArmouryBox);
        Assert.Equal((ErrorCode.CONTAINER_CONSUME_NUM_ERROR, false), (last.Errorcode, last.FirstQuality5));

        // A box without a price takes a key or an advert, one at a time: ten keys do not open ten.
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(BrassBox).Errorcode);
        Give(103, 10);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(BrassBox, times10: true).Errorcode);
        Assert.Equal(10, OrderTests.Count(client, 103));
        Assert.Equal(0, Buy(BrassBox).Errorcode);
        Assert.Equal(9, OrderTests.Count(client, 103));
        Assert.Equal(ErrorCode.SHOP_ADNUM_NOT_ENOUGH, Buy(BrassBox, ad: true, times10: true).Errorcode);
    }

    // The shop reads the server's clock in whole seconds, and lights an advert's button from the second in which its
    // cooldown ends; the desktop's advert answers the tap at once, which was refused for the rest of that second. A
    // cooldown begun within a second counts from that second's start.
    [Fact]
    public void AnAdvertIsReadyFromTheSecondThatTheShopLightsItIn()
    {
        Clock.Advance(TimeSpan.FromMilliseconds(400));
        var begun = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var ready = Buy(BrassBox, ad: true).Data.Cooldown;
        // Counted from the second that it began in, as the shop reads it: "10:00" for ten minutes, never "10:01".
        Assert.Equal(10 * 60, ready / 1000 - begun / 1000);

        Clock.Advance(TimeSpan.FromMilliseconds(ready / 1000 * 1000 - Clock.GetUtcNow().ToUnixTimeMilliseconds()));
        Assert.Equal(0, Buy(BrassBox, ad: true).Errorcode);
    }

    [Fact]
    public void AdvertsWaitOutTheirCooldownAndRenewWithTheDay()
    {
        for (var advert = 0; advert < 3; advert++)
        {
            var opened = Buy(BrassBox, ad: true);
            Assert.Equal((0, 2 - advert), (opened.Errorcode, opened.Data.AdTimesLeft));
            Assert.Equal(Clock.GetUtcNow().AddMinutes(10).ToUnixTimeMilliseconds(), opened.Data.Cooldown);
            // A refusal carries the entry as it stands, for a game whose copy is behind.
            var cooling = Buy(BrassBox, ad: true);
            Assert.Equal(
                (ErrorCode.SHOP_COOLDOWN, 2 - advert, opened.Data.Cooldown),
                (cooling.Errorcode, cooling.Data.AdTimesLeft, cooling.Data.Cooldown)
            );
            Clock.Advance(TimeSpan.FromMinutes(10));
        }
        var spent = Buy(BrassBox, ad: true);
        Assert.Equal((ErrorCode.SHOP_ADNUM_TODAY_NOT_ENOUGH, 0), (spent.Errorcode, spent.Data.AdTimesLeft));

        Clock.Advance(TimeSpan.FromDays(1));
        var entry = client.Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG()).Data.Single(shop => shop.Id == BrassBox);
        Assert.Equal((3, 0L), (entry.AdTimesLeft, entry.Cooldown));
        Assert.Equal(0, Buy(BrassBox, ad: true).Errorcode);
    }

    [Fact]
    public void ASeriesKeptFromALongerOneEndsWithTheNextDraw()
    {
        Give(Items.Coins, 60_000);
        for (var draw = 0; draw < 8; draw++)
            Buy(LibraryBox);
        Assert.Equal(1, Buy(LibraryBox).Data.LeftGtdTimes);

        // The box's series is shortened to four below the nine draws already made: it shows one left, never less.
        var content = Path.Combine(Folder, "shorter");
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(CompiledContent.Find(), "Data")))
            File.Copy(file, Path.Combine(content, "Data", Path.GetFileName(file)));
        var library = new object?[(int)ShopColumn.GuaranteeEvery + 1];
        library[(int)ShopColumn.Id] = LibraryBox;
        library[(int)ShopColumn.ShopType] = 1;
        library[(int)ShopColumn.AdType] = 3;
        library[(int)ShopColumn.ProductIds] = new[] { 5, 6 };
        library[(int)ShopColumn.MoneyId] = Items.Coins;
        library[(int)ShopColumn.MoneyCost] = 5000;
        library[(int)ShopColumn.DayTimesMax] = 50;
        library[(int)ShopColumn.GuaranteeEvery] = 4;
        File.WriteAllBytes(
            Path.Combine(content, TableStore.PathOf("Shop")),
            XFrameWork.XDataWriter.WriteRows([library])
        );
        Restart(Options with { ContentFolder = content, DebugCommands = true });
        client.LogIn();

        var entry = client
            .Ask<STC_Mall_OpenUI_MSG>(new CTS_Mall_OpenUI_MSG())
            .Data.Single(shop => shop.Id == LibraryBox);
        Assert.Equal(1, entry.LeftGtdTimes);
        var closing = Buy(LibraryBox);
        Assert.Equal((Actions.Pair(3005, 1), 4), (Assert.Single(closing.Show), closing.Data.LeftGtdTimes));
        Assert.Equal(3, Buy(LibraryBox).Data.LeftGtdTimes);
    }

    [Fact]
    public void AnAdvertsOpeningIsNoPurchase()
    {
        Assert.Equal(0, Buy(BrassBox, ad: true).Errorcode);
        Assert.Equal(0, Purchases());
        Give(Items.Diamonds, 60);
        Assert.Equal(0, Buy(ArmouryBox).Errorcode);
        Assert.Equal(1, Purchases());
    }

    /// <summary>The count of the achievements' group of purchases.</summary>
    private int Purchases()
    {
        var info = client.Ask<STC_AchieveInfo_MSG>(new CTS_AchieveInfo_MSG { ShowUI = true }).Info;
        return info.List.Single(group => group.GroupId == PurchasesGroup).List[0].CurValue;
    }

    private void Give(int itemId, long count) =>
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });

    private STC_ShopBuyItem_MSG Buy(int id, bool ad = false, bool times10 = false) =>
        client.Ask<STC_ShopBuyItem_MSG>(
            new CTS_ShopBuyItem_MSG
            {
                Id = id,
                Ad = ad,
                Times10 = times10,
            }
        );
}
