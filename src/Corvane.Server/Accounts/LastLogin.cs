namespace Corvane.Server.Accounts;

/// <summary>Only the device of the last login may play. Both are null until the first.</summary>
internal sealed class LastLogin
{
    public string? DeviceId { get; set; }

    public string? AppVersion { get; set; }

    /// <summary>For the few replies that carry words, when their request names no language of its own.</summary>
    public int Language { get; set; }

    /// <summary>The number of the latest login, counted from 1; the game names the one it had as it logs in again.</summary>
    public long Number { get; set; }

    /// <summary>
    /// Since the latest login, a batch under another login's number has changed the record: a copy of the data folder,
    /// which shares the device id, played on beside the one that logged in last, and that one is behind.
    /// </summary>
    public bool ChangedUnderAnother { get; set; }

    /// <summary>
    /// The batches under the latest login's number, its own aside, that have changed the record. The replies tell the
    /// game the count, which it names as it logs in again: a copy of the data folder taken in the middle of the session
    /// holds fewer, and is behind the play that came after it.
    /// </summary>
    public long ChangesUnderLatest { get; set; }
}
