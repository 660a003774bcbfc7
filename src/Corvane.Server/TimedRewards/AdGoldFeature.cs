using Corvane.Server.Accounts;

namespace Corvane.Server.TimedRewards;

/// <summary>
/// Coins for an advert, a few times a server day; more of them in later chapters, up to a cap. The server sees no
/// advert, so its own count is the bound. Its state is never refused, and a refused claim carries it.
/// </summary>
internal sealed class AdGoldFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Answer<CTS_AdGoldUI_MSG>((player, _) => new STC_AdGoldUI_MSG { Info = Info(player) });
        routes.Answer<CTS_AdGold_MSG>(Claim);
        // What a record given back had claimed today is lost with its state: today's adverts count as claimed.
        routes.Observe<RecordGivenBack>(
            (player, _) => AdGoldState.Of(player).Used = player.Tables.GetIntParam(Param.GOLD_TIMES_PER_DAY)
        );
    }

    private static STC_AdGold_MSG Claim(Player player, CTS_AdGold_MSG request)
    {
        var state = AdGoldState.Of(player);
        if (state.Used >= player.Tables.GetIntParam(Param.GOLD_TIMES_PER_DAY))
            throw new Refusal(ErrorCode.ADGOLD_DAYTIME_ERROR, "no adverts for gold are left today")
            {
                Reply = new STC_AdGold_MSG { Info = Info(player) },
            };
        var coins = Coins(player);
        state.Used++;
        player.Bag.Grant(Money.Coins, coins);
        return new()
        {
            Change = player.Bag.TakeChanges(),
            Info = Info(player),
            Show = new KeyNum { Key = Money.Coins, Num = coins },
        };
    }

    public static DAdGoldInfo Info(Player player) =>
        new()
        {
            GoldCount = Coins(player),
            LastAdNum = Math.Max(0, player.Tables.GetIntParam(Param.GOLD_TIMES_PER_DAY) - AdGoldState.Of(player).Used),
        };

    /// <summary>The base, grown by a share for each chapter past the first, and capped.</summary>
    private static int Coins(Player player)
    {
        var tables = player.Tables;
        var grown =
            tables.GetIntParam(Param.GOLD_BASE_NUM)
            * (100L + tables.GetIntParam(Param.GOLD_INCREASE_PERCENT) * Math.Max(0, player.Record.ChapterId - 1))
            / 100;
        var cap = tables.GetIntParam(Param.GOLD_MAX_VALUE);
        return (int)(cap > 0 ? Math.Min(grown, cap) : grown);
    }
}

/// <summary>The adverts for gold of one server day.</summary>
internal sealed class AdGoldState
{
    public DateOnly Day { get; set; }

    public int Used { get; set; }

    public static AdGoldState Of(Player player)
    {
        var state = player.State<AdGoldState>();
        if (state.Day != player.Today)
            (state.Day, state.Used) = (player.Today, 0);
        return state;
    }
}
