namespace Corvane.Meta.Account;

// Keeps and saves the talents. Their rules are TalentModule's.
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
    }

    public void RemoveActiveTalent(int typeid)
    {
        userData.aTalentDatas.RemoveAll(talent => talent.typeId == typeid);
        SaveDBUser();
    }
}
