namespace Corvane.Server.Accounts;

/// <summary>The heroes that a player's record holds, however each came.</summary>
internal static class OwnedHeroes
{
    public static bool Owns(Player player, int heroId) =>
        player.Record.SkinsInfo.HeroSkins.Any(hero => hero.HeroSkinId == heroId);
}
