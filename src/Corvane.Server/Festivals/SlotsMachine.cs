namespace Corvane.Server.Festivals;

/// <summary>
/// The rules of a festival's slot machine: free spins each server day, then spins at a price, each paying the prize of
/// a level drawn by the festival's odds. The game only shows the level on its reels.
/// </summary>
internal sealed class SlotsMachine
{
    private readonly Player player;
    private readonly CalendarFestival festival;
    private readonly FestivalPlayRow terms;
    private readonly SlotsBook book;

    public SlotsMachine(Player player, CalendarFestival festival)
    {
        (this.player, this.festival) = (player, festival);
        terms = festival.Terms(player);
        var books = player.State<SlotsState>().Books;
        if (!books.TryGetValue(festival.Node, out var found))
            books[festival.Node] = found = new SlotsBook();
        if (found.Day != player.Today)
            (found.Day, found.FreeSpins) = (player.Today, 0);
        book = found;
        Odds =
        [
            .. player
                .Tables.Rows<FestivalSlotOddsColumn>()
                .Select(row => new FestivalSlotOddsRow(row))
                .Where(row => row.Festival == festival.Node)
                .OrderBy(row => row.Level),
        ];
    }

    public bool IsOn => festival.InPlay(player);

    /// <summary>For a record given back, whose lost state may have spun today's free spins.</summary>
    public void GivenBack() => book.FreeSpins = terms.FreeSpins;

    public int ClosedCode => festival.ClosedCode;

    public int FreeLeft => IsOn ? Math.Max(0, terms.FreeSpins - book.FreeSpins) : 0;

    public int FreeTotal => terms.FreeSpins;

    public int PriceItem => terms.SpinItem;

    public int PriceCount => terms.SpinCount;

    /// <summary>The levels from the best down.</summary>
    public FestivalSlotOddsRow[] Odds { get; }

    /// <summary>What each level pays, from the best down: the prizes on show.</summary>
    public IEnumerable<KeyNum> OnShow => Odds.SelectMany(level => Prize(level.Prize)).DistinctBy(item => item.Key);

    /// <summary>Takes a free spin or the price, draws a level and pays it; or refuses with the machine as it stands.</summary>
    public (int Level, List<KeyNum> Won) Spin(bool free, Func<IMessage> refusal)
    {
        if (!IsOn)
            throw new Refusal(festival.ClosedCode, "the festival is not on") { Reply = refusal() };
        if (free)
        {
            if (FreeLeft < 1)
                throw new Refusal(ErrorCode.SPRING_FUN_SLOTMACHINE_FREE_NOTENOUGH, "no free spin is left today")
                {
                    Reply = refusal(),
                };
            book.FreeSpins++;
        }
        else if (player.Bag.Count(terms.SpinItem) < terms.SpinCount)
            throw new Refusal(Money.ErrorIfShort(terms.SpinItem), "the price of a spin is not held")
            {
                Reply = refusal(),
            };
        else
            player.Bag.Spend(terms.SpinItem, terms.SpinCount);

        var level = Draw();
        var won = Prize(level.Prize).ToList();
        player.Bag.Grant(won);
        return (level.Level, won);
    }

    private FestivalSlotOddsRow Draw()
    {
        var total = Odds.Sum(row => Math.Max(0, row.Weight));
        if (total < 1)
            throw new InvalidDataException($"Festival {festival.Node}'s slot machine has no odds.");
        var pick = player.Random.Next(total);
        foreach (var row in Odds)
        {
            pick -= Math.Max(0, row.Weight);
            if (pick < 0)
                return row;
        }
        return Odds[^1];
    }

    private IEnumerable<KeyNum> Prize(int id)
    {
        if (player.Tables.Find<LuckySlotsColumn>(id) is not { } row)
            yield break;
        var prize = new LuckySlotsRow(row);
        for (var i = 0; i < prize.ItemIds.Length; i++)
            yield return new KeyNum { Key = prize.ItemIds[i], Num = prize.Counts[i] };
    }
}
