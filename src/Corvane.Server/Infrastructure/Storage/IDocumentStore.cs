namespace Corvane.Server.Infrastructure.Storage;

/// <summary>Where <see cref="Documents"/> are read from and written to.</summary>
internal interface IDocumentStore
{
    byte[]? ReadDocument(long userId, string name);

    /// <summary>The document of that name of every account that has one.</summary>
    IEnumerable<(long UserId, byte[] Data)> ReadDocuments(string name);

    void WriteDocument(long userId, string name, byte[] data);

    /// <summary>
    /// Gives the account the name of that key, in place of the one it held. No two accounts hold one key: the write
    /// fails, and with it the transaction, if another holds it.
    /// </summary>
    void HoldName(long userId, string key);
}
