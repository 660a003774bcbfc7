using System.Security.Cryptography;
using System.Text;

namespace Corvane.Content.Pipeline;

/// <summary>Short content hashes, by which the build tells what changed.</summary>
public static class Fingerprint
{
    private const int Bytes = 12;

    public static string Of(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content), 0, Bytes);

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(IEnumerable<string> lines) => Of(string.Join('\n', lines));
}
