using System.Security.Cryptography;
using SQLite;
using SQLitePCL;

namespace QVMainDB;

/// <summary>Opens database files in SQLCipher's format.</summary>
static class EncryptedDatabase
{
    const string Cipher = "sqlcipher";
    const string PasswordEntry = "keyDBPassword";
    const int KeyBytes = 32;

    /// <summary>The configured password, or else this install's own, which is made on first use.</summary>
    public static string Password
    {
        get
        {
            if (GameGlobal.Settings.DatabasePassword is { Length: > 0 } configured)
                return configured;
            if (ProtectedStore.Current.Get(PasswordEntry) is { Length: > 0 } stored)
                return stored;
            // The raw-key form: a random key gains nothing from the slow derivation that a passphrase needs.
            var made = $"x'{Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes))}'";
            ProtectedStore.Current.Set(PasswordEntry, made);
            return made;
        }
    }

    /// <summary>Removes this install's password when its keys can no longer read it, so that a new one is made.</summary>
    public static void ForgetUnreadablePassword()
    {
        if (GameGlobal.Settings.DatabasePassword is { Length: > 0 })
            return;
        try
        {
            ProtectedStore.Current.Get(PasswordEntry);
        }
        catch (CryptographicException)
        {
            ProtectedStore.Current.Set(PasswordEntry, "");
        }
        catch (IOException error)
        {
            // Not known to be unreadable: kept, as the file set aside may need it.
            Log.Warning($"The saved game's password cannot be read for now, and is kept: {error.Message}");
        }
    }

    /// <summary>Creates the file when absent. A file that the password does not fit throws, and is left as it is.</summary>
    public static SQLiteConnection Open(string path, string password)
    {
        // Frozen, because the mapping layer would otherwise install the plain library, which ignores keys.
        raw.SetProvider(new SQLite3Provider_sqlite3mc());
        raw.FreezeProvider();

        var connection = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        try
        {
            if (connection.ExecuteScalar<string>($"pragma cipher = '{Cipher}'") != Cipher)
                throw new NotSupportedException("The loaded SQLite library cannot encrypt.");
            connection.ExecuteScalar<string>("pragma legacy = 4");
            connection.ExecuteScalar<string>($"pragma key = '{password.Replace("'", "''")}'");
            // The key is first put to the test by a read.
            connection.ExecuteScalar<int>("select count(*) from sqlite_master");
            // A file that may only be read (its rights, or a read-only disk) is opened for reading without a word, and
            // each frame's rows would then be refused one by one, with the player never told that nothing is kept.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"{path} may only be read.");
            // Each frame's changes are committed on the main thread, and a commit that waited for the disk took up to
            // 200 ms while it was busy. With the log ahead, a commit is in the file once written, for a killed process
            // too; only the operating system's crash can take the last ones back, never half of one, and the server's
            // record then restores them. The log is synced to the disk as it is copied into the file. Set first, so
            // that a new file's turn to the log syncs its journal once rather than twice: a crash of the system just
            // then leaves at worst a damaged empty file, which is set aside for the server's record.
            connection.Execute("pragma synchronous = normal");
            connection.EnableWriteAheadLogging();
            // A frame never waits for a lock: its writes stay queued instead.
            connection.BusyTimeout = TimeSpan.Zero;
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
