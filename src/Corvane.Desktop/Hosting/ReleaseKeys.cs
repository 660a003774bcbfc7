using System.Reflection;

namespace Corvane.Desktop.Hosting;

/// <summary>What a release carries to trust a server other than the built-in one.</summary>
static class ReleaseKeys
{
    /// <summary>
    /// The key that a named server's update packages must be signed with: the setting's, or else the one that the
    /// release was built with (<c>-p:UpdatePublicKey=BASE64</c>). Null when neither is set, and then no package is taken.
    /// </summary>
    public static string? UpdatePublicKey =>
        Environment.GetEnvironmentVariable("CORVANE_UPDATE_KEY") is { Length: > 0 } set ? set
        : typeof(ReleaseKeys)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == nameof(UpdatePublicKey))
            ?.Value
            is { Length: > 0 } built
            ? built
        : null;
}
