namespace Corvane.Protocol.Sealing;

/// <summary>Keeps a file that cannot be used beside its place, for whoever looks into it, so that a fresh one can begin.</summary>
public static class SetAside
{
    static readonly string[] LogParts = ["-wal", "-shm"];

    /// <param name="why">A word for the name, as in "server.db.unreadable-20260302T090000".</param>
    /// <returns>Where the file is now.</returns>
    /// <exception cref="IOException">
    /// The file could not be moved, or <see cref="UnauthorizedAccessException"/> where its folder is shut: it is then where
    /// it was, with its log.
    /// </exception>
    public static string Move(string path, string why, DateTimeOffset now) => MoveTogether(new[] { path }, why, now)[0];

    /// <summary>
    /// Sets aside files that belong together, as a database and the key that seals it, under one mark. A file set aside
    /// before is never written over: one set aside again within its second, or under a clock turned back to it, takes
    /// the mark's next number, as in "server.db.unreadable-20260302T090000-2".
    /// </summary>
    /// <returns>Where each file is now, in the order given.</returns>
    /// <exception cref="IOException">
    /// A file could not be moved, or <see cref="UnauthorizedAccessException"/> where its folder is shut: those moved
    /// already are put back, so that none of them is parted from its log or from the others.
    /// </exception>
    public static string[] MoveTogether(IReadOnlyList<string> paths, string why, DateTimeOffset now)
    {
        var mark = $"{why}-{now:yyyyMMddTHHmmss}";
        for (var number = 2; paths.Any(path => IsTaken($"{path}.{mark}")); number++)
            mark = $"{why}-{now:yyyyMMddTHHmmss}-{number}";
        var moved = new List<(string From, string To)>();
        try
        {
            foreach (var path in paths)
            {
                var aside = $"{path}.{mark}";
                Move(path, aside, moved);
                // A database's log belongs to the file that wrote it, and would otherwise be read into the fresh one.
                foreach (var part in LogParts)
                    if (File.Exists(path + part))
                        Move(path + part, aside + part, moved);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            for (var undone = moved.Count - 1; undone >= 0; undone--)
                Rename(moved[undone].To, moved[undone].From);
            throw;
        }
        return [.. paths.Select(path => $"{path}.{mark}")];
    }

    static void Move(string from, string to, List<(string From, string To)> moved)
    {
        try
        {
            Rename(from, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A move that copies, and then may not delete what it copied, leaves the copy: the name was free before.
            if (File.Exists(from) && File.Exists(to))
                File.Delete(to);
            throw;
        }
        moved.Add((from, to));
    }

    // A folder, or a link to one, may stand where a file should, and is kept beside as the file would be.
    static void Rename(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }

    static bool IsTaken(string aside) => Path.Exists(aside) || LogParts.Any(part => Path.Exists(aside + part));
}
