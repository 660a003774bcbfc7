using Corvane.Server.Accounts;
using PDiffBattle;
using XFrameWork;

namespace Corvane.Server.HardMode;

/// <summary>
/// The hard mode's exchange shop: six positions drawn each day from the day's set of goods, bought with what the hard mode
/// pays, and drawn again for diamonds a few times a day. The days take the sets in turn, and each set says whether its
/// positions sell whole bundles or a count of the buyer's choosing. Adverts are not offered, so no draw is had for one.
/// </summary>
internal sealed class ExchangeShopFeature : IFeature
{
    private const int Positions = 6;
    private const int SoldOut = 1;
    private const int OnSale = 0;
    private const int ByBundle = 1;
    private const int ByPiece = 2;
    private const int ForDiamonds = 1;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_DiffInstShop_OpenUI_MSG>(
            (player, _) => new STC_DiffInstShop_OpenUI_MSG { ShopData = Shop(player, Today(player)) }
        );
        routes.Answer<CTS_DiffInstShop_Buy_MSG>((player, request) => KeepingTheDay(player, () => Buy(player, request)));
        routes.Answer<CTS_DiffInstShop_Refresh_MSG>(
            (player, request) => KeepingTheDay(player, () => Refresh(player, request))
        );
        // A record given back may have bought today's goods and used today's draws before its state was lost.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                var state = Today(player);
                state.RefreshesLeft = 0;
                foreach (var position in state.Positions)
                    (position.ItemNum, position.Status) = (0, SoldOut);
            }
        );
    }

    /// <summary>
    /// The day's goods are drawn by its first request of the shop, whatever that asks, and a refusal keeps them: undone
    /// with it, they would be drawn afresh by every refused request, for nothing, in place of the draws that diamonds
    /// pay for, until a purchase named beforehand met the goods it wanted.
    /// </summary>
    private static TReply KeepingTheDay<TReply>(Player player, Func<TReply> answer)
    {
        try
        {
            return answer();
        }
        catch (Refusal refusal)
        {
            throw new Refusal(refusal.Code, refusal.Message)
            {
                Reply = refusal.Reply,
                Aftermath = undone =>
                {
                    refusal.Aftermath?.Invoke(undone);
                    Today(undone);
                },
            };
        }
    }

    private static STC_DiffInstShop_Buy_MSG Buy(Player player, CTS_DiffInstShop_Buy_MSG request)
    {
        var state = Today(player);
        var position =
            state.Positions.Find(position => position.PosIdx == request.PosIdx)
            ?? throw new Refusal(ErrorCode.SHOP_POSITION_ERROR, $"there is no position {request.PosIdx}")
            {
                Reply = new STC_DiffInstShop_Buy_MSG { TypeData = Type(player, state) },
            };
        if (position.Status == SoldOut)
            throw new Refusal(ErrorCode.SHOP_GOODS_NUM_ERROR, $"position {request.PosIdx} is sold out");
        // A bundle goes whole; pieces go one or more at a time, never none, and never more than are left.
        var sound = SellType(player, state) == ByBundle ? request.BuyNum == position.ItemNum : request.BuyNum >= 1;
        if (!sound || request.BuyNum > position.ItemNum)
            throw new Refusal(
                ErrorCode.SHOP_GOODS_NUM_ERROR,
                $"{request.BuyNum} cannot be bought of {position.ItemNum}"
            );

        player.Bag.Spend(
            position.MoneyId,
            (long)position.Price * request.BuyNum,
            ErrorCode.CONTAINER_CONSUME_NUM_ERROR
        );
        player.Bag.Grant(position.ItemId, request.BuyNum);
        position.ItemNum -= request.BuyNum;
        if (position.ItemNum == 0)
            position.Status = SoldOut;
        return new()
        {
            Position = position.Clone(),
            Item = player.Bag.TakeChanges(),
            Show =
            {
                new KeyNum { Key = position.ItemId, Num = request.BuyNum },
            },
            TypeData = Type(player, state),
        };
    }

    private static STC_DiffInstShop_Refresh_MSG Refresh(Player player, CTS_DiffInstShop_Refresh_MSG request)
    {
        var state = Today(player);
        var refusal = new STC_DiffInstShop_Refresh_MSG { TypeData = Type(player, state) };
        if (request.RefreshType != ForDiamonds || !DiamondsRefresh(player))
            throw new Refusal(ErrorCode.SHOP_CONF_ERRROR, "the goods are drawn again only for diamonds")
            {
                Reply = refusal,
            };
        if (state.RefreshesLeft < 1)
            throw new Refusal(ErrorCode.SHOP_REFRESH_NUM_ERROR, "no draw is left today") { Reply = refusal };

        player.Bag.Spend(
            Money.Diamonds,
            player.Tables.GetIntParam(Param.DifficultShopRefreshDiamond),
            ErrorCode.DIAMOND_CONSUME_NUM_ERROR
        );
        state.RefreshesLeft--;
        Draw(player, state);
        return new()
        {
            ShopData = Shop(player, state),
            Item = player.Bag.TakeChanges(),
            TypeData = Type(player, state),
        };
    }

    private static DDiffInstShop Shop(Player player, ExchangeShopState state) =>
        new()
        {
            RefreshTimes = state.RefreshesLeft,
            MaxRefreshTimes = player.Tables.GetIntParam(Param.DifficultShopRefreshTimes),
            DiamondRefreshCosume = player.Tables.GetIntParam(Param.DifficultShopRefreshDiamond),
            ZeroOfNextDay = player.NextDay,
            TypeData = Type(player, state),
            Positions = { state.Positions.Select(position => position.Clone()) },
        };

    /// <summary>The shop as it stands today: a new day draws new goods and gives back the day's draws.</summary>
    private static ExchangeShopState Today(Player player)
    {
        var state = player.State<ExchangeShopState>();
        if (state.Day != player.Today)
        {
            state.Day = player.Today;
            state.RefreshesLeft = player.Tables.GetIntParam(Param.DifficultShopRefreshTimes);
            Draw(player, state);
        }
        return state;
    }

    /// <summary>
    /// Six different goods, by weight. Their positions are numbered on from the last draw's, never again, so that a
    /// purchase at a position that the game saw before a draw it has not heard of is refused instead of selling whatever
    /// lies there now.
    /// </summary>
    private static void Draw(Player player, ExchangeShopState state)
    {
        var last = Math.Max(
            state.LastPosIdx,
            state.Positions.Select(position => position.PosIdx).DefaultIfEmpty().Max()
        );
        var set = DifficultShopSetRow.Of(Set(player, state))?.Id;
        var goods = player
            .Tables.Rows<DifficultShopGoodsColumn>()
            .Where(row => new DifficultShopGoodsRow(row).Set == set)
            .ToList();
        var drawn = new List<DDiffInstShopPosition>();
        while (drawn.Count < Positions && goods.Count > 0)
        {
            var total = goods.Sum(row => Math.Max(0, new DifficultShopGoodsRow(row).Weight));
            var pick = total > 0 ? player.Random.Next(total) : 0;
            var index = 0;
            while (index < goods.Count - 1 && pick >= Math.Max(0, new DifficultShopGoodsRow(goods[index]).Weight))
                pick -= Math.Max(0, new DifficultShopGoodsRow(goods[index++]).Weight);
            var row = new DifficultShopGoodsRow(goods[index]);
            goods.RemoveAt(index);
            var count = row.ItemNum;
            drawn.Add(
                new()
                {
                    PosIdx = last + drawn.Count + 1,
                    GoodsId = row.Id,
                    ItemId = row.ItemId,
                    ItemNum = count,
                    MaxNum = count,
                    Price = row.Price,
                    MoneyId = row.MoneyId,
                    Status = OnSale,
                }
            );
        }
        state.Positions = drawn;
        state.LastPosIdx = last + drawn.Count;
    }

    private static DDiffInstShopType Type(Player player, ExchangeShopState state) =>
        new()
        {
            AdRefreshOpen = false,
            DiamondRefreshOpen = DiamondsRefresh(player),
            SellType = SellType(player, state),
        };

    /// <summary>The set of the shop's day: the days take the sets in turn, in the order of their ids.</summary>
    private static XData? Set(Player player, ExchangeShopState state)
    {
        var sets = player
            .Tables.Rows<DifficultShopSetColumn>()
            .OrderBy(row => new DifficultShopSetRow(row).Id)
            .ToArray();
        return sets.Length == 0 ? null : sets[state.Day.DayNumber % sets.Length];
    }

    private static int SellType(Player player, ExchangeShopState state) =>
        DifficultShopSetRow.Of(Set(player, state))?.SellType == ByBundle ? ByBundle : ByPiece;

    private static bool DiamondsRefresh(Player player) => player.Tables.GetIntParam(Param.DifficultShopRefresh) == 1;
}
