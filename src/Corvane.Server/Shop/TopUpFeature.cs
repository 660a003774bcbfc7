namespace Corvane.Server.Shop;

/// <summary>
/// The top-up tiers: each delivered order adds what it cost to the player's total, and a tier whose amount the total
/// reaches can be claimed once. Amounts go in whole units of the made-up currency, as the game prints them.
/// </summary>
internal sealed class TopUpFeature : IFeature
{
    private const int Short = 0;
    private const int Ready = 1;
    private const int Claimed = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_FirstPayUI_MSG>((player, request) => Tiers(player, request.ShowUI));
        routes.Answer<CTS_FirstPayAward_MSG>(Claim);
        routes.Pushes<STC_FirstPayUI_MSG>();
        routes.Pushes<STC_FirstPayPing_MSG>();
        routes.Observe<OrderDelivered>(OnDelivered);
    }

    public static STC_FirstPayUI_MSG Tiers(Player player, bool showUI) =>
        new()
        {
            ShowUI = showUI,
            Rewards = { TierRows(player).Select(row => Tier(player, row)) },
            TotalRmb = Paid(player),
        };

    private static STC_FirstPayAward_MSG Claim(Player player, CTS_FirstPayAward_MSG request)
    {
        var row =
            TierRows(player).Where(row => row.Id == request.Pid).Cast<RmbRewardRow?>().FirstOrDefault()
            ?? throw new Refusal(ErrorCode.FIRST_PAY_CONFIG_ERROR, $"there is no top-up tier {request.Pid}");
        var tier = Tier(player, row);
        // A game that asks for a tier already claimed, or not yet reached, has it otherwise: the refusal says how it is.
        var refused = new STC_FirstPayAward_MSG { Reward = tier };
        if (tier.Status == Claimed)
            throw new Refusal(ErrorCode.FIRST_PAY_AWARD_REPEAT_ERROR, $"tier {row.Id} was claimed") { Reply = refused };
        if (tier.Status != Ready)
            throw new Refusal(ErrorCode.FIRST_PAY_LESS_ERROR, $"tier {row.Id} needs {row.Amount}, not {Paid(player)}")
            {
                Reply = refused,
            };
        var goods = ShopCatalogue.Pairs(row.ItemIds, row.Counts);
        player.Bag.Grant(goods);
        player.State<ShopState>().TiersClaimed.Add(row.Id);
        PushRedPoint(player);
        return new()
        {
            Reward = Tier(player, row),
            Change = player.Bag.TakeChanges(),
            Kvs = { goods },
            Purchases = PurchaseRecord.Of(player),
        };
    }

    /// <summary>A delivery may reach a tier: the tiers go out afresh, since the red point alone reads stale ones.</summary>
    private static void OnDelivered(Player player, OrderDelivered order) => AddPaid(player, order.Price);

    public static void AddPaid(Player player, long hundredths)
    {
        var state = player.State<ShopState>();
        state.PaidHundredths = Math.Min(ShopState.MostPaidHundredths, state.PaidHundredths + Math.Max(0, hundredths));
        player.Push(Tiers(player, showUI: false));
        PushRedPoint(player);
    }

    private static void PushRedPoint(Player player) =>
        player.Push(new STC_FirstPayPing_MSG { Red = TierRows(player).Any(row => Tier(player, row).Status == Ready) });

    private static DFirstPayReward Tier(Player player, RmbRewardRow row) =>
        new()
        {
            Pid = row.Id,
            Rmb = row.Amount,
            Status =
                player.State<ShopState>().TiersClaimed.Contains(row.Id) ? Claimed
                : Paid(player) >= row.Amount ? Ready
                : Short,
        };

    /// <summary>The whole units paid; a part of one counts only once it is made whole.</summary>
    private static int Paid(Player player) =>
        (int)(Math.Clamp(player.State<ShopState>().PaidHundredths, 0, ShopState.MostPaidHundredths) / 100);

    private static IEnumerable<RmbRewardRow> TierRows(Player player) =>
        player.Tables.Rows<RmbRewardColumn>().Select(RmbRewardRow.Over);
}
