/*
 * Answers a player's requests to unlock a hero and to switch to one, and adds the heroes that come
 * with gained items. Register ties the three handlers to their messages, and they share the
 * player's record, whose SkinsInfo holds the heroes owned and the current one. Unlocking and item
 * gains both add through Give, which passes over a hero already owned. A refusal is thrown before
 * the hero list or the current hero is changed.
 */
using Corvane.Server.Accounts;
using XFrameWork;

namespace Corvane.Server.Heroes;

/// <summary>Which heroes the player owns, and which one fights.</summary>
internal sealed class HeroFeature : IFeature
{
    private const int ForShards = 1;
    private const int ForPrice = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_HeroSkinActive_MSG>(Unlock);
        routes.Answer<CTS_HeroSkinChange_MSG>(Switch);
        routes.Observe<ItemGained>(TakeHeroItem);
    }

    public static bool Owns(Player player, int heroId) => OwnedHeroes.Owns(player, heroId);

    private static void Give(Player player, int heroId)
    {
        if (!Owns(player, heroId))
            player.Record.SkinsInfo.HeroSkins.Add(new DHeroSkin { HeroSkinId = heroId });
    }

    // A second item of a hero owned gives nothing.
    private static void TakeHeroItem(Player player, ItemGained gained)
    {
        // An item whose Hero is 0 or less brings no hero and is passed over.
        if (gained.Item.Hero is > 0 and var hero)
            Give(player, hero);
    }

    private static STC_HeroSkinActive_MSG Unlock(Player player, CTS_HeroSkinActive_MSG request)
    {
        var heroId = request.HeroSkinId;
        // A hidden hero is refused just as one missing from the table.
        if (HeroskinRow.Of(player.Tables.Find<HeroskinColumn>(heroId)) is not { } hero || hero.Hide)
            throw new Refusal(ErrorCode.CONF_ERROR, $"there is no hero {heroId}");
        if (Owns(player, heroId))
            throw new Refusal(ErrorCode.SKIN_ERROR_ALREADY, $"hero {heroId} is owned");

        // The cost is settled and spent before the hero is given, so a throw from either step
        // leaves the hero list as it was.
        var (itemId, count) = CostOf(hero, request.Type);
        player.Bag.Spend(itemId, count, Money.ErrorIfShort(itemId));
        Give(player, heroId);
        return new STC_HeroSkinActive_MSG { HeroSkinId = heroId, Change = player.Bag.TakeChanges() };
    }

    /// <summary>
    /// Way 1 with NeedChipId 70 and NeedChipCount 20 costs (70, 20); with NeedChipId 0 the guard
    /// fails and the request falls through to the refusal.
    /// </summary>
    private static (int ItemId, int Count) CostOf(HeroskinRow hero, int way) =>
        way switch
        {
            ForShards when hero.NeedChipId is > 0 and var shard => (shard, hero.NeedChipCount),
            ForPrice when hero.PriceType is (Money.Coins or Money.Diamonds) and var money => (money, hero.PriceValue),
            _ => throw new Refusal(ErrorCode.CONF_ERROR, $"the hero cannot be had in way {way}"),
        };

    /// <summary>
    /// Switching to the hero that already fights succeeds; a refusal names the current hero, or 0
    /// when none is set.
    /// </summary>
    private static STC_HeroSkinChange_MSG Switch(Player player, CTS_HeroSkinChange_MSG request)
    {
        // A game that reads only the hero in the reply stays with the one that fights.
        if (!Owns(player, request.NewHeroSkin))
            throw new Refusal(ErrorCode.HEROSKIN_NOT_ACITVE, $"hero {request.NewHeroSkin} is not owned")
            {
                Reply = new STC_HeroSkinChange_MSG
                {
                    NewHeroSkin = player.Record.SkinsInfo.CurHeroSkin?.HeroSkinId ?? 0,
                },
            };
        player.Record.SkinsInfo.CurHeroSkin = new DHeroSkin { HeroSkinId = request.NewHeroSkin };
        return new STC_HeroSkinChange_MSG { NewHeroSkin = request.NewHeroSkin };
    }
}
