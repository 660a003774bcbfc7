namespace Corvane.Meta.Account;

// Keeps and saves the talents. Their rules are TalentModule's. The server keeps them in its record too, so each change
// goes to it in the action log, as the whole set.
public sealed partial class UserModule
{
    public List<int> GetUnLockTalentType() => userData.unLockTalentType;

    public bool isUnlockTalentType(int type) => userData.unLockTalentType.Contains(type);

    public void AddUnLockTalentType(int type)
    {
        userData.unLockTalentType.Add(type);
        SaveDBUser();
    }

    public List<TalentModule.TalentActiveItemData> GetTalentActiveData() => userData.aTalentDatas;

    /// <param name="id">The talent's passive skill, not its own id.</param>
    public bool HasTalent(int id) => userData.aTalentDatas.Exists(talent => talent.talentId == id);

    public void AddActiveTalentLev(int id)
    {
        if (userData.aTalentDatas.Find(talent => talent.id == id) is { } active)
            active.AddLv();
        else
            userData.aTalentDatas.Add(new(id, 1));
        SaveDBUser();
        LogTalents();
    }

    public void RemoveActiveTalent(int typeid)
    {
        userData.aTalentDatas.RemoveAll(talent => talent.typeId == typeid);
        SaveDBUser();
        LogTalents();
    }

    /// <summary>Logs the stored talents for a server whose record held none, once the action log runs.</summary>
    public void LogOwedTalents()
    {
        if (talentsOwed && userData.aTalentDatas.Count > 0)
            LogTalents();
        talentsOwed = false;
    }

    void LogTalents() =>
        GameGlobal.GetModule<GameActionModule>().Add(GameActionFactory.GetTalents(RecordOf(userData.aTalentDatas)));

    static DTalents RecordOf(IEnumerable<TalentModule.TalentActiveItemData> talents) =>
        new() { Talents = { talents.Select(talent => new DTalent { Id = talent.id, Level = talent.curLv }) } };

    /// <summary>The stored form of the server's talents, or null from a server that has not kept any yet.</summary>
    static string? StoredTalents(DUserInfo record) =>
        record.Talents is { } talents
            ? UserData.ListText(
                talents.Talents.Select(talent => new TalentModule.TalentActiveItemData(talent.Id, talent.Level)),
                ';'
            )
            : null;
}
