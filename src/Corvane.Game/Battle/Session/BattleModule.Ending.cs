namespace Corvane.Battle.Session;

// The end of a run: what it leaves to the player, or a quit, which leaves nothing.
public sealed partial class BattleModule
{
    const string LevelUpReason = "用户等级从{0}级升到{1}级";
    const string LootReason = "结算宝箱  章节原型id:{0}  章节示例id{1}   小关:{2}";

    bool commonAwardBreak;
    bool adAwardBreak;

    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    public bool GetBOver() => bOver;

    public bool GetBPass() => bPass;

    /// <summary>Accounts a normal run, once. The record stays, for the result screen.</summary>
    public void EndBattle()
    {
        SaveLastChapterAndPoint();
        CalcUserExp();
        CalcItemChange();
        AddBattleChaterEndAction();
        ActionLog.Send(GameActionModule.ESendReason.ChapterEnd);
        Destruct();
        Table.Clear();
    }

    public void EndDifficultBattle()
    {
        Destruct();
        Table.Clear();
    }

    /// <summary>
    /// A hard-mode run whose result the server has answered is over, though its panel has yet to show it: its record
    /// goes with the answer, as the experience and the bag's changes come, or a game killed before the panel opens
    /// would offer the run again, to be played on past its end and to hear the first answer at its second report. The
    /// run stays in memory for the panel, and saves no row again.
    /// </summary>
    public void SettleDifficultRun()
    {
        if (!IsDifficultType())
            return;
        Ended = true;
        Table.Clear();
    }

    public void EndAbyssBattle() => DropRun();

    public void QuitBattle()
    {
        RandUtils.ResetCount_Monster();
        AddBattleChapterQuitAction(Chapter, RunId);
        if (IsDifficultType())
            SendDiffBattleResult(DifficultResult.Quit, showWaiting: false);
        DropRun();
    }

    readonly List<(int Id, int Count)> leftBehind = [];

    /// <summary>What the room where the hero fell for good had given him, and his fall took back; empty for any other end.</summary>
    public IReadOnlyList<(int Id, int Count)> LeftBehind => leftBehind;

    /// <summary>What the current room has given so far, by item in the order it first came: a fall here takes it back.</summary>
    public List<(int Id, int Count)> RoomLoot()
    {
        List<(int Id, int Count)> loot = [];
        foreach (var monster in monsterDropList)
        {
            var festive = monster.worldDrops.SelectMany(record => record.worldDrop);
            foreach (var pair in monster.drop.Concat(monster.extraDrop).Concat(festive))
            {
                if (!ItemHelper.NeedAdd2DB(pair.key) || pair.num <= 0)
                    continue;
                var at = loot.FindIndex(line => line.Id == pair.key);
                if (at < 0)
                    loot.Add((pair.key, (int)pair.num));
                else
                    loot[at] = (pair.key, loot[at].Count + (int)pair.num);
            }
        }
        return loot;
    }

    /// <summary>Takes back what was dropped in the room where the hero fell, and remembers it for the result screen.</summary>
    public void ClearCacheOnDead()
    {
        leftBehind.Clear();
        leftBehind.AddRange(RoomLoot());
        riskExpChange.Clear();
        foreach (var monster in monsterDropList)
        {
            var festive = monster.worldDrops.SelectMany(record => record.worldDrop);
            foreach (var pair in monster.drop.Concat(monster.extraDrop).Concat(festive))
                RemoveItem(pair.key, pair.num);
        }
        RecycleAll(monsterDropList);
    }

    /// <summary>The furthest that any run has come; zeros before the first.</summary>
    public void GetPassedMaxChapterAndPoint(out int chapter, out int point)
    {
        (chapter, point) = Stored.GetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint).Split('-')
            is [var first, var second, ..]
            ? (RunText.Int(first), RunText.Int(second))
            : (0, 0);
    }

    public void SaveLastChapterAndPoint()
    {
        GetPassedMaxChapterAndPoint(out var bestChapter, out var bestPoint);
        var point = GetBattleRealPoint();
        if ((Chapter, point).CompareTo((bestChapter, bestPoint)) > 0)
            Stored.SetStringValue(DBCustomKey.Battle_Cur_ChapterAndPoint, $"{Chapter}-{point}");
    }

    /// <summary>Gives the player the run's experience, and the rewards of the levels that it brings.</summary>
    public void CalcUserExp()
    {
        var user = GameGlobal.GetModule<UserModule>();
        var (oldExp, oldLevel) = (user.GetUserExp(), user.GetUserLevel());
        var added = user.EndBattle(bPass, Chapter, GetBattleRealPoint());
        var newLevel = user.GetUserLevel();
        userExpChange.SetOld(added, oldExp, oldLevel);
        userExpChange.SetNew(user.GetUserExp(), newLevel);
        if (newLevel > oldLevel)
        {
            foreach (var (id, count) in user.GetLevelUpRew())
                ItemHelper.SaveItem(id, count, StrUtil.Format(LevelUpReason, oldLevel, newLevel));
            AddBattleLevelUpReward(oldLevel, newLevel);
        }
        GuideSaveBattleCount();
    }

    public void GuideSaveBattleCount() =>
        GuideModule.Instance.SaveSendBattleExpCount(
            GameGlobal.DB.CustomTable.GetIntValue(DBCustomKey.Guide_Send_BattleExp_Count) + 1
        );

    public void CalcItemChange()
    {
        foreach (var pair in battleInfo.items)
            CalcOneItem(pair.key, (int)pair.num);
    }

    /// <summary>Grants the loot a second time, but for what was won on the wheel.</summary>
    public void CalcItemChangeEx()
    {
        foreach (var (id, count) in GetLootWithoutPrizes())
            CalcOneItem(id, count);
    }

    public IEnumerable<(int Id, int Count)> GetLootWithoutPrizes() =>
        battleInfo
            .items.Select(pair => (Id: pair.key, Count: (int)pair.num - GetSpecialItemNum(pair.key)))
            .Where(loot => loot.Count > 0);

    /// <returns>Whether the bag broke the item down instead of storing it.</returns>
    public bool CalcOneItem(int key, int num)
    {
        if (key != 0)
            return ItemHelper.SaveItem(key, num, StrUtil.Format(LootReason, Chapter, RunId, GetBattleRealPoint()));
        Log.Error("试图存档 key == 0 的物品 -----");
        return false;
    }

    /// <summary>Grants the free card.</summary>
    public void SetDrop(int dropId, int dropNum)
    {
        commonAward.Set(dropId, dropNum);
        commonAwardBreak = CalcOneItem(dropId, dropNum);
    }

    /// <summary>Grants the advert card.</summary>
    public void SetAdDrop(int dropAdId, int dropAdNum)
    {
        adAward.Set(dropAdId, dropAdNum);
        adAwardBreak = CalcOneItem(dropAdId, dropAdNum);
    }

    public KeyNum GetBoxItem() => commonAward;

    public KeyNum GetADBoxItem() => adAward;

    public bool GetBoxItemBreak() => commonAwardBreak;

    public bool GetADBoxItemBreak() => adAwardBreak;

    void DropRun()
    {
        Destruct();
        Destruct_Info();
        Table.Clear();
    }
}
