namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// The database cannot be opened for now, for a cause of the machine's that passes: a full disk, a lock that another
/// program holds, too many files open or a folder shut. It is left as it is.
/// </summary>
internal sealed class DatabaseUnavailable(string message, Exception cause) : IOException(message, cause);
