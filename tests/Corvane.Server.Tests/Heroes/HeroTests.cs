/*
 * Checks, through a logged-in client, which hero fights and how one is bought. The test framework
 * builds the class anew for each test, so each restarts the server and logs in before it asks
 * anything. Switch and Buy return the server's reply, and Resync reads the record back, so that
 * what was answered is compared with what was kept.
 */
namespace Corvane.Server.Tests.Heroes;

public sealed class HeroTests : ServerTest
{
    private const int Wick = 1;
    private const int Tansy = 2;
    private const int Vesper = 7;

    private readonly Client client;

    public HeroTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    /// <summary>
    /// Both fields carry the new id, so the old one is a false claim unless that hero already
    /// fights.
    /// </summary>
    private STC_HeroSkinChange_MSG Switch(int heroId) =>
        client.Ask<STC_HeroSkinChange_MSG>(new CTS_HeroSkinChange_MSG { NewHeroSkin = heroId, OldHeroSkin = heroId });

    private STC_HeroSkinActive_MSG Buy(int heroId, int way = 2) =>
        client.Ask<STC_HeroSkinActive_MSG>(new CTS_HeroSkinActive_MSG { HeroSkinId = heroId, Type = way });

    private static int Fighting(DUserInfo record) => record.SkinsInfo.CurHeroSkin.HeroSkinId;

    [Fact]
    public void OnlyAnOwnedHeroFightsAndARefusalNamesTheOneWhoStill()
    {
        // Whatever the game says was chosen before, the server keeps its own.
        var refused = Switch(Tansy);
        Assert.Equal((ErrorCode.HEROSKIN_NOT_ACITVE, Wick), (refused.Errorcode, refused.NewHeroSkin));
        Assert.Equal(Wick, Fighting(client.Resync()));

        // With this grant the same switch succeeds, so the refusal above came from not owning the
        // hero.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(402, 1) } });
        var switched = Switch(Tansy);
        Assert.Equal((0, Tansy), (switched.Errorcode, switched.NewHeroSkin));
        Assert.Equal(Tansy, Fighting(client.Resync()));

        // Refused while Tansy fights, so the reply must follow the record and not fall back to
        // Wick.
        var stays = Switch(Vesper);
        Assert.Equal((ErrorCode.HEROSKIN_NOT_ACITVE, Tansy), (stays.Errorcode, stays.NewHeroSkin));
        Assert.Equal(Tansy, Fighting(client.Resync()));
    }

    [Fact]
    public void AHeroIsBoughtOnceAtItsPriceAndOnlyInItsOwnWays()
    {
        Assert.Equal(ErrorCode.DIAMOND_CONSUME_NUM_ERROR, Buy(Tansy).Errorcode);
        Assert.Equal(ErrorCode.CONF_ERROR, Buy(Vesper).Errorcode);
        Assert.Equal(ErrorCode.CONF_ERROR, Buy(99).Errorcode);

        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(Items.Diamonds, 2000) } });
        var bought = Buy(Tansy);
        Assert.Equal((0, Tansy), (bought.Errorcode, bought.HeroSkinId));
        // The 500 diamonds left could not pay the price again, so this error shows that ownership
        // is checked before the balance.
        Assert.Equal(ErrorCode.SKIN_ERROR_ALREADY, Buy(Tansy).Errorcode);
        var record = client.Resync();
        Assert.Equal(500, record.Stack(Items.Diamonds).Num);
        Assert.Contains(record.SkinsInfo.HeroSkins, hero => hero.HeroSkinId == Tansy);
    }
}
