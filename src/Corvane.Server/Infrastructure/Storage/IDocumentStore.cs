namespace Corvane.Server.Infrastructure.Storage;

/// <summary>Where <see cref="Documents"/> are read from and written to.</summary>
internal interface IDocumentStore
{
    byte[]? ReadDocument(long userId, string name);

    void WriteDocument(long userId, string name, byte[] data);

    /// <summary>
    /// Gives the account the name of that key, in place of the one it held. No two accounts hold one key: the write
    /// fails, and with it the transaction, if another holds it.
    /// </summary>
    void HoldName(long userId, string key);

    /// <summary>The account that holds the name of that key, by one look-up of the key.</summary>
    long? HolderOfName(string key);

    /// <summary>Puts the account on the board with those lines, in place of those it had, one a period.</summary>
    void WriteRanking(long userId, string board, IReadOnlyList<RankingLine> lines);

    /// <summary>The first lines of the board in that period, best first.</summary>
    List<(long UserId, RankingLine Line)> Leaders(string board, long period, int count);
}
