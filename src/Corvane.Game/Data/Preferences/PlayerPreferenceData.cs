using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Corvane.Data;

/// <summary>What the device must remember even when the database is wiped. Every change is saved at once.</summary>
public static class PlayerPreferenceData
{
    public const string keyAppFirstRun = "AppFirstRun";
    public const string keyLastServerUri = "keyLastServerUri";
    public const string keyLastServerAccountType = "keyLastServerAccountType";
    public const string keyDBId = "keyDBId";
    public const string keyUserId = "keyUserId";
    public const string keyGameId = "keyGameId";
    public const string keyGameToken = "keyGameToken";
    public const string keyArchversion = "keyArchversion";

    /// <summary>True until the first battle has loaded.</summary>
    public static bool IsAppFirstRun
    {
        get => Store.GetInt(keyAppFirstRun, 1) > 0;
        set => Save(keyAppFirstRun, value.IntValue());
    }

    /// <summary>Empty until the first login.</summary>
    public static string LastServerUri
    {
        get => Store.GetString(keyLastServerUri);
        set => Save(keyLastServerUri, value);
    }

    public static string LastServerAccountType
    {
        get => Store.GetString(keyLastServerAccountType);
        set => Save(keyLastServerAccountType, value);
    }

    public static string DBIdString
    {
        get => Store.GetString(keyDBId);
        set => Save(keyDBId, value);
    }

    public static string UserIdString
    {
        get => Store.GetString(keyUserId, "0");
        set => Save(keyUserId, value);
    }

    public static string GameId
    {
        get => Store.GetString(keyGameId);
        set => Save(keyGameId, value);
    }

    public static int Archversion
    {
        get => Store.GetInt(keyArchversion);
        set => Save(keyArchversion, value);
    }

    /// <summary>A secret: it stays out of the preference file and of every log.</summary>
    public static string GameToken
    {
        get
        {
            try
            {
                return ProtectedStore.Current.Get(keyGameToken);
            }
            catch (CryptographicException)
            {
                Log.Warning("The stored session token cannot be read, so a new sign-in is needed.");
                return "";
            }
        }
        set => ProtectedStore.Current.Set(keyGameToken, value);
    }

    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>What in a file that parses would still stop every start: the account id is read as a number.</summary>
    public static string? FindDamage(JsonObject values) =>
        values[keyUserId] is null
        || values[keyUserId] is JsonValue stored && stored.TryGetValue<string>(out var id) && long.TryParse(id, out _)
            ? null
            : $"{keyUserId} is not an account id.";

    /// <summary>Forgets what belongs to the account. The next save makes it last.</summary>
    public static void DeleteAll()
    {
        string[] keys = [keyAppFirstRun, keyLastServerUri, keyDBId, keyUserId, keyGameId, .. PlayerPrefsExId.All];
        foreach (var key in keys)
            Store.DeleteKey(key);
    }

    static void Save(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    static void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
