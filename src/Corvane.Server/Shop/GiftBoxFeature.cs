using PItem;

namespace Corvane.Server.Shop;

/// <summary>
/// Opening gift boxes from the bag: all of a box's contents, the one the player chose, one drawn by weight, or each row
/// by its own chance, for every box opened.
/// </summary>
internal sealed class GiftBoxFeature : IFeature
{
    private const int GiftBoxType = 6;
    private const int Chances = 10_000;

    public void Register(Routes routes) => routes.Answer<CTS_GiftBox_MSG>(Open);

    private static STC_GiftBox_MSG Open(Player player, CTS_GiftBox_MSG request)
    {
        var stack =
            player.Bag.Find(request.Id)
            ?? throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"there is no stack {request.Id}");
        if (ItemRow.Of(player.Tables.Find<ItemColumn>(stack.Pid)) is not { Type: GiftBoxType })
            throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"item {stack.Pid} is no gift box");
        if (request.Num < 1 || request.Num > stack.Num)
            throw new Refusal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"stack {stack.Id} does not hold {request.Num}");
        var rows = player
            .Tables.Rows<GiftBoxColumn>()
            .Select(GiftBoxRow.Over)
            .Where(row => row.BoxItemId == stack.Pid)
            .ToList();
        if (rows.Count == 0)
            throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"box {stack.Pid} holds nothing");

        var goods = new List<KeyNum>();
        for (var box = 0; box < request.Num; box++)
            goods.AddRange(Contents(player, rows, request.GiftPid));
        player.Bag.SpendFrom(stack, request.Num);
        var merged = goods
            .GroupBy(item => item.Key)
            .Select(group => new KeyNum { Key = group.Key, Num = group.Sum(item => item.Num) })
            .ToList();
        player.Bag.Grant(merged);
        return new() { ItemSync = player.Bag.TakeChanges(), Kvs = { merged } };
    }

    private static IEnumerable<KeyNum> Contents(Player player, List<GiftBoxRow> rows, int chosen)
    {
        switch ((BoxKind)rows[0].BoxType)
        {
            case BoxKind.Fix:
                return rows.Select(Goods);
            case BoxKind.Self:
                var offered = rows.FindIndex(row => row.ItemId == chosen);
                return offered >= 0
                    ? [Goods(rows[offered])]
                    : throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"the box offers no item {chosen}");
            case BoxKind.Random:
                var roll = player.Random.Next(Math.Max(1, rows.Sum(row => row.Rate)));
                foreach (var row in rows)
                    if ((roll -= row.Rate) < 0)
                        return [Goods(row)];
                return [Goods(rows[^1])];
            case BoxKind.EveryRandom:
                return rows.Where(row => player.Random.Next(Chances) < row.Rate).Select(Goods).ToList();
            default:
                throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"box {rows[0].BoxItemId} is of no known kind");
        }
    }

    private static KeyNum Goods(GiftBoxRow row) => new() { Key = row.ItemId, Num = row.Count };

    private enum BoxKind
    {
        Fix = 1,
        Self = 2,
        Random = 3,
        EveryRandom = 4,
    }
}
