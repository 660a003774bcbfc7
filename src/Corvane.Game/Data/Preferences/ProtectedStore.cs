using Corvane.Protocol.Sealing;
using Microsoft.AspNetCore.DataProtection;

namespace Corvane.Data;

/// <summary>
/// Secrets by name, each encrypted in a file of its own, in a folder that only its owner can enter. Their keys are
/// sealed in turn as <see cref="SealedKeys"/> says.
/// </summary>
public sealed class ProtectedStore(string dataFolder)
{
    readonly string folder = Path.Combine(dataFolder, "secrets");

    // The folder's files that this process has brought to the disk. Keys, once written, do not change, and an entry is
    // brought there again at each change.
    readonly HashSet<string> synced = [];

    public static ProtectedStore Current =>
        World.Current.Service<ProtectedStore>() ?? throw new InvalidOperationException("The game has not booted.");

    // Every entry that this process has read or written, as it is: written again where the folder loses it.
    readonly Dictionary<string, string> held = [];

    // The last attempt to write them again failed, and was logged.
    bool keepFailed;

    readonly Lock opening = new();

    // Not kept while the desktop's key store cannot be reached, so that the next use asks it again. Made once, though
    // the start makes it on a worker, and again for keys deleted while the game runs.
    IDataProtectionProvider? provider;

    IDataProtectionProvider Provider
    {
        get
        {
            lock (opening)
                return provider ??= CreateProvider();
        }
    }

    /// <summary>Reads the keys of the secrets, which a start does on a worker before it reads any secret.</summary>
    /// <exception cref="IOException">
    /// The desktop's key store seals them, and is there but cannot be reached for now: locked, its prompt to unlock it
    /// left unanswered, or its service failing. Nothing is lost, and every secret reads as it was once it answers.
    /// </exception>
    public void Open() => _ = Provider;

    /// <returns>The empty text when there is no such entry.</returns>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The entry is damaged, or its key is gone.</exception>
    /// <exception cref="IOException">
    /// The keys cannot be read for now, as <see cref="Open"/> says, or a key that data protection makes cannot be
    /// written: the disk full or the folder shut.
    /// </exception>
    public string Get(string name)
    {
        if (!File.Exists(PathOf(name)))
            return "";
        var value = Sealing(() => Provider.CreateProtector(name).Unprotect(File.ReadAllText(PathOf(name))));
        lock (held)
            held[name] = value;
        return value;
    }

    /// <summary>
    /// The empty text removes the entry. A kill leaves either the old value or the new. A worker then brings it to the
    /// disk, with the keys that sealed it, before the next request leaves: the server comes to rely on the account that
    /// these name, and no frame waits for the disk (<see cref="DiskSync"/>).
    /// </summary>
    /// <exception cref="IOException">
    /// The entry, or a key that data protection makes for it, cannot be written: the disk full, or the folder shut or
    /// read-only. The entry is then as it was.
    /// </exception>
    public void Set(string name, string value)
    {
        try
        {
            Write(name, value);
        }
        catch (UnauthorizedAccessException shut)
        {
            // As data protection's own refusal is told: the folder took keys once, and its rights were taken since.
            throw new IOException(shut.Message, shut);
        }
    }

    void Write(string name, string value)
    {
        var path = PathOf(name);
        if (value == "")
        {
            if (File.Exists(path))
                File.Delete(path);
            lock (held)
                held.Remove(name);
            synced.Remove(path);
            return;
        }
        // Every start sets the id and token that it read, and a full disk would refuse that write: an entry that holds
        // the value already is only brought to the disk.
        if (!Holds(name, value))
        {
            var sealedValue = Sealing(() => Provider.CreateProtector(name).Protect(value));
            using (var draft = OwnerOnly.CreateFile(path + ".tmp"))
            {
                draft.Write(System.Text.Encoding.ASCII.GetBytes(sealedValue));
                // Here, so that a disk that refuses it throws before the draft takes the entry's place.
                draft.Flush();
            }
            File.Move(path + ".tmp", path, overwrite: true);
        }
        lock (held)
            held[name] = value;
        var disk = World.Current.GetSystem<DiskSync>();
        // Data protection writes its keys without bringing them to the disk, and an entry is unreadable without them.
        synced.Add(path);
        foreach (var file in Directory.EnumerateFiles(folder))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal) && synced.Add(file))
                disk.Sync(file, beforeRequests: true);
        disk.Sync(path, beforeRequests: true);
    }

    string PathOf(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Writes the entries again, under keys made anew, where they or the keys that sealed them were deleted while the
    /// game ran: the next start would find the account's token lost, and the saved game's password with it, which
    /// leaves the player a new account and the saved game set aside. Tried again at the next call where the folder
    /// will not take them yet.
    /// </summary>
    /// <param name="closing">
    /// The game is closing and draws nothing more: the keys are waited for. Otherwise they are read on a worker, as at
    /// the start, since the desktop's key store that seals them may take as long to answer as its prompt to unlock it is
    /// left, and the entries are written at the first frame after.
    /// </param>
    public void KeepInPlace(bool closing = false)
    {
        if (reopening is { } pending)
        {
            if (!closing)
                return;
            // The world's end runs no callback.
            ((IAsyncResult)pending).AsyncWaitHandle.WaitOne();
            WriteAgain(pending);
            return;
        }
        if (!AnyLost())
            return;
        lock (opening)
            provider = null;
        var made = Task.Run(Open);
        reopening = made;
        if (closing)
        {
            ((IAsyncResult)made).AsyncWaitHandle.WaitOne();
            WriteAgain(made);
        }
        else
            World.Current.WhenDone(made, () => WriteAgain(made));
    }

    // The keys read anew for entries lost, while they are on their way.
    Task? reopening;

    bool AnyLost()
    {
        lock (held)
        {
            foreach (var name in held.Keys)
                if (!File.Exists(PathOf(name)))
                    return true;
        }
        foreach (var file in synced)
            if (!File.Exists(file))
                return true;
        return false;
    }

    void WriteAgain(Task made)
    {
        if (reopening != made)
            return;
        reopening = null;
        KeyValuePair<string, string>[] entries;
        lock (held)
            entries = [.. held];
        try
        {
            made.GetAwaiter().GetResult();
            synced.Clear();
            foreach (var (name, value) in entries)
                Write(name, value);
            Log.Warning("The game's secrets were deleted while it ran, and are written again from what it holds.");
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            if (!keepFailed)
                Log.Error(
                    $"The game's secrets were deleted while it ran, and could not be written again: {error.Message}"
                );
            keepFailed = true;
            return;
        }
        keepFailed = false;
    }

    /// <summary>
    /// Data protection makes a key as it first seals, and again once its key has expired, whether it seals or opens,
    /// and tells of any failure as a cryptographic one. A key that the disk or the folder would not take is no entry
    /// damaged nor key lost: taken for one, the start would make the device id and the account anew over those sealed,
    /// and the saved game's password with them.
    /// </summary>
    static string Sealing(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (System.Security.Cryptography.CryptographicException error)
        {
            for (var cause = error.InnerException; cause != null; cause = cause.InnerException)
            {
                if (cause is IOException onDisk)
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(onDisk);
                if (cause is UnauthorizedAccessException shut)
                    throw new IOException(shut.Message, shut);
            }
            throw;
        }
    }

    bool Holds(string name, string value)
    {
        try
        {
            return Get(name) == value;
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }

    IDataProtectionProvider CreateProvider()
    {
        // The secrets that such a key sealed then read as lost, which each of their readers handles.
        foreach (var aside in SealedKeys.SetAsideDamaged(folder, World.Current.Clock.GetUtcNow()))
            Log.Warning($"A key of the secrets could not be read, and is kept as {aside}.");
        return SealedKeys.Create(folder, nameof(Corvane), KeyStore.Find());
    }
}
