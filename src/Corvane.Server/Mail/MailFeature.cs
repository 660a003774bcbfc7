using Corvane.Server.Accounts;
using PMail;

namespace Corvane.Server.Mail;

/// <summary>
/// The mailbox. Mail comes from the table SystemMail, each row once, when its moment comes, or, for a row that another
/// feature's moment sends, with the items that it announces (<see cref="ItemsToMail"/>); and from whoever runs the
/// server (<see cref="GameServer.SendMail"/>) or the developer console.
/// </summary>
internal sealed class MailFeature : IFeature
{
    private const int OnAccountMade = 1;
    private const int OnChapterCleared = 2;

    public void Register(Routes routes)
    {
        routes.Answer<CTS_Mail_OpenUI_MSG>(List);
        routes.Answer<CTS_Mail_Read_MSG>(Read);
        routes.Answer<CTS_Mail_Pick_MSG>(Claim);
        routes.Answer<CTS_Mail_Pick_OneClick_MSG>(ClaimAll);
        routes.Answer<CTS_Mail_Remove_MSG>(Remove);
        routes.Pushes<STC_Mail_Icon_Status_MSG>();

        routes.Observe<AccountCreated>((player, _) => SendSystemMails(player, OnAccountMade, chapter: 0));
        // A record given back had its account made, and cleared the chapters below its highest, before its mailbox
        // was lost: their mails were sent then.
        routes.Observe<RecordGivenBack>(
            (player, _) =>
            {
                var sent = player.State<Mailbox>().Sent;
                foreach (var row in player.Tables.Rows<SystemMailColumn>().Select(SystemMailRow.Over))
                    if (
                        row.Trigger == OnAccountMade
                        || (row.Trigger == OnChapterCleared && row.Chapter < player.Record.ChapterId)
                    )
                        sent.Add(row.Id);
            }
        );
        routes.Observe<ItemsToMail>((player, mail) => SendSystemMail(player, mail.Kind, mail.Items));
        routes.Observe<DBattleChapterEnd>(
            (player, end) =>
            {
                if (end.Pass)
                    SendSystemMails(player, OnChapterCleared, end.ChapterPId);
            }
        );
        routes.Observe<STC_AccountLogin_MSG>((player, login) => login.MailStatus = Tell(player));
        routes.Observe<STC_SyncBagAndSkill_MSG>((player, resync) => resync.MailStatus = Tell(player));
        // New mail and expiry are told with the heartbeat, and with the action log that may have brought them.
        routes.Observe<STC_Ping_MSG>((player, _) => PushStatus(player));
        routes.Observe<STC_Action_MSG>((player, _) => PushStatus(player));
    }

    /// <summary>Checks a mail from outside the game and sends it. Its id and times are the server's.</summary>
    public static void Send(Player player, DMailBody mail, TimeSpan lifetime)
    {
        var tables = player.Tables;
        var entry = mail.Entry ??= new DMailEntry();
        if (!entry.Locallanguage && entry.Title.Length > tables.GetIntParam(Param.MAIL_TITLE_MAX_LENGTH))
            throw new ArgumentException("The title is too long.", nameof(mail));
        if (!mail.Locallanguage && mail.Content.Length > tables.GetIntParam(Param.MAIL_TEXT_MAX_LENGTH))
            throw new ArgumentException("The text is too long.", nameof(mail));
        if (mail.Attachments.Count > tables.GetIntParam(Param.MAIL_ATTACHMENT_MAX))
            throw new ArgumentException("It has too many attachments.", nameof(mail));
        if (
            mail.Attachments.Any(item =>
                item.Num is <= 0 or > int.MaxValue || tables.Find<ItemColumn>(item.Key) is null
            )
        )
            throw new ArgumentException("An attachment is no item, or its count is out of range.", nameof(mail));
        if (entry.DownloadUrl.Length > 0 && !IsWebAddress(entry.DownloadUrl))
            throw new ArgumentException("A link must be an http or https address.", nameof(mail));
        if (lifetime <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(lifetime), "A mail must live a while.");
        Deliver(player, mail, lifetime);
    }

    /// <summary>
    /// The mail of the table SystemMail with that trigger, which another feature sends whenever its moment comes, with
    /// these items in place of the row's own.
    /// </summary>
    private static void SendSystemMail(Player player, int trigger, IEnumerable<KeyNum> items)
    {
        var row =
            SystemMailRow.Of(
                player.Tables.Rows<SystemMailColumn>().FirstOrDefault(row => SystemMailRow.Over(row).Trigger == trigger)
            ) ?? throw new InvalidDataException($"The table SystemMail has no mail of trigger {trigger}.");
        SendItems(player, row.Title, row.Content, items, TimeSpan.FromDays(row.Days));
    }

    /// <summary>A mail in the game's own words that brings these items, in as many mails as they need; none for none.</summary>
    public static void SendItems(Player player, int title, int text, IEnumerable<KeyNum> items, TimeSpan lifetime)
    {
        var perMail = Math.Max(1, player.Tables.GetIntParam(Param.MAIL_ATTACHMENT_MAX));
        foreach (var attachments in items.Chunk(perMail))
            Send(
                player,
                new DMailBody
                {
                    Locallanguage = true,
                    ContentId = text,
                    Entry = new DMailEntry { TitleId = title },
                    Attachments = { attachments },
                },
                lifetime
            );
    }

    private static void Deliver(Player player, DMailBody mail, TimeSpan lifetime)
    {
        var entry = mail.Entry;
        entry.CreatedTime = player.Now;
        entry.ExpiredTime = player.Now + (long)lifetime.TotalMilliseconds;
        (entry.Read, entry.Pick, entry.Attachment) = (false, false, mail.Attachments.Count > 0);
        // The game takes the entry's flag for the title and the body's for the rest, so the two must agree.
        entry.Locallanguage = mail.Locallanguage;
        player.State<Mailbox>().Deliver(mail, Capacity(player), player.Now);
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void SendSystemMails(Player player, int trigger, int chapter)
    {
        var box = player.State<Mailbox>();
        foreach (var row in player.Tables.Rows<SystemMailColumn>().Select(SystemMailRow.Over))
        {
            if (row.Trigger != trigger || row.Chapter > chapter)
                continue;
            if (!box.Sent.Add(row.Id))
                continue;
            var mail = new DMailBody
            {
                Locallanguage = true,
                ContentId = row.Content,
                Entry = new DMailEntry
                {
                    TitleId = row.Title,
                    DownloadButtonId = row.LinkCaption,
                    DownloadUrl = row.Link,
                },
                Attachments =
                {
                    row
                        .ItemIds.ToArray()
                        .Zip(row.Counts.ToArray(), (id, count) => new KeyNum { Key = id, Num = count }),
                },
            };
            Deliver(player, mail, TimeSpan.FromDays(row.Days));
        }
    }

    private static int Capacity(Player player) => player.Tables.GetIntParam(Param.MAX_MAIL_NUM);

    private static Mailbox Settled(Player player)
    {
        var box = player.State<Mailbox>();
        box.Settle(Capacity(player), player.Now);
        return box;
    }

    /// <summary>The status, now that the game is told it.</summary>
    private static int Tell(Player player)
    {
        var box = Settled(player);
        return box.Told = box.Status(Capacity(player), player.Now);
    }

    /// <summary>
    /// The status for a reply. A change is pushed too: the game reads the pushes after the replies, so a push made
    /// earlier in the same batch, by the heartbeat or the action log, would otherwise have the last word.
    /// </summary>
    private static int Answered(Player player)
    {
        var before = player.State<Mailbox>().Told;
        var status = Tell(player);
        if (status != before)
            player.Push(new STC_Mail_Icon_Status_MSG { Status = status });
        return status;
    }

    private static void PushStatus(Player player)
    {
        var box = Settled(player);
        if (box.Status(Capacity(player), player.Now) != box.Told)
            player.Push(new STC_Mail_Icon_Status_MSG { Status = Tell(player) });
    }

    public static List<DMailEntry> Headers(Player player) =>
        [.. Settled(player).Shown(player.Now).Select(mail => mail.Entry)];

    private static STC_Mail_OpenUI_MSG List(Player player, CTS_Mail_OpenUI_MSG request) =>
        new() { Mails = { Headers(player) } };

    private static DMailBody Open(Player player, long mailId)
    {
        var mail = Settled(player).Find(mailId, player.Now);
        return mail ?? throw new Refusal(ErrorCode.MAIL_NULL, $"there is no mail {mailId}, or it has expired");
    }

    private static STC_Mail_Read_MSG Read(Player player, CTS_Mail_Read_MSG request)
    {
        var mail = Open(player, request.MailId);
        mail.Entry.Read = true;
        return new() { Body = mail, Status = Answered(player) };
    }

    private static STC_Mail_Pick_MSG Claim(Player player, CTS_Mail_Pick_MSG request)
    {
        var mail = Open(player, request.MailId);
        if (!mail.Entry.Attachment)
            throw new Refusal(ErrorCode.MAIL_NULL, $"mail {request.MailId} has nothing to claim");
        if (mail.Entry.Pick)
            throw new Refusal(ErrorCode.MAIL_PICKED_ALREADY, $"mail {request.MailId} is claimed");
        return new() { Element = Take(player, mail), Status = Answered(player) };
    }

    // A claimed mail counts as read too, so that its icon no longer says that something waits.
    private static DMailPickElement Take(Player player, DMailBody mail)
    {
        player.Bag.Grant(mail.Attachments);
        (mail.Entry.Pick, mail.Entry.Read) = (true, true);
        return new DMailPickElement
        {
            Entry = mail.Entry,
            ItemSync = player.Bag.TakeChanges(),
            Show = { mail.Attachments },
        };
    }

    // What cannot be claimed is passed over rather than failing the rest.
    private static STC_Mail_Pick_OneClick_MSG ClaimAll(Player player, CTS_Mail_Pick_OneClick_MSG request)
    {
        var box = Settled(player);
        var reply = new STC_Mail_Pick_OneClick_MSG();
        var claimable = request
            .MailIds.Distinct()
            .Select(id => box.Find(id, player.Now))
            .Where(mail => mail is { Entry: { Attachment: true, Pick: false } })
            .Take(player.Tables.GetIntParam(Param.ONE_CLICK_MAIL_NUM));
        foreach (var mail in claimable)
            reply.Element.Add(Take(player, mail!));
        reply.Status = Answered(player);
        return reply;
    }

    // The reply has no error field: it lists exactly what went, and the game tells the player so.
    private static STC_Mail_Remove_MSG Remove(Player player, CTS_Mail_Remove_MSG request)
    {
        var box = Settled(player);
        var ids = request.MailIds.ToHashSet();
        var removed = box.Shown(player.Now)
            .Where(mail => ids.Contains(mail.Entry.MailId) && Mailbox.IsDone(mail.Entry))
            .ToList();
        box.Mails.RemoveAll(removed.Contains);
        box.Settle(Capacity(player), player.Now);
        return new() { MailIds = { removed.Select(mail => mail.Entry.MailId) }, Status = Answered(player) };
    }
}
