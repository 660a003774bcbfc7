using PMail;

namespace Corvane.Server.Mail;

/// <summary>
/// A player's mail. Each mail is kept whole, as the game sees it when it is opened. A mail whose end the clock has passed
/// is gone for the player, but is kept until its place is needed: a clock set ahead for one request would otherwise take
/// every mail whose end it passed, and their attachments, from the true days.
/// </summary>
internal sealed class Mailbox
{
    public const int Waiting = 1;
    public const int Full = 3;
    public const int FullAndWaiting = 4;

    public long LastId { get; set; }
    public List<DMailBody> Mails { get; set; } = [];

    /// <summary>
    /// Mails that found the box full of unfinished mail; they go in as room is made, and their lives start then, since
    /// a mail that the player has never been shown must not expire.
    /// </summary>
    public List<DMailBody> Held { get; set; } = [];

    /// <summary>The system mails sent, by their rows.</summary>
    public HashSet<int> Sent { get; set; } = [];

    /// <summary>The status that the game was last told.</summary>
    public int Told { get; set; }

    public static bool IsDone(DMailEntry entry) => entry.Attachment ? entry.Pick : entry.Read;

    public static bool HasExpired(DMailEntry entry, long now) => now >= entry.ExpiredTime;

    /// <summary>The mail of that id, unless it has ended by now.</summary>
    public DMailBody? Find(long mailId, long now) =>
        Mails.Find(mail => mail.Entry.MailId == mailId && !HasExpired(mail.Entry, now));

    /// <summary>The mails that have not ended by now, as the player sees them.</summary>
    public List<DMailBody> Shown(long now) => Mails.FindAll(mail => !HasExpired(mail.Entry, now));

    public int Status(int capacity, long now)
    {
        var shown = Shown(now);
        var waiting = shown.Exists(mail => !IsDone(mail.Entry));
        return (shown.Count >= capacity, waiting) switch
        {
            (true, true) => FullAndWaiting,
            (true, false) => Full,
            (false, true) => Waiting,
            _ => 0,
        };
    }

    /// <summary>Puts a mail in, making room by dropping a mail that has ended or the oldest finished one; holds it back if none is.</summary>
    public void Deliver(DMailBody mail, int capacity, long now)
    {
        mail.Entry.MailId = ++LastId;
        Held.Add(mail);
        Settle(capacity, now);
    }

    /// <summary>Lets held mail in while there is room, or room is made.</summary>
    public void Settle(int capacity, long now)
    {
        while (Held.Count > 0)
        {
            if (Mails.Count >= capacity && !MakeRoom(now))
                return;
            var entry = Held[0].Entry;
            (entry.CreatedTime, entry.ExpiredTime) = (now, now + (entry.ExpiredTime - entry.CreatedTime));
            Mails.Add(Held[0]);
            Held.RemoveAt(0);
        }
    }

    /// <summary>Drops the mail that ended first, or, with none ended, the oldest finished one.</summary>
    private bool MakeRoom(long now)
    {
        var dropped =
            Mails.Where(mail => HasExpired(mail.Entry, now)).MinBy(mail => mail.Entry.ExpiredTime)
            ?? Mails.Where(mail => IsDone(mail.Entry)).MinBy(mail => mail.Entry.CreatedTime);
        return dropped != null && Mails.Remove(dropped);
    }
}
