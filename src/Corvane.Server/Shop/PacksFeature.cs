using PMall;

namespace Corvane.Server.Shop;

/// <summary>
/// What a paid pack gives over time: the growth fund's steps, each unlocked at a player level and claimed once the fund
/// is bought, and a day-by-day pack's share of each of its days. Also the main screen's pack buttons, each standing for
/// the products of its node while one of them still sells.
/// </summary>
internal sealed class PacksFeature : IFeature
{
    private const int Locked = 0;
    private const int Ready = 1;
    private const int Claimed = 2;

    // The fund's own status: not bought, bought with a step ready, bought with none ready, every step claimed.
    private const int NotBought = 0;
    private const int BoughtReady = 1;
    private const int BoughtWaiting = 2;
    private const int AllClaimed = 3;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Mall_GrowthFund_OpenUI_MSG>(
            (player, request) =>
            {
                var fund = FundOf(player, request.MallId);
                return new STC_Mall_GrowthFund_OpenUI_MSG
                {
                    MallId = fund.Id,
                    GrowthFund = { Steps(player, fund.Id) },
                    Status = FundStatus(player, fund),
                };
            }
        );
        routes.Answer<CTS_Mall_GrowthFund_Obtain_MSG>(ClaimStep);
        routes.Answer<CTS_Mall_GrowthFund_Onekey_MSG>(ClaimAllSteps);
        routes.Answer<CTS_Mall_ContinuityPackage_Obtain_MSG>(ClaimToday);
        routes.Answer<CTS_Mall_MainIconList_MSG>(
            (player, _) => new STC_Mall_MainIconList_MSG { Product = { Icons(player) } }
        );
    }

    private static STC_Mall_GrowthFund_Obtain_MSG ClaimStep(Player player, CTS_Mall_GrowthFund_Obtain_MSG request)
    {
        var fund = BoughtFund(player, request.MallId);
        var step =
            Steps(player, fund.Id).FirstOrDefault(step => step.Id == request.FoundationId)
            ?? throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"fund {fund.Id} has no step {request.FoundationId}");
        // A game a claim behind offers a step that the server paid already: the refusal says how the step stands.
        if (step.Status != Ready)
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"step {step.Id} is not ready to claim")
            {
                Reply = new STC_Mall_GrowthFund_Obtain_MSG
                {
                    MallId = fund.Id,
                    Reward = step,
                    GrowthStatus = FundStatus(player, fund),
                },
            };
        Claim(player, step);
        return new()
        {
            MallId = fund.Id,
            Reward = step,
            SyncItems = player.Bag.TakeChanges(),
            Show = { step.Items },
            GrowthStatus = FundStatus(player, fund),
            Purchases = PurchaseRecord.Of(player),
        };
    }

    private static STC_Mall_GrowthFund_Onekey_MSG ClaimAllSteps(Player player, CTS_Mall_GrowthFund_Onekey_MSG request)
    {
        var fund = BoughtFund(player, request.MallId);
        var ready = Steps(player, fund.Id).Where(step => step.Status == Ready).ToList();
        if (ready.Count == 0)
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"fund {fund.Id} has no step ready")
            {
                Reply = new STC_Mall_GrowthFund_Onekey_MSG
                {
                    MallId = fund.Id,
                    Reward = { Steps(player, fund.Id) },
                    GrowthStatus = FundStatus(player, fund),
                },
            };
        foreach (var step in ready)
            Claim(player, step);
        return new()
        {
            MallId = fund.Id,
            Reward = { ready },
            SyncItems = player.Bag.TakeChanges(),
            Show = { ready.SelectMany(step => step.Items) },
            GrowthStatus = FundStatus(player, fund),
            Purchases = PurchaseRecord.Of(player),
        };
    }

    private static void Claim(Player player, DMallGrowthFund step)
    {
        player.Bag.Grant(step.Items);
        player.State<ShopState>().FundStepsClaimed.Add(step.Id);
        step.Status = Claimed;
    }

    /// <summary>Today's share of a running day-by-day pack, once a day; a day that was not claimed lapses.</summary>
    private static STC_Mall_ContinuityPackage_Obatin_MSG ClaimToday(
        Player player,
        CTS_Mall_ContinuityPackage_Obtain_MSG request
    )
    {
        if (
            MallProductRow.Of(player.Tables.Find<MallProductColumn>(request.MallId))
            is not { Type: (int)ProductKind.DayByDay } row
        )
            throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"{request.MallId} is no day-by-day pack");
        var state = ShopCatalogue.ProductNow(player, row);
        // A game behind the server offers a share that it paid already, or a pack that has run out: the refusal
        // carries the pack as it stands.
        STC_Mall_ContinuityPackage_Obatin_MSG Refused() => new() { Product = ShopCatalogue.Product(player, row) };
        if (ShopCatalogue.DaysLeft(player, row, state) < 1)
            throw new Refusal(ErrorCode.MALL_EXPIRED, $"pack {row.Id} is not running") { Reply = Refused() };
        if (state.State.ShareClaimed(player.Today))
            throw new Refusal(ErrorCode.MALL_ALREADY_OBTAIN, $"today's share of pack {row.Id} was claimed")
            {
                Reply = Refused(),
            };
        var share = ShopCatalogue.Pairs(row.DailyItemIds, row.DailyCounts);
        player.Bag.Grant(share);
        state.State.SharesClaimed.Add(player.Today);
        ShopCatalogue.KeepSharesOfPacks(row, state.State);
        return new()
        {
            Product = ShopCatalogue.Product(player, row),
            SyncItems = player.Bag.TakeChanges(),
            Show = { share },
            Purchases = PurchaseRecord.Of(player),
        };
    }

    /// <summary>The steps of a fund as the player stands: locked below their level, ready, or claimed.</summary>
    public static IEnumerable<DMallGrowthFund> Steps(Player player, int mallId)
    {
        var claimed = player.State<ShopState>().FundStepsClaimed;
        return player
            .Tables.Rows<MallGrowthFundColumn>()
            .Select(MallGrowthFundRow.Over)
            .Where(row => row.MallId == mallId)
            .OrderBy(row => row.Id)
            .Select(row => new DMallGrowthFund
            {
                Id = row.Id,
                Items = { ShopCatalogue.Pairs(row.ItemIds, row.Counts) },
                UnlockLevelMin = row.Level,
                UnlockLevelMax = row.Level,
                Status =
                    claimed.Contains(row.Id) ? Claimed
                    : player.Record.Level >= row.Level ? Ready
                    : Locked,
            });
    }

    public static int FundStatus(Player player, MallProductRow fund)
    {
        if (ShopCatalogue.ProductNow(player, fund).Bought < 1)
            return NotBought;
        var steps = Steps(player, fund.Id).ToList();
        if (steps.Any(step => step.Status == Ready))
            return BoughtReady;
        return steps.All(step => step.Status == Claimed) ? AllClaimed : BoughtWaiting;
    }

    private static MallProductRow FundOf(Player player, int mallId) =>
        MallProductRow.Of(player.Tables.Find<MallProductColumn>(mallId)) is { Type: (int)ProductKind.Fund } fund
            ? fund
            : throw new Refusal(ErrorCode.MALL_CONF_NOT_EXITS, $"{mallId} is no growth fund");

    private static MallProductRow BoughtFund(Player player, int mallId)
    {
        var fund = FundOf(player, mallId);
        if (ShopCatalogue.ProductNow(player, fund).Bought < 1)
            throw new Refusal(ErrorCode.MALL_LOCK, $"fund {fund.Id} is not bought");
        return fund;
    }

    /// <summary>
    /// One button for each node with a product that still sells, its products in their order. A product bought out
    /// stays beside those that sell, marked bought, so a node whose packs are all bought is gone from the next list.
    /// </summary>
    public static IEnumerable<DMallMainIcon> Icons(Player player) =>
        player
            .Tables.Rows<MallProductColumn>()
            .Select(MallProductRow.Over)
            .Where(row => row.Node != 0)
            .OrderBy(row => row.Order)
            .ThenBy(row => row.Id)
            .GroupBy(row => row.Node)
            .Where(group => group.Any(row => !ShopCatalogue.SoldOut(row, ShopCatalogue.ProductNow(player, row))))
            .OrderBy(group => group.Key)
            .Select(group => new DMallMainIcon
            {
                FunctionNodeId = group.Key,
                Products = { group.Select(row => ShopCatalogue.Product(player, row)) },
            });
}
