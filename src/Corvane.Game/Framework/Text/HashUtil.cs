using System.Security.Cryptography;
using System.Text;

namespace OrvikFramework.Util;

/// <summary>MD5 digests as lower-case hexadecimal text. They name files; they protect nothing.</summary>
public static class HashUtil
{
    public static string Get(string s) => Get(Encoding.UTF8.GetBytes(s));

    public static string Get(byte[] data) => ToHexString(MD5.HashData(data));

    /// <summary>Reads the stream to its end and closes it.</summary>
    public static string Get(Stream fs)
    {
        using (fs)
            return ToHexString(MD5.HashData(fs));
    }

    public static string ToHexString(byte[]? bytes) => bytes == null ? "" : Convert.ToHexStringLower(bytes);
}
