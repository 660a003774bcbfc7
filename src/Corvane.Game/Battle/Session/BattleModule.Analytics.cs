/*
 * Turns what happens in a run into analytics records and hands them to the SDKLogUtil singleton.
 * Each Add method first checks the kind of run, then builds one record from the time, the run's id
 * and values read at that moment from the run, the room and the hero. Normal runs are keyed by
 * GetBattleId, hard-mode runs by GetDifficultBattleId. No event is stored here, so it has to be
 * raised while the state it describes still holds.
 */
using static Corvane.Battle.Session.BattleModule.LogDefine;

namespace Corvane.Battle.Session;

// The run's analytics. Each event belongs to one kind of run and is dropped in the others, so callers raise both twins.
public sealed partial class BattleModule
{
    /// <summary>The item of a slot in which nothing is worn.</summary>
    public const int NothingWorn = -1;

    static SDKLogUtil Analytics => SDKLogUtil.getInstance();

    static bool IsAndroid =>
        SDKManager.PlatFormLog is SDKManager.EPlatformLog.Android_Phone or SDKManager.EPlatformLog.Android_Pad;

    /// <summary>
    /// 1 for both Android platforms and 2 for anything else, then the player's game id. Both kinds
    /// of run id start with it.
    /// </summary>
    static string PlayerTag => $"{(IsAndroid ? 1 : 2)}_{ClientPlayer.MainPlayer.GameId}";

    /// <summary>
    /// 0 while there is no room generator, so an event raised then still goes out.
    /// </summary>
    static int MapId => GameLogic.RoomGenerator?.GetTmxId() ?? 0;

    /// <summary>
    /// Death is checked before mState is read. The null given for a dead hero is what the figures
    /// below turn into 0.
    /// </summary>
    static EntityState? LivingHero => EntityHelper.IsDead(GameLogic.Hero) ? null : GameLogic.Hero.mState;

    // The hero's figures that each room's event carries; all 0 once he is dead.
    static int Log_GetMaxHp => LivingHero?.MaxHp ?? 0;
    static int Log_GetAttack => HeroStat(AttrDef.Attack);
    static int Log_GetAttackSpeed => HeroStat(AttrDef.AttackSpeed);
    static int Log_GetHurtReduceRate => HeroStat(AttrDef.HurtReduceRate);
    static int Log_GetDefense => HeroStat(AttrDef.Defense);
    static int Log_GetCriticalRate => HeroStat(AttrDef.CriticalRate);
    static int Log_GetCriticalHurtRate => HeroStat(AttrDef.CriticalHurtRate);
    static int Log_GetMissRate => HeroStat(AttrDef.MissRate);
    static int Log_GetSuckBloodValue => HeroStat(AttrDef.SuckBloodValue);
    static int Log_GetCurHp => HeroStat(AttrDef.CurHp);

    public int GetBattleLevel() => battleInfo.riskLv;

    /// <summary>
    /// On Android, game id 77 and run 5 give "1_77_5"; the hard-mode id for the same numbers is
    /// "1_77_hard_5", so the two kinds cannot collide.
    /// </summary>
    public string GetBattleId() => $"{PlayerTag}_{RunId}";

    public string GetDifficultBattleId() => $"{PlayerTag}_hard_{RunId}";

    /// <summary>
    /// Only time still left on the clock gives "1"; a clock at exactly 0 gives "0".
    /// </summary>
    public string GetTimeResultStr() => battleInfo.lastTimes > 0 ? "1" : "0";

    /// <param name="result">What happened in the room, from <see cref="LogDefine"/>.</param>
    public void AddBattleMapLog(int result)
    {
        if (!IsNormalType())
            return;
        // Values go in by position and many are plain ints, so two swapped figures would still
        // compile and be logged under each other's name.
        Analytics.LogBattleMap(
            new(
                Now,
                Battle_Normal,
                GetBattleId(),
                Chapter,
                GetBattlePoint(),
                MapId,
                result,
                GetBattleLevel(),
                Log_GetMaxHp,
                Log_GetAttack,
                Log_GetAttackSpeed,
                Log_GetHurtReduceRate,
                Log_GetDefense,
                Log_GetCriticalRate,
                Log_GetCriticalHurtRate,
                Log_GetMissRate,
                Log_GetSuckBloodValue,
                Log_GetCurHp
            )
        );
    }

    /// <inheritdoc cref="AddBattleMapLog"/>
    public void AddHardModeBattleMapLog(int result)
    {
        // Leaner than the normal record: no stage point, level or hero figures, but whether time
        // was left on the clock.
        if (IsDifficultType())
            Analytics.LogHardmodeBattleMap(
                new(Now, GetDifficultBattleId(), Chapter, MapId, result, GetTimeResultStr())
            );
    }

    /// <summary>A pick, with the offer that it was made from.</summary>
    public void AddBattleBuffLog(int selectBuff)
    {
        if (!IsNormalType())
            return;
        // Read when the pick is logged, so the call must come while battleInfo still holds the
        // offer that was chosen from.
        var offer = battleInfo.levelUpInitPSkills;
        Analytics.LogBattleBuff(
            new(Now, Battle_Normal, GetBattleId(), MapId, GetBattleLevel(), At(0), At(1), At(2), selectBuff)
        );

        // Pads a short offer: with two skills offered, At(2) gives the default value instead of
        // running past the list. Skills beyond the third are not logged.
        LogValue At(int index) => index < offer.Count ? (LogValue)offer[index] : default;
    }

    public void AddHardModeBattleBuffLog(int buffId)
    {
        if (IsDifficultType())
            Analytics.LogHardModeBattleBuff(new(Now, GetDifficultBattleId(), buffId));
    }

    public void AddSkillChangeLog(int skillId, int skillLevel)
    {
        if (IsNormalType())
            Analytics.LogSkillChange(new(Now, Battle_Normal, GetBattleId(), Battle_DefaultRole, skillId, skillLevel));
    }

    public void AddHardModeSkillChangeLog(int skillId, int skillLevel)
    {
        if (IsDifficultType())
            Analytics.LogHardmodeSkillChange(new(Now, GetDifficultBattleId(), skillId, skillLevel));
    }

    /// <summary>
    /// An empty slot is passed as NothingWorn. All six ids are longs, so the order weapon, ring,
    /// necklace, clothing, belt, shoe is not checked by the compiler.
    /// </summary>
    public void AddDessChangeLog(long weaponId, long ringId, long necklaceId, long clothingId, long beltId, long shoeId)
    {
        if (!IsNormalType())
            return;
        Analytics.LogDressChange(
            new(
                Now,
                Battle_Normal,
                GetBattleId(),
                Battle_DefaultRole,
                Worn(weaponId),
                Worn(ringId),
                Worn(necklaceId),
                Worn(clothingId),
                Worn(beltId),
                Worn(shoeId)
            )
        );
    }

    public void AddHardmodeDressChangeLog(
        long weaponId,
        long ringId,
        long necklaceId,
        long clothingId,
        long beltId,
        long shoeId
    )
    {
        if (!IsDifficultType())
            return;
        // Same slots in the same order as the normal event, without the mode and role fields.
        Analytics.LogHardmodeDressChange(
            new(
                Now,
                GetDifficultBattleId(),
                Worn(weaponId),
                Worn(ringId),
                Worn(necklaceId),
                Worn(clothingId),
                Worn(beltId),
                Worn(shoeId)
            )
        );
    }

    /// <summary>
    /// Levels go out raw, without passing through Worn, so a -1 here would be sent as -1. This
    /// event and the two after it have no hard-mode twin.
    /// </summary>
    public void AddBattlePosLog(int weaponLv, int ringLv, int necklaceLv, int clothingLv, int beltLv, int shoeLv)
    {
        if (IsNormalType())
            Analytics.LogBattlePos(
                new(Now, Battle_Normal, GetBattleId(), weaponLv, ringLv, necklaceLv, clothingLv, beltLv, shoeLv)
            );
    }

    /// <param name="optId">The chosen option, from 1.</param>
    public void AddNPCEncounterLog(int id, int optId, int result)
    {
        // Encounter and option share one field: id 12 with option 2 is sent as "12_2".
        if (IsNormalType())
            Analytics.LogNPCEncounter(
                new(Now, Battle_Normal, GetBattleId(), Chapter, GetBattlePoint(), result, $"{id}_{optId}")
            );
    }

    /// <param name="turntype">1 for the free spin, 2 for the advert's.</param>
    public void AddBattleTurntable(int turntype, int rewardid)
    {
        if (!IsNormalType())
            return;
        var (spin, prize) = (StrUtil.GetNumStr(turntype), StrUtil.GetNumStr(rewardid));
        Analytics.LogBattleTurntable(
            new(Now, Battle_Normal, GetBattleId(), Chapter, GetBattlePoint(), spin, "1", prize)
        );
    }

    /// <summary>
    /// Looks the hero up afresh for each figure, and gives 0 when there is no living one.
    /// </summary>
    static int HeroStat(int attribute) => LivingHero?.GetIntAttr(attribute) ?? 0;

    /// <summary>
    /// Only -1 becomes the default value; any other id, 0 included, is sent as an id.
    /// </summary>
    static LogValue Worn(long id) => id == NothingWorn ? default : (LogValue)id;

    public static class LogDefine
    {
        public const int Battle_DefaultRole = 0;
        public const string Battle_Normal = "normal";

        /// <summary>
        /// Results for AddBattleMapLog and its hard-mode twin. The numbers themselves are sent, so
        /// renumbering them would change what earlier records mean.
        /// </summary>
        public const int BattleMap_Start = 0;
        public const int BattleMap_Pause = 1;
        public const int BattleMap_Continue = 2;
        public const int BattleMap_Success = 3;
        public const int BattleMap_Fail = 4;

        /// <summary>The hero was revived.</summary>
        public const int BattleMap_Receive = 5;
    }
}
