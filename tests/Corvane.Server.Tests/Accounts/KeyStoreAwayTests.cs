using Corvane.Protocol.Sealing;

namespace Corvane.Server.Tests.Accounts;

// The desktop's key store is found through the process's environment, which these tests change.
[CollectionDefinition(nameof(KeyStoreAwayTests), DisableParallelization = true)]
public sealed class KeyStoreAwayCollection;

[Collection(nameof(KeyStoreAwayTests))]
public sealed class KeyStoreAwayTests : ServerTest
{
    [Fact]
    public void ADatabaseWhoseKeysTheKeyStoreSealedWaitsForTheStoreAndIsSetAsideOnlyWithoutItsEntry()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(Folder);
        var (gamesOwn, desk) = PlayedOnTheGamesOwnServer();
        var login = new CTS_AccountLogin_MSG { GameId = desk.Account.GameId, UserId = desk.Account.UserId };

        // Out of reach, as when the player leaves it locked: the file is whole, and opens once it can be reached.
        store.Away = true;
        Restart(gamesOwn);
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(login).ErrorCode);
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*"));
        Assert.Contains(Log, line => line.Contains("cannot be opened for now", StringComparison.Ordinal));
        store.Away = false;

        // Locked, and its unlocking dismissed: the lookup fails in silence, as for an entry that is not there.
        store.Locked = true;
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(login).ErrorCode);
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*"));
        store.Locked = false;

        // Locked in a store that keeps its entries out of a search as well: only the collection says that it is.
        store.Locked = store.HidesLocked = true;
        Assert.Equal(ErrorCode.PORTOCOL_DISPATCH_ERROR, desk.Post(login).ErrorCode);
        Assert.Empty(Directory.GetFiles(Options.DataFolder, "*unreadable*"));
        store.Locked = false;
        Assert.True(desk.LogIn() is { CreateUser: false, HasRecordTakenBefore: false });
        Assert.Equal(1, Server.ReadPlayer(desk.Account.UserId)!.CustomInfo.GuideFinishedStep);
        Server.Dispose();

        // Without its entry, the keys are lost for good.
        store.Forget();
        Restart(gamesOwn);
        Assert.Equal(ErrorCode.PROTOCOL_RECORD_WANTED, desk.Post(login).ErrorCode);
        Assert.Single(Directory.GetFiles(Options.DataFolder, "server.db.unreadable-*"));
    }

    [Theory]
    // Out of reach for now: waited for.
    [InlineData("secret-tool: Cannot autolaunch D-Bus", false)]
    [InlineData(
        "secret-tool: Error calling StartServiceByName for org.freedesktop.secrets: Timeout was reached",
        false
    )]
    // No secret service on the session bus, nor one to be started, or no bus behind its address: no store at all.
    [InlineData("secret-tool: The name org.freedesktop.secrets was not provided by any .service files", true)]
    [InlineData(
        "secret-tool: GDBus.Error:org.freedesktop.DBus.Error.ServiceUnknown: The name is not activatable",
        true
    )]
    [InlineData("secret-tool: The name is not activatable", true)]
    [InlineData("secret-tool: Could not connect: No such file or directory", true)]
    // On a desktop in another language, the client says so in its words unless asked for English.
    [InlineData(
        "secret-tool: Could not connect: No such file or directory",
        true,
        "secret-tool: Verbindung ist gescheitert: Datei oder Verzeichnis nicht gefunden"
    )]
    public void AStoreOutOfReachIsWaitedForAndOneThatIsNotThereHoldsNothing(
        string error,
        bool holdsNothing,
        string? localError = null
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(Folder);
        var keyStore = KeyStore.Find()!;
        Assert.True(keyStore.Write("secrets-1", "key"));
        store.Fails(error, localError);
        if (holdsNothing)
            Assert.Null(keyStore.Read("secrets-1"));
        else
            Assert.Contains(error, Assert.Throws<KeyStoreAwayException>(() => keyStore.Read("secrets-1")).Message);
        store.Away = false;
        Assert.Equal("key", keyStore.Read("secrets-1"));
    }

    [Theory]
    // The service did not answer: its collections may be locked, and the entry waits for it.
    [InlineData("Error org.freedesktop.DBus.Error.NoReply: Did not receive a reply.", false)]
    [InlineData("Error org.freedesktop.DBus.Error.Timeout: Connection timed out", false)]
    // It answered that it keeps no such property, or its bus refused the asking: the entry is gone.
    [InlineData("Error org.freedesktop.DBus.Error.UnknownMethod: No such interface", true)]
    [InlineData("Error org.freedesktop.DBus.Error.AccessDenied: Rejected send message", true)]
    public void AnEntryMissingFromAStoreWhoseCollectionsCannotBeToldIsLostOnlyOnTheServicesOwnWord(
        string busError,
        bool lost
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var store = new FakeSecretService(Folder);
        var keyStore = KeyStore.Find()!;
        Assert.True(keyStore.Write("secrets-1", "key"));
        store.Forget();
        store.BusError = busError;
        if (lost)
            Assert.Null(keyStore.Read("secrets-1"));
        else
            Assert.Throws<KeyStoreAwayException>(() => keyStore.Read("secrets-1"));
        store.BusError = null;
        Assert.Null(keyStore.Read("secrets-1"));
    }

    /// <summary>
    /// Stands for the desktop's secret service: its client, on the path, keeps each entry in a file, and out of reach
    /// fails as the real one does, saying why.
    /// </summary>
    internal sealed class FakeSecretService : IDisposable
    {
        readonly string folder;
        readonly Dictionary<string, string?> saved = [];

        public FakeSecretService(string beside)
        {
            folder = Directory.CreateDirectory(beside + "-store").FullName;
            var client = Path.Combine(folder, "secret-tool");
            File.WriteAllText(
                client,
                $"""
                #!/bin/sh
                # lookup or search application corvane key NAME, or store --label=LABEL application corvane key NAME
                # Its words in the desktop's language, which LC_ALL overrides.
                if [ -e "{folder}/away-local" ] && [ "$LC_ALL" != C ]; then cat "{folder}/away-local" >&2; exit 1; fi
                if [ -e "{folder}/away" ]; then cat "{folder}/away" >&2; exit 1; fi
                case "$1" in
                lookup) [ ! -e "{folder}/locked" ] && cat "{folder}/entry-$5" 2>/dev/null || exit 1 ;;
                search) [ -e "{folder}/entry-$5" ] && ! [ -e "{folder}/locked" -a -e "{folder}/hides" ] &&
                  printf '[/1]\nattribute.key = %s\n' "$5"; exit 0 ;;
                *) cat > "{folder}/entry-$6" ;;
                esac
                """
            );
            // Its bus's client, which asks the service for a property: its collections, or whether one is locked.
            var bus = Path.Combine(folder, "dbus-send");
            File.WriteAllText(
                bus,
                $"""
                #!/bin/sh
                # --session --print-reply --dest=org.freedesktop.secrets PATH org.freedesktop.DBus.Properties.Get
                # string:INTERFACE string:PROPERTY
                if [ -e "{folder}/bus-error" ]; then cat "{folder}/bus-error" >&2; exit 1; fi
                echo "method return sender=:1.0"
                case "$7" in
                string:Collections) printf '   variant array [\n      object path "/org/freedesktop/secrets/collection/login"\n   ]\n' ;;
                string:Locked) [ -e "{folder}/locked" ] && echo "   variant boolean true" || echo "   variant boolean false" ;;
                esac
                """
            );
            foreach (var program in (string[])[client, bus])
                File.SetUnixFileMode(
                    program,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                );
            Set("DBUS_SESSION_BUS_ADDRESS", "unix:path=/nonexistent");
            Set("PATH", $"{folder}:{Environment.GetEnvironmentVariable("PATH")}");
        }

        public bool Away
        {
            set
            {
                if (value)
                    Fails("secret-tool: Cannot autolaunch D-Bus");
                else
                    Array.ForEach(Directory.GetFiles(folder, "away*"), File.Delete);
            }
        }

        /// <summary>
        /// Out of reach, each call failing with these words, or with the local ones where the desktop's language is asked.
        /// </summary>
        public void Fails(string error, string? local = null)
        {
            File.WriteAllText(Path.Combine(folder, "away"), error + "\n");
            if (local != null)
                File.WriteAllText(Path.Combine(folder, "away-local"), local + "\n");
        }

        public bool Locked
        {
            set => Mark("locked", value);
        }

        /// <summary>Whether a search leaves out the entries of a locked collection, as well as its lookup.</summary>
        public bool HidesLocked
        {
            set => Mark("hides", value);
        }

        // The fake tools read their behaviour from marker files in the folder.
        void Mark(string marker, bool on)
        {
            if (on)
                File.WriteAllText(Path.Combine(folder, marker), "");
            else
                File.Delete(Path.Combine(folder, marker));
        }

        /// <summary>What its bus's client fails with, for every property; null for an answer.</summary>
        public string? BusError
        {
            set
            {
                if (value != null)
                    File.WriteAllText(Path.Combine(folder, "bus-error"), value);
                else
                    File.Delete(Path.Combine(folder, "bus-error"));
            }
        }

        public void Forget() => Array.ForEach(Directory.GetFiles(folder, "entry-*"), File.Delete);

        public void Dispose()
        {
            foreach (var (name, value) in saved)
                Environment.SetEnvironmentVariable(name, value);
            Directory.Delete(folder, recursive: true);
        }

        void Set(string name, string value)
        {
            saved.TryAdd(name, Environment.GetEnvironmentVariable(name));
            Environment.SetEnvironmentVariable(name, value);
        }
    }
}
