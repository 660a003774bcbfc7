using System.Security.Cryptography;

namespace QVMain.HotUpdate;

/// <summary>A digest of the installed update, by which start-up notices damage before anything is loaded from it.</summary>
internal static class UpdateSeal
{
    const string FileName = "seal";

    public static void Write(string folder) => File.WriteAllBytes(Path.Combine(folder, FileName), Digest(folder));

    /// <summary>A folder that was filled by hand has no seal to break.</summary>
    public static bool IsBroken(string folder)
    {
        var seal = Path.Combine(folder, FileName);
        return File.Exists(seal) && !File.ReadAllBytes(seal).SequenceEqual(Digest(folder));
    }

    static byte[] Digest(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (Path.GetFileName(file) != FileName)
                hash.AppendData(File.ReadAllBytes(file));
        return hash.GetHashAndReset();
    }
}
