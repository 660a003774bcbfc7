/*
 * Exercises a player's mailbox through the game's requests and through Server.SendMail: arrival,
 * reading, claiming, clearing, expiry, the limit of 30 mails and the icon status. Each test starts
 * from a fresh account that already has a welcome mail, which its counts must allow for. Send puts
 * mail in from the server's side, List shows what the client sees, and Claim takes what is
 * attached to one mail. The clock stands still unless a test moves it, so times can be compared
 * exactly.
 */
using Corvane.Server.Mail;
using PMail;

namespace Corvane.Server.Tests.Mail;

public sealed class MailTests : ServerTest
{
    /// <summary>
    /// The attached item and the hero skin that claiming it brings have different ids.
    /// </summary>
    private const int TansyItem = 402;
    private const int Tansy = 2;

    private readonly Client client;

    public MailTests()
    {
        Restart(Options with { ContentFolder = CompiledContent.Find() });
        client = LoggedIn();
    }

    private List<DMailEntry> List() => [.. client.Ask<STC_Mail_OpenUI_MSG>(new CTS_Mail_OpenUI_MSG()).Mails];

    private STC_Mail_Pick_MSG Claim(long id) => client.Ask<STC_Mail_Pick_MSG>(new CTS_Mail_Pick_MSG { MailId = id });

    /// <summary>
    /// Asserts only that the mail was accepted, which also holds for one that a full box keeps
    /// back.
    /// </summary>
    private void Send(string title, TimeSpan? lifetime = null, params KeyNum[] items) =>
        Assert.True(
            Server.SendMail(
                client.Account.UserId,
                new DMailBody
                {
                    Entry = new DMailEntry { Title = title },
                    Attachments = { items },
                },
                lifetime ?? TimeSpan.FromDays(1)
            )
        );

    [Fact]
    public void TheWelcomeComesOnceAndItsClaimGrantsOnce()
    {
        var welcome = Assert.Single(List());
        Assert.True(welcome is { Locallanguage: true, Attachment: true, Read: false } && welcome.TitleId != 0);
        Assert.Equal(Mailbox.Waiting, client.LogIn().MailStatus);

        var claimed = Claim(welcome.MailId);
        Assert.Equal(0, claimed.Errorcode);
        // A claimed mail is read too, so that it no longer shows as waiting.
        Assert.True(claimed.Element.Entry is { Pick: true, Read: true });
        Assert.Equal(0, claimed.Status);
        var record = client.Resync();

        // The reply was lost and the claim is sent again.
        Assert.Equal(ErrorCode.MAIL_PICKED_ALREADY, Claim(welcome.MailId).Errorcode);
        // The second claim is refused and the whole record is unchanged, so nothing was granted
        // twice.
        Assert.Equal(record, client.Resync());
        Assert.Single(List());
    }

    [Fact]
    public void ClearingTheFirstChapterSendsTheSecondHeroOnce()
    {
        client.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 1,
                Pass = true,
            }
        );
        client.Play(
            new DBattleChapterEnd
            {
                ChapterPId = 1,
                ChapterId = 2,
                Pass = true,
            }
        );
        // The list carries entries without their attachments, so each body is fetched by reading
        // the mail. Reading does not use up the claim made below.
        var bodies = List()
            .Select(mail => client.Ask<STC_Mail_Read_MSG>(new CTS_Mail_Read_MSG { MailId = mail.MailId }).Body)
            .ToList();
        // Two passes were reported, but only one mail has joined the welcome.
        Assert.Equal(2, bodies.Count);
        var heroMail = Assert.Single(bodies, body => body.Attachments.Any(item => item.Key == TansyItem));

        Assert.Equal(0, Claim(heroMail.Entry.MailId).Errorcode);
        Assert.Contains(client.Resync().SkinsInfo.HeroSkins, owned => owned.HeroSkinId == Tansy);
    }

    [Fact]
    public void ClaimAllTakesAtMostItsShareAndClearTakesOnlyWhatIsDone()
    {
        for (var i = 0; i < 7; i++)
            Send($"coins {i}", items: Actions.Pair(Items.Coins, 10));
        Send("a note");
        var ids = List().Select(mail => mail.MailId).ToList();

        // Nine mails are there: the welcome, seven with coins and the note. Each id is sent twice,
        // so the reply also shows that a repeated id neither claims twice nor uses up the share of
        // five.
        var all = client.Ask<STC_Mail_Pick_OneClick_MSG>(new CTS_Mail_Pick_OneClick_MSG { MailIds = { ids, ids } });
        Assert.Equal(5, all.Element.Count);
        Assert.Equal(5, all.Element.Select(element => element.Entry.MailId).Distinct().Count());

        // The note is unread and three mails wait; only the five claimed go.
        var removed = client.Ask<STC_Mail_Remove_MSG>(new CTS_Mail_Remove_MSG { MailIds = { ids } });
        Assert.Equal(all.Element.Select(element => element.Entry.MailId).Order(), removed.MailIds.Order());
        Assert.Equal(4, List().Count);

        var none = client.Ask<STC_Mail_Remove_MSG>(new CTS_Mail_Remove_MSG { MailIds = { removed.MailIds } });
        Assert.Empty(none.MailIds);
    }

    [Fact]
    public void AnExpiredMailCanNeitherBeReadNorClaimed()
    {
        Send("soon gone", TimeSpan.FromHours(1), Actions.Pair(Items.Coins, 10));
        var id = List().Single(mail => mail.Title == "soon gone").MailId;
        // The clock stops exactly at the end of the mail's lifetime, which already counts as
        // expired.
        Clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(ErrorCode.MAIL_NULL, Claim(id).Errorcode);
        Assert.Equal(
            ErrorCode.MAIL_NULL,
            client.Ask<STC_Mail_Read_MSG>(new CTS_Mail_Read_MSG { MailId = id }).Errorcode
        );
        // Claiming many at once leaves an expired mail out of the reply, where a single claim
        // answers MAIL_NULL.
        var all = client.Ask<STC_Mail_Pick_OneClick_MSG>(new CTS_Mail_Pick_OneClick_MSG { MailIds = { id } });
        Assert.Empty(all.Element);
        Assert.DoesNotContain(List(), mail => mail.MailId == id);
    }

    /// <summary>
    /// A clock set ahead past a mail's end for one request hides the mail, and loses it not: back on the true days it
    /// may be claimed until its own end. A full box makes room for a new mail with the mails that have ended first.
    /// </summary>
    [Fact]
    public void AClockSetAheadForOneRequestLosesNoMail()
    {
        // The test sets this clock back as well as ahead, and the server must be restarted to run
        // on it.
        var clock = new MovableClock(Clock.GetUtcNow());
        Restart(Options with { ContentFolder = CompiledContent.Find(), Clock = clock });
        Send("kept", TimeSpan.FromDays(7), Actions.Pair(Items.Coins, 10));
        var id = List().Single(mail => mail.Title == "kept").MailId;
        var start = clock.Now;
        clock.Now = start.AddDays(30);
        // Has the server handle a request on the wrong day, when removing ended mails for good
        // would lose this one.
        client.Post(new CTS_Ping_MSG());
        Assert.DoesNotContain(List(), mail => mail.MailId == id);
        Assert.Equal(ErrorCode.MAIL_NULL, Claim(id).Errorcode);

        clock.Now = start.AddDays(1);
        Assert.Contains(List(), mail => mail.MailId == id);
        Assert.Equal(0, Claim(id).Errorcode);

        // A box full of mails that have ended, the clock ahead of them, takes new mail in their place.
        var room = 30 - List().Count;
        for (var i = 0; i < room; i++)
            Send($"gift {i}", TimeSpan.FromDays(7), Actions.Pair(Items.Coins, 1));
        // The gifts were sent on day 1 to last seven days, so by day 30 they have all ended.
        clock.Now = start.AddDays(30);
        Send("new");
        Assert.Equal(["new"], List().Select(mail => mail.Title));
        Assert.Equal(Mailbox.Waiting, client.LogIn().MailStatus);
    }

    [Fact]
    public void AFullBoxHoldsNewMailBackRatherThanLoseIt()
    {
        var room = 30 - List().Count;
        // The last two find the box full. They live for one day and the others for 30, so the
        // three days that pass below would end just these two if their time had already begun.
        for (var i = 0; i < room + 2; i++)
            Send($"gift {i}", TimeSpan.FromDays(i < room ? 30 : 1), Actions.Pair(Items.Coins, 1));
        Assert.Equal(30, List().Count);
        Assert.Equal(Mailbox.FullAndWaiting, client.LogIn().MailStatus);

        // The held mails outwait their own lifetime; their lives begin once they are let in.
        Clock.Advance(TimeSpan.FromDays(3));
        // Ids follow each other by one here, so first and first + 1 are the two oldest mails. They
        // are claimed before the removal because clearing takes only mails that are done, and the
        // two places freed let the held ones in.
        var first = List().MinBy(mail => mail.MailId)!.MailId;
        Claim(first);
        Claim(first + 1);
        client.Ask<STC_Mail_Remove_MSG>(new CTS_Mail_Remove_MSG { MailIds = { first, first + 1 } });
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var day = (long)TimeSpan.FromDays(1).TotalMilliseconds;
        var held = List().Where(mail => mail.Title == $"gift {room}" || mail.Title == $"gift {room + 1}").ToList();
        // Both lives are counted from the moment of entry: created now, ending one day later.
        Assert.Equal([(now, now + day), (now, now + day)], held.Select(mail => (mail.CreatedTime, mail.ExpiredTime)));
    }

    [Fact]
    public void TheHeartbeatTellsOfNewMail()
    {
        // Claiming the welcome leaves nothing waiting, so the push seen later can only come from
        // the news.
        Claim(List()[0].MailId);
        Assert.Empty(client.Post(new CTS_Ping_MSG()).QuickMsgAll);

        Send("news");
        var push = Assert.Single(client.Post(new CTS_Ping_MSG()).QuickMsgAll);
        Assert.Equal(Mailbox.Waiting, STC_Mail_Icon_Status_MSG.Parser.ParseFrom(push.Data).Status);
        Assert.Empty(client.Post(new CTS_Ping_MSG()).QuickMsgAll);
    }

    [Fact]
    public void AReplyHasTheLastWordOverAPushEarlierInItsBatch()
    {
        Claim(List()[0].MailId);
        Send("news");
        var id = List().Single(mail => mail.Title == "news").MailId;

        // The heartbeat tells of the news, and the read in the same batch makes it old again.
        var envelope = client.Post(new CTS_Ping_MSG(), new CTS_Mail_Read_MSG { MailId = id });
        // Replies stand in the order of the requests: index 0 answers the ping and index 1 the
        // read.
        var read = STC_Mail_Read_MSG.Parser.ParseFrom(envelope.MsgAll[1].Data);
        Assert.Equal(0, read.Status);
        // The game takes the pushes after the replies, in order: the last one stands.
        var pushed = envelope.QuickMsgAll.Select(push => STC_Mail_Icon_Status_MSG.Parser.ParseFrom(push.Data).Status);
        Assert.Equal([Mailbox.Waiting, 0], pushed);
        Assert.Empty(client.Post(new CTS_Ping_MSG()).QuickMsgAll);
    }

    /// <summary>
    /// Each case breaks one rule: the first two the link's scheme, the third the number of
    /// attachments, the last the title's length.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)", 0)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 9)]
    [InlineData("", 0, 41)]
    public void MailFromOutsideIsChecked(string link, int attachments, int titleLength = 4)
    {
        var mail = new DMailBody
        {
            Entry = new DMailEntry { Title = new string('x', titleLength), DownloadUrl = link },
            Attachments = { Enumerable.Repeat(Actions.Pair(Items.Coins, 1), attachments) },
        };
        Assert.Throws<ArgumentException>(() => Server.SendMail(client.Account.UserId, mail, TimeSpan.FromDays(1)));
        // An account that does not exist gives false, where content that breaks a rule throws.
        Assert.False(Server.SendMail(-1, new DMailBody(), TimeSpan.FromDays(1)));
    }
}
