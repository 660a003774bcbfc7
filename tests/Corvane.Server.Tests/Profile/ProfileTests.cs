/*
 * Tests renaming and the raising of attributes through client requests to a server with the
 * compiled content. A name goes through a check, which only judges it, or a confirm, which also
 * takes it, and the tests expect both to refuse with the same code. Names are held under a
 * comparison key, so spellings that read alike count as one name for all accounts. Some tests stop
 * the server, rewrite its stored data and start it again, and one writes to the store directly.
 * Wick is the name that a new account bears.
 */
using Corvane.Server.Infrastructure.Storage;
using Corvane.Server.Profile;
using Corvane.Server.Tests.Infrastructure;

namespace Corvane.Server.Tests.Profile;

public sealed class ProfileTests : ServerTest
{
    private readonly Client client;

    public ProfileTests()
    {
        // DebugCommands is on for the GM messages that give items and raise the player's level.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });
        client = LoggedIn();
    }

    private STC_ChangeNameConfirm_MSG Rename(string name, int type = 2) =>
        client.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name, Type = type });

    private void Give(int itemId, int count) =>
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(itemId, count) } });

    private STC_UpgradeAttributeHuman_MSG Upgrade(int type) =>
        client.Ask<STC_UpgradeAttributeHuman_MSG>(new CTS_UpgradeAttributeHuman_MSG { Type = type });

    /// <summary>
    /// The cases also fix which rule answers first. "Thirteen char" is 13 characters, one too many.
    /// A with twelve accents is 13 as well and fails on length, while with eleven it is 12 and
    /// fails on its marks. Two invisible letters alone are NAME_INVISIBLE, but one behind "Ann" is
    /// NAME_ILLGELAL. "Wick" is the account's own name exactly, whereas "wick" counts as taken.
    /// </summary>
    [Theory]
    [InlineData("", ErrorCode.NAME_EMPTY_ERROR)]
    [InlineData("   ", ErrorCode.NAME_EMPTY_ERROR)]
    [InlineData("Thirteen char", ErrorCode.NAME_LEGNTH_LIMIT_ERROR)]
    [InlineData(
        "A\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301",
        ErrorCode.NAME_LEGNTH_LIMIT_ERROR
    )]
    [InlineData("<size=300>A", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("two\nlines", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("zero\u200Bwidth", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("ann\uFE0F", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("ann\u034F", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("ann\u17B4", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("ann\u180B", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("Wick", ErrorCode.NAME_SAME_OLD_ERROR)]
    [InlineData("\u3164\u3164", ErrorCode.NAME_INVISIBLE_ERROR)]
    [InlineData("\u2800", ErrorCode.NAME_INVISIBLE_ERROR)]
    [InlineData("1234 !?", ErrorCode.NAME_INVISIBLE_ERROR)]
    [InlineData("Ann\u3164", ErrorCode.NAME_ILLGELAL_ERROR)]
    [InlineData("A\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", ErrorCode.NAME_MARKS_ERROR)]
    [InlineData("e\u0323\u0302\u0301", ErrorCode.NAME_MARKS_ERROR)]
    [InlineData("\u0410li\u0441\u0435", ErrorCode.NAME_SCRIPTS_ERROR)]
    [InlineData("Ann\u03B1", ErrorCode.NAME_SCRIPTS_ERROR)]
    [InlineData("\u5C71\u7530\u0418\u0432\u0430\u043D", ErrorCode.NAME_SCRIPTS_ERROR)]
    [InlineData("\uAE40\u3072\u3089", ErrorCode.NAME_SCRIPTS_ERROR)]
    [InlineData("wick", ErrorCode.NAME_TAKEN_ERROR)]
    public void ANameIsJudgedByTheServer(string name, int refusal)
    {
        Assert.Equal(
            refusal,
            client.Ask<STC_ChangeNameCheck_MSG>(new CTS_ChangeNameCheck_MSG { Name = name }).ErrorCode
        );
        // The confirm judges the name again and does not depend on a check having been made.
        Assert.Equal(refusal, Rename(name).ErrorCode);
        Assert.Equal("Wick", client.LogIn().Name);
    }

    /// <summary>
    /// Accented Latin, Cyrillic and Greek pass on their own. Mixes pass for Han with Latin, with
    /// kana or with Bopomofo, and for Hangul with Latin. The test above refuses Hangul with kana
    /// and Han with Cyrillic.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee")]
    [InlineData("Vi\u1EC7t")]
    [InlineData("\u5C71\u7530 Yamada")]
    [InlineData("\u3072\u3089\u30AB\u30BF\u6F22")]
    [InlineData("\uAE40\uBBFC\uC218 Kim")]
    [InlineData("\u3105\u738B")]
    [InlineData("\u0418\u0432\u0430\u043D")]
    [InlineData("\u03A3\u03BF\u03C6\u03AF\u03B1")]
    public void ANameOfOneScriptOrOfAnAllowedMixPasses(string name) => Assert.Equal(0, Rename(name).ErrorCode);

    [Fact]
    public void ANameIsOneAccountsAsItReads()
    {
        Assert.Equal(0, Rename("Lamp").ErrorCode);
        var other = LoggedIn("bob");
        // The last one is LAMP in full-width letters, which normalisation turns into plain ones.
        foreach (var lookalike in new[] { "Lamp", "LAMP", "\uFF2C\uFF41\uFF4D\uFF50" })
            Assert.Equal(
                ErrorCode.NAME_TAKEN_ERROR,
                other
                    .Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = lookalike, Type = 2 })
                    .ErrorCode
            );
        // Both accounts were called Wick from the start, so the name given to new accounts is not
        // held by one of them.
        Assert.Equal("Wick", other.LogIn().Name);

        // Once it is given up, another may take it.
        Give(Items.Diamonds, 1000);
        // Lamp's owner has used the free first rename, so this one needs the diamonds. It releases
        // "lamp", which bob then takes with his own free one.
        Assert.Equal(0, Rename("Wren").ErrorCode);
        Assert.Equal(
            0,
            other.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = "lamp", Type = 2 }).ErrorCode
        );
    }

    // Each pair reads as one name: capitals of other scripts (Greek, Cyrillic), small letters of another, letters run
    // together, a Han letter for a kana, a digit for a letter, the dotless i, a ligature and half-width kana.
    [Theory]
    [InlineData("kim", "\u039A\u0399\u039C")]
    [InlineData("kim", "\u041A\u0406\u041C")]
    [InlineData("cope", "\u0441\u043E\u0440\u0435")]
    [InlineData("worn", "Wom")]
    [InlineData("\u30AB\u30A4", "\u529B\u30A4")]
    [InlineData("Bob0", "bobo")]
    [InlineData("kim", "k\u0131m")]
    [InlineData("fin", "\uFB01n")]
    [InlineData("\u30AB\u30A4", "\uFF76\uFF72")]
    public void ANameThatCouldBeTakenForATakenOneIsTaken(string taken, string lookalike)
    {
        // The taken name is stored under its key, and the look-alike has to come to the same key:
        // "Bob0" and "bobo" meet because the digit 0 is compared as the letter o.
        Assert.Equal(0, Rename(taken).ErrorCode);
        var other = LoggedIn("bob");
        Assert.Equal(
            ErrorCode.NAME_TAKEN_ERROR,
            other.Ask<STC_ChangeNameCheck_MSG>(new CTS_ChangeNameCheck_MSG { Name = lookalike }).ErrorCode
        );
        // The refused confirm must not use up bob's free first rename. He has no diamonds, and the
        // rename below still has to succeed.
        Assert.Equal(
            ErrorCode.NAME_TAKEN_ERROR,
            other.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = lookalike, Type = 2 }).ErrorCode
        );
        // A name that only shares letters with it is another name.
        Assert.Equal(
            0,
            other
                .Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = taken + "a", Type = 2 })
                .ErrorCode
        );
    }

    [Fact]
    public void TwoRenamesAtOneMomentCannotBothTakeAName()
    {
        // Each account's batches go one at a time, but two accounts' go side by side: both may find the name free.
        for (var round = 0; round < 8; round++)
        {
            // Fresh accounts, whose first rename is free.
            var others = Enumerable.Range(0, 4).Select(index => LoggedIn($"p{round}-{index}")).ToArray();
            var name = $"Lamp{round}";
            // Holds each thread until all four are ready. The query therefore needs a degree of
            // parallelism of four: with fewer threads the barrier would never open.
            using var start = new Barrier(others.Length);
            var codes = others
                .AsParallel()
                .WithDegreeOfParallelism(others.Length)
                .Select(other =>
                {
                    // The logins are already done, so only the renames themselves start together.
                    start.SignalAndWait();
                    return other
                        .Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = name, Type = 2 })
                        .ErrorCode;
                })
                .Order()
                .ToList();
            // The others are told that it is taken, each batch whole: none is left half done.
            Assert.Equal(
                [0, ErrorCode.NAME_TAKEN_ERROR, ErrorCode.NAME_TAKEN_ERROR, ErrorCode.NAME_TAKEN_ERROR],
                codes
            );
            // The codes alone could hide a name stored twice, so each account logs in again and
            // exactly one must bear it.
            Assert.Equal(1, others.Count(other => other.LogIn().Name == name));
        }

        // In the store itself: the second of two transactions that give one name to two accounts changes nothing.
        using var store = new Database(Path.Combine(Options.DataFolder, "names.db"), "names");
        // The first list holds documents and the second names, each led by its account number.
        // Both are written in one transaction.
        store.Write([(1, "Record", [1])], [(1, "lamp")]);
        Assert.Throws<NameHeldElsewhere>(() => store.Write([(2, "Record", [2])], [(2, "lamp")]));
        // The document came in the same write as the refused name, so it must be gone as well.
        Assert.Null(store.ReadDocument(2, "Record"));
        // An account holds one name: taking "wick" releases "lamp", and the next write would throw
        // if it did not.
        store.Write([], [(1, "wick")]);
        store.Write([], [(2, "lamp")]);
    }

    [Fact]
    public void ABatchJudgesAFewNamesAndRefusesTheRest()
    {
        var checks = client.Post([
            .. Enumerable.Range(0, 20).Select(index => new CTS_ChangeNameCheck_MSG { Name = $"Ann {index}" }),
        ]);
        var codes = checks.MsgAll.Select(entry => STC_ChangeNameCheck_MSG.Parser.ParseFrom(entry.Data).ErrorCode);
        // The order matters here: the first names are judged and free, and all those behind them
        // are refused, whatever they are.
        Assert.Equal(
            [
                .. Enumerable.Repeat(0, RenameFeature.MostJudgedPerBatch),
                .. Enumerable.Repeat(ErrorCode.PROTOCOL_CTS_MSG_MAX_OUT, 20 - RenameFeature.MostJudgedPerBatch),
            ],
            codes
        );
        // The next batch judges afresh.
        Assert.Equal(0, Rename("Ann 5").ErrorCode);
    }

    [Fact]
    public void ANameTakenBeforeTheStoreHeldNamesIsHeldFromTheFirstStartOn()
    {
        Assert.Equal(0, Rename("Lamp").ErrorCode);
        // The server has to be stopped before its stored data is changed from outside.
        Server.Dispose();
        // With its rows in Name gone, the name is left only in the account's own document, from
        // which the next start has to bring it back.
        StorageTests.AsAnOlderVersionLeftIt(Options.DataFolder, "DELETE FROM Name");
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });

        var other = LoggedIn("bob");
        Assert.Equal(
            ErrorCode.NAME_TAKEN_ERROR,
            other.Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = "lamp", Type = 2 }).ErrorCode
        );
    }

    [Fact]
    public void ANameTakenBeforeLookAlikesWereComparedHoldsItselfAndItsLookAlikes()
    {
        // Today's key for this name is "bobo", with the zero read as the letter o.
        Assert.Equal(0, Rename("Bob0").ErrorCode);
        Server.Dispose();
        // As it was stored then: normalised and in lower case alone.
        StorageTests.AsAnOlderVersionLeftIt(
            Options.DataFolder,
            "UPDATE Name SET Key = 'bob0'",
            "UPDATE Document SET Data = CAST(replace(CAST(Data AS TEXT), '\"Key\":\"bobo\"', '\"Key\":\"bob0\"') AS BLOB) "
                + "WHERE Name = 'RenameState'"
        );
        // The start must now cope with the old key "bob0" both in the Name table and in the
        // account's RenameState document.
        Restart(Options with { ContentFolder = CompiledContent.Find(), DebugCommands = true });

        var other = LoggedIn("bob");
        // "bob0" is the old key itself. "BOBO" matches only if the name is compared by its newer
        // key.
        foreach (var name in new[] { "bob0", "BOBO" })
            Assert.Equal(
                ErrorCode.NAME_TAKEN_ERROR,
                other.Ask<STC_ChangeNameCheck_MSG>(new CTS_ChangeNameCheck_MSG { Name = name }).ErrorCode
            );
    }

    [Fact]
    public void ALetterBuiltOfMarksIsThePrecomposedOne()
    {
        // The first name has â as one character. The second writes it as A with a combining
        // circumflex, and in capitals, so both composition and case must be evened out before they
        // are compared.
        Assert.Equal(0, Rename("L\u00E2mpa").ErrorCode);
        Assert.Equal(
            ErrorCode.NAME_TAKEN_ERROR,
            LoggedIn("bob")
                .Ask<STC_ChangeNameConfirm_MSG>(new CTS_ChangeNameConfirm_MSG { Name = "LA\u0302MPA", Type = 2 })
                .ErrorCode
        );
    }

    [Fact]
    public void TheFirstRenameIsFreeWhateverTheGameSaysAndItsRewardComesOnce()
    {
        // The reward is for having renamed, so it is refused before the first rename.
        Assert.Equal(
            ErrorCode.NAME_AWARD_CONDITION_ERROR,
            client.Ask<STC_ChangeNameAward_MSG>(new CTS_ChangeNameAward_MSG()).ErrorCode
        );

        // A paid way named, with nothing to pay: the server knows that the first is free.
        var first = Rename("  Lamplighter ", type: 2);
        // The spaces around the name are cut off before it is stored, and Change is absent or
        // empty because nothing was paid.
        Assert.True(
            first is { ErrorCode: 0, Name: "Lamplighter", NameInfo.HaveFirst: true, Change: null or { Items.Count: 0 } }
        );
        Assert.Equal("Lamplighter", client.LogIn().Name);

        var award = client.Ask<STC_ChangeNameAward_MSG>(new CTS_ChangeNameAward_MSG());
        Assert.True(award.NameInfo.HaveAward);
        Assert.Equal(award.NameInfo.Kvs, award.Kvs);
        // The account had no diamonds before, so these 50 are the whole reward. They do not cover
        // the next rename, which is refused first.
        Assert.Equal(50, client.Resync().Stack(Items.Diamonds).Num);
        Assert.Equal(
            ErrorCode.NAME_AWARD_REPEAT_ERROR,
            client.Ask<STC_ChangeNameAward_MSG>(new CTS_ChangeNameAward_MSG()).ErrorCode
        );

        // The next costs 100 diamonds.
        Assert.Equal(ErrorCode.DIAMOND_CONSUME_NUM_ERROR, Rename("Wren").ErrorCode);
        Give(Items.Diamonds, 500);
        Assert.Equal(0, Rename("Wren").ErrorCode);
        // 50 from the reward and 500 given, less 100 for the rename.
        Assert.Equal(450, client.Resync().Stack(Items.Diamonds).Num);
        Assert.Equal(0, Rename("Wren II").ErrorCode);
        // Three renames pass on one day, the free one among them, and the fourth is refused. The
        // code shows that the daily limit stops it, not the price.
        Assert.Equal(ErrorCode.NAME_DAILYNUM_ERROR, Rename("Wren III").ErrorCode);
        // The check before an advert says so too, so that none is watched for nothing.
        Assert.Equal(
            ErrorCode.NAME_DAILYNUM_ERROR,
            client.Ask<STC_ChangeNameCheck_MSG>(new CTS_ChangeNameCheck_MSG { Name = "Wren III" }).ErrorCode
        );
        // A day later the same account and the same name pass, so the refusal above left nothing
        // behind.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Rename("Wren III").ErrorCode);
    }

    [Fact]
    public void AnAttributeCostsItsPriceAndStopsAtThePlayersLevel()
    {
        Give(Items.Coins, 400);
        var raised = Upgrade(1);
        Assert.True(raised is { Errorcode: 0, Type: 1, Value: 1 });
        var record = client.Resync();
        // The first level of attack cost 150 of the 400 coins.
        Assert.Equal((1, 250), (record.Attack, record.Stack(Items.Coins).Num));

        // The player is at level 1 and so is the attribute, which may not rise above it. The 250
        // coins left play no part in the refusal.
        Assert.Equal(ErrorCode.UPGRADE_ATTRIBUTE_HUMAN_LV_ERROR, Upgrade(1).Errorcode);
        Assert.Equal(ErrorCode.CONF_ERROR, Upgrade(4).Errorcode);

        // The second level costs 300.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 2, Command = "2" });
        // With the player's level raised, the price is what refuses: 250 coins are held where 300
        // are needed.
        Assert.Equal(ErrorCode.CONTAINER_CONSUME_NUM_ERROR, Upgrade(1).Errorcode);
        Assert.Equal(1, Upgrade(2).Value);
        // The first level of the second attribute cost 100, so 250 becomes 150, and the refused
        // upgrade took nothing.
        Assert.Equal(
            (1, 1, 150),
            (client.Resync().Attack, client.Resync().Defence, client.Resync().Stack(Items.Coins).Num)
        );
    }
}
