using Corvane.Server.Accounts;

namespace Corvane.Server.GiftCodes;

/// <summary>The codes of the table GiftCode. Each serves every player once.</summary>
internal sealed class GiftCodeFeature : IFeature
{
    private const int TraditionalChinese = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_CdkeyExchange_MSG>(Redeem);
        // Which codes a record given back had redeemed is lost: every code there is may have been.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
                player
                    .State<RedeemedGifts>()
                    .Ids.UnionWith(player.Tables.Rows<GiftCodeColumn>().Select(row => new GiftCodeRow(row).Id))
        );
    }

    private static STC_CdkeyExchange_MSG Redeem(Player player, CTS_CdkeyExchange_MSG request)
    {
        var gift =
            Array.Find(
                player.Tables.Rows<GiftCodeColumn>(),
                row => new GiftCodeRow(row).Code.Equals(request.Cdkey.Trim(), StringComparison.OrdinalIgnoreCase)
            ) ?? throw Refuse(player, request, TextId.Of("gift.unknown"), "there is no such gift code");
        if (!player.State<RedeemedGifts>().Ids.Add(new GiftCodeRow(gift).Id))
            throw Refuse(player, request, TextId.Of("gift.used"), "the gift code is redeemed");

        var items = new GiftCodeRow(gift)
            .ItemIds.ToArray()
            .Zip(new GiftCodeRow(gift).Counts.ToArray(), (id, count) => new KeyNum { Key = id, Num = count })
            .ToList();
        player.Bag.Grant(items);
        return new STC_CdkeyExchange_MSG { Change = player.Bag.TakeChanges(), Show = { items } };
    }

    // The game shows these words as they come, in the language that the request names: the player may have chosen
    // another since he logged in. A request that names none is answered in the login's.
    private static Refusal Refuse(Player player, CTS_CdkeyExchange_MSG request, int textId, string reason)
    {
        var language = request.Language != 0 ? request.Language : player.State<LastLogin>().Language;
        var texts = language == TraditionalChinese ? "Language_tw" : "Language_en";
        return new(ErrorCode.CDKEY_EXCHANGE_ERROR, reason)
        {
            Reply = new STC_CdkeyExchange_MSG { Errorinfo = player.Tables.Texts(texts)[textId] },
        };
    }
}

internal sealed class RedeemedGifts
{
    public HashSet<int> Ids { get; set; } = [];
}
