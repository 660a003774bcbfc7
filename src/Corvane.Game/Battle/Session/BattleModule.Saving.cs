namespace Corvane.Battle.Session;

// The saved row. Only a full save makes it; the saves of single columns do nothing without it. The abyss is never saved,
// nor a hard-mode run once its result is answered.
public sealed partial class BattleModule
{
    static DBBattleTable Table => GameGlobal.DB.BattleTable;

    DBBattleTable? TableUnlessAbyss => IsAbyssType() ? null : Table;

    public void SaveDBBattle()
    {
        if (IsNormalType())
        {
            SaveNormal(battleInfo, LootOfClearedRooms());
            SaveDBRoomOffers();
        }
        else if (IsDifficultType() && !Ended)
            SaveDifficult(battleInfo);
    }

    /// <summary>Loads the saved normal run for its final accounting, as standing in the room after the last cleared.</summary>
    public void GetOldBattleInfo()
    {
        if (!IsNormalType() || Table.Get() is not { } row)
            return;
        battleInfo.Create(row);
        battleInfo.pointId++;
    }

    public void SaveDBPointId() => TableUnlessAbyss?.SavePointId(battleInfo.pointId);

    public void SaveDBNextTMXId()
    {
        if (IsNormalType())
            Table.SaveNextTMDId(battleInfo.nextTmxId);
    }

    public void SaveDBUsedTmxIds() => TableUnlessAbyss?.SaveUsedTmxIds(RunText.Numbers(battleInfo.usedTmxIds));

    public void SaveDBSkill() => TableUnlessAbyss?.SavePassiveSkills(battleInfo.ConvertPassiveSkills());

    public void SaveDBCurHp() => TableUnlessAbyss?.SaveCurHp(battleInfo.curHp);

    public void SaveDBCurMp() => TableUnlessAbyss?.SaveCurMp(battleInfo.curMp);

    public void SaveDBLastReviewNumAndCurHp() =>
        TableUnlessAbyss?.SaveReviewNum(battleInfo.lastRevieveNum, battleInfo.curHp);

    public void SaveBuffs() => TableUnlessAbyss?.SaveBuff(battleInfo.ConvertBuffs());

    public void SaveDBASkillUseTimes() => TableUnlessAbyss?.SaveASkillUseTimes(battleInfo.ConverASkillUseTimes());

    public void SaveSpecialPointDict() => Table.SaveSpecialPointId(battleInfo.ConvertSpecialPoints());

    public void SaveDBDifficultTimes() =>
        Table.SaveDifficultTimes(battleInfo.costTimes, battleInfo.lastTimes, battleInfo.allTimes);

    public void SaveDBDifficultEnergy() => Table.SaveCurEnergy(battleInfo.curEnergy);

    public void SaveDBDifficultWords() => Table.SaveDifficultWords(battleInfo.ConvertWords());

    public void SaveDBDifficultResName(string name) => Table.SaveMapResName(name);

    public void SaveDBDifficultColName(string name) => Table.SaveMapColName(name);

    /// <summary>
    /// A room's drops are saved with its end, which reports them. A save in mid-room (a level's offer, say) keeps the loot
    /// of the rooms cleared: a restart plays the room again from its start, and its monsters drop all of it again.
    /// </summary>
    string LootOfClearedRooms()
    {
        if (monsterDropList.Count == 0)
            return battleInfo.ConverItems();
        Dictionary<int, long> unreported = [];
        foreach (var drops in monsterDropList)
        {
            var pairs = drops
                .drop.Concat(drops.extraDrop)
                .Concat(drops.worldDrops.SelectMany(world => world.worldDrop));
            foreach (var pair in pairs)
                if (ItemHelper.NeedAdd2DB(pair.key))
                    unreported[pair.key] = unreported.GetValueOrDefault(pair.key) + pair.num;
        }
        return BattleInfo.ConvertPairs(
            battleInfo
                .items.Where(pair => pair.key != 0)
                .Select(pair => new KeyNum(pair.key, pair.num - unreported.GetValueOrDefault(pair.key)))
                .Where(pair => pair.num > 0)
        );
    }

    static void SaveNormal(BattleInfo run, string loot) =>
        Table.Save(
            run.chapterPId,
            run.chapterId,
            run.riskLv,
            run.riskExp,
            loot,
            BattleInfo.ConvertPairs(run.turntableItems),
            BattleInfo.ConvertPairs(run.specialItems),
            run.ConvertPassiveSkills(),
            run.tmxId,
            run.curHp,
            run.curMp,
            run.reduceHp,
            RunText.Numbers(run.levelUpInitPSkills),
            run.remainSelectCount,
            run.lastRevieveNum,
            run.ConvertBuffs(),
            run.ConverASkillUseTimes(),
            BattleInfo.ConvertPairs(run.doubleNums),
            run.ConvertSpecialPoints()
        );

    static void SaveDifficult(BattleInfo run) =>
        Table.SaveDifficult(
            run.chapterPId,
            run.chapterId,
            run.ConvertPassiveSkills(),
            run.curHp,
            run.curMp,
            RunText.Numbers(run.levelUpInitPSkills),
            run.ConvertBuffs(),
            run.ConverASkillUseTimes(),
            BattleInfo.ConvertPairs(run.doubleNums),
            run.costTimes,
            run.lastTimes,
            run.allTimes,
            run.curEnergy,
            run.maxEnergy,
            RunText.Numbers(run.energyCuts),
            run.wordGroup,
            run.isKillBoss,
            BattleInfo.ConvertPairs(run.diffItems),
            BattleInfo.ConvertPairs(run.diffPerfectItems)
        );
}
