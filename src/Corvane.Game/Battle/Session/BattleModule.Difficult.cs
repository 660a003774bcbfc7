namespace Corvane.Battle.Session;

// The hard mode's clock, energy and modifiers ("words").
public sealed partial class BattleModule
{
    public int GetLayer() => battleInfo.chapterPId;

    public void AddCostTimes(int interval)
    {
        battleInfo.costTimes += interval;
        battleInfo.lastTimes = Math.Max(battleInfo.allTimes - battleInfo.costTimes, 0);
    }

    public long AddCostTimesAndRetLastTimes(int interval)
    {
        AddCostTimes(interval);
        return battleInfo.lastTimes;
    }

    /// <summary>Takes the price of a death off the clock.</summary>
    public void ReduceDifficultTime()
    {
        if (!IsDifficultType())
            return;
        var left = AddCostTimesAndRetLastTimes(GameGlobal.Data.GetIntParam(Param.ResurrectionTime));
        SaveHero();
        SaveDBDifficultTimes();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_DIFFICULT_TIME, left);
    }

    public long GetCostTimes() => battleInfo.costTimes;

    public long GetLastTimes() => battleInfo.lastTimes;

    public bool IsPerfectPass() => battleInfo.isKillBoss && battleInfo.lastTimes > 0;

    public void AddCurEnergy(int addCount) => battleInfo.curEnergy += addCount;

    public int GetCurEnergy() => battleInfo.curEnergy;

    public int GetMaxEnergy() => battleInfo.maxEnergy;

    public bool IsFullEnergy() => battleInfo.curEnergy >= battleInfo.maxEnergy;

    public float GetEnergyPer() => (float)battleInfo.curEnergy / battleInfo.maxEnergy;

    /// <returns>Whether the energy has reached a further cut since the last call.</returns>
    public bool CheckNewEneryIndex()
    {
        var index = battleInfo.GetEnergyCutIndex();
        if (index <= battleInfo.energyCutsIndex)
            return false;
        battleInfo.energyCutsIndex = index;
        return true;
    }

    public void SetIsKillBoss(bool value) => battleInfo.isKillBoss = value;

    public bool IsKillBoss() => battleInfo.isKillBoss;

    public void AddKillNum(int addCount) => battleInfo.killNum += addCount;

    /// <summary>Whether monsters have fallen since the run was last reported at a room's end.</summary>
    public bool HasUnreportedKills() => battleInfo.killNum > 0;

    public string? GetMapResName() => battleInfo.mapResName;

    public string? GetMapColName() => battleInfo.mapColName;

    public int GetWordGroup() => battleInfo.wordGroup;

    public void AddWords(int id, int lv)
    {
        var word = RecyclableObject.Create<BattleWords>();
        word.Set(id, lv);
        battleInfo.words.Add(word);
    }

    public List<BattleWords> GetWords() => battleInfo.words;

    /// <summary>Adds and saves up to so many words at level 1, and stops when the draw has run dry.</summary>
    /// <param name="draw">Gives the next word, or -1 when none is left.</param>
    /// <returns>The words that were added.</returns>
    public int[] DrawWords(int count, Func<int> draw)
    {
        var drawn = new List<int>();
        while (drawn.Count < count && draw() is > 0 and var id)
        {
            AddWords(id, 1);
            SaveDBDifficultWords();
            drawn.Add(id);
        }
        return [.. drawn];
    }

    /// <summary>The level of a word; -1 when the run lacks it.</summary>
    public bool TryWordsNumsById(int id, out int num)
    {
        var found = battleInfo.words.Find(word => word.id == id);
        num = found?.lv ?? -1;
        return found != null;
    }

    public List<KeyNum> GetRewardItems() => IsPerfectPass() ? battleInfo.diffPerfectItems : battleInfo.diffItems;
}
