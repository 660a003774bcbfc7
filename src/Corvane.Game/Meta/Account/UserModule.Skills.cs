namespace Corvane.Meta.Account;

// The active skills that the player has learned from books: the best one of each line.
public sealed partial class UserModule
{
    const int NoQuality = -1;

    // Learned as the first of their line since the list was last cleared.
    readonly List<int> unlockSkills = [];

    /// <summary>Learns a skill unless its line has one as good. The caller saves.</summary>
    /// <param name="oldQuality">The quality of the skill that it replaces, or -1.</param>
    /// <param name="unlock">It is the first of its line.</param>
    /// <param name="needBreak">It was not learned.</param>
    public void TryWearASkill(int askillId, out int oldQuality, string reason, out bool unlock, out bool needBreak)
    {
        var worn = userData.askillIds;
        var rival = worn.FindIndex(id => LineOf(id) == LineOf(askillId));
        oldQuality = NoQuality;
        unlock = rival < 0;
        needBreak = worn.Contains(askillId) || (!unlock && QualityOf(worn[rival]) >= QualityOf(askillId));
        if (needBreak)
            return;

        var isNew = unlock;
        if (!unlock)
        {
            var oldId = worn[rival];
            oldQuality = QualityOf(oldId);
            worn.RemoveAt(rival);
            AddRemoveSkillFlowLog(oldId, reason, addOrReduce: "0", changeNum: "1", itemLeft: "0");
            isNew = unlockSkills.Remove(oldId);
        }
        worn.Add(askillId);
        AddWearSkillFlowLog(askillId, reason, addOrReduce: "1", changeNum: "1", itemLeft: "1");
        if (isNew)
            unlockSkills.Add(askillId);
    }

    /// <summary>Sorts the skills, best first, and returns a copy.</summary>
    public int[] GetASkillIds()
    {
        userData.askillIds.Sort((a, b) => QualityOf(b).CompareTo(QualityOf(a)));
        return [.. userData.askillIds];
    }

    public int GetASkillId(int index) => userData.askillIds[index];

    public bool HasSkill() => GetSkillCount() > 0;

    public int GetSkillCount() => userData.askillIds.Count;

    public bool IsUnlock(int skillId) => unlockSkills.Contains(skillId);

    public void ClearUnlockList() => unlockSkills.Clear();

    public void AddWearSkillFlowLog(
        int askillId,
        string reason,
        string addOrReduce,
        string changeNum,
        string itemLeft
    ) => ItemFlow.LogItem(askillId, addOrReduce, changeNum, itemLeft, reason);

    public void AddRemoveSkillFlowLog(
        int askillId,
        string reason,
        string addOrReduce,
        string changeNum,
        string itemLeft
    ) => ItemFlow.LogItem(askillId, addOrReduce, changeNum, itemLeft, reason);

    void OnDItemSyncSkillIdsEvent(EventCommArg? arg)
    {
        if (!arg.TryGet(out List<int>? ids) || ids is not { Count: > 0 })
            return;
        userData.askillIds.Clear();
        userData.askillIds.AddRange(ids);
        GameGlobal.DB.UserTable.SaveByLogin(userData.ConvertASkillIds());
    }

    static int LineOf(int skillId) => new ActiveSkillRow(GameGlobal.Data.GetActiveSkillData(skillId)!).Line;

    static int QualityOf(int skillId) => new ActiveSkillRow(GameGlobal.Data.GetActiveSkillData(skillId)!).Quality;
}
