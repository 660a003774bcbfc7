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
        // The panel opens at most one stack, and a stack holds at most its stack size: a stack beyond that was made
        // by no rule, and opening it would let one request draw without end.
        var most = Math.Min(stack.Num, BagItem.Of(player.Tables, stack.Pid).StackSize);
        if (request.Num < 1 || request.Num > most)
            throw new Refusal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"stack {stack.Id} cannot open {request.Num}");
        var rows = player
            .Tables.Rows<GiftBoxColumn>()
            .Select(GiftBoxRow.Over)
            .Where(row => row.BoxItemId == stack.Pid)
            .ToList();
        if (rows.Count == 0)
            throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"box {stack.Pid} holds nothing");

        var goods = Contents(player, rows, request.GiftPid, request.Num)
            .Where(item => item.Value > 0)
            .Select(item => new KeyNum { Key = item.Key, Num = item.Value })
            .ToList();
        player.Bag.SpendFrom(stack, request.Num);
        player.Bag.Grant(goods);
        return new() { ItemSync = player.Bag.TakeChanges(), Kvs = { goods } };
    }

    /// <summary>What that many boxes hold, summed by item in the order that the rows first give it.</summary>
    private static Dictionary<int, long> Contents(Player player, List<GiftBoxRow> rows, int chosen, int boxes)
    {
        var goods = new Dictionary<int, long>();
        void Add(GiftBoxRow row, long times) =>
            goods[row.ItemId] = goods.GetValueOrDefault(row.ItemId) + row.Count * times;

        switch ((BoxKind)rows[0].BoxType)
        {
            case BoxKind.Fix:
                foreach (var row in rows)
                    Add(row, boxes);
                break;
            case BoxKind.Self:
                var offered = rows.FindIndex(row => row.ItemId == chosen);
                if (offered < 0)
                    throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"the box offers no item {chosen}");
                Add(rows[offered], boxes);
                break;
            case BoxKind.Random:
                var total = Math.Max(1, rows.Sum(row => row.Rate));
                for (var box = 0; box < boxes; box++)
                    Add(Drawn(rows, player.Random.Next(total)), 1);
                break;
            case BoxKind.EveryRandom:
                for (var box = 0; box < boxes; box++)
                    foreach (var row in rows)
                        if (player.Random.Next(Chances) < row.Rate)
                            Add(row, 1);
                break;
            default:
                throw new Refusal(ErrorCode.GIFTBOX_ITEMTYPE_ERROR, $"box {rows[0].BoxItemId} is of no known kind");
        }
        return goods;
    }

    private static GiftBoxRow Drawn(List<GiftBoxRow> rows, int roll)
    {
        foreach (var row in rows)
            if ((roll -= row.Rate) < 0)
                return row;
        return rows[^1];
    }

    private enum BoxKind
    {
        Fix = 1,
        Self = 2,
        Random = 3,
        EveryRandom = 4,
    }
}
