using XFrameWork;

namespace Corvane.Server.Progress;

/// <summary>The second helping of the latest level-up's rewards, for an advert. The game grants the first itself.</summary>
internal sealed class LevelRewardFeature : IFeature
{
    private const int PairWidth = 2;

    public void Register(Routes routes)
    {
        routes.Observe<DLevelUpReward>(Remember);
        routes.Answer<CTS_LevelUpReward_MSG>((player, _) => ClaimAgain(player));
        // A claim whose answer was lost was paid all the same: the level-up on show must not offer it again.
        routes.Observe<STC_SyncBagAndSkill_MSG>(
            (player, resync) => resync.LevelUpRewardPaidUpTo = player.State<LevelRewardOffer>().PaidUpTo
        );
        // Nor after a login, which may find a level-up on show, or bring one back that the game had not shown.
        routes.Observe<STC_AccountLogin_MSG>(
            (player, login) => login.LevelUpRewardPaidUpTo = player.State<LevelRewardOffer>().PaidUpTo
        );
    }

    /// <summary>
    /// The levels that a level-up brings count from the level that the record stands at, as its first helping's do,
    /// never from a lower one that the game names: the record's levels up to then brought no level-up here (they were
    /// offered when they were reached, or came with a record given back). Levels that a grant of the server's brought
    /// before the game, which had not heard of it as it ran, reports them count as the run's: the game shows them so.
    /// </summary>
    private static void Remember(Player player, DLevelUpReward gain)
    {
        var (granted, _) = player
            .State<LevelsRewarded>()
            .PaidByGrant(gain.SourceLevel, gain.DestLevel, player.Record.Level);
        var floor = granted > 0 && granted < player.Record.Level ? granted : player.Record.Level;
        Offer(player, Math.Max(gain.SourceLevel, floor), gain.DestLevel);
    }

    /// <summary>
    /// The latest level-up, whose second helping an advert earns: a run's, as the game reports it, or one that the
    /// server's own grant of experience brought, whose levels the game's panel shows in the same way.
    /// </summary>
    internal static void Offer(Player player, int from, int to)
    {
        var offer = player.State<LevelRewardOffer>();
        (offer.FromLevel, offer.ToLevel) = (from, to);
    }

    private static STC_LevelUpReward_MSG ClaimAgain(Player player)
    {
        var offer = player.State<LevelRewardOffer>();
        var top = Math.Min(offer.ToLevel, player.Record.Level);
        if (top <= offer.FromLevel)
            throw new Refusal(ErrorCode.LEVELUP_REWARD_NONE, "no level was gained");
        if (top <= offer.PaidUpTo)
            throw new Refusal(ErrorCode.LEVELUP_REWARD_GET, $"level {top} has had its second helping");

        var bottom = Math.Max(offer.FromLevel, offer.PaidUpTo);
        var items = player
            .Tables.Rows<HeroLevelColumn>()
            .Where(row => new HeroLevelRow(row).Level is var level && level > bottom && level <= top)
            .SelectMany(RewardsOf)
            .ToList();
        offer.PaidUpTo = top;
        player.Bag.Grant(items);
        return new STC_LevelUpReward_MSG { Reward = player.Bag.TakeChanges(), Show = { items } };
    }

    /// <summary>A level's rewards, which lie in pairs of columns.</summary>
    internal static IEnumerable<KeyNum> RewardsOf(XData level)
    {
        for (var pair = (int)HeroLevelColumn.Rewards; pair < (int)HeroLevelColumn.Rights; pair += PairWidth)
            if (level.GetInt(pair + (int)RewardColumn.ItemId) is > 0 and var id)
                yield return new KeyNum { Key = id, Num = level.GetInt(pair + (int)RewardColumn.Count) };
    }
}

internal sealed class LevelRewardOffer
{
    public int FromLevel { get; set; }

    public int ToLevel { get; set; }

    /// <summary>The highest level whose rewards were granted a second time.</summary>
    public int PaidUpTo { get; set; }
}
