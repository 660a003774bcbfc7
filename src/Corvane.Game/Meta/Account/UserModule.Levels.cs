using System.Globalization;

namespace Corvane.Meta.Account;

// The player's level: experience, and the rights and rewards that levels bring.
public sealed partial class UserModule
{
    readonly Dictionary<LevelRightsType, long> rightDic = [];
    Dictionary<LevelRightsType, long> rightsDataDic = [];

    public UserLevelExpChangeData userExpChangeData { get; } = new();

    bool IsLastLevel => GetUesrNextLevelExp() < 0;

    public int GetUserLevel() => userData.level;

    public long GetUserExp() => userData.exp;

    /// <summary>-1 at the last level.</summary>
    public long GetUesrNextLevelExp() => UserLevelExpChangeData.ExpToLeave(userData.level) ?? -1;

    public float GetUserExpPercent() => IsLastLevel ? 1 : (float)userData.exp / GetUesrNextLevelExp();

    /// <summary>Adds experience, and tells whether the level rose. The caller saves.</summary>
    public bool CalcUserExp(long addExp)
    {
        userExpChangeData.SetData(userData.level, userData.exp, addExp);
        userData.level = userExpChangeData.newLv;
        userData.exp = IsLastLevel ? 0 : userExpChangeData.newExp;
        if (userExpChangeData.isUpLevel)
            KeepLevelGain();
        return userExpChangeData.isUpLevel;
    }

    /// <summary>
    /// A gain of levels is stored until its level-up has been shown, so that a game ended before it opened (the idle
    /// rewards' popup still up, or a run's result) shows it at its next start; its rewards came with the levels.
    /// </summary>
    void KeepLevelGain()
    {
        var gain = userExpChangeData;
        GameGlobal.DB.CustomTable.SetStringValue(
            DBCustomKey.User_Level_Gain_Unseen,
            $"{gain.oldLv} {gain.oldExp} {gain.newLv} {gain.newExp}"
        );
    }

    /// <summary>The last gain of levels has been shown, or a run begins that will make its own.</summary>
    public void ForgetLevelGain()
    {
        userExpChangeData.Clear();
        if (GameGlobal.DB.CustomTable.GetStringValue(DBCustomKey.User_Level_Gain_Unseen).Length > 0)
            GameGlobal.DB.CustomTable.SetStringValue(DBCustomKey.User_Level_Gain_Unseen, "");
    }

    /// <summary>
    /// The gain that an earlier start left unseen comes back, when the profile still stands at the level that it
    /// reached; one that the record has since left behind (a record given back, a backup put back) is dropped.
    /// </summary>
    void TakeUnseenLevelGain()
    {
        var kept = GameGlobal.DB.CustomTable.GetStringValue(DBCustomKey.User_Level_Gain_Unseen);
        if (kept.Length == 0 || userExpChangeData.isUpLevel)
            return;
        var parts = kept.Split(' ');
        if (
            parts.Length == 4
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var oldLevel)
            && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var oldExp)
            && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var newLevel)
            && long.TryParse(parts[3], CultureInfo.InvariantCulture, out var newExp)
            && oldLevel < newLevel
            && newLevel == userData.level
        )
            (
                userExpChangeData.oldLv,
                userExpChangeData.oldExp,
                userExpChangeData.newLv,
                userExpChangeData.newExp,
                userExpChangeData.isUpLevel
            ) = (oldLevel, oldExp, newLevel, newExp, true);
        else
            GameGlobal.DB.CustomTable.SetStringValue(DBCustomKey.User_Level_Gain_Unseen, "");
    }

    /// <summary>
    /// Takes back a change of experience that the record already holds, so that the answer that adds it counts it
    /// once: a resync between a request and its answer, as after a time-out, brings the record with the server's grant
    /// in it.
    /// </summary>
    public void TakeBackHeldExperience(DExpChange change)
    {
        if (change.AddExp > 0 && (userData.level, userData.exp) == (change.NewLevel, change.NewExp))
            (userData.level, userData.exp) = (change.OldLevel, change.OldExp);
    }

    /// <summary>Books a battle's experience and progress.</summary>
    /// <returns>The experience gained; 0 when the player is now at the last level.</returns>
    public long EndBattle(bool bPass, int battleChapterPId, int battlePointId)
    {
        var levelBefore = userData.level;

        // Asked before the progress moves, so that a first win earns the richer rate.
        var addExp = GetAddExpLevel(battleChapterPId, battlePointId);
        var levelRose = CalcUserExp(addExp);
        if (levelRose)
            AddLevelUpLog(userData.level, levelBefore);
        CalcNewChapterPIdAndPointId(bPass, battleChapterPId, battlePointId);
        SaveDBUser();
        if (levelRose)
            GameGlobal.GetModule<TalentModule>().SendTalentDot();
        isHasBattleMoreOne = battleChapterPId > 1;
        LastBattleLost = !bPass;
        return IsLastLevel ? 0 : addExp;
    }

    public long GetAddExpLevel(int battleChapterPId, int battlePointId) =>
        GetAddOldOrNewChapterExp(battleChapterPId, battlePointId, IsChapterHadGetPass(battleChapterPId));

    public long GetAddOldOrNewChapterExp(int battleChapterPId, int battlePointId, bool isOld) =>
        SumOfRooms(battleChapterPId, 0, battlePointId, isOld ? RoomColumn.OldExp : RoomColumn.NewExp);

    public long GetAddExp(int battleChapterPId, int battlePointId) =>
        SumOfRooms(battleChapterPId, 0, battlePointId, RoomColumn.BaseExp);

    /// <summary>The furthest room so far counts at both rates.</summary>
    public long GetAddOldAndNewExp(int battleChapterPId, int battlePointId) =>
        SumOfRooms(battleChapterPId, 0, userData.pointId, RoomColumn.OldExp)
        + SumOfRooms(battleChapterPId, userData.pointId, battlePointId, RoomColumn.NewExp);

    public void AddUserLevel() => SetUserLevel(userData.level + 1);

    /// <summary>Sets the level, and tells whatever shows it or opens at a level when it changes.</summary>
    public void SetUserLevel(int level)
    {
        var changed = level != userData.level;
        userData.level = level;
        SaveDBUser();
        if (changed)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    /// <summary>For the developer console: returns the levels gained, which it must then ask the server for.</summary>
    public int AddUserExp(long exp)
    {
        var levelBefore = userData.level;
        CalcUserExp(exp);
        var gained = userData.level - levelBefore;
        userData.level = levelBefore;
        SaveDBUser();
        return gained;
    }

    public void RefreshRightsDataDic() => rightsDataDic = GetRightsData(1, userData.level);

    /// <summary>The totals over a range of levels, in a map that the next call overwrites.</summary>
    public Dictionary<LevelRightsType, long> GetRightsData(int startlv, int endlv)
    {
        var data = GameGlobal.Data;
        for (var type = LevelRightsType.start + 1; type < LevelRightsType.endCount; type++)
            rightDic[type] = 0;
        for (var level = startlv; level <= endlv; level++)
        {
            if (data.GetHeroLevelData(level) is not { } row)
                continue;
            foreach (var id in new HeroLevelRow(row).Rights)
            {
                var right = new HeroLevelRightsRow(data.GetHeroLevelRightsData(id)!);
                var type = (LevelRightsType)right.Type;
                rightDic[type] += right.Value;
            }
        }
        return rightDic;
    }

    public long GetRightsValue(LevelRightsType type)
    {
        RefreshRightsDataDic();
        return rightsDataDic[type];
    }

    /// <summary>What the levels of the last gain bring: counts by item, in the order first met.</summary>
    public Dictionary<int, int> GetLevelUpRew()
    {
        const int PairWidth = 2;

        Dictionary<int, int> rewards = [];
        for (var level = userExpChangeData.oldLv + 1; level <= userExpChangeData.newLv; level++)
        {
            var row = GameGlobal.Data.GetHeroLevelData(level)!;
            for (var pair = (int)HeroLevelColumn.Rewards; pair < (int)HeroLevelColumn.Rights; pair += PairWidth)
                if (row.GetInt(pair + (int)RewardColumn.ItemId) is > 0 and var id)
                    rewards[id] = rewards.GetValueOrDefault(id) + row.GetInt(pair + (int)RewardColumn.Count);
        }
        return rewards;
    }

    public void AddLevelUpLog(int level, int beforeLevel) =>
        SDKLogUtil.getInstance().LogLevelUp(new("level", level, level, beforeLevel));

    static long SumOfRooms(int chapterId, int first, int last, RoomColumn column)
    {
        long sum = 0;
        for (var room = first; room <= last; room++)
            sum += GameGlobal.Data.GetPointData(chapterId, room)?.GetInt(column) ?? 0;
        return sum;
    }
}
