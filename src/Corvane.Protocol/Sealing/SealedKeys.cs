using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.AspNetCore.DataProtection.XmlEncryption;
using Microsoft.Extensions.DependencyInjection;

namespace Corvane.Protocol.Sealing;

/// <summary>
/// Data protection whose keys lie in a folder that only its owner can enter. The keys themselves are encrypted with the
/// data protection API on Windows, and with a key that the desktop's key store holds where one is running. Without one
/// they rest in the clear in that folder, and only the folder's rights keep them.
/// </summary>
public static class SealedKeys
{
    /// <param name="store">The key store, or null to rely on the folder alone.</param>
    /// <exception cref="IOException">
    /// The key store holds the key of these keys, and is there but cannot be reached for now: they are whole, and open
    /// once it can. Keys made in the meantime would rest beside them sealed by the folder alone.
    /// </exception>
    public static IDataProtectionProvider Create(string keyFolder, string applicationName, KeyStore? store)
    {
        OwnerOnly.Tighten(keyFolder);
        var wrapping = new WrappingKey(keyFolder, store);
        return DataProtectionProvider.Create(
            new DirectoryInfo(keyFolder),
            builder =>
            {
                builder.SetApplicationName(applicationName);
                if (OperatingSystem.IsWindows())
                {
                    builder.ProtectKeysWithDpapi();
                    return;
                }
                // Keys made before there was a store, or while it was away, stay readable as they are.
                builder.Services.AddSingleton(wrapping);
                if (wrapping.GetOrCreate() is { } key)
                    builder.Services.Configure<KeyManagementOptions>(options =>
                        options.XmlEncryptor = new KeyStoreEncryptor(key)
                    );
            }
        );
    }

    /// <summary>
    /// Sets aside each key file of the folder that is no document at all (cut short, overwritten or zeroed): data
    /// protection reads every key of its folder at once, and one such file would stop it from sealing or opening
    /// anything, with no new key made. What that key sealed is lost with it, as with a key deleted.
    /// </summary>
    /// <returns>Where the files are now.</returns>
    public static List<string> SetAsideDamaged(string keyFolder, DateTimeOffset now)
    {
        var moved = new List<string>();
        if (!Directory.Exists(keyFolder))
            return moved;
        foreach (var file in Directory.GetFiles(keyFolder, "*.xml"))
        {
            try
            {
                _ = XDocument.Load(file);
            }
            catch (System.Xml.XmlException)
            {
                moved.Add(SetAside.Move(file, "damaged", now));
            }
        }
        return moved;
    }

    /// <summary>The key store's entry for one folder of keys, which the folder names but does not hold.</summary>
    internal sealed class WrappingKey(string keyFolder, KeyStore? store)
    {
        public const string NameFile = "key-store-entry";

        byte[]? key;

        string NamePath => Path.Combine(keyFolder, NameFile);

        // What the folder names, if anything: a file that a full disk left empty names no entry.
        string? Name =>
            File.Exists(NamePath) && File.ReadAllText(NamePath).Trim() is { Length: > 0 } name ? name : null;

        /// <exception cref="CryptographicException">
        /// The folder's entry is not in the key store, or it cannot be reached for now: then with that
        /// <see cref="IOException"/> as its cause, since the keys are whole and open once it can.
        /// </exception>
        public byte[] Get()
        {
            if (key != null)
                return key;
            string? secret;
            try
            {
                secret = Name is { } name ? store?.Read(name) : null;
            }
            catch (IOException error)
            {
                throw new CryptographicException(error.Message, error);
            }
            return key =
                secret != null
                    ? Convert.FromBase64String(secret)
                    : throw new CryptographicException(
                        "The desktop's key store does not hold the key of this data folder's secrets."
                    );
        }

        /// <returns>Null when there is no key store to hold one.</returns>
        /// <exception cref="IOException">The store holds the folder's entry, and cannot be reached for now.</exception>
        public byte[]? GetOrCreate()
        {
            if (store is null)
                return null;
            try
            {
                return Get();
            }
            catch (CryptographicException) when (Name is null)
            {
                var name = $"secrets-{Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant()}";
                var made = RandomNumberGenerator.GetBytes(32);
                if (!store.Write(name, Convert.ToBase64String(made)))
                    return null;
                // Whole or not at all: a name cut short would have every later start leave the keys to the folder.
                using (var draft = OwnerOnly.CreateFile(NamePath + ".new"))
                {
                    draft.Write(Encoding.ASCII.GetBytes(name));
                    draft.Flush();
                }
                File.Move(NamePath + ".new", NamePath, overwrite: true);
                return key = made;
            }
            catch (CryptographicException error) when (error.InnerException is IOException away)
            {
                throw away;
            }
            catch (CryptographicException)
            {
                // Its entry is gone: new keys are left to the folder, so that play goes on.
                return null;
            }
        }
    }

    sealed class KeyStoreEncryptor(byte[] key) : IXmlEncryptor
    {
        public EncryptedXmlInfo Encrypt(XElement plaintextElement)
        {
            var plain = Encoding.UTF8.GetBytes(plaintextElement.ToString(SaveOptions.DisableFormatting));
            var (nonce, tag, cipher) = (RandomNumberGenerator.GetBytes(12), new byte[16], new byte[plain.Length]);
            using (var aes = new AesGcm(key, tag.Length))
                aes.Encrypt(nonce, plain, cipher, tag);
            var element = new XElement(
                "sealedByKeyStore",
                new XAttribute("nonce", Convert.ToBase64String(nonce)),
                new XAttribute("tag", Convert.ToBase64String(tag)),
                Convert.ToBase64String(cipher)
            );
            return new EncryptedXmlInfo(element, typeof(KeyStoreDecryptor));
        }
    }
}

/// <summary>Opens what the key store's key sealed. Data protection makes it by name, from what the key file says.</summary>
public sealed class KeyStoreDecryptor(IServiceProvider services) : IXmlDecryptor
{
    public XElement Decrypt(XElement encryptedElement)
    {
        var key =
            services.GetService<SealedKeys.WrappingKey>()?.Get()
            ?? throw new CryptographicException("These keys were sealed by a key store, which is not in use.");
        var nonce = Convert.FromBase64String((string?)encryptedElement.Attribute("nonce") ?? "");
        var tag = Convert.FromBase64String((string?)encryptedElement.Attribute("tag") ?? "");
        var cipher = Convert.FromBase64String(encryptedElement.Value);
        var plain = new byte[cipher.Length];
        using (var aes = new AesGcm(key, tag.Length))
            aes.Decrypt(nonce, cipher, tag, plain);
        return XElement.Parse(Encoding.UTF8.GetString(plain));
    }
}
