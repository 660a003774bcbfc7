using System.Security.Cryptography;

namespace Corvane.App;

/// <summary>
/// The one account of this install, made on first use. It is kept apart from the preferences and the database, so the
/// server still knows the player when those are lost.
/// </summary>
public static class LocalAccount
{
    public static string Id => Stored("localAccountId");

    public static string Token => Stored("localAccountToken");

    static string Stored(string name)
    {
        var value = ProtectedStore.Current.Get(name);
        if (value == "")
            ProtectedStore.Current.Set(name, value = RandomNumberGenerator.GetHexString(32, lowercase: true));
        return value;
    }
}
