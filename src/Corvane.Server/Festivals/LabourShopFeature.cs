using Corvane.Server.Calendar;
using PActivity51;

namespace Corvane.Server.Festivals;

/// <summary>The labour festival's exchange: its goods for medals, each within its limit, while the festival is on.</summary>
internal sealed class LabourShopFeature : IFeature
{
    public const int Medal = 98;
    private const int Festival = 305;

    public static readonly FestivalShop Shop = new(Festival, CalendarKind.LabourFestival, Medal);

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Activity51_Shop_OpenUI_MSG>(Open);
        routes.Answer<CTS_Activity51_Shop_Buy_MSG>(Buy);
    }

    private static STC_Activity51_Shop_OpenUI_MSG Open(Player player, CTS_Activity51_Shop_OpenUI_MSG request)
    {
        var reply = new STC_Activity51_Shop_OpenUI_MSG
        {
            Flag = request.Flag,
            ZeroOfNextDay = player.NextDay,
            Expiredtime = Shop.Opening(player)?.End ?? 0,
        };
        reply.Positions.AddRange(Shop.Positions(player).Select(Describe));
        return reply;
    }

    private static STC_Activity51_Shop_Buy_MSG Buy(Player player, CTS_Activity51_Shop_Buy_MSG request)
    {
        var bought = Shop.Buy(
            player,
            request.Id,
            position => new STC_Activity51_Shop_Buy_MSG { Positions = Describe(position) }
        );
        return new STC_Activity51_Shop_Buy_MSG
        {
            Positions = Describe(bought),
            SyncItems = player.Bag.TakeChanges(),
            Show =
            {
                new KeyNum { Key = bought.ItemId, Num = bought.Count },
            },
        };
    }

    private static DActivity51ShopPosition? Describe(FestivalShop.Position? position) =>
        position is { } found ? Describe(found) : null;

    private static DActivity51ShopPosition Describe(FestivalShop.Position position) =>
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
