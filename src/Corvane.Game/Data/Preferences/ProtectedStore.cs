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

    public static ProtectedStore Current =>
        World.Current.Service<ProtectedStore>() ?? throw new InvalidOperationException("The game has not booted.");

    IDataProtectionProvider Provider => field ??= CreateProvider();

    /// <returns>The empty text when there is no such entry.</returns>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The entry is damaged, or its key is gone.</exception>
    public string Get(string name) =>
        File.Exists(PathOf(name)) ? Provider.CreateProtector(name).Unprotect(File.ReadAllText(PathOf(name))) : "";

    /// <summary>The empty text removes the entry. A kill leaves either the old value or the new.</summary>
    public void Set(string name, string value)
    {
        var path = PathOf(name);
        if (value == "")
        {
            if (File.Exists(path))
                File.Delete(path);
            return;
        }
        var sealedValue = Provider.CreateProtector(name).Protect(value);
        using (var draft = OwnerOnly.CreateFile(path + ".tmp"))
        {
            draft.Write(System.Text.Encoding.ASCII.GetBytes(sealedValue));
            draft.Flush(flushToDisk: true);
        }
        File.Move(path + ".tmp", path, overwrite: true);
    }

    string PathOf(string name) => Path.Combine(folder, name);

    IDataProtectionProvider CreateProvider() => SealedKeys.Create(folder, nameof(Corvane), KeyStore.Find());
}
