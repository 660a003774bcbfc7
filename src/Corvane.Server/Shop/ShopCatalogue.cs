using System.Globalization;
using PMall;
using PShop;

namespace Corvane.Server.Shop;

/// <summary>The shop's entries, products and page as one player sees them, from the tables and what he has bought.</summary>
internal static class ShopCatalogue
{
    private const long MillisecondsPerMinute = 60_000;
    private const long MillisecondsPerDay = 86_400_000;

    public const int GoldItem = 1;
    public const int DiamondItem = 2;

    /// <summary>The start of that server day, in milliseconds.</summary>
    public static long DayStart(Player player, DateOnly day) => player.Day.StartOf(day);

    /// <summary>
    /// The day's start that the game asks for the contents again a day after: a day before the next day that may begin.
    /// That is today's start, but while the clock reads a day that has had its turn, later than the day that runs on,
    /// the day that runs ended by the clock long ago: sent its start, the game would ask again every second until the
    /// clock came to a day that may begin.
    /// </summary>
    public static long ResetStamp(Player player) => player.NextDay - MillisecondsPerDay;

    public static IEnumerable<DShop> Entries(Player player) =>
        player.Tables.Rows<ShopColumn>().Select(row => Entry(player, ShopRow.Over(row)));

    public static DShop Entry(Player player, ShopRow row)
    {
        var state = EntryToday(player, row.Id);
        var entry = new DShop
        {
            Id = row.Id,
            Des = TextOf(row.Name),
            ShopType = row.ShopType,
            AdType = row.AdType,
            ProductId = { row.ProductIds.ToArray() },
            MoneyId = row.MoneyId,
            MoneyCost = row.MoneyCost,
            MoneyId2 = row.VoucherId,
            MoneyCost2 = row.VoucherCost,
            NeedAdTimes = row.NeedAdTimes,
            DayTimesMax = row.DayTimesMax,
            AdTimesMax = row.AdTimesMax,
            DayTimesLeft = Math.Max(0, row.DayTimesMax - state.Bought),
            AdTimesLeft = Math.Max(0, row.AdTimesMax - state.Adverts),
            Cooldown = Player.ToldAsEnding(state.CoolingUntil(player.Now, row.AdCooldown * MillisecondsPerMinute)),
            // A series kept from a longer one ends with the next draw.
            LeftGtdTimes =
                row.GuaranteeEvery > 0 ? row.GuaranteeEvery - Math.Min(state.DrawsInSeries, row.GuaranteeEvery - 1) : 0,
        };
        if (row.ShopType == (int)EntryKind.Coins)
        {
            var coins = CoinsFor(player, row);
            entry.ProductNum.Add(coins);
            entry.GoldNum = coins;
        }
        else
            entry.ProductNum.Add(row.ProductCounts.ToArray());
        return entry;
    }

    /// <summary>A coin pack gives what the level's row says, which is also what the game shows.</summary>
    public static int CoinsFor(Player player, ShopRow row)
    {
        var level = LevelGoldPackRow.Of(player.Tables.Find<LevelGoldPackColumn>(player.Record.Level));
        return (level, row.AdType) switch
        {
            ({ } pack, 1) => pack.SmallPack,
            ({ } pack, 2) => pack.LargePack,
            _ => 0,
        };
    }

    /// <summary>The entry's counts, begun afresh when the day has turned.</summary>
    public static EntryState EntryToday(Player player, int id)
    {
        var state = player.State<ShopState>().Entry(id);
        if (state.Day != player.Today)
            (state.Day, state.Bought, state.Adverts, state.Cooldown) = (player.Today, 0, 0, 0);
        return state;
    }

    /// <summary>Every product on sale, by its order and then its id.</summary>
    public static IEnumerable<DMallProduct> Products(Player player) =>
        player
            .Tables.Rows<MallProductColumn>()
            .Select(MallProductRow.Over)
            .OrderBy(row => row.Order)
            .ThenBy(row => row.Id)
            .Select(row => Product(player, row));

    public static DMallProduct Product(Player player, MallProductRow row)
    {
        var state = ProductNow(player, row);
        var product = new DMallProduct
        {
            MallId = row.Id,
            Name = row.Id.ToString(CultureInfo.InvariantCulture),
            Title = TextOf(row.Title),
            Desc = TextOf(row.Desc),
            Pic = row.Pic,
            Price = row.Price,
            OldPrice = row.OldPrice > 0 ? row.OldPrice : row.Price,
            LabelType = row.LabelType,
            LableName = TextOf(row.Label),
            LableNameAppend = row.LabelArg,
            ShowDetail = row.ShowDetail,
            Type = row.Type,
            TypeParam = row.TypeParam,
            Diamond = row.Diamond,
            Items = { Pairs(row.ItemIds, row.Counts) },
            GroupId = row.GroupId,
            GroupNameId = row.GroupName,
            Order = row.Order,
            BuyCycle = row.BuyCycle,
            BuyTimesMax = row.BuyTimesMax,
            BuyTimes = state.Bought,
            CycleStarttime = state.Start,
            CpDays = row.CpDays,
            CpDailyItems = { Pairs(row.DailyItemIds, row.DailyCounts) },
            OffShelfTimestamp = row.Timed ? CycleEnd(player, row.BuyCycle) : 0,
        };
        if (row.Type == (int)ProductKind.DayByDay && DaysLeft(player, row, state) is > 0 and var days)
            (product.CpDays, product.CpStatus) = (days, state.State.ShareClaimed(player.Today) ? 1 : 2);
        // One whose days lie ahead, as when it was bought with the clock ahead, is not on sale while another would
        // share them: it shows its days to come, and no share today.
        else if (row.Type == (int)ProductKind.DayByDay && PackRunsOn(player, row, state))
            (product.CpDays, product.CpStatus) = (DaysToCome(player, row, state), 1);
        else if (row.Type == (int)ProductKind.Gift && SoldOut(row, state))
            product.CpStatus = 1;
        else if (row.Type == (int)ProductKind.Fund)
            product.GrowthStatus = PacksFeature.FundStatus(player, row);
        return product;
    }

    /// <summary>The product's purchases in the cycle of the day running, each cycle's its own.</summary>
    public static ProductCycle ProductNow(Player player, MallProductRow row)
    {
        var state = player.State<ShopState>().Product(row.Id);
        if (state.Bought > 0)
        {
            // Kept by an older version: the cycle that began then. Half a day on, a change of the zone's offset
            // leaves it on its first day.
            var kept = state.CycleStart == 0 ? 0 : player.DateOf(state.CycleStart + HalfADay).DayNumber;
            state.Cycles.TryAdd(kept, state.Bought);
        }
        (state.CycleStart, state.Bought) = (0, 0);
        if (state.PackStart is { } pack)
        {
            if (!state.Packs.Contains(pack))
                state.Packs.Add(pack);
            state.PackStart = null;
        }
        if (state.PackClaimed is { } claimed)
        {
            if (!state.SharesClaimed.Contains(claimed))
                state.SharesClaimed.Add(claimed);
            state.PackClaimed = null;
        }
        var first = CycleFirstDay(player, row.BuyCycle);
        return new ProductCycle(
            state,
            first?.DayNumber ?? 0,
            first is { } day ? DayStart(player, day) : 0,
            Math.Max(row.BuyTimesMax, 1)
        );
    }

    private const long HalfADay = 12 * 3_600_000L;

    public static bool SoldOut(MallProductRow row, ProductCycle state) =>
        row.BuyTimesMax > 0 && state.Bought >= row.BuyTimesMax;

    /// <summary>
    /// The days of a day-by-day pack from today on, today included; 0 when it is not running. Its days are the server
    /// days from its purchase on, and only those that have had their turn are gone: a clock once set ahead spends none
    /// of them, and none runs twice, so the pack gives no more shares than it has days.
    /// </summary>
    public static int DaysLeft(Player player, MallProductRow row, ProductCycle cycle)
    {
        var today = player.Today;
        var packs = cycle.State.Packs.Where(start => start <= today && today < start.AddDays(row.CpDays)).ToList();
        if (packs.Count == 0)
            return 0;
        var left = 0;
        for (var day = today; day < packs.Max().AddDays(row.CpDays); day = day.AddDays(1))
            left += day == today || !player.HasHad(day) ? 1 : 0;
        return left;
    }

    /// <summary>The days of a day-by-day pack's purchases from today on that may still run: today, and those that have not had their turn.</summary>
    public static int DaysToCome(Player player, MallProductRow row, ProductCycle cycle)
    {
        var today = player.Today;
        var days = new HashSet<DateOnly>();
        foreach (var start in cycle.State.Packs)
            for (var day = start; day < start.AddDays(row.CpDays); day = day.AddDays(1))
                if (day == today || (day > today && !player.HasHad(day)))
                    days.Add(day);
        return days.Count;
    }

    /// <summary>
    /// Whether a day-by-day pack bought today would share a day with one bought before: today, or a day ahead that has
    /// not had its turn, as the days of one bought with the clock ahead are once it is back.
    /// </summary>
    public static bool PackRunsOn(Player player, MallProductRow row, ProductCycle cycle)
    {
        var today = player.Today;
        for (var day = today; day < today.AddDays(row.CpDays); day = day.AddDays(1))
            if (
                (day == today || !player.HasHad(day))
                && cycle.State.Packs.Any(start => start <= day && day < start.AddDays(row.CpDays))
            )
                return true;
        return false;
    }

    /// <summary>A day-by-day pack bought today; those whose days have all had their turn are forgotten.</summary>
    public static void BuyPack(Player player, MallProductRow row, ProductCycle cycle)
    {
        var packs = cycle.State.Packs;
        var today = player.Today;
        packs.RemoveAll(start =>
            Enumerable.Range(0, row.CpDays).All(day => start.AddDays(day) != today && player.HasHad(start.AddDays(day)))
        );
        packs.Add(today);
        packs.Sort();
        while (packs.Count > ProductState.MostPacksKept)
            packs.RemoveAt(0);
        KeepSharesOfPacks(row, cycle.State);
    }

    /// <summary>Forgets the claims of days that no purchase kept runs on.</summary>
    public static void KeepSharesOfPacks(MallProductRow row, ProductState state) =>
        state.SharesClaimed.RemoveAll(day =>
            !state.Packs.Any(start => start <= day && day < start.AddDays(row.CpDays))
        );

    /// <summary>When the present cycle ends, which is when a timed product leaves the sale; 0 for a product that never renews.</summary>
    public static long CycleEnd(Player player, int cycle)
    {
        var today = player.Today;
        return cycle switch
        {
            1 => player.NextDay,
            2 => DayStart(player, today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7)),
            3 => DayStart(player, new DateOnly(today.Year, today.Month, 1).AddMonths(1)),
            _ => 0,
        };
    }

    /// <summary>
    /// The first day of the cycle by which a product's limit renews, that of the day running: days, weeks from Monday,
    /// months; none for a product that never renews.
    /// </summary>
    private static DateOnly? CycleFirstDay(Player player, int cycle)
    {
        var today = player.Today;
        return cycle switch
        {
            1 => today,
            2 => today.AddDays(-(((int)today.DayOfWeek + 6) % 7)),
            3 => new DateOnly(today.Year, today.Month, 1),
            _ => null,
        };
    }

    public static IEnumerable<DMallLayout> Layout(Player player) =>
        player
            .Tables.Rows<MallLayoutColumn>()
            .Select(MallLayoutRow.Over)
            .OrderBy(row => row.Id)
            .Select(row => new DMallLayout
            {
                Id = row.Id,
                Tab = row.Tab,
                TabDesc = row.TabName,
                Link = row.Link,
                Prefab = row.Prefab,
                Type1 = row.Type1,
                GiftId1 = row.Gift1,
                Type2 = row.Type2,
                GiftId2 = row.Gift2,
                Type3 = row.Type3,
                GiftId3 = row.Gift3,
            });

    /// <summary>What a product gives at once: its diamonds, then its items.</summary>
    public static IEnumerable<KeyNum> Goods(MallProductRow row)
    {
        if (row.Diamond > 0)
            yield return new KeyNum { Key = DiamondItem, Num = row.Diamond };
        foreach (var pair in Pairs(row.ItemIds, row.Counts))
            yield return pair;
    }

    public static List<KeyNum> Pairs(ReadOnlySpan<int> ids, ReadOnlySpan<int> counts)
    {
        var pairs = new List<KeyNum>(ids.Length);
        for (var i = 0; i < ids.Length; i++)
            pairs.Add(new KeyNum { Key = ids[i], Num = counts[i] });
        return pairs;
    }

    /// <summary>The game reads these texts' ids from decimal digits, and 0 as none.</summary>
    private static string TextOf(int id) => id == 0 ? "" : id.ToString(CultureInfo.InvariantCulture);
}

internal enum EntryKind
{
    Box = 1,
    Coins = 2,
}

internal enum ProductKind
{
    Diamonds = 0,
    Gift = 1,
    DayByDay = 2,
    Fund = 3,
}
