using System.Security.Cryptography;
using System.Text;

namespace Corvane.Protocol.Updates;

/// <summary>The key pair that signs update packages: ECDSA on P-256 over the SHA-256 of the package file.</summary>
public sealed class PackageKey : IDisposable
{
    readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>The half that the game is given, as one line of Base64.</summary>
    public string PublicKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <summary>Reads the private key of a PEM file; without one, makes a pair and stores it for its owner alone.</summary>
    public static PackageKey LoadOrCreate(string path)
    {
        var pair = new PackageKey();
        if (File.Exists(path))
            pair.key.ImportFromPem(File.ReadAllText(path));
        else
            pair.Save(path);
        return pair;
    }

    /// <summary>False too when the key or the signature is not well formed.</summary>
    public static bool Verify(string publicKey, Stream package, string signature)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return key.VerifyData(package, Convert.FromBase64String(signature), HashAlgorithmName.SHA256);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return false;
        }
    }

    public string Sign(Stream package) => Convert.ToBase64String(key.SignData(package, HashAlgorithmName.SHA256));

    public void Dispose() => key.Dispose();

    void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var unfinished = path + ".new";
        using (var file = Sealing.OwnerOnly.CreateFile(unfinished))
            file.Write(Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem()));
        File.Move(unfinished, path);
    }
}
