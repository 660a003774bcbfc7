/*
 * Runs the travelling merchant's shop: the chance that he appears, the opening of a shop and the
 * sale of its wares. Open starts a visit through Arrive when the game names a later creation time
 * than the stored one, and Buy sells from the wares drawn then. MerchantState holds the visit, and
 * IsOpen judges it by its closing time and unsold wares. Arrive and Buy also keep the player's
 * Npcshop record in step with it.
 */
using Corvane.Server.Runs;
using PNpcShop;

namespace Corvane.Server.Merchant;

/// <summary>The travelling merchant. The game decides when he is met; his wares are drawn when his shop is first opened.</summary>
internal sealed class MerchantFeature : IFeature
{
    private const long MillisecondsPerMinute = 60_000;

    /// <summary>How far the game's reckoning of the server's clock may run ahead.</summary>
    private const long ClockSlack = MillisecondsPerMinute;

    /// <summary>So many runs in a row begun in the same furthest chapter mean that the player is stuck.</summary>
    private const int StuckRuns = 3;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_NPCShopRate_MSG>(Rate);
        routes.Answer<CTS_NPCShopInfo_MSG>(Open);
        routes.Answer<CTS_NPCShopBuy_MSG>(Buy);
        // A further chapter starts the count at 1 and an earlier one leaves it alone, so replaying
        // old chapters does not undo being stuck.
        routes.Observe<RunBegun>((player, run) => player.State<MerchantState>().NoteRun(run.Chapter));
    }

    private static STC_NPCShopRate_MSG Rate(Player player, CTS_NPCShopRate_MSG request)
    {
        if (IsOpen(player) || VisitsToday(player) >= Setting(player, NPCShopParam.SHOP_PER_DAY))
            return new();
        var state = player.State<MerchantState>();
        (int Setting, bool Applies)[] chances =
        [
            (NPCShopParam.BASIC_CHANCE, true),
            (NPCShopParam.CURRENT_DIAMOND_CHANCE, CanAffordSomething(player, Money.Diamonds)),
            (NPCShopParam.CURRENT_GOLD_CHANCE, CanAffordSomething(player, Money.Coins)),
            (NPCShopParam.STUCK_LEVEL_CHANCE, state.RunsInChapter >= StuckRuns),
            (NPCShopParam.PURCHASE_HISTORY_CHANCE, state.HasBought),
        ];
        // The chances add up: with 10 basic and 5 for diamonds, and nothing else applying, the
        // rate is 15.
        return new() { Rate = chances.Where(chance => chance.Applies).Sum(chance => Setting(player, chance.Setting)) };
    }

    private static STC_NPCShopInfo_MSG Open(Player player, CTS_NPCShopInfo_MSG request)
    {
        var state = player.State<MerchantState>();
        // Only a later creation time begins a visit; the same one shows the wares already drawn,
        // so reopening does not redraw them.
        if (request.CreateTime > state.CreateTime)
            Arrive(player, request.CreateTime);
        if (request.CreateTime != state.CreateTime || !IsOpen(player))
            throw new Refusal(ErrorCode.NPCSHOP_TIMEOUT_ERROR, "that shop has closed");
        return new() { DCommodities = { state.Wares } };
    }

    private static STC_NPCShopBuy_MSG Buy(Player player, CTS_NPCShopBuy_MSG request)
    {
        var state = player.State<MerchantState>();
        if (request.CreateTime != state.CreateTime || !IsOpen(player))
            return new() { ErrorCode = ErrorCode.NPCSHOP_TIMEOUT_ERROR, Destroy = true };
        var ware =
            state.Wares.Find(ware => ware.Pid == request.Pid)
            ?? throw new Refusal(ErrorCode.NPCSHOP_GOODS_ERROR, $"ware {request.Pid} is not on sale");
        // A list behind the server offers a ware that was sold: the refusal carries it as it stands.
        if (ware.Soldout)
            throw new Refusal(ErrorCode.NPCSHOP_SOLDOUT_ERROR, $"ware {ware.Pid} is sold")
            {
                Reply = new STC_NPCShopBuy_MSG { DCommodity = ware },
            };

        // The price and count come from the ware drawn on arrival; the request only picks its Pid.
        player.Bag.Spend(ware.MoneyId, ware.Price, ErrorCode.NPCSHOP_CURRENCY_ERROR);
        player.Bag.Grant(ware.ItemId, ware.ItemNum);
        ware.Soldout = state.HasBought = true;
        // Asked again after the sale, because selling the last ware closes the shop before its
        // time.
        var leaves = !IsOpen(player);
        if (leaves)
            (Copy(player).NpcShopLeftCount, Copy(player).NpcShopCreateTime, Copy(player).NpcShopOverTime) = (0, 0, 0);
        return new()
        {
            DCommodity = ware,
            ItemSync = player.Bag.TakeChanges(),
            Destroy = leaves,
            Show = new KeyNum { Key = ware.ItemId, Num = ware.ItemNum },
        };
    }

    private static void Arrive(Player player, long createTime)
    {
        // IsOpen still looks at the previous visit here, so a new shop cannot replace one that has
        // unsold wares and time left.
        if (createTime > player.Now + ClockSlack || IsOpen(player))
            throw new Refusal(ErrorCode.NPCSHOP_OTHER_ERROR, "no shop can have opened then");
        var visits = VisitsToday(player);
        if (visits >= Setting(player, NPCShopParam.SHOP_PER_DAY))
            throw new Refusal(ErrorCode.NPCSHOP_PERDAY_ERROR, "today's visits are used up");

        // ClosingTime reckons from the stored creation time, so this must come before it is read
        // below. After three visits yesterday, the first today stores 1.
        var state = player.State<MerchantState>();
        (state.CreateTime, state.Day, state.Visits) = (createTime, player.Today, visits + 1);
        state.Wares = MerchantStock.Draw(player.Tables, player.Random);

        var copy = Copy(player);
        (copy.NpcShopLeftCount, copy.NpcShopShowCount) = (1, state.Visits);
        (copy.NpcShopCreateTime, copy.NpcShopOverTime) = (createTime, ClosingTime(player));
        if (visits == 0)
            copy.NpcShopFirstTime = createTime;
    }

    /// <summary>What a full record tells the game.</summary>
    private static DNPCShopInfo Copy(Player player) => player.Custom.Npcshop;

    private static int Setting(Player player, int column) => player.Tables.GetIntNPCShopParam(column);

    private static long ClosingTime(Player player) =>
        player.State<MerchantState>().CreateTime + Setting(player, NPCShopParam.SHOP_STAY_TIME) * MillisecondsPerMinute;

    /// <summary>
    /// The closing moment itself counts as closed, and so does a state without wares, as before the
    /// first visit.
    /// </summary>
    private static bool IsOpen(Player player) =>
        player.Now < ClosingTime(player) && player.State<MerchantState>().Wares.Exists(ware => !ware.Soldout);

    /// <summary>
    /// The stored count holds only for its own day; on another it reads as 0 without being reset.
    /// </summary>
    private static int VisitsToday(Player player) =>
        player.State<MerchantState>() is var state && state.Day == player.Today ? state.Visits : 0;

    /// <summary>
    /// Goes by the undiscounted prices of the whole goods table, since wares are drawn only on
    /// arrival.
    /// </summary>
    private static bool CanAffordSomething(Player player, int moneyId) =>
        player
            .Tables.Rows<NPCShopGoodsColumn>()
            .Any(row =>
                new NPCShopGoodsRow(row).MoneyId == moneyId
                && new NPCShopGoodsRow(row).Price <= player.Bag.Count(moneyId)
            );
}
