using Corvane.Server.Calendar;
using PSpringFun;

namespace Corvane.Server.Festivals;

/// <summary>The spring festival's gifts: its goods for lucky bags, each within its limit, while the festival is on.</summary>
internal sealed class SpringGiftFeature : IFeature
{
    public const int LuckyBag = 31;
    private const int Festival = 303;

    public static readonly FestivalShop Shop = new(Festival, CalendarKind.SpringFestival, LuckyBag);

    public void Register(Routes routes)
    {
        routes.Answer<CTS_SpringFun_Shop_OpenUI_MSG>(Open);
        routes.Answer<CTS_SpringFun_Shop_Buy_MSG>(Buy);
    }

    private static STC_SpringFun_Shop_OpenUI_MSG Open(Player player, CTS_SpringFun_Shop_OpenUI_MSG request)
    {
        var reply = new STC_SpringFun_Shop_OpenUI_MSG
        {
            Flag = request.Flag,
            ZeroOfNextDay = player.NextDay,
            Expiredtime = Shop.Opening(player)?.End ?? 0,
        };
        reply.Positions.AddRange(Shop.Positions(player).Select(Describe));
        return reply;
    }

    private static STC_SpringFun_Shop_Buy_MSG Buy(Player player, CTS_SpringFun_Shop_Buy_MSG request)
    {
        var bought = Shop.Buy(
            player,
            request.Id,
            position => new STC_SpringFun_Shop_Buy_MSG { Positions = Describe(position) }
        );
        return new STC_SpringFun_Shop_Buy_MSG
        {
            Positions = Describe(bought),
            SyncItems = player.Bag.TakeChanges(),
            Show =
            {
                new KeyNum { Key = bought.ItemId, Num = bought.Count },
            },
        };
    }

    private static DShopPosition? Describe(FestivalShop.Position? position) =>
        position is { } found ? Describe(found) : null;

    private static DShopPosition Describe(FestivalShop.Position position) =>
        new()
        {
            Id = position.Id,
            RefreshType = position.RefreshType,
            PurchaseLimit = position.Limit,
            PurchaseCur = position.Bought,
            Item = new KeyNum { Key = position.ItemId, Num = position.Count },
            MoneyType = position.Currency,
            Price = position.Price,
        };
}
