/*
 * Turns shards into whole items, several merges at a time. The request names a stack, whose item
 * row tells what it composes into and how many shards each merge takes.
 */
using PItem;

namespace Corvane.Server.Equipment;

/// <summary>Shards become the piece that they are of; what the bag has no room for waits in the temporary bag.</summary>
internal sealed class ShardMergeFeature : IFeature
{
    public void Register(Routes routes) => routes.Answer<CTS_ShardComposite_MSG>(Merge);

    private static STC_ShardComposite_MSG Merge(Player player, CTS_ShardComposite_MSG request)
    {
        var stack =
            player.Bag.Find(request.ItemId)
            ?? throw new Refusal(ErrorCode.CONTAINER_ITEM_EXIST_ERROR, $"there is no stack {request.ItemId}");
        var shard = ItemRow.Of(player.Tables.Find<ItemColumn>(stack.Pid))!.Value;
        // Both numbers must be positive: a count of 0 would make merges cost nothing.
        if ((BagKind)stack.Type != BagKind.Shard || shard.ComposeId <= 0 || shard.ComposeCount <= 0)
            throw new Refusal(ErrorCode.ITEM_SHARD_COMPOSITE_ERROR, $"item {stack.Pid} merges into nothing");
        var merges = request.CompositeNum;
        if (merges < 1)
            throw new Refusal(ErrorCode.ITEM_SHARD_COMPOSITE_ERROR, $"{merges} merges cannot be made");

        // Three merges at 10 shards each spend 30; the product is taken as a long so that a large
        // request cannot overflow. Spending comes first, so a refusal here grants nothing.
        player.Bag.Spend(shard.Id, (long)merges * shard.ComposeCount, ErrorCode.ITEM_SHARD_COMPOSITE_ERROR);
        player.Bag.Grant(shard.ComposeId, merges);
        return new()
        {
            ItemSync = player.Bag.TakeChanges(),
            Kvs =
            {
                new KeyNum { Key = shard.ComposeId, Num = merges },
            },
        };
    }
}
