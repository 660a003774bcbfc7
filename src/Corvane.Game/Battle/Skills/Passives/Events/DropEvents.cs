namespace Corvane.Battle.Skills;

/// <summary>Drops one item at random, or all, around the target of the attack.</summary>
public sealed class DropItemTriggerEvent : TriggerEvent<DropItemTriggerEvent>
{
    const int OneAtRandom = 0;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        var target = TriggerEventHelper.GetBindTarget(msg, BindKind.Target);
        var dropItemEvent = new DropItemEventRow(Row);
        var dropItems = dropItemEvent.Items;
        if (target == null || dropItems.IsEmpty)
            return;
        if (dropItemEvent.DropType == OneAtRandom)
            dropItems = dropItems.Slice(MathVoq.RandomInt(0, dropItems.Length), 1);
        foreach (var itemId in dropItems)
            DropItem(target, itemId, dropItemEvent.DropRange);
    }

    static void DropItem(EntityBase target, int itemId, float range) =>
        GameLogic.Drop.CreatDropOnlyOne(target.Position, itemId, (range > 0 ? range : 1) + target.GetCheckLenReal());
}

/// <summary>Takes items out of the monsters' drops for the rest of the battle.</summary>
public sealed class NotDropItemTriggerEvent : TriggerEvent<NotDropItemTriggerEvent>
{
    public override void Tick(ActionMsg msg, bool isRestore)
    {
        foreach (var itemId in new NotDropItemEventRow(Row).Items)
            GameLogic.Drop?.AddDontCareDropItem(itemId);
    }
}
