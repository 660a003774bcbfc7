namespace Corvane.Battle.Session;

// The skills of the run: those held, those on offer, and those cast.
public sealed partial class BattleModule
{
    readonly List<int> _refLevelUpList = [];
    readonly XList<int> _refPassiveList = new();
    readonly XList<int> _refPassiveLevels = new();
    readonly XList<int> _refPassiveAllLevels = new();

    readonly List<int> eGroupIds = [];
    readonly List<string> eGroupNames = [];
    readonly Dictionary<int, List<int>> eGroup2PIdsDict = [];

    /// <summary>A skill that is held already gains one level, whatever <paramref name="level"/> is.</summary>
    public void AddPassiveSkill(int chooseSkillId, int level, int num)
    {
        var index = battleInfo.pskillIds.IndexOf(chooseSkillId);
        if (index < 0)
        {
            battleInfo.AppendPassiveSkill(chooseSkillId, level, level, num);
            return;
        }
        battleInfo.pSkillLvs[index]++;
        battleInfo.pSkillAllLvs[index]++;
        battleInfo.pSkillNums[index] += Math.Max(num, 0);
    }

    /// <summary>Takes one level, or all. The entry stays, so that the skill is not granted again.</summary>
    public void RemovePassiveSkill(int id, bool forceRemove)
    {
        var index = battleInfo.pskillIds.IndexOf(id);
        if (index < 0)
            battleInfo.AppendPassiveSkill(id, level: 0, allLevel: 0, num: 1);
        else
            battleInfo.pSkillLvs[index] = forceRemove ? 0 : Math.Max(battleInfo.pSkillLvs[index] - 1, 0);
    }

    /// <summary>The record keeps its skills when the hero loses all of his, since a revive gives them back.</summary>
    public void RemoveAllPassiveSkills() { }

    public bool HasPassiveSkill(int id) => battleInfo.pskillIds.Contains(id);

    public bool IsSKillDeleted(int skillId) =>
        battleInfo.pskillIds.IndexOf(skillId) is >= 0 and var index && battleInfo.pSkillLvs[index] == 0;

    public int GetPassiveSkillCount() => battleInfo.pskillIds.Count;

    /// <summary>How often the skill was obtained, counting the offer that is open; -1 when never.</summary>
    public bool TryGetPassiveNumsById(int id, out int num)
    {
        var index = battleInfo.pskillIds.IndexOf(id);
        var offered = battleInfo.levelUpInitPSkills.Contains(id) ? 1 : 0;
        var isKnown = index >= 0 || offered > 0;
        num = isKnown ? offered + (index >= 0 ? battleInfo.pSkillNums[index] : 0) : -1;
        return isKnown;
    }

    /// <summary>A copy that the next call overwrites, as are the two lists of levels.</summary>
    public XList<int> GetPassiveSkills() => Refill(_refPassiveList, battleInfo.pskillIds);

    public XList<int> GetPassiveLvs() => Refill(_refPassiveLevels, battleInfo.pSkillLvs);

    public XList<int> GetPassiveAllLvs() => Refill(_refPassiveAllLevels, battleInfo.pSkillAllLvs);

    /// <summary>Saves an offer, so that a restart cannot draw it anew.</summary>
    public void SetInitPassiveSkills(int[] ids)
    {
        foreach (var id in ids)
            if (!battleInfo.levelUpInitPSkills.Contains(id))
                battleInfo.levelUpInitPSkills.Add(id);
        // The opening offer is a run's first save, and a row without HP would read as a dead hero's.
        RefreshHero();
        SaveDBBattle();
    }

    public bool HasInitPassiveSkills() => battleInfo.levelUpInitPSkills.Count > 0;

    /// <summary>A copy that the next call overwrites.</summary>
    public List<int> GetLevelUpInitPSkills()
    {
        _refLevelUpList.Clear();
        _refLevelUpList.AddRange(battleInfo.levelUpInitPSkills);
        return _refLevelUpList;
    }

    public void ClearPassiveSkillChooseIds() => battleInfo.levelUpInitPSkills.Clear();

    public void SetRemainSelectCount(int count) => battleInfo.remainSelectCount = count;

    public int GetRemainSelectCount() => battleInfo.remainSelectCount;

    /// <summary>Puts on offer the skills of the chosen one's element group that the run lacks.</summary>
    public void TryAddElementGroup(int chooseId)
    {
        var data = GameGlobal.Data;
        var groupId = PassiveSkillRow.Of(data.GetPassiveSkillData(chooseId))?.TeamId ?? 0;
        if (groupId == 0 || eGroupIds.Contains(groupId))
            return;
        if (Array.Find(data.PsSkillTeam, row => new PassiveSkillTeamRow(row).Id == groupId) is not { } team)
            return;
        var passiveSkillTeam = new PassiveSkillTeamRow(team);
        var lacking = new List<int>();
        foreach (var id in passiveSkillTeam.Members)
            if (!HasPassiveSkill(id))
                lacking.Add(id);
        if (lacking.Count == 0)
            return;
        eGroupIds.Add(groupId);
        eGroupNames.Add(data.GetLan(passiveSkillTeam.Name) ?? "");
        eGroup2PIdsDict[groupId] = lacking;
    }

    public bool HasElementPskill() => eGroup2PIdsDict.Count > 0;

    public List<int> GetEGroupIds() => eGroupIds;

    public List<string> GetEGroupNames() => eGroupNames;

    public Dictionary<int, List<int>> GetEDict() => eGroup2PIdsDict;

    public void ClearElementAll()
    {
        eGroupIds.Clear();
        eGroupNames.Clear();
        eGroup2PIdsDict.Clear();
    }

    public void AddDouble(int pskillId, int addNum) => Merge(battleInfo.doubleNums, pskillId, addNum);

    public bool CanDouble(int pskillId, int maxNum) =>
        Find(battleInfo.doubleNums, pskillId) is not { } pair || pair.num < maxNum;

    public void AddASkillUseTimes(int askillId, int pos)
    {
        battleInfo.askillUseTimes.Add(KeyNum.Create(askillId, pos));
        SaveDBASkillUseTimes();
    }

    public void ClearASkillUseTimes() => RecycleAll(battleInfo.askillUseTimes);

    static XList<int> Refill(XList<int> scratch, XList<int> source)
    {
        scratch.Clear();
        scratch.Append(source);
        return scratch;
    }
}
