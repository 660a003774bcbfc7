namespace Corvane.Protocol.Sealing;

/// <summary>Keeps a file that cannot be used beside its place, for whoever looks into it, so that a fresh one can begin.</summary>
public static class SetAside
{
    static readonly string[] LogParts = ["-wal", "-shm"];

    /// <param name="why">A word for the name, as in "server.db.unreadable-20260302T090000".</param>
    /// <returns>Where the file is now.</returns>
    public static string Move(string path, string why, DateTimeOffset now)
    {
        var aside = $"{path}.{why}-{now:yyyyMMddTHHmmss}";
        File.Move(path, aside, overwrite: true);
        // A database's log belongs to the file that wrote it, and would otherwise be read into the fresh one.
        foreach (var part in LogParts)
            if (File.Exists(path + part))
                File.Move(path + part, aside + part, overwrite: true);
        return aside;
    }
}
