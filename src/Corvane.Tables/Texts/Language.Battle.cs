/*
 * Fixes ids for the texts of a run, which TextId.Of finds by exact field name, so "DefeatPercent"
 * would miss the first one and be hashed.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of a run.</summary>
public static partial class Language
{
    public const int defeatPercent = 104;
    public const int NoChoose = 3283;
    public const int HPAdd = 7308;
    /// <summary>
    /// One above HPAdd, so the key "HPAdd+1" gives this id too: 7308 + 1 = 7309.
    /// </summary>
    public const int HPMinus = 7309;
    public const int getPassiveSkill = 7329;
    public const int BattleAdcenture01 = 700023;
    public const int BattleAdcenture02 = 700024;
    public const int BattleAdcenture03 = 700025;
    public const int BattleInfo01 = 700027;
    public const int BattleInfo02 = 700028;
    public const int BattleInfo03 = 700029;
    /// <summary>
    /// Follows BattleInfo03 directly, so "BattleInfo03+1" gives this id, while BattleInfo04 is
    /// 700065.
    /// </summary>
    public const int BattleInfo05 = 700030;
    public const int BattleNPCAcceptOrReject01 = 700031;
    public const int BattleNPCDoubleChoose01 = 700032;
    public const int BattleNPCDoubleChoose02 = 700033;
    public const int BattleInfo04 = 700065;
}
