using Corvane.Server.Accounts;
using PMall;
using PShop;

namespace Corvane.Server.Shop;

/// <summary>The shop's contents, and what is bought in it with currencies and adverts: boxes and coins.</summary>
internal sealed class ShopFeature : IFeature
{
    private const int Times10 = 10;
    private const int RatedGrade = 5;
    private const long MillisecondsPerMinute = 60_000;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Mall_OpenUI_MSG>((player, _) => Contents(player));
        routes.Answer<CTS_ShopUI_MSG>(
            (player, _) =>
                new STC_ShopUI_MSG
                {
                    Data = { ShopCatalogue.Entries(player) },
                    Zeroclocktimestamp = ShopCatalogue.ResetStamp(player),
                }
        );
        routes.Answer<CTS_ShopBuyItem_MSG>(Buy);
        // A record given back may have used today's adverts of each entry, which open boxes for nothing, before its
        // state was lost. What it bought and claimed it brings back, and the server keeps that apart from the record.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                foreach (var row in player.Tables.Rows<ShopColumn>().Select(ShopRow.Over))
                    ShopCatalogue.EntryToday(player, row.Id).Adverts = row.AdTimesMax;
                PurchaseRecord.GiveBack(player, player.Record.Purchases);
                player.Record.Purchases = null;
            }
        );
        routes.Observe<DUserInfo>((player, record) => record.Purchases = PurchaseRecord.Of(player));
        routes.Answer<CTS_Mall_Sign_MSG>(
            (_, request) =>
                throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"nothing is signed here, {request.MallId} neither")
        );
        routes.Observe<STC_AccountLogin_MSG>(
            (player, login) =>
            {
                login.ShopData.Add(ShopCatalogue.Entries(player));
                login.ProductsMall.Add(ShopCatalogue.Products(player));
                login.Layout.Add(ShopCatalogue.Layout(player));
                login.Purchases = PurchaseRecord.Of(player);
            }
        );
        routes.Observe<STC_SyncBagAndSkill_MSG>(
            (player, resync) =>
            {
                resync.ShopData.Add(ShopCatalogue.Entries(player));
                resync.ProductsMall.Add(ShopCatalogue.Products(player));
                resync.Layout.Add(ShopCatalogue.Layout(player));
            }
        );
    }

    public static STC_Mall_OpenUI_MSG Contents(Player player) =>
        new()
        {
            Data = { ShopCatalogue.Entries(player) },
            Products = { ShopCatalogue.Products(player) },
            Layout = { ShopCatalogue.Layout(player) },
            Zeroclocktimestamp = ShopCatalogue.ResetStamp(player),
        };

    private static STC_ShopBuyItem_MSG Buy(Player player, CTS_ShopBuyItem_MSG request)
    {
        var row = ShopRow.Of(player.Tables.Find<ShopColumn>(request.Id)) ?? throw NoSuchEntry(request.Id);
        var state = ShopCatalogue.EntryToday(player, row.Id);
        var times = request.Times10 ? Times10 : 1;
        if (request.Ad)
            WatchAdvert(player, row, state, times);
        else
            Pay(player, row, state, times);

        var show = new List<KeyNum>();
        switch ((EntryKind)row.ShopType)
        {
            case EntryKind.Coins:
                var coins = ShopCatalogue.CoinsFor(player, row);
                if (coins < 1)
                    throw new Refusal(
                        ErrorCode.SHOP_CONFLEVELGOLDPACK_ERROR,
                        $"level {player.Record.Level} has no coin pack"
                    );
                show.Add(new KeyNum { Key = ShopCatalogue.GoldItem, Num = (long)coins * times });
                break;
            case EntryKind.Box:
                for (var draw = 0; draw < times; draw++)
                    show.Add(Draw(player, row, state));
                break;
            default:
                throw NoSuchEntry(row.Id);
        }
        player.Bag.Grant(show);

        var shopState = player.State<ShopState>();
        var rated = !shopState.FoundQuality5 && show.Exists(prize => GradeOf(player, prize.Key) >= RatedGrade);
        shopState.FoundQuality5 |= rated;
        return new()
        {
            Data = ShopCatalogue.Entry(player, row),
            Item = player.Bag.TakeChanges(),
            Show = { show },
            FirstQuality5 = rated,
        };
    }

    private static void WatchAdvert(Player player, ShopRow row, EntryState state, int times)
    {
        if (times != 1)
            throw new Refusal(ErrorCode.SHOP_ADNUM_NOT_ENOUGH, "an advert pays for one opening");
        if (state.CoolingUntil(player.Now, row.AdCooldown * MillisecondsPerMinute) != 0)
            throw Spent(player, row, ErrorCode.SHOP_COOLDOWN, $"entry {row.Id} waits for its next advert");
        if (state.Adverts >= row.AdTimesMax)
            throw Spent(
                player,
                row,
                ErrorCode.SHOP_ADNUM_TODAY_NOT_ENOUGH,
                $"entry {row.Id} has no adverts left today"
            );
        state.Adverts++;
        state.Cooldown = row.AdCooldown > 0 ? player.NowToTheSecond + row.AdCooldown * MillisecondsPerMinute : 0;
    }

    /// <summary>
    /// A refusal for what the day has used up, which carries the entry as it stands: a game whose copy is behind would
    /// go on offering an advert, or a purchase, that the server refuses.
    /// </summary>
    private static Refusal Spent(Player player, ShopRow row, int code, string reason) =>
        new(code, reason) { Reply = new STC_ShopBuyItem_MSG { Data = ShopCatalogue.Entry(player, row) } };

    /// <summary>Vouchers pay first, then the currency. Ten cost ten times one; a box without a price opens one at a time.</summary>
    private static void Pay(Player player, ShopRow row, EntryState state, int times)
    {
        if (times != 1 && row.MoneyCost <= 0)
            throw new Refusal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"entry {row.Id} opens one at a time");
        if (state.Bought + times > row.DayTimesMax)
            throw Spent(
                player,
                row,
                ErrorCode.SHOP_TIMES_NOT_ENOUGH,
                $"entry {row.Id} has too few purchases left today"
            );
        if (row.VoucherCost > 0 && player.Bag.Count(row.VoucherId) >= (long)row.VoucherCost * times)
            player.Bag.Spend(row.VoucherId, (long)row.VoucherCost * times);
        else if (row.MoneyCost > 0)
            player.Bag.Spend(row.MoneyId, (long)row.MoneyCost * times);
        else
            throw new Refusal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"entry {row.Id} takes vouchers or an advert");
        state.Bought += times;
        player.Announce(new ShopPaid(row.Id));
    }

    /// <summary>One prize from the box's pool, or, to close a series, from its guaranteed pool.</summary>
    private static KeyNum Draw(Player player, ShopRow row, EntryState state)
    {
        var pools = row.ProductIds;
        // The series ends at its length whether or not the box has a second pool, so its count never runs below 0.
        var guaranteed = false;
        if (row.GuaranteeEvery > 0 && ++state.DrawsInSeries >= row.GuaranteeEvery)
            (state.DrawsInSeries, guaranteed) = (0, pools.Length > 1);
        var group = GachaRow.Of(player.Tables.Find<GachaColumn>(pools[guaranteed ? 1 : 0]));
        var entries = group?.Entries ?? throw new Refusal(ErrorCode.SHOP_CONF_ERRROR, $"box {row.Id} has no pool");
        var total = 0;
        foreach (var entry in entries)
            total += entry.Weight;
        var roll = player.Random.Next(Math.Max(1, total));
        foreach (var entry in entries)
            if ((roll -= entry.Weight) < 0)
                return new KeyNum { Key = entry.ItemId, Num = Math.Max(1, entry.Count) };
        throw new Refusal(ErrorCode.SHOP_CONF_ERRROR, $"box {row.Id} has an empty pool");
    }

    private static int GradeOf(Player player, int itemId) =>
        ItemRow.Of(player.Tables.Find<ItemColumn>(itemId)) is { } item ? item.Grade : 0;

    private static Refusal NoSuchEntry(int id) =>
        new(ErrorCode.SHOP_CONSUME_CONF_ERROR, $"the shop sells no entry {id}");
}

/// <summary>An opening or a pack of the shop paid for, in vouchers or a currency: an advert's is no purchase.</summary>
internal sealed record ShopPaid(int Entry);
