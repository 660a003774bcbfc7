using SQLite;

namespace QVMainDB;

/// <summary>Tells a disk that has run out of room from a file that is at fault, which the player mends differently.</summary>
static class DiskRoom
{
    // SQLite needs room for its shared-memory index and a few pages of its log before it can open a file at all.
    const long LeastToOpen = 1 << 20;

    // ENOSPC, the same on Linux and macOS.
    const int UnixNoSpace = 28;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>
    /// Whether the disk that holds the folder is too full for the failed work. A full disk often comes back from SQLite as
    /// a plain input or output error, so the free room is asked as well.
    /// </summary>
    public static bool IsExhausted(Exception error, string folder) =>
        error
            is SQLiteException { Result: SQLite3.Result.Full }
                or IOException { HResult: UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull }
        || FreeBytes(folder) < LeastToOpen;

    static long FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }
}
