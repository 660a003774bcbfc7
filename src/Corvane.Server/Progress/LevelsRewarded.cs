namespace Corvane.Server.Progress;

/// <summary>The highest level whose rewards the game has reported, so that no level's are reported twice.</summary>
internal sealed class LevelsRewarded
{
    public int Through { get; set; }

    /// <summary>
    /// The record went to the game (a login's, a resync's) at a level below <see cref="Through"/>: an earlier report
    /// paid levels above it whose run's end the record never bore out, as when that end was refused or erased with the
    /// game's log. The game, given a record without those levels, pays them again as it reaches them, and the server
    /// follows it, so that the runs that reach them are kept. A game that was given no such record and reports them
    /// again is refused.
    /// </summary>
    public bool GivenBelow { get; set; }

    /// <summary>The highest level whose rewards were so paid a second time: none is paid a third time.</summary>
    public int PaidAgainThrough { get; set; }

    /// <summary>
    /// The levels that the server's latest grants of experience paid, one straight on top of another, above the first
    /// up to the last. A run that the game reports afterwards names them too when the game ran before it heard of the
    /// grants: their rewards are paid, and the game's report of them is taken as what it already holds.
    /// </summary>
    public int GrantedFrom { get; set; }

    public int GrantedTo { get; set; }

    /// <summary>
    /// A run's report named levels that a grant had paid, so that the grant's own levels are those that the run's
    /// experience then carries the record to: the game counted the grant on top of the run.
    /// </summary>
    public bool GrantOvertaken { get; set; }

    /// <summary>
    /// The level that such a report took the game to, among those that the grant had paid: the game stood there when
    /// it heard of the grant, and the grant's level-up that it showed counts from there.
    /// </summary>
    public int OvertakenAt { get; set; }

    /// <summary>
    /// The server has granted experience since the last run's end: the levels that the next run's end carries the record
    /// to beyond those paid came with it, as the game counts it on top of the run, and are paid there.
    /// </summary>
    public bool GrantUnfollowed { get; set; }

    /// <summary>The levels of a report from <paramref name="source"/> that the latest grant paid, as (from, to].</summary>
    public (int From, int To) PaidByGrant(int source, int dest, int recordLevel) =>
        source < GrantedTo && GrantedTo <= recordLevel
            ? (Math.Max(source, GrantedFrom), Math.Min(dest, GrantedTo))
            : (0, 0);
}
