using System.Text;

namespace OrvikFramework.Resources;

/// <summary>The text that every bundle file carries before the engine's own data. It hides nothing.</summary>
public static class EncryptDefine
{
    public const string headerName = "AssetBundle File ";
    public static readonly byte[] headerBytes = Encoding.UTF8.GetBytes(headerName);
    public static readonly ulong headerLen = (ulong)headerBytes.Length;
}

public static class AssetBundleDecryptor
{
    /// <summary>Where the engine's data starts in a bundle file.</summary>
    public static ulong GetOffset() => EncryptDefine.headerLen;
}
