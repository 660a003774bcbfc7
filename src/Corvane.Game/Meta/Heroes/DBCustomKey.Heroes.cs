/*
 * Keeps the player's stamina count, recovery time and remaining advert refills in the custom table
 * under string keys. New values start from the game's parameters, the server's record overwrites
 * them, and the same three are read back to fill a record for the server.
 */
namespace QVMainDB;

/// <summary>The stored keys of heroes, skills, talents and stamina.</summary>
public static partial class DBCustomKey
{
    public const string STRENGTH_COUNT = "STRENGTH_COUNT";
    public const string STRENGTH_RECOVER_TIME = "STRENGTH_RECOVER_TIME";
    public const string STRENGTH_AD_LEFT_COUNT = "STRENGTH_AD_LEFT_COUNT";

    static (string Key, string Value)[] HeroesDefaults() =>
        [
            (STRENGTH_COUNT, GameGlobal.Data.GetIntParam(Param.TILI_MAX).ToString()),
            (STRENGTH_RECOVER_TIME, "0"),
            (STRENGTH_AD_LEFT_COUNT, GameGlobal.Data.GetIntParam(Param.TILI_AD_TIMES_DAILY).ToString()),
        ];

    static void SetHeroesByServer(DBCustomTable table, DCustomInfo info)
    {
        table.SetIntValue(STRENGTH_COUNT, info.StrengthCount);
        // The server counts in milliseconds and the table in seconds. The integer division drops
        // the remainder, so 1999 is stored as 1 and goes back as 1000.
        table.SetLongValue(STRENGTH_RECOVER_TIME, info.StrengthRecoverTime / TimeSpan.MillisecondsPerSecond);
        table.SetLongValue(STRENGTH_AD_LEFT_COUNT, info.StrengthAdCount);
    }

    static void GetHeroesForServer(DBCustomTable table, DCustomInfo info)
    {
        info.StrengthCount = table.GetIntValue(STRENGTH_COUNT);
        info.StrengthRecoverTime = table.GetLongValue(STRENGTH_RECOVER_TIME) * TimeSpan.MillisecondsPerSecond;
        info.StrengthAdCount = (int)table.GetLongValue(STRENGTH_AD_LEFT_COUNT);
    }
}
