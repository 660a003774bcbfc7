namespace QVMainDB;

/// <summary>The stored keys of a run.</summary>
public static partial class DBCustomKey
{
    public const string HAD_WATCH_ROULETTE_AD = "HAD_WATCH_ROULETTE_AD";
    public const string BATTLE_ADVENTURE_UPDATE = "BATTLE_ADVENTURE_UPDATE";
    public const string BATTLE_ADVENTURE_GROUP = "BATTLE_ADVENTURE_GROUP";
    public const string BATTLE_TEMP_UPDATE = "BATTLE_TEMP_UPDATE";
    public const string Battle_Cur_ChapterAndPoint = "Battle_Cur_ChapterAndPoint";

    /// <summary>A prefix, completed with a chapter id. It has no default.</summary>
    public const string FAIL_COUNT_CHAPTER = "FAIL_COUNT_CHAPTER_";

    /// <summary>Has no default.</summary>
    public const string START_CHAPTER_TIME = "START_CHAPTER_TIME";

    static (string Key, string Value)[] BattleDefaults() =>
        [
            (HAD_WATCH_ROULETTE_AD, "0"),
            (BATTLE_ADVENTURE_UPDATE, ""),
            (BATTLE_ADVENTURE_GROUP, ""),
            (BATTLE_TEMP_UPDATE, ""),
            (Battle_Cur_ChapterAndPoint, ""),
        ];
}
