namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// A document that puts its account on a board, named after its class, a line in each period (each season, say) in
/// which it is ranked. Its lines are stored with it each time it changes, so that a ranking reads the board in its
/// order and never every account's document.
/// </summary>
internal interface IRanked
{
    /// <summary>The account's lines as the document stands, at most one a period; none when it is not ranked.</summary>
    IReadOnlyList<RankingLine> Ranked();
}

/// <summary>
/// One account's line on a board: its period (a season, say), what orders it (the higher score first, then the
/// shorter time, then the older account) and what it shows, in whatever form its feature reads back.
/// </summary>
internal readonly record struct RankingLine(long Period, long Score, long Time, byte[] Line);
