/*
 * Plays the exchange shop as one logged-in client, from drawing the day's goods to buying them and
 * paying for another draw. The constructor restarts the server, logs in and uses DayOf to move the
 * clock to a day of pieces. Tests then read positions from Open, pay for them with Grant and check
 * the bag with Count. Time moves by setting the clock to the ZeroOfNextDay of a reply, the instant
 * at which the next day's goods are due.
 */
using Corvane.Server.HardMode;
using PChapter;
using PDiffBattle;

namespace Corvane.Server.Tests.HardMode;

/// <summary>
/// The real tables: the days take two sets of goods in turn, one sold one or more pieces at a time and one by whole
/// bundles, and three draws a day cost 50 diamonds each. Each test but the bundles' starts on a day of pieces.
/// </summary>
public sealed class ExchangeShopTests : ServerTest
{
    private const int Seal = 15;
    /// <summary>
    /// The values of TypeData.SellType. By bundle, a purchase must name the position's whole count;
    /// by piece, any number from 1 to what is left.
    /// </summary>
    private const int ByBundle = 1;
    private const int ByPiece = 2;

    private readonly Client ann;

    public ExchangeShopTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        ann = LoggedIn();
        // Comes after the login, since it opens the shop as ann to learn the day's sell type.
        DayOf(ByPiece);
    }

    [Fact]
    public void TheDaysSixGoodsStayUntilTomorrow()
    {
        var shop = Open();
        Assert.Equal(6, shop.Positions.Count);
        Assert.Equal(6, shop.Positions.Select(position => position.GoodsId).Distinct().Count());
        Assert.Equal((3, 3, 2), (shop.RefreshTimes, shop.MaxRefreshTimes, shop.TypeData.SellType));
        Assert.False(shop.TypeData.AdRefreshOpen);
        Assert.True(shop.ZeroOfNextDay > Clock.GetUtcNow().ToUnixTimeMilliseconds());
        // Equal as a whole: opening again neither draws other goods nor uses up a draw.
        Assert.Equal(shop, Open());

        // The boundary itself already belongs to the new day, so the shop must now name a later
        // one.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(shop.ZeroOfNextDay));
        Assert.True(Open().ZeroOfNextDay > shop.ZeroOfNextDay);
    }

    [Fact]
    public void ABuyChargesTheShownPriceInTheSlotsCurrencyAndNeverForNothing()
    {
        var position = Open().Positions[0];
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(position.PosIdx, 1).Errorcode);
        // Money for two pieces, so that one price is left after the single purchase below: at 30
        // each, 60 granted and 30 kept. The refusals in between must take nothing for that to
        // hold.
        Grant(position.MoneyId, position.Price * 2L);

        Assert.Equal(ErrorCode.SHOP_GOODS_NUM_ERROR, Buy(position.PosIdx, 0).Errorcode);
        Assert.Equal(ErrorCode.SHOP_GOODS_NUM_ERROR, Buy(position.PosIdx, position.ItemNum + 1).Errorcode);
        var refused = Buy(99, 1);
        Assert.Equal(ErrorCode.SHOP_POSITION_ERROR, refused.Errorcode);
        Assert.NotNull(refused.TypeData);

        var bought = Buy(position.PosIdx, 1);
        Assert.Equal((0, position.ItemNum - 1), (bought.Errorcode, bought.Position.ItemNum));
        Assert.Equal(position.Price, Count(position.MoneyId));
        Assert.Equal(new KeyNum { Key = position.ItemId, Num = 1 }, bought.Show.Single());
        Assert.Equal(bought.Position, Open().Positions[0]);
    }

    [Fact]
    public void ASoldOutPositionSellsNoMore()
    {
        // The position whose whole stock costs least, multiplied as long so that a large price
        // cannot overflow.
        var position = Open().Positions.MinBy(position => (long)position.Price * position.ItemNum)!;
        // One piece's price beyond the stock, so that the second purchase fails for want of goods
        // and not of money: 4 pieces at 30 need 120, and 150 is granted.
        Grant(position.MoneyId, (long)position.Price * position.ItemNum + position.Price);
        Assert.Equal(1, Buy(position.PosIdx, position.ItemNum).Position.Status);
        Assert.Equal(ErrorCode.SHOP_GOODS_NUM_ERROR, Buy(position.PosIdx, 1).Errorcode);
    }

    /// <summary>
    /// The two ways in which the goods that a player has seen are replaced: a paid draw within the
    /// day, and the turn of the day.
    /// </summary>
    public enum NewGoods
    {
        DrawnForDiamonds,
        NextDay,
    }

    // A shop that the game has not seen since (its reply lost) sells nothing at yesterday's positions: the buyer chose
    // those goods at those prices, and the same place now holds others.
    [Theory]
    [InlineData(NewGoods.DrawnForDiamonds)]
    [InlineData(NewGoods.NextDay)]
    public void APositionOfGoodsDrawnSinceSellsNothing(NewGoods since)
    {
        var seen = Open();
        // Pays for all the goods seen, so that no refusal below can be put down to missing money.
        foreach (var position in seen.Positions)
            Grant(position.MoneyId, (long)position.Price * position.ItemNum);
        if (since == NewGoods.DrawnForDiamonds)
        {
            Grant(2, 50);
            Assert.Equal(0, Refresh(1).Errorcode);
        }
        else
            Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(seen.ZeroOfNextDay));
        // Taken after the draw, whose 50 diamonds would otherwise show as a loss.
        var before = ann.Resync().Bag.Items.Sum(item => (long)item.Num);

        foreach (var position in seen.Positions)
        {
            var refused = Buy(position.PosIdx, 1);
            Assert.Equal(ErrorCode.SHOP_POSITION_ERROR, refused.Errorcode);
            Assert.NotNull(refused.TypeData);
        }
        Assert.Equal(before, ann.Resync().Bag.Items.Sum(item => (long)item.Num));
        var now = Open().Positions;
        // New goods come under new position numbers, which is how an old number can be refused
        // instead of selling whatever took its place.
        Assert.Empty(
            now.Select(position => position.PosIdx).Intersect(seen.Positions.Select(position => position.PosIdx))
        );
        Grant(now[0].MoneyId, (long)now[0].Price * now[0].ItemNum);
        // Buys the whole count because the next day may sell by bundle, where a single piece would
        // be refused.
        Assert.Equal(0, Buy(now[0].PosIdx, now[0].ItemNum).Errorcode);
    }

    // The set of the day decides both what is drawn and how it sells, and a draw for diamonds keeps to the day's set.
    [Fact]
    public void OnABundleDayAPositionSellsItsWholeBundleForItsCountTimesItsPrice()
    {
        // Noted while the clock still stands on the day of pieces, to show that the two sets share
        // no goods.
        var pieces = Open().Positions.Select(position => position.GoodsId).ToHashSet();
        var shop = DayOf(ByBundle);
        Assert.Equal(6, shop.Positions.Count);
        Assert.DoesNotContain(shop.Positions, position => pieces.Contains(position.GoodsId));
        Grant(2, 50);
        shop = Refresh(1).ShopData;
        Assert.Equal(ByBundle, shop.TypeData.SellType);
        Assert.DoesNotContain(shop.Positions, position => pieces.Contains(position.GoodsId));

        var position = shop.Positions[0];
        var price = (long)position.Price * position.ItemNum;
        // One short of the price, then the last one: 5 pieces at 30 are refused with 149 and can
        // be paid with 150.
        Grant(position.MoneyId, price - 1);
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Buy(position.PosIdx, position.ItemNum).Errorcode);
        Grant(position.MoneyId, 1);
        // Too few and too many, all with the full price in hand: for a bundle of 5 these are 1, 4
        // and 6. The bundle must hold at least two, or 1 would be the whole of it.
        foreach (var part in new[] { 1, position.ItemNum - 1, position.ItemNum + 1 })
            Assert.Equal(ErrorCode.SHOP_GOODS_NUM_ERROR, Buy(position.PosIdx, part).Errorcode);
        Assert.Equal(price, Count(position.MoneyId));

        var held = Count(position.ItemId);
        var bought = Buy(position.PosIdx, position.ItemNum);
        Assert.Equal((0, 0, 1), (bought.Errorcode, bought.Position.ItemNum, bought.Position.Status));
        Assert.Equal(ByBundle, bought.TypeData.SellType);
        Assert.Equal((0, held + position.ItemNum), (Count(position.MoneyId), Count(position.ItemId)));
        Assert.Equal(new KeyNum { Key = position.ItemId, Num = position.ItemNum }, bought.Show.Single());

        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(Open().ZeroOfNextDay));
        Assert.Equal(ByPiece, Open().TypeData.SellType);
    }

    // The day's goods are drawn by the day's first request of the shop. Were they undone with a refusal, every refused
    // purchase would draw them afresh for nothing, in place of the draws that diamonds pay for.
    [Fact]
    public void ARefusedRequestKeepsTheDaysGoods()
    {
        RestartWithChanges(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        // Moves to a day on which the shop has not been asked for anything, so that the refused
        // purchase below is the day's first request.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(Open().ZeroOfNextDay));
        // Reads the goods from the player's state, because Open would draw them itself and hide
        // whether the refusal had kept them. The list is empty if nothing was drawn today, and its
        // positions are clones, so later changes to the state cannot alter an earlier reading.
        List<DDiffInstShopPosition> Drawn()
        {
            List<DDiffInstShopPosition> drawn = [];
            ChangeOnServer(
                ann,
                player =>
                    drawn =
                        player.State<ExchangeShopState>() is var state && state.Day == player.Today
                            ? [.. state.Positions.Select(position => position.Clone())]
                            : []
            );
            return drawn;
        }

        Assert.Equal(ErrorCode.SHOP_POSITION_ERROR, Buy(99, 1).Errorcode);
        var drawn = Drawn();
        Assert.Equal(6, drawn.Count);
        Assert.Equal(ErrorCode.SHOP_GOODS_NUM_ERROR, Buy(drawn[0].PosIdx, 0).Errorcode);
        Assert.Equal(ErrorCode.SHOP_CONF_ERRROR, Refresh(0).Errorcode);
        Assert.Equal(drawn, Drawn());
        Assert.Equal(drawn, Open().Positions);
    }

    /// <summary>Moves the clock on a day at a time until the shop's day is one of the given sell type.</summary>
    private DDiffInstShop DayOf(int sellType)
    {
        var shop = Open();
        for (var days = 0; shop.TypeData.SellType != sellType; days++)
        {
            // Allows two moves and then fails, where a sell type that no day has would otherwise
            // loop for ever.
            Assert.True(days < 2, $"no day of sell type {sellType}");
            Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(shop.ZeroOfNextDay));
            shop = Open();
        }
        return shop;
    }

    [Fact]
    public void DrawingAgainCostsDiamondsAndStopsAtTheDaysLimit()
    {
        Open();
        // Neither refusal uses up a draw: the first paid one below still leaves 2 of the 3.
        Assert.Equal(ErrorCode.SHOP_CONF_ERRROR, Refresh(0).Errorcode);
        Assert.Equal(ErrorCode.DIAMOND_CONSUME_NUM_ERROR, Refresh(1).Errorcode);
        // Exactly three draws at 50 each, which the loop spends down to none.
        Grant(2, 150);
        for (var left = 2; left >= 0; left--)
        {
            var refreshed = Refresh(1);
            Assert.Equal((0, left), (refreshed.Errorcode, refreshed.ShopData.RefreshTimes));
            Assert.Equal(refreshed.ShopData, Open());
        }
        Assert.Equal(0, Count(2));
        // No diamonds are left either, so the error shows that the day's limit is checked before
        // the price.
        var spent = Refresh(1);
        Assert.Equal(ErrorCode.SHOP_REFRESH_NUM_ERROR, spent.Errorcode);
        Assert.NotNull(spent.TypeData);
    }

    private DDiffInstShop Open() => ann.Ask<STC_DiffInstShop_OpenUI_MSG>(new CTS_DiffInstShop_OpenUI_MSG()).ShopData;

    private STC_DiffInstShop_Buy_MSG Buy(int position, int count) =>
        ann.Ask<STC_DiffInstShop_Buy_MSG>(new CTS_DiffInstShop_Buy_MSG { PosIdx = position, BuyNum = count });

    private STC_DiffInstShop_Refresh_MSG Refresh(int type) =>
        ann.Ask<STC_DiffInstShop_Refresh_MSG>(new CTS_DiffInstShop_Refresh_MSG { RefreshType = type });

    /// <summary>
    /// Adds up the stacks of the item in a fresh copy of the bag; an item not held counts 0.
    /// </summary>
    private long Count(int itemId) =>
        ann.Resync().Bag.Items.Where(item => item.Pid == itemId).Sum(item => (long)item.Num);

    private void Grant(int itemId, long count)
    {
        var had = Count(itemId);
        ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });
        // Proves that the goods arrived, since the tests' exact sums of money rest on it.
        Assert.Equal(had + count, Count(itemId));
    }
}
