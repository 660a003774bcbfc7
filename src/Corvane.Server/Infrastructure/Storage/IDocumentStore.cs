namespace Corvane.Server.Infrastructure.Storage;

/// <summary>Where <see cref="Documents"/> are read from and written to.</summary>
internal interface IDocumentStore
{
    byte[]? ReadDocument(long userId, string name);

    /// <summary>The document of that name of every account that has one.</summary>
    IEnumerable<(long UserId, byte[] Data)> ReadDocuments(string name);

    void WriteDocument(long userId, string name, byte[] data);
}
