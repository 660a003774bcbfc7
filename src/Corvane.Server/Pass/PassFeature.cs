using Corvane.Server.Accounts;
using Corvane.Server.Calendar;
using Corvane.Server.Mail;
using Corvane.Server.Runs;
using Corvane.Server.Shop;
using PBattlePass;

namespace Corvane.Server.Pass;

/// <summary>
/// The battle passes. A pass runs in the seasons of its calendar kind, gains experience from the rooms and chapters
/// that the server sees cleared, or from diamonds at the server's own price, and opens its paid track when its mall
/// product is delivered. Every refusal carries the pass as it stands. What a season leaves reached and not claimed, on
/// either track, is mailed once it is over.
/// </summary>
internal sealed class PassFeature : IFeature
{
    private const int Locked = 0;
    private const int Claimable = 1;
    private const int Claimed = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_BattlePassInfo_MSG>(Info);
        routes.Answer<CTS_BattlePassAward_MSG>(Claim);
        routes.Answer<CTS_BattlePassAwardOneKey_MSG>(ClaimAll);
        routes.Answer<CTS_BattlePassBuyExp_MSG>(BuyExp);
        routes.Pushes<STC_BattlePassOpen_MSG>();
        routes.Pushes<STC_BattlePassPing_MSG>();
        routes.Observe<RoomCleared>((player, _) => Gain(player, 1, pass => pass.RoomExp));
        routes.Observe<DBattleChapterEnd>((player, end) => Gain(player, end.Pass ? 1 : 0, pass => pass.ChapterExp));
        routes.Observe<ProductChecked>(CheckProduct);
        // A season may end while the player is away: its rewards are mailed at the next login, pass opened or not.
        routes.Observe<STC_AccountLogin_MSG>((player, _) => Running(player).ToList());
        routes.Observe<OrderDelivered>(Deliver);
        routes.Observe<RecordGivenBack>(GivenBack);
        routes.Observe<DPurchases>((player, purchases) => purchases.PassesPaid.Add(PaidSeasons(player)));
        routes.Observe<DUserInfo>((player, record) => record.Passes = Kept(player));
    }

    private static STC_BattlePassInfo_MSG Info(Player player, CTS_BattlePassInfo_MSG request)
    {
        var running = Running(player).ToList();
        if (running.Count == 0)
            throw new Refusal(ErrorCode.BATTLEPASS_FUNC_ERROR, "no pass is running")
            {
                Reply = new STC_BattlePassInfo_MSG { ShowUI = request.ShowUI },
            };
        return new() { ShowUI = request.ShowUI, Infos = { running.Select(pass => pass.Info()) } };
    }

    public static List<DBattlePassInfo> Infos(Player player) => [.. Running(player).Select(pass => pass.Info())];

    private static STC_BattlePassAward_MSG Claim(Player player, CTS_BattlePassAward_MSG request)
    {
        var pass = OpenPass(player, request.Pid, new STC_BattlePassAward_MSG { Pid = request.Pid });
        var refused = new STC_BattlePassAward_MSG { Pid = pass.Id };
        if (pass.Levels.FindIndex(row => row.Id == request.AwardPid) is not (>= 0 and var at))
            throw new Refusal(ErrorCode.BATTLEPASS_CONFIG_ERROR, $"pass {pass.Id} has no level {request.AwardPid}")
            {
                Reply = refused,
            };
        var level = pass.Levels[at];
        refused.Update = pass.Level(level);
        if (pass.Progress.Level < level.Level)
            throw new Refusal(ErrorCode.BATTLEPASS_LEVEL_ERROR, $"level {level.Level} is not reached")
            {
                Reply = refused,
            };
        if (request.PayAward && !pass.Progress.Paid)
            throw new Refusal(ErrorCode.BATTLEPASS_PAY_NO_ERROR, $"pass {pass.Id} is not paid for") { Reply = refused };
        var claims = request.PayAward ? pass.Progress.Pay : pass.Progress.Common;
        if (!claims.Add(level.Id))
            throw new Refusal(ErrorCode.BATTLEPASS_REWARD_REPEATE_ERROR, $"level {level.Id} is claimed")
            {
                Reply = refused,
            };

        var prize = request.PayAward ? PayPrize(level) : CommonPrize(level);
        player.Bag.Grant(prize.Key, prize.Num);
        return new()
        {
            Pid = pass.Id,
            Update = pass.Level(level),
            ItemSync = player.Bag.TakeChanges(),
            Kv = { prize },
        };
    }

    private static STC_BattlePassAwardOneKey_MSG ClaimAll(Player player, CTS_BattlePassAwardOneKey_MSG request)
    {
        var pass = OpenPass(player, request.Pid, new STC_BattlePassAwardOneKey_MSG { Pid = request.Pid });
        var progress = pass.Progress;
        var claimed = new List<PassLevelRow>();
        var prizes = new List<KeyNum>();
        foreach (var level in pass.Levels.Where(level => level.Level <= progress.Level))
        {
            var before = prizes.Count;
            if (progress.Common.Add(level.Id))
                prizes.Add(CommonPrize(level));
            if (progress.Paid && progress.Pay.Add(level.Id))
                prizes.Add(PayPrize(level));
            if (prizes.Count > before)
                claimed.Add(level);
        }
        if (claimed.Count == 0)
            throw new Refusal(ErrorCode.BATTLEPASS_REWARD_EMPTY_ERROR, $"pass {pass.Id} has nothing to claim")
            {
                Reply = new STC_BattlePassAwardOneKey_MSG
                {
                    Pid = pass.Id,
                    Updates = { pass.Levels.Select(pass.Level) },
                },
            };

        player.Bag.Grant(prizes);
        return new()
        {
            Pid = pass.Id,
            Updates = { claimed.Select(pass.Level) },
            ItemSync = player.Bag.TakeChanges(),
            Kv = { Merged(prizes) },
        };
    }

    /// <summary>
    /// Experience for diamonds, at the price that the server reckons: at most what the top level still needs, and
    /// never a price that is zero, negative or beyond what a count of diamonds can be.
    /// </summary>
    private static STC_BattlePassBuyExp_MSG BuyExp(Player player, CTS_BattlePassBuyExp_MSG request)
    {
        var pass = OpenPass(player, request.Pid, new STC_BattlePassBuyExp_MSG { Pid = request.Pid });
        var refused = new STC_BattlePassBuyExp_MSG { Pid = pass.Id, Info = pass.Info() };
        var missing = pass.ExpToTop();
        if (missing <= 0)
            throw new Refusal(ErrorCode.BATTLEPASS_MAXLV_ERROR, $"pass {pass.Id} is at its top") { Reply = refused };
        if (request.AddNum <= 0 || request.AddNum > missing)
            throw new Refusal(
                ErrorCode.BATTLEPASS_MAXLV_ERROR,
                $"{request.AddNum} experience does not fit below the top, {missing} away"
            )
            {
                Reply = refused,
            };
        var perPoint = player.Tables.GetIntParam(pass.IsLimited ? Param.BattlePassBuyExp1 : Param.BattlePassBuyExp2);
        long price;
        try
        {
            price = checked(perPoint * request.AddNum);
        }
        catch (OverflowException)
        {
            price = -1;
        }
        if (price <= 0)
            throw new Refusal(ErrorCode.BATTLEPASS_CONFIG_ERROR, $"{request.AddNum} experience has no price")
            {
                Reply = refused,
            };
        if (player.Bag.Count(ShopCatalogue.DiamondItem) < price)
            throw new Refusal(ErrorCode.DIAMOND_CONSUME_NUM_ERROR, $"{price} diamonds are wanted") { Reply = refused };

        player.Bag.Spend(ShopCatalogue.DiamondItem, price);
        pass.Add(request.AddNum);
        return new()
        {
            Pid = pass.Id,
            Info = pass.Info(),
            ItemSync = player.Bag.TakeChanges(),
        };
    }

    /// <summary>Play gives every running pass its experience; a level reached lights the pass's button.</summary>
    private static void Gain(Player player, int times, Func<PassSeasonRow, int> perTime)
    {
        if (times <= 0)
            return;
        var reached = false;
        foreach (var pass in Running(player))
        {
            var before = pass.Progress.Level;
            pass.Add((long)perTime(pass.Season) * times);
            reached |= pass.Progress.Level > before;
        }
        if (reached)
            player.Push(new STC_BattlePassPing_MSG { Red = true });
    }

    /// <summary>
    /// A record given back brings each running season, and each later one that the game heard the clock read, as the
    /// game was last told it: its level, its experience and the claims of both tracks, which the game heard of with the
    /// rewards that its bag holds. What it brings is bounded by the season's levels. A season that it does not bring,
    /// or brings of a day at or past the season's end, which the lost state may have mailed already (the day that
    /// runs, or one that the game heard the clock read ahead), counts as claimed on both tracks, since experience is
    /// bought as well as played for. Whether a track was paid for comes back with the shop's purchases, so it is not
    /// sold twice.
    /// </summary>
    private static void GivenBack(Player player, RecordGivenBack given)
    {
        if (given.Purchases != null)
            GivePaidBack(player, given.Purchases);
        var brought = player.Record.Passes?.Seasons ?? [];
        player.Record.Passes = null;
        foreach (var pass in Running(player).Concat(HeardAhead(player)))
        {
            var kept = brought.FirstOrDefault(season => season.Pid == pass.Id && season.Season == pass.Period.Number);
            if (kept != null && !player.HasHadFrom(player.DateOf(pass.Period.End)))
            {
                pass.GiveBack(kept);
                continue;
            }
            foreach (var level in pass.Levels)
            {
                pass.Progress.Common.Add(level.Id);
                pass.Progress.Pay.Add(level.Id);
            }
        }
    }

    /// <summary>The seasons kept that may still run, each as a record given back would bring it.</summary>
    private static DPasses Kept(Player player)
    {
        var kept = new DPasses();
        foreach (var (pass, seasons) in player.State<PassState>().Seasons.OrderBy(pass => pass.Key))
        foreach (var (number, progress) in seasons.OrderBy(season => season.Key))
        {
            if (progress.End > 0 && progress.End <= player.DayMoment)
                continue;
            kept.Seasons.Add(
                new DPassSeason
                {
                    Pid = pass,
                    Season = number,
                    Lv = progress.Level,
                    Exp = progress.Exp,
                    CommonClaimed = { progress.Common.Order() },
                    PayClaimed = { progress.Pay.Order() },
                }
            );
        }
        return kept;
    }

    /// <summary>The seasons whose paid track is bought, which travel in the shop's purchases: a pass and a season each.</summary>
    private static IEnumerable<KeyNum> PaidSeasons(Player player) =>
        player
            .State<PassState>()
            .Seasons.OrderBy(pass => pass.Key)
            .SelectMany(pass =>
                pass.Value.Where(season => season.Value.Paid)
                    .Select(season => season.Key)
                    .Order()
                    .Select(season => new KeyNum { Key = pass.Key, Num = season })
            );

    /// <summary>The paid tracks of a record given back, of the passes that there are, as many seasons as a pass keeps.</summary>
    private static void GivePaidBack(Player player, DPurchases purchases)
    {
        var passes = player.Tables.Rows<PassSeasonColumn>().Select(row => new PassSeasonRow(row).Id).ToHashSet();
        var seasons = player.State<PassState>().Seasons;
        foreach (var paid in purchases.PassesPaid.Where(paid => passes.Contains(paid.Key)).GroupBy(paid => paid.Key))
        {
            if (!seasons.TryGetValue(paid.Key, out var kept))
                seasons[paid.Key] = kept = [];
            foreach (var number in paid.Select(season => season.Num).Where(IsSeason).Distinct().Order())
            {
                var progress = kept.Of((int)number);
                (progress.Season, progress.Paid) = ((int)number, true);
            }
        }
    }

    private static bool IsSeason(long number) => number is > 0 and <= int.MaxValue;

    /// <summary>A pass's product sells only while its season runs, and once in it.</summary>
    private static void CheckProduct(Player player, ProductChecked product)
    {
        if (SeasonOfProduct(player, product.MallId) is not { } row)
            return;
        if (Current(player, row) is not { } pass)
            throw new Refusal(ErrorCode.BATTLEPASS_OPEN_ERROR, $"pass {row.Id} is not running");
        if (pass.Progress.Paid)
            throw new Refusal(ErrorCode.BATTLEPASS_PAY_REPEATE_ERROR, $"pass {pass.Id} is paid for");
    }

    /// <summary>The paid track opens with its product, and the game hears of it in the pay reply.</summary>
    private static void Deliver(Player player, OrderDelivered order)
    {
        if (SeasonOfProduct(player, order.MallId) is not { } row || Current(player, row) is not { } pass)
            return;
        pass.Progress.Paid = true;
        player.Push(new STC_BattlePassOpen_MSG { Pid = pass.Id, Info = pass.Info() });
    }

    private static PassSeasonRow? SeasonOfProduct(Player player, int mallId) =>
        player
            .Tables.Rows<PassSeasonColumn>()
            .Select(row => new PassSeasonRow(row))
            .Where(row => row.MallId == mallId)
            .Select(row => (PassSeasonRow?)row)
            .FirstOrDefault();

    private static RunningPass OpenPass<TReply>(Player player, int passId, TReply refused)
        where TReply : IMessage
    {
        var row = PassSeasonRow.Of(player.Tables.Find<PassSeasonColumn>(passId));
        if (row is not { } season || Current(player, season) is not { } pass)
            throw new Refusal(ErrorCode.BATTLEPASS_OPEN_ERROR, $"pass {passId} is not running") { Reply = refused };
        return pass;
    }

    private static IEnumerable<RunningPass> Running(Player player)
    {
        foreach (var row in player.Tables.Rows<PassSeasonColumn>().Select(row => new PassSeasonRow(row)))
            if (Current(player, row) is { } pass)
                yield return pass;
    }

    /// <summary>
    /// The later seasons than those running that the game heard the clock read, in which the lost state may have
    /// played and claimed, each begun as it would be when it runs.
    /// </summary>
    private static IEnumerable<RunningPass> HeardAhead(Player player)
    {
        foreach (var row in player.Tables.Rows<PassSeasonColumn>().Select(row => new PassSeasonRow(row)))
        {
            if (BattlePassRow.Of(player.Tables.Find<BattlePassColumn>(row.Id)) is not { } look)
                continue;
            var passes = player.State<PassState>().Seasons;
            if (!passes.TryGetValue(row.Id, out var seasons))
                passes[row.Id] = seasons = [];
            foreach (var (later, _, _) in player.OpeningsHadAhead(row.Season))
            {
                var progress = seasons.Of(later.Number);
                (progress.Season, progress.End) = (later.Number, later.End);
                var product = MallProductRow.Of(player.Tables.Find<MallProductColumn>(row.MallId));
                yield return new RunningPass(row, look, later, Levels(player, look), progress, product);
            }
        }
    }

    /// <summary>
    /// The pass in its season now, begun afresh when the season is new; null while none runs. Each season keeps its own
    /// progress, so one that a clock set ahead left runs on once the clock is back. A season over by the clock leaves
    /// what it reached and did not claim in the mail first, which claims it: a season that runs again gives none of it
    /// twice.
    /// </summary>
    private static RunningPass? Current(Player player, PassSeasonRow season)
    {
        var look = BattlePassRow.Of(player.Tables.Find<BattlePassColumn>(season.Id));
        var passes = player.State<PassState>().Seasons;
        if (!passes.TryGetValue(season.Id, out var seasons))
            passes[season.Id] = seasons = [];
        var period = player.Opening(season.Season);
        if (look is { } shown)
            foreach (var (number, kept) in seasons)
                if (number != period?.Number && IsOver(kept, number, period, player.DayMoment))
                    MailUnclaimed(player, season, Levels(player, shown), kept);
        if (period is not { } on || look is not { } running)
            return null;
        var progress = seasons.Of(on.Number);
        (progress.Season, progress.End) = (on.Number, on.End);
        var product = MallProductRow.Of(player.Tables.Find<MallProductColumn>(season.MallId));
        return new RunningPass(season, running, on, Levels(player, running), progress, product);
    }

    private static bool IsOver(PassProgress progress, int number, CalendarPeriod? now, long time) =>
        progress.End > 0 ? time >= progress.End : now is { } on && on.Number > number;

    private static List<PassLevelRow> Levels(Player player, BattlePassRow look) =>
        player
            .Tables.Rows<PassLevelColumn>()
            .Select(row => new PassLevelRow(row))
            .Where(level => level.RewardId == look.RewardId)
            .OrderBy(level => level.Level)
            .ToList();

    /// <summary>
    /// Every reward of a season over that was reached and not claimed, the paid ones if the track was bought, which the
    /// mail claims.
    /// </summary>
    private static void MailUnclaimed(
        Player player,
        PassSeasonRow season,
        List<PassLevelRow> levels,
        PassProgress progress
    )
    {
        var prizes = new List<KeyNum>();
        foreach (var level in levels.Where(level => level.Level <= progress.Level))
        {
            if (progress.Common.Add(level.Id))
                prizes.Add(CommonPrize(level));
            if (progress.Paid && progress.Pay.Add(level.Id))
                prizes.Add(PayPrize(level));
        }
        MailFeature.SendItems(
            player,
            season.MailTitle,
            season.MailText,
            Merged(prizes),
            TimeSpan.FromDays(season.MailDays)
        );
    }

    private static KeyNum CommonPrize(PassLevelRow level) => new() { Key = level.CommonItem, Num = level.CommonCount };

    private static KeyNum PayPrize(PassLevelRow level) => new() { Key = level.PayItem, Num = level.PayCount };

    /// <summary>Equal items together, in the order first claimed.</summary>
    private static IEnumerable<KeyNum> Merged(List<KeyNum> prizes) =>
        prizes
            .GroupBy(prize => prize.Key)
            .Select(group => new KeyNum { Key = group.Key, Num = group.Sum(prize => prize.Num) });

    /// <summary>A pass in its season, with its levels and this player's progress in it.</summary>
    private sealed record RunningPass(
        PassSeasonRow Season,
        BattlePassRow Look,
        CalendarPeriod Period,
        List<PassLevelRow> Levels,
        PassProgress Progress,
        MallProductRow? Product
    )
    {
        public int Id => Season.Id;

        public bool IsLimited => Look.Kind == 1;

        public int TopLevel => Levels.Count;

        /// <summary>Experience still wanted for the top level.</summary>
        public long ExpToTop() =>
            Levels.Where(level => level.Level > Progress.Level).Sum(level => (long)level.Exp) - Progress.Exp;

        /// <summary>The season as a record given back brings it, within its levels and what the next one costs.</summary>
        public void GiveBack(DPassSeason kept)
        {
            var rows = Levels.Select(level => level.Id).ToHashSet();
            Progress.Level = Math.Clamp(kept.Lv, 0, TopLevel);
            Progress.Exp =
                Progress.Level < TopLevel ? Math.Clamp(kept.Exp, 0, Math.Max(0, Levels[Progress.Level].Exp - 1)) : 0;
            Progress.Common.UnionWith(kept.CommonClaimed.Where(rows.Contains));
            Progress.Pay.UnionWith(kept.PayClaimed.Where(rows.Contains));
        }

        /// <summary>Adds experience and climbs; at the top, what is beyond it is not kept.</summary>
        public void Add(long exp)
        {
            Progress.Exp += exp;
            while (Progress.Level < TopLevel && Progress.Exp >= Levels[Progress.Level].Exp)
            {
                Progress.Exp -= Levels[Progress.Level].Exp;
                Progress.Level++;
            }
            if (Progress.Level >= TopLevel)
                Progress.Exp = 0;
        }

        public DBattlePassInfo Info() =>
            new()
            {
                Pid = Id,
                Status = Progress.Paid ? 2 : 1,
                Endtime = Period.End,
                Lvs = { Levels.Select(Level) },
                Lv = Progress.Level,
                Exp = Progress.Exp,
                Season = Period.Number,
                Kvs =
                {
                    new KeyNum { Key = ShopCatalogue.DiamondItem, Num = Product?.Diamond ?? 0 },
                },
                Money = Product?.Price ?? 0,
                ShopId = Season.MallId,
            };

        public DBattlePassLv Level(PassLevelRow level) =>
            new()
            {
                Pid = level.Id,
                Lv = level.Level,
                Exp = level.Exp,
                Commonkv = CommonPrize(level),
                Paykv = PayPrize(level),
                ShowItem = level.ShowItem ? 1 : 0,
                CommonStatus = Status(level, Progress.Common, open: true),
                PayStatus = Status(level, Progress.Pay, Progress.Paid),
            };

        private int Status(PassLevelRow level, HashSet<int> claims, bool open) =>
            claims.Contains(level.Id) ? Claimed
            : open && Progress.Level >= level.Level ? Claimable
            : Locked;
    }
}
