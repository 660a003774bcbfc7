namespace Corvane.Protocol.Sealing;

/// <summary>Keeps a data folder, and all that it holds, to the user that owns it.</summary>
public static class OwnerOnly
{
    const UnixFileMode OthersAndGroup =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Creates the folder if need be, then takes from it and from everything inside every right of the group and of
    /// others, since a folder from an older version, a copy or an archive keeps whatever it was given. Links are left
    /// alone: what they point to is not ours. On Windows the user's profile is already closed to other users.
    /// </summary>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        var root = Directory.CreateDirectory(folder, Folder);
        Restrict(root);
        try
        {
            foreach (var entry in root.EnumerateFileSystemInfos("*", Walk))
                Restrict(entry);
        }
        catch (IOException)
        {
            // A part went while it was walked. What stays is covered by the folder, and by the next start.
        }
    }

    /// <summary>
    /// Creates or replaces a file that only its owner may read, from its first byte: a file that is written again later
    /// would otherwise take the process's default rights until the next start tightens them.
    /// </summary>
    public static FileStream CreateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var file = new FileStream(path, options);
        // A file that was there already keeps its own rights.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return file;
    }

    static readonly EnumerationOptions Walk = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = true,
    };

    static void Restrict(FileSystemInfo entry)
    {
        if (entry.LinkTarget is not null || (entry.UnixFileMode & OthersAndGroup) == 0)
            return;
        try
        {
            entry.UnixFileMode &= ~OthersAndGroup;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Someone else's file, or one that went while the folder was walked: the folder itself still keeps others out.
        }
    }
}
