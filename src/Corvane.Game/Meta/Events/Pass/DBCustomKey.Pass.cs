namespace QVMainDB;

/// <summary>The stored keys of the battle passes.</summary>
public static partial class DBCustomKey
{
    /// <summary>
    /// The passes' seasons as the server last told them, as the bytes of their message in base 64; "-" before it told
    /// any.
    /// </summary>
    public const string Pass_Seasons = "Pass_Seasons";

    static (string Key, string Value)[] PassDefaults() => [(Pass_Seasons, NothingKept)];
}
