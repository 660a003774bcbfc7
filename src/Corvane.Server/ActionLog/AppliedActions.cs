namespace Corvane.Server.ActionLog;

/// <summary>
/// A digest of each of the latest actions applied. A batch whose reply was lost comes again with the same actions, which
/// are skipped; another device's or a restored backup's play under the same numbers is told apart and refused.
/// </summary>
internal sealed class AppliedActions
{
    /// <summary>Far more than the game can have in flight unacknowledged, which is a batch or two of 20.</summary>
    public const int Kept = ActionDigest.Kept;

    /// <summary>The number of the action whose digest comes first.</summary>
    public long First { get; set; }

    public List<long> Digests { get; set; } = [];

    /// <summary>
    /// Actions below this number are in the record that the game gave back, and come again from its log until it hears
    /// so. They are in the record already.
    /// </summary>
    public long HeldByRecord { get; set; }

    public void Note(DAction action)
    {
        if (action.Seq != First + Digests.Count)
            (First, Digests) = (action.Seq, []);
        Digests.Add(ActionDigest.Of(action));
        if (Digests.Count > Kept)
        {
            Digests.RemoveAt(0);
            First++;
        }
    }

    /// <summary>Whether this is the action that was applied under its number. One too old to tell is not.</summary>
    public bool IsRepeat(DAction action) => IsRepeat(action.Seq, ActionDigest.Of(action));

    /// <inheritdoc cref="IsRepeat(DAction)"/>
    public bool IsRepeat(long seq, long digest) =>
        seq < HeldByRecord || seq >= First && seq - First < Digests.Count && Digests[(int)(seq - First)] == digest;
}
