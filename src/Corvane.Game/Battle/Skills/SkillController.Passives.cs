namespace Corvane.Battle.Skills;

// The entity's passive skills. Hidden ones are lent by buffs, equipment and talents, and are no part of the run's list.
public partial class SkillController
{
    protected readonly List<PassiveSkill> passiveSkills = [];
    protected readonly List<PassiveSkill> hidePassiveSkills = [];

    public PassiveSkill? GetPassiveSkillById(int id) => FindById(passiveSkills, id);

    /// <param name="checkUpdate">It counts towards the groups that grant a bonus.</param>
    public void AddPassiveSkill(PassiveSkill skill, bool checkUpdate, bool isRestore)
    {
        passiveSkills.Add(skill);
        skill.Bind(isRestore);
        if (checkUpdate)
            OnAddPassiveSKill(skill.SkillId, isRestore);
    }

    public void AddOrUpdatePassiveSkill(int id, bool checkUpdate, bool isRestore)
    {
        if (GetPassiveSkillById(id) is { } owned)
        {
            owned.Level++;
            owned.OnAddLevel();
        }
        else
        {
            AddPassiveSkill(LogicController.BuildPassiveSkill(id), checkUpdate, isRestore);
        }
    }

    public void AddHidePassiveSkill(PassiveSkill skill)
    {
        hidePassiveSkills.Add(skill);
        skill.Bind(isRestore: false);
    }

    public void RemoveHidePassiveSkill(int id)
    {
        if (FindById(hidePassiveSkills, id) is { } skill)
            TakeOut(hidePassiveSkills, skill);
    }

    /// <param name="force">Takes the whole skill, instead of one of its levels.</param>
    public void RealRemovePassiveSKill(int id, bool force)
    {
        if (GetPassiveSkillById(id) is { } skill && (--skill.Level < 1 || force))
            TakeOut(passiveSkills, skill);
        RemoveHidePassiveSkill(id);
    }

    public virtual void RemovePassiveSkill(int id, bool force) { }

    public virtual void RemoveAllPassiveSkill() { }

    public virtual void CheckPassiveSkill() { }

    public virtual void CheckGroupData() { }

    public virtual void OnEnterRoom() { }

    protected virtual void OnAddPassiveSKill(int id, bool isRestore) { }

    // It is not pooled: its followers, bullets and buffs go on using it.
    static void TakeOut(List<PassiveSkill> skills, PassiveSkill skill)
    {
        skill.UnBind();
        skills.Remove(skill);
    }

    void ReleasePassiveSkills()
    {
        passiveSkills.ForEach(PoolHelper.Push);
        hidePassiveSkills.ForEach(PoolHelper.Push);
        passiveSkills.Clear();
        hidePassiveSkills.Clear();
    }
}
