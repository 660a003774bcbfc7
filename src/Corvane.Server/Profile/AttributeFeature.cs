/*
 * Answers a request to raise one attribute of the player by one level. The request's type selects
 * the level kept in the player's record, the price columns and the field written back. Each check
 * refuses by throwing before anything is spent or raised.
 */
namespace Corvane.Server.Profile;

/// <summary>The player's attack, defence and life, bought a level at a time up to the player's own level.</summary>
internal sealed class AttributeFeature : IFeature
{
    /// <summary>
    /// Indexed by the request's type less one, so the order must match the switches in Upgrade:
    /// type 2 reads the defence pair.
    /// </summary>
    private static readonly (HeroLevelAttributeColumn Currency, HeroLevelAttributeColumn Cost)[] Prices =
    [
        (HeroLevelAttributeColumn.AttackCurrency, HeroLevelAttributeColumn.AttackCost),
        (HeroLevelAttributeColumn.DefenseCurrency, HeroLevelAttributeColumn.DefenseCost),
        (HeroLevelAttributeColumn.LifeCurrency, HeroLevelAttributeColumn.LifeCost),
    ];

    public void Register(Routes routes) => routes.Answer<CTS_UpgradeAttributeHuman_MSG>(Upgrade);

    private static STC_UpgradeAttributeHuman_MSG Upgrade(Player player, CTS_UpgradeAttributeHuman_MSG request)
    {
        var record = player.Record;
        var level = request.Type switch
        {
            1 => record.Attack,
            2 => record.Defence,
            3 => record.Hp,
            _ => throw new Refusal(ErrorCode.CONF_ERROR, $"there is no attribute {request.Type}"),
        };
        // At player level 10, an attribute at 9 may rise to 10, but one at 10 is refused.
        if (level >= record.Level)
            throw new Refusal(
                ErrorCode.UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR,
                "an attribute cannot pass the player's level"
            );
        var next =
            player.Tables.Find<HeroLevelAttributeColumn>(level + 1)
            ?? throw new Refusal(ErrorCode.UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR, $"the attribute has no level {level + 1}");

        var (currency, cost) = Prices[request.Type - 1];
        var moneyId = next.GetInt(currency);
        // Paying comes before the level is written, so a throw here leaves the attribute as it
        // was.
        player.Bag.Spend(moneyId, next.GetInt(cost), Money.ErrorIfShort(moneyId));
        // The last arm can only be type 3, as the first switch refused other values.
        _ = request.Type switch
        {
            1 => record.Attack = level + 1,
            2 => record.Defence = level + 1,
            _ => record.Hp = level + 1,
        };
        return new()
        {
            Type = request.Type,
            Value = level + 1,
            Change = player.Bag.TakeChanges(),
        };
    }
}
