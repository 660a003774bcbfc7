namespace Corvane.Meta.Equipment;

// Grants made on this device, which respect the bag's room.
public sealed partial class BagModule
{
    /// <summary>Fills stacks, then makes new ones, then spills into the temporary bag. What fits nowhere is lost.</summary>
    /// <param name="syid">The id for the first new stack, or -1 to make one.</param>
    /// <returns>The last stack made; else the stack in the bag that took the last units; else 0.</returns>
    public long AddItem(int kind, int pid, int count, string changeReason, long syid = NoId)
    {
        if (ItemHelper.GetMaxCount(pid) is > 0 and var most)
            count = Math.Min(count, most - GetItemCount(kind, pid));
        if (count < 1)
            return 0;
        clientAddFlag = true;
        SaveDelayItems(pid, count);
        if (!ItemHelper.NeedAdd2BagModule(pid))
            return 0;

        var grant = new Grant(this, pid, count, syid);
        var toppedUp = grant.TopUp(kind);
        grant.MakeStacks(kind);
        var stackId = grant.LastMade?.id ?? (grant.Left == 0 ? toppedUp!.id : 0);
        if (grant.Left > 0)
            stackId = Spill(grant);
        LogMoneyItemFlow(kind, pid, count, changeReason, hasUpdate: true);
        return stackId;
    }

    static long Spill(Grant grant)
    {
        grant.TopUp(ItemHelper.TYPE_TEMP);
        grant.MakeStacks(ItemHelper.TYPE_TEMP);
        if (grant.Left > 0)
            SimpleTipController.OpenTip(Language.BagAndTempNoSpace);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG);
        return grant.LastMade?.id ?? 0;
    }

    /// <summary>The units of one grant on their way into the stores.</summary>
    sealed class Grant(BagModule bag, int pid, int count, long givenId)
    {
        readonly int stackSize = ItemHelper.RowOf(pid)?.StackSize ?? 0;

        public int Left { get; private set; } = count;

        public Item? LastMade { get; private set; }

        bool IsUnbounded => stackSize <= 0;

        /// <summary>Fills the stacks that there are, and returns the last one changed.</summary>
        public Item? TopUp(int kind)
        {
            Item? last = null;
            foreach (var stack in bag.ListToAddTo(kind, pid) ?? [])
            {
                if (Take(stack.Amount) is not (> 0 and var taken))
                    continue;
                stack.Amount += taken;
                bag.UpdateDBItem(last = stack, serverSync: false);
            }
            return last;
        }

        public void MakeStacks(int kind)
        {
            while (Left > 0 && (IsUnbounded || bag.HaveFreeGrid(kind, 1)))
            {
                var id =
                    givenId >= 0 && bag.GetItem(givenId) == null ? givenId : ModuleIdGenerater.GetId(EModuleID.Item);
                LastMade = bag.CreateItem(bag.GetPTypeByPid(pid), id, pid, Take(held: 0), kind);
                bag.ListToAddTo(kind, pid)!.Add(LastMade);
                bag.AddDBItem(LastMade, serverSync: false);
            }
        }

        /// <summary>Takes as many units as a stack of this size has room for.</summary>
        int Take(int held)
        {
            var taken = IsUnbounded ? Left : Math.Clamp(stackSize - held, 0, Left);
            Left -= taken;
            return taken;
        }
    }
}
