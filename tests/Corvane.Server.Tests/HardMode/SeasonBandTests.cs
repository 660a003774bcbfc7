using PChapter;
using PDiffBattle;
using PMail;

namespace Corvane.Server.Tests.HardMode;

/// <summary>
/// The band of a season over, mailed for the deepest layer passed in it, the one that the reward panel marks. 2026-03-03
/// is the second day of a season; each is a week.
/// </summary>
public sealed class SeasonBandTests : ServerTest
{
    private const int Ticket = 200;
    private const int OpenEveryLayer = 12;
    private static readonly DateTimeOffset Start = new(2026, 3, 3, 9, 0, 0, TimeSpan.Zero);

    private readonly MovableClock clock = new(Start);

    private ServerOptions Real =>
        Options with
        {
            ContentFolder = CompiledContent.Find(),
            Clock = clock,
            DebugCommands = true,
            ServesOneGame = true,
        };

    public SeasonBandTests() => Restart(Real);

    /// <summary>The week that many seasons from the first, at a given minute of its second day.</summary>
    private void InSeason(int weeks, int minutes = 0) => clock.Now = Start.AddDays(7 * weeks).AddMinutes(minutes);

    /// <param name="passed">The deepest layer passed; -1 for every layer, which the debug command opens.</param>
    /// <param name="band">The band of the reward panel's list that is mailed, from 0; -1 for none.</param>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(-1, 5)]
    public void ASeasonOverMailsTheBandOfItsDeepestLayerOnce(int passed, int band)
    {
        var ann = PastChapterThree();
        if (passed < 0)
            ann.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = OpenEveryLayer });
        for (var layer = 1; layer <= passed; layer++)
            Clear(ann, layer);
        var shown = ann.Ask<STC_DiffBattleRewardShow_MSG>(new CTS_DiffBattleRewardShow_MSG());
        Assert.Equal(6, shown.Rewards.Count);
        var mails = Mails(ann).Count;

        // The season ends while the player is away: his next login brings the band, and nothing more comes after it.
        InSeason(1);
        ann.LogIn();
        var sent = Mails(ann).Skip(mails).ToList();
        SeasonOf(ann);
        InSeason(2);
        ann.LogIn();
        SeasonOf(ann);
        Assert.Equal(sent.Count, Mails(ann).Count - mails);
        if (band < 0)
        {
            Assert.Empty(sent);
            return;
        }
        var mail = Assert.Single(sent);
        Assert.Equal(
            [.. shown.Rewards[band].Kvs.Select(item => (item.Key, item.Num))],
            Attachments(ann, mail).Select(item => (item.Key, item.Num))
        );
        Assert.True(mail.Locallanguage);

        // Claimed, it is in the bag once.
        var before = ann.Resync();
        Assert.Equal(0, ann.Ask<STC_Mail_Pick_MSG>(new CTS_Mail_Pick_MSG { MailId = mail.MailId }).Errorcode);
        Assert.Equal(
            ErrorCode.MAIL_PICKED_ALREADY,
            ann.Ask<STC_Mail_Pick_MSG>(new CTS_Mail_Pick_MSG { MailId = mail.MailId }).Errorcode
        );
        var after = ann.Resync();
        foreach (var item in shown.Rewards[band].Kvs)
            Assert.Equal(Count(before, item.Key) + item.Num, Count(after, item.Key));
    }

    [Fact]
    public void AClockFlippedBackIntoTheSeasonAndAheadGivesItsBandOnceAndLaterSeasonsTheirOwn()
    {
        var ann = PastChapterThree();
        var bands = ann.Ask<STC_DiffBattleRewardShow_MSG>(new CTS_DiffBattleRewardShow_MSG()).Rewards;
        Clear(ann, 1);
        var mails = Mails(ann).Count;

        // A clock set a week ahead for a moment ends the season for the clock: its band comes at once.
        InSeason(1);
        SeasonOf(ann);
        Assert.Equal([Keys(bands[0])], [.. Mails(ann).Skip(mails).Select(mail => Keys(Attachments(ann, mail)))]);

        // Back in it, he climbs into a deeper band, and the season ends again and again: nothing more comes for it.
        InSeason(0, minutes: 30);
        for (var layer = 2; layer <= 5; layer++)
            Clear(ann, layer);
        foreach (var week in new[] { 1, 0, 1, 2 })
        {
            InSeason(week, minutes: 60);
            ann.LogIn();
            SeasonOf(ann);
            Assert.Equal(mails + 1, Mails(ann).Count);
        }

        // The second season, played on its own days, gives its own band once it is over; the third, with no layer
        // passed, gives none.
        InSeason(1, minutes: 90);
        Clear(ann, 1);
        InSeason(3);
        ann.LogIn();
        SeasonOf(ann);
        Assert.Equal(mails + 2, Mails(ann).Count);
        Assert.Equal(Keys(bands[0]), Keys(Attachments(ann, Mails(ann).Last())));
    }

    [Fact]
    public void ARecordGivenBackGivesNoBandTwice()
    {
        var ann = PastChapterThree();
        Clear(ann, 1);
        // The clock a week ahead: the band of the first season comes, and is claimed.
        InSeason(1);
        SeasonOf(ann);
        var band = Mails(ann).Last();
        Assert.Equal(
            Keys(ann.Ask<STC_DiffBattleRewardShow_MSG>(new CTS_DiffBattleRewardShow_MSG()).Rewards[0]),
            Keys(Attachments(ann, band))
        );
        Assert.Equal(0, ann.Ask<STC_Mail_Pick_MSG>(new CTS_Mail_Pick_MSG { MailId = band.MailId }).Errorcode);
        var save = Server.ReadPlayer(ann.Account.UserId)!;

        // The server loses its database, and takes the game's record back in the second season.
        var mails = GiveBack(ann, save);

        // Back in the first season, which runs again from its start, and in the second: neither gives a band again.
        InSeason(0, minutes: 30);
        Clear(ann, 1);
        InSeason(1, minutes: 30);
        Clear(ann, 1);
        InSeason(2);
        ann.LogIn();
        SeasonOf(ann);
        Assert.Equal(mails, Mails(ann).Count);

        // A season begun after the loss gives its band.
        Clear(ann, 1);
        InSeason(3);
        SeasonOf(ann);
        Assert.Equal(mails + 1, Mails(ann).Count);
    }

    /// <summary>
    /// The lost state heard the clock two seasons ahead, and gave there the band of the season between: when the true
    /// clock comes past that season again, its band is not given twice, and the season after it gives its own.
    /// </summary>
    [Fact]
    public void ARecordGivenBackThatHeardTheClockSeasonsAheadGivesNoBandOfThemTwice()
    {
        var ann = PastChapterThree();
        InSeason(1);
        Clear(ann, 1);
        InSeason(2);
        SeasonOf(ann);
        var save = Server.ReadPlayer(ann.Account.UserId)!;
        save.CustomInfo.ClockHeard.Add(
            new DClockHeard
            {
                First = Start.AddDays(7).ToUnixTimeMilliseconds(),
                Last = Start.AddDays(14).ToUnixTimeMilliseconds(),
            }
        );

        InSeason(0, minutes: 30);
        var mails = GiveBack(ann, save);

        InSeason(1, minutes: 30);
        Clear(ann, 1);
        InSeason(2, minutes: 30);
        SeasonOf(ann);
        Assert.Equal(mails, Mails(ann).Count);
        Clear(ann, 1);
        InSeason(3);
        SeasonOf(ann);
        Assert.Equal(mails + 1, Mails(ann).Count);
    }

    private Client PastChapterThree() => LoggedIn().WinTheFirstThreeChapters();

    private static STC_DiffBattleMain_MSG SeasonOf(Client client) =>
        client.Ask<STC_DiffBattleMain_MSG>(new CTS_DiffBattleMain_MSG());

    /// <summary>Enters that layer with a ticket given for it, and reports it cleared a minute later.</summary>
    private void Clear(Client client, int layer)
    {
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 1, Adds = { Actions.Pair(Ticket, 1) } });
        SeasonOf(client);
        Assert.Equal(0, client.Ask<STC_DiffBattleEnter_MSG>(new CTS_DiffBattleEnter_MSG { Layers = layer }).ErrorCode);
        clock.Now += TimeSpan.FromMinutes(1);
        var reply = client.Ask<STC_DiffBattleResult_MSG>(
            new CTS_DiffBattleResult_MSG
            {
                Status = 1,
                Layers = layer,
                CostTimes = 60,
            }
        );
        Assert.Equal(0, reply.ErrorCode);
    }

    /// <summary>The mails of the bands, in the order sent: the passes' seasons, which the chapters raised, mail too.</summary>
    private static List<DMailEntry> Mails(Client client) =>
        [
            .. client
                .Ask<STC_Mail_OpenUI_MSG>(new CTS_Mail_OpenUI_MSG())
                .Mails.Where(mail => mail.TitleId == TextId.Of("mail.hard_season"))
                .OrderBy(mail => mail.MailId),
        ];

    private static List<KeyNum> Attachments(Client client, DMailEntry mail) =>
        [.. client.Ask<STC_Mail_Read_MSG>(new CTS_Mail_Read_MSG { MailId = mail.MailId }).Body.Attachments];

    private static List<int> Keys(DDiffBattleReward band) => Keys(band.Kvs);

    private static List<int> Keys(IEnumerable<KeyNum> items) => [.. items.Select(item => item.Key)];

    private static long Count(DUserInfo record, int item) =>
        record.Bag.Items.Where(stack => stack.Pid == item).Sum(stack => (long)stack.Num);

    private static CTS_AccountLogin_MSG LoginOf(Client client, DUserInfo record) =>
        new()
        {
            GameId = client.Account.GameId,
            UserId = client.Account.UserId,
            NextActionSeq = record.CustomInfo.ActionSeqMax,
            Record = record,
        };

    /// <summary>The server loses its database and takes the game's record back; the count of the player's mails then.</summary>
    private int GiveBack(Client client, DUserInfo save)
    {
        Server.Dispose();
        File.WriteAllBytes(Path.Combine(Options.DataFolder, "server.db"), []);
        Restart(Real);
        Assert.True(client.Ask<STC_AccountLogin_MSG>(LoginOf(client, save)).HasRecordTakenBefore);
        return Mails(client).Count;
    }
}
