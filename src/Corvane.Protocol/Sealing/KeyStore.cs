using System.ComponentModel;
using System.Diagnostics;

namespace Corvane.Protocol.Sealing;

/// <summary>
/// The desktop's own store of secrets, which unlocks with the user's session: the secret service over D-Bus on Linux
/// (through its command-line client), the keychain on macOS. Windows has its own in the data protection API.
/// </summary>
public sealed class KeyStore
{
    const string Application = "corvane";

    // ENOENT, the same on Linux and macOS.
    const int NoSuchFile = 2;

    // Long enough for the desktop to ask the player to unlock it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Func<string, (string Program, string[] Arguments, string? Input)> lookUp;
    readonly Func<string, string, (string Program, string[] Arguments, string? Input)> store;

    // Whether a lookup of this name that failed with this exit code and standard error found no such entry, rather
    // than a store out of reach.
    Func<string, int, string, bool> lacks = (_, _, _) => false;

    KeyStore(Func<string, (string, string[], string?)> lookUp, Func<string, string, (string, string[], string?)> store)
    {
        this.lookUp = lookUp;
        this.store = store;
    }

    /// <summary>The store of this session, or null when there is none to use.</summary>
    public static KeyStore? Find()
    {
        if (OperatingSystem.IsMacOS())
            return new(
                name => ("security", ["find-generic-password", "-a", Application, "-s", name, "-w"], null),
                // Read from the standard input, so that the secret never shows among the processes' arguments.
                (name, secret) =>
                    ("security", ["-i"], $"add-generic-password -U -a {Application} -s {name} -w {secret}\n")
            )
            {
                lacks = (_, exitCode, _) => exitCode == 44,
            };
        if (
            OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 }
        )
            return new(
                name => ("secret-tool", ["lookup", "application", Application, "key", name], null),
                (name, secret) =>
                    (
                        "secret-tool",
                        ["store", $"--label=Corvane {name}", "application", Application, "key", name],
                        secret
                    )
            )
            {
                // It fails in silence for an entry that it does not hold, and says why for a service out of reach; but
                // in silence too when the entry's collection is locked and the unlocking was dismissed or could not be
                // asked. A search, which unlocks nothing, still lists the entry then; a store that keeps a locked
                // collection's entries out of every search too has only the collection's own word to say so. A session
                // whose bus is not there, or which no program serves secrets on and none can be started for, has no
                // store at all: its keys are as lost as without a session bus, where waiting would hold the start for
                // good. Each kind of bus words that in its own way.
                lacks = (name, exitCode, error) =>
                    exitCode == 1
                    && (
                        error.Length == 0
                            ? Run(("secret-tool", ["search", "application", Application, "key", name], null))
                                is { ExitCode: 0, Output.Length: 0 }
                                && !HasLockedCollection()
                            : error.Contains("ServiceUnknown", StringComparison.Ordinal)
                                || error.Contains("not provided by any .service files", StringComparison.Ordinal)
                                || error.Contains("is not activatable", StringComparison.Ordinal)
                                || error.Contains("Could not connect", StringComparison.Ordinal)
                    ),
            };
        return null;
    }

    /// <returns>
    /// Whether one of the secret service's collections is locked, or may be: true while it gives no answer, since the
    /// entry may be in one that is. False when its bus client is not installed, or the service or its bus says that
    /// there is no such thing to tell.
    /// </returns>
    static bool HasLockedCollection()
    {
        (string, string[], string?) Property(string path, string type, string name) =>
            (
                "dbus-send",
                [
                    "--session",
                    "--print-reply",
                    "--dest=org.freedesktop.secrets",
                    path,
                    "org.freedesktop.DBus.Properties.Get",
                    $"string:org.freedesktop.Secret.{type}",
                    $"string:{name}",
                ],
                null
            );
        var collections = Run(Property("/org/freedesktop/secrets", "Service", "Collections"));
        if (collections.ExitCode != 0)
            return GaveNoAnswer(collections);
        // Each collection on a line of its own, as: object path "/org/freedesktop/secrets/collection/login"
        const string Named = "object path \"";
        foreach (var line in collections.Output.Split('\n'))
        {
            var entry = line.Trim();
            if (!entry.StartsWith(Named, StringComparison.Ordinal) || !entry.EndsWith('"'))
                continue;
            var locked = Run(Property(entry[Named.Length..^1], "Collection", "Locked"));
            if (
                locked.ExitCode == 0
                    ? locked.Output.EndsWith("boolean true", StringComparison.Ordinal)
                    : GaveNoAnswer(locked)
            )
                return true;
        }
        return false;
    }

    // A client that took too long or could not be run for now, or a bus whose reply did not come in time, says nothing
    // of the collections: taken for none locked, an entry kept out of a search for now would be its keys lost.
    static bool GaveNoAnswer((bool Found, int? ExitCode, string Output, string Error) reply) =>
        reply is { Found: true, ExitCode: null }
        || reply.Error.Contains("org.freedesktop.DBus.Error.NoReply", StringComparison.Ordinal)
        || reply.Error.Contains("org.freedesktop.DBus.Error.Timeout", StringComparison.Ordinal)
        || reply.Error.Contains("org.freedesktop.DBus.Error.TimedOut", StringComparison.Ordinal);

    /// <returns>Null when the store has no such secret.</returns>
    /// <exception cref="KeyStoreAwayException">
    /// The store cannot be reached for now: its program failed, or the desktop asked for it to be unlocked in vain.
    /// </exception>
    public string? Read(string name)
    {
        var (found, exitCode, output, error) = Run(lookUp(name));
        if (exitCode == 0)
            return output is { Length: > 0 } ? output : null;
        // A store that is not there, its client not installed, holds nothing: as without a desktop session.
        if (exitCode is { } code ? lacks(name, code, error) : !found)
            return null;
        var why =
            error.Length > 0 ? error
            : exitCode is { } failed ? $"its client failed with {failed}"
            : "its client did not answer in time";
        throw new KeyStoreAwayException($"The desktop's key store cannot be reached: {why}");
    }

    /// <returns>Whether the store took it.</returns>
    public bool Write(string name, string secret) => Run(store(name, secret)).ExitCode == 0;

    /// <returns>
    /// Whether the program is there, how it ended and what it wrote, trimmed; no exit code when it took too long or could
    /// not be run.
    /// </returns>
    static (bool Found, int? ExitCode, string Output, string Error) Run(
        (string Program, string[] Arguments, string? Input) call
    )
    {
        var start = new ProcessStartInfo(call.Program, call.Arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Its failures are told apart by their English words, which a desktop in another language would translate.
        start.Environment["LC_ALL"] = "C";
        try
        {
            using var process = Process.Start(start)!;
            process.StandardInput.Write(call.Input ?? "");
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return (true, null, "", "");
            }
            return (true, process.ExitCode, output.Result.Trim(), error.Result.Trim());
        }
        // A client that is not installed is no store. One that is there and could not be run for now, as with too many
        // files or processes open, or that failed on its way, is a store out of reach, whose keys are whole.
        catch (Win32Exception error) when (error.NativeErrorCode == NoSuchFile)
        {
            return (false, null, "", "");
        }
        catch (Exception error) when (error is Win32Exception or IOException or InvalidOperationException)
        {
            return (true, null, "", error.Message);
        }
    }
}

/// <summary>
/// The desktop's key store is there and cannot be reached for now. What it seals is whole, and opens once it answers;
/// a folder or a file that fails beside it is no store away, and asking it again would not mend that.
/// </summary>
public sealed class KeyStoreAwayException(string message) : IOException(message);
