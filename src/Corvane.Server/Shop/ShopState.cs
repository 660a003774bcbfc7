using System.Text.Json.Serialization;

namespace Corvane.Server.Shop;

/// <summary>What the player has done in the shop: entries bought today, products bought in their cycles, and orders.</summary>
internal sealed class ShopState
{
    public Dictionary<int, EntryState> Entries { get; set; } = [];
    public Dictionary<int, ProductState> Products { get; set; } = [];
    public Dictionary<string, Order> Orders { get; set; } = [];

    /// <summary>Numbers the orders, which the game stores joined with ";".</summary>
    public long NextOrder { get; set; } = 1;

    /// <summary>The store rating is offered once, after the first box that gives a prize of grade 5 or above.</summary>
    public bool FoundQuality5 { get; set; }

    /// <summary>When the month card ends, in milliseconds; 0 before it is first bought.</summary>
    public long MonthCardEnd { get; set; }

    /// <summary>The growth funds' steps that were claimed, by step id.</summary>
    public List<int> FundStepsClaimed { get; set; } = [];

    /// <summary>All that the delivered orders cost, in hundredths of the made-up currency.</summary>
    public long PaidHundredths { get; set; }

    /// <summary>The most that the total paid counts, the most whole units that the tiers can tell.</summary>
    public const long MostPaidHundredths = int.MaxValue * 100L;

    /// <summary>The top-up tiers that were claimed.</summary>
    public List<int> TiersClaimed { get; set; } = [];

    /// <summary>
    /// The settled orders kept, the latest ones. A game asks again about an order only while its payment is under way,
    /// as when a reply was lost, and has at most one open order a product; an order that is dropped is unknown from
    /// then on, and since ids are never used again it can be neither paid nor delivered twice.
    /// </summary>
    public const int KeptSettledOrders = 50;

    /// <summary>Drops the oldest delivered and cancelled orders beyond those kept.</summary>
    public void PruneOrders()
    {
        var settled = Orders.Values.Where(order => order.Status != OrderStatus.Built).ToList();
        if (settled.Count <= KeptSettledOrders)
            return;
        foreach (var order in settled.OrderByDescending(order => order.Settled).Skip(KeptSettledOrders).ToList())
            Orders.Remove(order.Id);
    }

    public EntryState Entry(int id) => Entries.TryGetValue(id, out var entry) ? entry : Entries[id] = new();

    public ProductState Product(int id) => Products.TryGetValue(id, out var product) ? product : Products[id] = new();
}

/// <summary>One shop entry's counts, which belong to <see cref="Day"/> and start afresh on the next.</summary>
internal sealed class EntryState
{
    public DateOnly Day { get; set; }
    public int Bought { get; set; }
    public int Adverts { get; set; }

    /// <summary>When the next advert is allowed, in milliseconds: the last one's time and its cooldown.</summary>
    public long Cooldown { get; set; }

    /// <summary>
    /// When the next advert is allowed, if the last one's cooldown of <paramref name="cooling"/> milliseconds runs now;
    /// else 0. An advert watched with the clock ahead of now, since set back, cools from no moment that the clock has
    /// reached: counted until the clock came back to it, it would keep the day's adverts from him for as long as the
    /// clock had been ahead.
    /// </summary>
    public long CoolingUntil(long now, long cooling) => Cooldown > now && Cooldown - cooling <= now ? Cooldown : 0;

    /// <summary>Draws since the last from the guaranteed pool. It never resets with the day.</summary>
    public int DrawsInSeries { get; set; }
}

/// <summary>
/// One product's purchases in the cycles by which its limit renews, and for a day-by-day pack its days. Each cycle
/// keeps its own count, so a clock set ahead into a later cycle and back finds the one it was in as it left it, and
/// one cycle's limit is had once however the clock flips between them. Only the latest <see cref="MostKept"/> cycles
/// bought in are kept; one earlier than all kept counts as bought out, so a clock set far back buys nothing.
/// </summary>
internal sealed class ProductState
{
    public const int MostKept = 30;

    /// <summary>Purchases by cycle: the day number of the cycle's first day, or 0 for a product that never renews.</summary>
    public Dictionary<int, int> Cycles { get; set; } = [];

    /// <summary>Every cycle before this one has fallen out of those kept, and counts as bought out.</summary>
    public int KeptFrom { get; set; }

    /// <summary>
    /// The first days of a day-by-day pack's purchases whose days may still run: a clock set ahead for a purchase and
    /// back finds the one before it running, and the later one's days ahead. At most <see cref="MostPacksKept"/>.
    /// </summary>
    public List<DateOnly> Packs { get; set; } = [];

    public const int MostPacksKept = 8;

    /// <summary>
    /// The days whose share of a day-by-day pack was claimed, those of the purchases kept: a clock set ahead for a claim
    /// and back leaves that day claimed, however many days are claimed meanwhile.
    /// </summary>
    public List<DateOnly> SharesClaimed { get; set; } = [];

    /// <summary>Whether that day's share was claimed.</summary>
    public bool ShareClaimed(DateOnly day) => SharesClaimed.Contains(day);

    /// <summary>The last day whose share was claimed, as a file of an older version kept it.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateOnly? PackClaimed { get; set; }

    /// <summary>The first day of the one purchase of a day-by-day pack that a file of an older version kept.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateOnly? PackStart { get; set; }

    /// <summary>The start of the one cycle that a file of an older version kept, in milliseconds.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long CycleStart { get; set; }

    /// <summary>The purchases in that cycle, as a file of an older version kept them.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Bought { get; set; }

    /// <summary>The purchases in that cycle; <paramref name="limit"/> for one behind those kept.</summary>
    public int BoughtIn(int cycle, int limit) => cycle < KeptFrom ? limit : Cycles.GetValueOrDefault(cycle);

    public void Buy(int cycle)
    {
        Cycles[cycle] = Cycles.GetValueOrDefault(cycle) + 1;
        while (Cycles.Count > MostKept)
        {
            var earliest = Cycles.Keys.Min();
            Cycles.Remove(earliest);
            KeptFrom = Math.Max(KeptFrom, earliest + 1);
        }
    }
}

/// <summary>A product's purchases in the cycle now running.</summary>
internal sealed class ProductCycle(ProductState state, int cycle, long start, int limit)
{
    public ProductState State => state;

    /// <summary>The start of the cycle, in milliseconds; 0 for a product that never renews.</summary>
    public long Start => start;

    public int Bought => state.BoughtIn(cycle, limit);

    public void Buy() => state.Buy(cycle);
}

internal enum OrderStatus
{
    Built,
    Delivered,
    Cancelled,
}

/// <summary>A paid order, kept while it is open and for a while once settled, so that it is delivered once and a cancelled one never.</summary>
internal sealed class Order
{
    public string Id { get; set; } = "";
    public int MallId { get; set; }
    public int Price { get; set; }
    public long Created { get; set; }
    public OrderStatus Status { get; set; }
    public long Settled { get; set; }
}
