/*
 * Lets each festival answer its shop's open and buy requests in its own message types while one
 * FestivalShop decides. A concrete feature supplies the types and the shop; Register routes
 * requests to Open and Buy, and both turn the shop's positions into message rows through Describe.
 */
using Corvane.Server.Accounts;

namespace Corvane.Server.Festivals;

/// <summary>
/// A festival's shop, answered in the festival's own messages: its goods for its currency, each within its limit,
/// while the festival is on. The rules are the <see cref="FestivalShop"/>'s.
/// </summary>
internal abstract class FestivalShopFeature<TOpen, TOpening, TBuy, TPurchase, TPosition>(FestivalShop shop) : IFeature
    where TOpen : IMessage, IFestivalShopOpen
    where TOpening : class, IMessage, IFestivalShopOpening<TPosition>, new()
    where TBuy : IMessage, IFestivalShopBuy
    where TPurchase : class, IMessage, IFestivalShopPurchase<TPosition>, new()
    where TPosition : class, IFestivalShopPosition, new()
{
    public void Register(Routes routes)
    {
        routes.Answer<TOpen>(Open);
        routes.Answer<TBuy>(Buy);
        routes.Observe<RecordGivenBack>((player, _) => shop.GivenBack(player));
    }

    private TOpening Open(Player player, TOpen request)
    {
        // With no opening on, the end falls to 0 and the reply is still sent rather than refused.
        var reply = new TOpening
        {
            Flag = request.Flag,
            ZeroOfNextDay = player.NextDay,
            Expiredtime = shop.Opening(player)?.End ?? 0,
        };
        reply.Positions.AddRange(shop.Positions(player).Select(Describe));
        return reply;
    }

    private TPurchase Buy(Player player, TBuy request)
    {
        // The callback's reply carries only the position; goods and bag changes are added once Buy
        // has returned, so TakeChanges must stay after it.
        var bought = shop.Buy(player, request.Id, position => new TPurchase { Positions = Describe(position) });
        var reply = new TPurchase { Positions = Describe(bought), SyncItems = player.Bag.TakeChanges() };
        reply.Show.Add(new KeyNum { Key = bought.ItemId, Num = bought.Count });
        return reply;
    }

    /// <summary>
    /// Null stays null; a present position is unwrapped and passed to the overload below.
    /// </summary>
    private static TPosition? Describe(FestivalShop.Position? position) =>
        position is { } found ? Describe(found) : default;

    private static TPosition Describe(FestivalShop.Position position) =>
        new()
        {
            Id = position.Id,
            RefreshType = position.RefreshType,
            PurchaseLimit = position.Limit,
            PurchaseCur = position.Shown,
            Item = new KeyNum { Key = position.ItemId, Num = position.Count },
            MoneyType = position.Currency,
            Price = position.Price,
        };
}
