namespace Corvane.Server.Inventory;

/// <summary>
/// Follows the changes that the game has made to its bag, as far as they could be stored and as far as the action
/// that reports them could have given them.
/// </summary>
internal static class ReportedChanges
{
    /// <param name="held">
    /// What the server has granted already and told the game of, which the game reports again as its own: gains up to
    /// it are neither granted a second time nor refused.
    /// </param>
    public static void Apply(
        Player player,
        IEnumerable<DItemChange> changes,
        Allowance allowance,
        Allowance? held = null
    )
    {
        player.Bag.NoteReported(changes.Count());
        foreach (var change in changes)
            Apply(player, change, allowance, held ?? Allowance.Nothing);
    }

    // Differences are applied, not the reported totals: the server may have changed the same stack meanwhile.
    private static void Apply(Player player, DItemChange change, Allowance allowance, Allowance held)
    {
        var (before, after) = (change.OldItem, change.NewItem);
        Refusal.ConflictUnless(before is not { Num: < 0 } && after is not { Num: < 0 }, "a count is negative");
        switch ((ItemChangeType)change.Type)
        {
            case ItemChangeType.Add when after != null:
                Refusal.ConflictUnless(
                    !ServerItemIds.IsOne(after.Id) && player.Bag.Find(after.Id) == null,
                    $"the id {after.Id} is not free for a new stack"
                );
                var added = after.Num - held.TakeUpTo(after.Pid, after.Num);
                if (added > 0)
                    Adjust(player, after, (int)added, allowance);
                else if (after.Id is > 0 and <= int.MaxValue && !ServerItemIds.IsOne(after.Id))
                    player.Custom.ItemId = Math.Max(player.Custom.ItemId, after.Id);
                break;
            case ItemChangeType.Update when before != null && after != null:
                Refusal.ConflictUnless(before.Id == after.Id && before.Pid == after.Pid, "an update names two stacks");
                var difference = after.Num - before.Num;
                Adjust(player, after, difference - (int)held.TakeUpTo(after.Pid, difference), allowance);
                break;
            case ItemChangeType.Remove when before != null:
                if (player.Bag.Find(before.Id) is { } stack)
                    player.Bag.Forget(stack);
                break;
            default:
                throw Refusal.Conflict("a bag change is incomplete");
        }
    }

    private static void Adjust(Player player, DItem reported, int difference, Allowance allowance)
    {
        var item = BagItem.Of(player.Tables, reported.Pid);
        var stack = player.Bag.Find(reported.Id) ?? Adopt(player, item, reported);
        var total = (long)stack.Num + difference;
        Refusal.ConflictUnless(stack.Pid == item.Id, $"stack {stack.Id} holds another item");
        Refusal.ConflictUnless(total >= 0, $"stack {stack.Id} cannot hold {total}");
        if (difference <= 0)
        {
            // A stack that is beyond its size already, from before these bounds, may still shrink.
            stack.Num = (int)total;
            return;
        }

        Refusal.ConflictUnless(total <= item.StackSize, $"a stack of item {item.Id} holds at most {item.StackSize}");
        Refusal.ConflictUnless(
            item.MaxCount == int.MaxValue || player.Bag.Count(item.Id) + difference <= item.MaxCount,
            $"at most {item.MaxCount} of item {item.Id} may be held"
        );
        allowance.Take(item.Id, difference);
        stack.Num = (int)total;

        if (item.IsActiveSkillBook)
        {
            LearnSkill(player, item.Id);
            SkillBooks.Learn(player, item.Id);
        }
        player.Announce(new ItemGained(item, difference));
    }

    /// <summary>A new stack, or one that the server used up while the game was adding to it.</summary>
    private static DItem Adopt(Player player, BagItem item, DItem reported)
    {
        var isIssued = ServerItemIds.IsOne(reported.Id)
            ? reported.Id < 2 * player.State<ServerItemIds>().Issued
            : reported.Id <= int.MaxValue;
        Refusal.ConflictUnless(reported.Id > 0 && isIssued, $"no stack can have the id {reported.Id}");
        Refusal.ConflictUnless(
            item.IsHeld && ((BagKind)reported.Type == item.Kind || (BagKind)reported.Type == BagKind.Temporary),
            $"item {item.Id} does not belong in part {reported.Type} of the bag"
        );
        if (!ServerItemIds.IsOne(reported.Id))
            player.Custom.ItemId = Math.Max(player.Custom.ItemId, reported.Id);

        var stack = new DItem
        {
            Id = reported.Id,
            Pid = item.Id,
            Type = reported.Type,
        };
        player.Bag.Adopt(stack);
        return stack;
    }

    /// <summary>The game learns a book's skill as it stores the book, in place of a weaker one of the same line.</summary>
    private static void LearnSkill(Player player, int skillId)
    {
        var known = player.Record.AskillIds;
        var rival = known.FirstOrDefault(id => Line(id) == Line(skillId));
        if (rival != 0 && Quality(rival) >= Quality(skillId))
            return;
        known.Remove(rival);
        known.Add(skillId);

        // A skill without a row reads as 0.
        ActiveSkillRow? Skill(int id) => ActiveSkillRow.Of(player.Tables.Find<ActiveSkillColumn>(id));
        int Line(int id) => Skill(id)?.Line ?? 0;
        int Quality(int id) => Skill(id)?.Quality ?? 0;
    }
}
