namespace Corvane.Server.Shop;

/// <summary>
/// What was bought and claimed in the shop, as it travels in the record that the game keeps: every reply that changes
/// it carries it whole, and a record given back brings it back, so that a loss of the server's state buys nothing
/// beyond a product's limits and claims no step, share or tier twice. What comes back is bounded as the state is.
/// </summary>
internal static class PurchaseRecord
{
    public static DPurchases Of(Player player)
    {
        var state = player.State<ShopState>();
        var record = new DPurchases
        {
            FundStepsClaimed = { state.FundStepsClaimed },
            MonthCardEnd = state.MonthCardEnd,
            PaidHundredths = state.PaidHundredths,
            TiersClaimed = { state.TiersClaimed },
        };
        foreach (var id in state.Products.Keys.Order().ToList())
        {
            // Read as the shop reads it, so that what an older version kept is among it.
            if (MallProductRow.Of(player.Tables.Find<MallProductColumn>(id)) is { } row)
                ShopCatalogue.ProductNow(player, row);
            var product = state.Products[id];
            // Every product seen has a state, most of them nothing bought.
            if (product is { Cycles.Count: 0, Packs.Count: 0, SharesClaimed.Count: 0, KeptFrom: 0 })
                continue;
            record.Products.Add(
                new DProductBought
                {
                    MallId = id,
                    Cycles = { product.Cycles.OrderBy(cycle => cycle.Key).Select(Pair) },
                    KeptFrom = product.KeptFrom,
                    Packs = { product.Packs.Select(day => day.DayNumber) },
                    SharesClaimed = { product.SharesClaimed.Order().Select(day => day.DayNumber) },
                }
            );
        }
        // Other features add what they keep of a purchase, as the passes their paid tracks.
        return player.Announce(record);
    }

    private static KeyNum Pair(KeyValuePair<int, int> cycle) => new() { Key = cycle.Key, Num = cycle.Value };

    /// <summary>
    /// The shop's state of a record given back, whose own was lost: what its record brings, of the products, steps
    /// and tiers that there are, each product's cycles and packs as many as are kept and no count beyond its limit. A
    /// record without it, of a game that was never told it, brings nothing.
    /// </summary>
    public static void GiveBack(Player player, DPurchases? record)
    {
        if (record == null)
            return;
        var state = player.State<ShopState>();
        var given = new HashSet<int>();
        foreach (var bought in record.Products)
        {
            if (
                MallProductRow.Of(player.Tables.Find<MallProductColumn>(bought.MallId)) is not { } row
                || !given.Add(row.Id)
            )
                continue;
            var most = row.BuyTimesMax > 0 ? row.BuyTimesMax : int.MaxValue;
            var cycles = bought
                .Cycles.Where(cycle => row.BuyCycle != 0 || cycle.Key == 0)
                .DistinctBy(cycle => cycle.Key)
                .OrderByDescending(cycle => cycle.Key)
                .ToList();
            var product = new ProductState
            {
                KeptFrom = bought.KeptFrom,
                Cycles = cycles
                    .Take(ProductState.MostKept)
                    .ToDictionary(cycle => cycle.Key, cycle => (int)Math.Clamp(cycle.Num, 0, most)),
            };
            // The cycles left out are earlier than those kept, and count as bought out, as the state's own would.
            if (cycles.Count > ProductState.MostKept)
                product.KeptFrom = Math.Max(product.KeptFrom, cycles[ProductState.MostKept - 1].Key);
            if (row.Type == (int)ProductKind.DayByDay)
            {
                product.Packs =
                [
                    .. bought
                        .Packs.Where(IsDay)
                        .Distinct()
                        .Order()
                        .TakeLast(ProductState.MostPacksKept)
                        .Select(DateOnly.FromDayNumber),
                ];
                // Of the days those purchases run on: each day's claim, and the last one's of a record that kept only that.
                product.SharesClaimed =
                [
                    .. bought
                        .SharesClaimed.Append(bought.PackClaimed)
                        .Where(IsDay)
                        .Distinct()
                        .Select(DateOnly.FromDayNumber),
                ];
                ShopCatalogue.KeepSharesOfPacks(row, product);
            }
            state.Products[row.Id] = product;
        }

        var steps = player
            .Tables.Rows<MallGrowthFundColumn>()
            .Select(row => MallGrowthFundRow.Over(row).Id)
            .ToHashSet();
        state.FundStepsClaimed = [.. record.FundStepsClaimed.Where(steps.Contains).Distinct()];
        var tiers = player.Tables.Rows<RmbRewardColumn>().Select(row => RmbRewardRow.Over(row).Id).ToHashSet();
        state.TiersClaimed = [.. record.TiersClaimed.Where(tiers.Contains).Distinct()];
        state.PaidHundredths = Math.Clamp(record.PaidHundredths, 0, ShopState.MostPaidHundredths);
        state.MonthCardEnd = Math.Max(0, record.MonthCardEnd);
    }

    private static bool IsDay(int dayNumber) => dayNumber > 0 && dayNumber <= DateOnly.MaxValue.DayNumber;
}
