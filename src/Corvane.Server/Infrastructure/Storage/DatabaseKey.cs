using System.Security.Cryptography;
using Corvane.Protocol.Sealing;
using Microsoft.AspNetCore.DataProtection;

namespace Corvane.Server.Infrastructure.Storage;

/// <summary>The key of the server's database: made on first use, and kept sealed beside the other keys.</summary>
internal static class DatabaseKey
{
    private const int KeyBytes = 32;

    /// <summary>Where the sealed key lies.</summary>
    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, "keys", "database.sealed");

    /// <summary>Where the keys that seal it lie.</summary>
    public static string SealingFolderIn(string dataFolder) => Path.Combine(dataFolder, "keys", "sealing");

    /// <exception cref="CryptographicException">The key is there, and the keys that sealed it are gone or damaged.</exception>
    public static string LoadOrCreate(string dataFolder)
    {
        var protector = SealedKeys
            .Create(SealingFolderIn(dataFolder), "Corvane.Server", KeyStore.Find())
            .CreateProtector("database");
        var file = FileIn(dataFolder);
        if (File.Exists(file))
            return protector.Unprotect(File.ReadAllText(file));

        // The raw-key form: a random key gains nothing from the slow derivation that a passphrase needs.
        var made = $"x'{Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes))}'";
        using (var draft = OwnerOnly.CreateFile(file + ".new"))
            draft.Write(System.Text.Encoding.ASCII.GetBytes(protector.Protect(made)));
        File.Move(file + ".new", file, overwrite: true);
        return made;
    }
}
