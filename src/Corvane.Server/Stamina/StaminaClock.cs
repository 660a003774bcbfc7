namespace Corvane.Server.Stamina;

/// <summary>
/// What the server keeps of stamina besides the player's copy: how far back a recovery clock may start, and the runs
/// that stamina has been spent on and that have not begun yet.
/// </summary>
internal sealed class StaminaClock
{
    /// <summary>The earliest time, in milliseconds, from which a stopped clock may start again.</summary>
    public long Floor { get; set; }

    /// <summary>Runs paid for by a spend that have not begun: the game spends, then begins the run a moment later.</summary>
    public int PaidRuns { get; set; }

    /// <summary>
    /// Runs begun for nothing while no run had ended: the tutorial's, which the game begins without spending; but for
    /// those that took the place of one that got nowhere.
    /// </summary>
    public int FreeRuns { get; set; }

    /// <summary>Whether any run has ended, after which every run is paid for.</summary>
    public bool RunEnded { get; set; }
}
