namespace Corvane.Server.Inventory;

/// <summary>
/// The server's own grants and charges, and the only way into the record's stacks. It collects the changes that make
/// the game's bag follow, and keeps an index of the stacks for the request.
/// </summary>
internal sealed class Bag(Player player)
{
    /// <summary>
    /// The most stacks that a bag may grow to. Its parts hold a few hundred, and the temporary bag takes the rest, so
    /// this is reached only by a mistake or an attack. A bag that is beyond it already may change but not grow.
    /// </summary>
    public const int MaxStacks = 5000;

    /// <summary>The most changes to the bag that one request of the game may report.</summary>
    public const int MaxReportedChanges = 1000;

    /// <summary>More stacks than this from one grant are a mistake or an attack.</summary>
    private const int MaxStacksPerGrant = 1000;

    private DItemSync changes = new();
    private Index? index;
    private int growth;
    private int reported;

    private IList<DItem> Stacks => player.Record.Bag.Items;

    // A refused request starts the record again, and the index with it.
    private Index Indexed => index is { } known && known.Of == Stacks ? known : index = new Index(Stacks);

    public DItem? Find(long id) => Indexed.ById.GetValueOrDefault(id);

    /// <summary>An item's stacks, but for those in the temporary bag.</summary>
    public IEnumerable<DItem> StacksOf(int itemId) =>
        StacksIn(itemId).Where(stack => (BagKind)stack.Type != BagKind.Temporary);

    public long Count(int itemId) => StacksOf(itemId).Sum(stack => (long)stack.Num);

    public bool IsWorn(DItem stack) => player.Record.EPos.Any(slot => slot.Id == stack.Id);

    /// <summary>How many more stacks fit. Worn equipment takes no room.</summary>
    public int Room(BagKind kind)
    {
        var worn = player
            .Record.EPos.Select(slot => slot.Id)
            .Distinct()
            .Count(id => Find(id) is { } stack && (BagKind)stack.Type == kind);
        return Capacity(kind) - (Indexed.CountOf(kind) - worn);
    }

    /// <summary>Counts changes that the game reports, and refuses a request that reports too many.</summary>
    public void NoteReported(int count)
    {
        reported += count;
        if (reported > MaxReportedChanges)
            throw Refusal.Conflict($"a request reports more than {MaxReportedChanges} changes to the bag");
    }

    /// <summary>Takes in a stack that the game has made, without news.</summary>
    public void Adopt(DItem stack)
    {
        Grow();
        Stacks.Add(stack);
        Indexed.Add(stack);
    }

    /// <summary>Drops a stack that the game has removed, without news.</summary>
    public void Forget(DItem stack)
    {
        Stacks.Remove(stack);
        Indexed.Remove(stack);
        growth--;
    }

    /// <summary>The changes since the last call, for the reply, with the owned lines that the game has not heard of.</summary>
    public DItemSync TakeChanges()
    {
        (var taken, changes) = (changes, new DItemSync());
        var news = player.State<SkillNews>();
        SkillBooks.Tell(player, taken, news.Untold);
        news.Untold.Clear();
        return taken;
    }

    public void Grant(IEnumerable<KeyNum> items)
    {
        foreach (var item in items)
            Grant(item.Key, item.Num);
    }

    /// <summary>What does not fit goes to the temporary bag, however full that is: nothing paid for is lost.</summary>
    public void Grant(int itemId, long count)
    {
        var item = BagItem.Of(player.Tables, itemId);
        var held = Count(itemId);
        if (count < 0 || count > int.MaxValue - held || count / item.StackSize > MaxStacksPerGrant)
            throw new Refusal(ErrorCode.CONTAINER_ADD_ERROR, $"{count} of item {itemId} cannot be added");

        var granted = (int)Math.Min(count, item.MaxCount - held);
        if (granted <= 0)
            return;
        if (item.IsHeld)
            Store(item, granted);
        if (item.IsActiveSkillBook)
            SkillBooks.Learn(player, item.Id);
        player.Announce(new ItemGained(item, granted));
    }

    /// <summary>
    /// One new stack in that part of the bag, whatever its room: for what takes the place of a piece that was used up,
    /// or is worn at once.
    /// </summary>
    public DItem Make(BagItem item, BagKind kind)
    {
        Add(item, kind, 1);
        var made = Stacks[^1];
        player.Announce(new ItemGained(item, 1));
        return made;
    }

    /// <summary>Refuses with <paramref name="errorIfShort"/> unless that many are held and not worn.</summary>
    public void Spend(int itemId, long count, int errorIfShort = ErrorCode.CONTAINER_CONSUME_NUM_ERROR)
    {
        var stacks = StacksOf(itemId).Where(stack => !IsWorn(stack)).Reverse().ToList();
        if (count < 0 || count > stacks.Sum(stack => (long)stack.Num))
            throw new Refusal(errorIfShort, $"{count} of item {itemId} cannot be spent");
        foreach (var stack in stacks)
        {
            var taken = (int)Math.Min(count, stack.Num);
            SpendFrom(stack, taken);
            count -= taken;
        }
    }

    public void SpendFrom(DItem stack, int count)
    {
        if (count < 0 || count > stack.Num)
            throw new Refusal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"stack {stack.Id} does not hold {count}");
        if (count == 0)
            return;

        // An unbounded stack stays when it is empty, or each side might start a new one of its own.
        var item = BagItem.Of(player.Tables, stack.Pid);
        if (count == stack.Num && !item.IsUnbounded)
            Remove(stack);
        else
            Resize(stack, stack.Num - count);
        player.Announce(new ItemSpent(item, count));
    }

    /// <summary>Stacks units without checks or news: for starting items, and for moving things within the bag.</summary>
    public void Store(BagItem item, int count)
    {
        if (item.IsUnbounded && !StacksOf(item.Id).Any())
        {
            Add(item, item.Kind, count);
            return;
        }

        count = TopUp(item, item.Kind, count);
        for (var room = Room(item.Kind); count > 0 && room > 0; room--)
            count -= Add(item, item.Kind, count);
        count = TopUp(item, BagKind.Temporary, count);
        while (count > 0)
            count -= Add(item, BagKind.Temporary, count);
    }

    /// <summary>Takes a whole stack out, without news.</summary>
    public void Remove(DItem stack)
    {
        Forget(stack);
        Note(ItemChangeType.Remove, stack.Clone(), null);
    }

    /// <summary>Fills the stacks that there are, and returns what is left.</summary>
    private int TopUp(BagItem item, BagKind kind, int count)
    {
        foreach (var stack in StacksIn(item.Id).Where(stack => (BagKind)stack.Type == kind))
            if (Math.Min(count, item.StackSize - stack.Num) is > 0 and var added)
            {
                Resize(stack, stack.Num + added);
                count -= added;
            }
        return count;
    }

    /// <summary>Makes one stack, and returns how many went into it.</summary>
    private int Add(BagItem item, BagKind kind, int count)
    {
        var stack = new DItem
        {
            Id = player.State<ServerItemIds>().Next(),
            Pid = item.Id,
            Num = Math.Min(count, item.StackSize),
            Type = (int)kind,
        };
        Adopt(stack);
        Note(ItemChangeType.Add, null, stack.Clone());
        return stack.Num;
    }

    private IEnumerable<DItem> StacksIn(int itemId) => Indexed.ByItem.GetValueOrDefault(itemId) ?? [];

    private void Grow()
    {
        if (Stacks.Count >= MaxStacks && growth >= 0)
            throw new Refusal(ErrorCode.CONTAINER_SPACE_ERROR, $"the bag holds {Stacks.Count} stacks, and no more fit");
        growth++;
    }

    private void Resize(DItem stack, int count)
    {
        var before = stack.Clone();
        stack.Num = count;
        Note(ItemChangeType.Update, before, stack.Clone());
    }

    private void Note(ItemChangeType type, DItem? before, DItem? after) =>
        changes.Items.Add(
            new DItemChange
            {
                Type = (int)type,
                OldItem = before,
                NewItem = after,
            }
        );

    private int Capacity(BagKind kind) =>
        kind switch
        {
            BagKind.Equipment => player.Options.GearBagSize ?? player.Tables.GetIntParam(Param.EQUIP_BAG_UNIT_MAX),
            BagKind.SkillBook => player.Tables.GetIntParam(Param.SKILL_BAG_UNIT_MAX),
            BagKind.Material => player.Tables.GetIntParam(Param.EQUIP_CAILIAO_UNIT_MAX),
            BagKind.Temporary => player.Tables.GetIntParam(Param.TEMP_BAG_UNIT_MAX),
            _ => int.MaxValue,
        };

    /// <summary>The stacks by id, by item in the bag's order, and the count of each part.</summary>
    private sealed class Index
    {
        public Index(IList<DItem> stacks)
        {
            Of = stacks;
            foreach (var stack in stacks)
                Add(stack);
        }

        public IList<DItem> Of { get; }

        public Dictionary<long, DItem> ById { get; } = [];

        public Dictionary<int, List<DItem>> ByItem { get; } = [];

        private Dictionary<BagKind, int> Counts { get; } = [];

        public int CountOf(BagKind kind) => Counts.GetValueOrDefault(kind);

        public void Add(DItem stack)
        {
            ById.TryAdd(stack.Id, stack);
            if (!ByItem.TryGetValue(stack.Pid, out var list))
                ByItem[stack.Pid] = list = [];
            list.Add(stack);
            Counts[(BagKind)stack.Type] = CountOf((BagKind)stack.Type) + 1;
        }

        public void Remove(DItem stack)
        {
            if (ById.GetValueOrDefault(stack.Id) == stack)
                ById.Remove(stack.Id);
            ByItem.GetValueOrDefault(stack.Pid)?.Remove(stack);
            Counts[(BagKind)stack.Type] = CountOf((BagKind)stack.Type) - 1;
        }
    }
}
