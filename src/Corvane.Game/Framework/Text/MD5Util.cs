/*
 * Computes the MD5 digest of UTF-8 text with the caller's hasher, as lower-case hexadecimal, and
 * checks text against a known digest.
 */
using System.Security.Cryptography;
using System.Text;

namespace OrvikFramework.Util;

/// <summary>Digests through a hasher that the caller keeps.</summary>
public static class MD5Util
{
    public static string GetMD5Hash(MD5 md5Hash, string input) =>
        HashUtil.ToHexString(md5Hash.ComputeHash(Encoding.UTF8.GetBytes(input)));

    /// <summary>
    /// Letter case is ignored, so a digest written in upper case matches too.
    /// </summary>
    public static bool VerifyMD5Hash(MD5 md5Hash, string input, string hash) =>
        GetMD5Hash(md5Hash, input).Equals(hash, StringComparison.OrdinalIgnoreCase);
}
