namespace QVMainDB;

/// <summary>The stored keys of the link's session.</summary>
public static partial class DBCustomKey
{
    /// <summary>The latest server clock heard, in milliseconds, to the quarter hour that it had reached.</summary>
    public const string LATEST_SERVER_TIME = "LATEST_SERVER_TIME";

    /// <summary>The stretches of the server clock heard, as <see cref="Corvane.Net.ClockHeard"/> writes them.</summary>
    public const string SERVER_CLOCK_HEARD = "SERVER_CLOCK_HEARD";

    /// <summary>The number that the server gave the last login, 0 before the first.</summary>
    public const string LOGIN_NUMBER = "LOGIN_NUMBER";

    /// <summary>How many batches under that login had changed the record, as the last reply that told it said.</summary>
    public const string LOGIN_CHANGES = "LOGIN_CHANGES";

    static (string Key, string Value)[] SessionDefaults() =>
        [(LATEST_SERVER_TIME, "0"), (SERVER_CLOCK_HEARD, ""), (LOGIN_NUMBER, "0"), (LOGIN_CHANGES, "0")];

    /// <summary>The server keeps none of these: they go only with a record given back.</summary>
    static void GetSessionForServer(DBCustomTable table, DCustomInfo info)
    {
        info.LatestServerTime = table.GetLongValue(LATEST_SERVER_TIME);
        info.ClockHeard.Add(Corvane.Net.ClockHeard.Parse(table.GetStringValue(SERVER_CLOCK_HEARD)));
    }
}
