using System.Globalization;
using System.Text.Json.Serialization;
using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using XFrameWork;

namespace Corvane.Server.Festivals;

/// <summary>
/// A festival's shop: the positions of the goods table for its festival, each bought up to its limit within the
/// festival's opening or within one server day, paid in the festival's own currency. The labour festival's exchange and
/// the spring festival's gifts differ only in their messages. A hero's position is bought out for a player who owns her
/// already, however she came, since a second item of hers would give him nothing for its price.
/// </summary>
internal sealed class FestivalShop(int festival, CalendarKind kind, int currency)
{
    public const int WholeFestival = 0;
    public const int Daily = 1;

    public int Currency => currency;

    /// <summary>The festival's opening, while its shop is open: the whole week, its claims day too.</summary>
    public CalendarPeriod? Opening(Player player) => player.Opening(kind);

    public IEnumerable<Position> Positions(Player player)
    {
        var bought = Bought(player);
        return Goods(player).Select(row => Position.Of(row, currency, bought.Count, item => IsHad(player, item)));
    }

    // Only a hero's position can be had already; the others' items are read only when bought.
    private static bool IsHad(Player player, int itemId) =>
        HeroOf(player, itemId) is > 0 and var hero && OwnedHeroes.Owns(player, hero);

    private static int HeroOf(Player player, int itemId) =>
        ItemRow.Of(player.Tables.Find<ItemColumn>(itemId)) is { } row ? new BagItem(row).Hero : 0;

    public Position? Find(Player player, int id) =>
        Positions(player).Where(position => position.Id == id).Select(position => (Position?)position).FirstOrDefault();

    /// <summary>Some position is within its limit and affordable: the hub's red point.</summary>
    public bool AnyAffordable(Player player) =>
        Opening(player) != null
        && Positions(player).Any(position => position.Left > 0 && player.Bag.Count(currency) >= position.Price);

    /// <summary>Spends the price and grants the goods, or refuses with the position as it stands.</summary>
    /// <param name="refusal">The reply of a refusal, which carries the position named, if there is one.</param>
    public Position Buy(Player player, int id, Func<Position?, IMessage> refusal)
    {
        var position = Find(player, id);
        Refusal Refuse(int code, string reason) => new(code, reason) { Reply = refusal(position) };
        if (Opening(player) == null)
            throw Refuse(ErrorCode.Activity51_COLSED, "the festival's shop is closed");
        if (position is not { } found)
            throw Refuse(ErrorCode.FESTIVAL_SHOP_NO_POSITION, $"there is no position {id}");
        if (found.Had)
            throw Refuse(ErrorCode.SKIN_ERROR_ALREADY, $"position {id}'s hero is owned");
        if (found.Left < 1)
            throw Refuse(ErrorCode.SPRING_FUN_SHOP_LIMIT_OVER, $"position {id} is bought out");
        if (player.Bag.Count(currency) < found.Price)
            throw Refuse(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, $"{found.Price} are not held");

        player.Bag.Spend(currency, found.Price);
        player.Bag.Grant(found.ItemId, found.Count);
        Bought(player).Add(found.Id, found.RefreshType);
        return found with { Bought = found.Bought + 1 };
    }

    private IEnumerable<XData> Goods(Player player) =>
        player
            .Tables.Rows<FestivalGoodsColumn>()
            .Where(row => new FestivalGoodsRow(row).Festival == festival)
            .OrderBy(row => new FestivalGoodsRow(row).Id);

    // The festival's counts are those of its opening, and the daily ones those of the server day, in whichever opening.
    // Out of season nothing is bought, and what was bought stays as it was.
    private Purchases Bought(Player player)
    {
        if (Opening(player)?.Number is not { } opening)
            return new Purchases();
        var shop = Book(player);
        return new Purchases(shop.Openings.Of(opening), shop.Today);
    }

    /// <summary>
    /// What the lost state bought cannot be told: every daily position counts as bought out today, and every other as
    /// bought out in the opening that runs and in each later one that the game heard the clock read, but a hero's,
    /// which her owner has had already and anyone else may buy.
    /// </summary>
    public void GivenBack(Player player)
    {
        var book = Book(player);
        var goods = Goods(player).Select(row => new FestivalGoodsRow(row)).ToList();
        book.Today = goods.Where(each => each.RefreshType == Daily).ToDictionary(each => each.Id, each => each.Limit);
        var openings = player.OpeningsHadAhead(kind).Select(later => later.Opening.Number).ToList();
        if (Opening(player)?.Number is { } opening)
            openings.Add(opening);
        foreach (var number in openings)
        {
            var whole = book.Openings.Of(number);
            foreach (var each in goods.Where(each => each.RefreshType != Daily && HeroOf(player, each.ItemId) == 0))
                whole[each.Id] = Math.Max(whole.GetValueOrDefault(each.Id), each.Limit);
        }
    }

    /// <summary>The shop's book, its day's counts begun afresh on a new server day.</summary>
    private FestivalShopBook Book(Player player)
    {
        var state = player.State<FestivalShopState>();
        var day = player.Today.ToString("O", CultureInfo.InvariantCulture);
        if (!state.Shops.TryGetValue(festival, out var shop))
            state.Shops[festival] = shop = new FestivalShopBook();
        if (shop.Day != day)
            (shop.Day, shop.Today) = (day, []);
        return shop;
    }

    /// <summary>One position, as both festivals' messages describe it.</summary>
    /// <param name="Had">The player has what it sells already: a hero whom he owns.</param>
    public readonly record struct Position(
        int Id,
        int ItemId,
        int Count,
        int Price,
        int Limit,
        int RefreshType,
        int Currency,
        int Bought,
        bool Had
    )
    {
        public int Left => Had ? 0 : Math.Max(0, Limit - Bought);

        /// <summary>The purchases told to the game, which offers a position only below its limit.</summary>
        public int Shown => Had ? Math.Max(Bought, Limit) : Bought;

        public static Position Of(XData row, int currency, Func<int, int, int> bought, Func<int, bool> had)
        {
            var festivalGoods = new FestivalGoodsRow(row);
            var id = festivalGoods.Id;
            var refresh = festivalGoods.RefreshType;
            return new(
                id,
                festivalGoods.ItemId,
                festivalGoods.Count,
                festivalGoods.Price,
                festivalGoods.Limit,
                refresh,
                currency,
                bought(id, refresh),
                had(festivalGoods.ItemId)
            );
        }
    }
}

/// <summary>What a player has bought in each festival's shop, by the festival's function type.</summary>
internal sealed class FestivalShopState
{
    public Dictionary<int, FestivalShopBook> Shops { get; set; } = [];
}

/// <summary>
/// What one festival's shop has sold: in each of its openings, by position, and in the server day named, in whichever
/// opening, so that a day's limit holds however the clock moved between openings.
/// </summary>
internal sealed class FestivalShopBook : IJsonOnDeserialized
{
    public Dictionary<int, Dictionary<int, int>> Openings { get; set; } = [];

    /// <summary>The day of <see cref="Today"/>, as yyyy-MM-dd.</summary>
    public string Day { get; set; } = "";

    public Dictionary<int, int> Today { get; set; } = [];

    /// <summary>The one opening that a file of an older version kept: moved into <see cref="Openings"/> once read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Opening { get; set; }

    /// <inheritdoc cref="Opening"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<int, int>? Whole { get; set; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Opening != 0)
            Openings.TryAdd(Opening, Whole ?? []);
        (Opening, Whole) = (0, null);
    }
}

/// <summary>Purchases within one opening of a festival, for its whole length, and within the server day.</summary>
internal readonly record struct Purchases(Dictionary<int, int> Whole, Dictionary<int, int> Today)
{
    public Purchases()
        : this([], []) { }

    public int Count(int id, int refreshType) =>
        (refreshType == FestivalShop.Daily ? Today : Whole).GetValueOrDefault(id);

    public void Add(int id, int refreshType)
    {
        var counts = refreshType == FestivalShop.Daily ? Today : Whole;
        counts[id] = counts.GetValueOrDefault(id) + 1;
    }
}
