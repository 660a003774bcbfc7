namespace Corvane.Server.Runs;

/// <summary>
/// Announced when a normal run begins: the count of runs that tasks and the merchant keep. The tutorial's run begun
/// again in place of one that got nowhere is the same run to the player, and is not announced again.
/// </summary>
internal sealed record RunBegun(int Chapter);
