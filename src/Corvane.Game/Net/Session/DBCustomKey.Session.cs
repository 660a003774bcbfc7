namespace QVMainDB;

/// <summary>The stored keys of the link's session.</summary>
public static partial class DBCustomKey
{
    /// <summary>The latest server clock heard, in milliseconds, to the quarter hour that it had reached.</summary>
    public const string LATEST_SERVER_TIME = "LATEST_SERVER_TIME";

    static (string Key, string Value)[] SessionDefaults() => [(LATEST_SERVER_TIME, "0")];
}
