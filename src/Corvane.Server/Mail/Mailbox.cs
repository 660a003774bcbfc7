using PMail;

namespace Corvane.Server.Mail;

/// <summary>A player's mail. Each mail is kept whole, as the game sees it when it is opened.</summary>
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

    public DMailBody? Find(long mailId) => Mails.Find(mail => mail.Entry.MailId == mailId);

    public int Status(int capacity)
    {
        var waiting = Mails.Exists(mail => !IsDone(mail.Entry));
        return (Mails.Count >= capacity, waiting) switch
        {
            (true, true) => FullAndWaiting,
            (true, false) => Full,
            (false, true) => Waiting,
            _ => 0,
        };
    }

    /// <summary>Puts a mail in, making room by dropping the oldest expired or finished mail; holds it back if none is.</summary>
    public void Deliver(DMailBody mail, int capacity, long now)
    {
        mail.Entry.MailId = ++LastId;
        Held.Add(mail);
        Settle(capacity, now);
    }

    /// <summary>Drops what has expired, and lets held mail in while there is room.</summary>
    public void Settle(int capacity, long now)
    {
        Mails.RemoveAll(mail => HasExpired(mail.Entry, now));
        while (Held.Count > 0)
        {
            if (Mails.Count >= capacity && !DropOldestDone())
                return;
            var entry = Held[0].Entry;
            (entry.CreatedTime, entry.ExpiredTime) = (now, now + (entry.ExpiredTime - entry.CreatedTime));
            Mails.Add(Held[0]);
            Held.RemoveAt(0);
        }
    }

    private bool DropOldestDone()
    {
        var oldest = Mails.Where(mail => IsDone(mail.Entry)).MinBy(mail => mail.Entry.CreatedTime);
        return oldest != null && Mails.Remove(oldest);
    }
}
