/*
 * Routes calls on one entity's skills, buffs and followers to the controller that holds them, and
 * its energy-like count to ownerState. Skills named by id are first built for owner by
 * ActiveSkillBuilder or PassiveSkillBuilder and then handed to skillCtrl. Nothing is kept here but
 * a scratch list, so results and refusals come straight from the controllers. The owner and the
 * controllers must be in place before a call, and after ReleaseAll they are null.
 */
namespace Corvane.Battle.Entities;

// The way in to an entity's skills, buffs and followers, for callers that have only ids.
public sealed partial class EntityLogicController
{
    /// <summary>
    /// One list serves all entities. It has content only while ModifyAllSkillAttr runs, so nothing
    /// that AddExSkillAtt sets off may call that method again during the walk.
    /// </summary>
    static readonly XList<Skill> SkillScratch = new(2);

    public void SetNormalSkill(int id, int level) =>
        skillCtrl.SetNormalSkill(ActiveSkillBuilder.BuildSkill(id, owner, level));

    public void SetActiveSKill(int index, int id, int level) =>
        skillCtrl.SetActiveSkill(index, ActiveSkillBuilder.BuildSkill(id, owner, level));

    public void AddActiveSkill(int id, int level) =>
        skillCtrl.AddActiveSkill(ActiveSkillBuilder.BuildSkill(id, owner, level));

    public void AddPassiveSkill(int id, int level, bool isRestore) =>
        skillCtrl.AddPassiveSkill(PassiveSkillBuilder.BuildSkill(id, owner, level), true, isRestore);

    /// <summary>Adds a passive skill that the run does not list: a talent's, a weapon's or a form's.</summary>
    public void AddHidePassiveSkill(int id, int level) =>
        skillCtrl.AddHidePassiveSkill(PassiveSkillBuilder.BuildSkill(id, owner, level));

    /// <summary>
    /// skillCtrl is null once ReleaseAll has run, so a removal that comes after it does nothing.
    /// </summary>
    public void RemoveHidePassiveSKill(int id) => skillCtrl?.RemoveHidePassiveSkill(id);

    public void AddOrUpdatePassiveSkill(int id, bool checkUpdate, bool isRestore) =>
        skillCtrl.AddOrUpdatePassiveSkill(id, checkUpdate, isRestore);

    /// <summary>
    /// Builds at level 1 and does not hand the skill to skillCtrl; that is left to the caller.
    /// </summary>
    public PassiveSkill BuildPassiveSkill(int id) => PassiveSkillBuilder.BuildSkill(id, owner, 1);

    public void RemovePassiveSkill(int id, bool force) => skillCtrl.RemovePassiveSkill(id, force);

    public void RemoveAllPassiveSkill() => skillCtrl.RemoveAllPassiveSkill();

    public void CheckPassiveSkill() => skillCtrl.CheckPassiveSkill();

    public void CheckGroupData() => skillCtrl.CheckGroupData();

    /// <summary>
    /// Callers rely on a normal skill being set: GetNormalSkillActionLength uses the result without
    /// a null check.
    /// </summary>
    public ActiveSkill GetNormalSkill() => skillCtrl.GetNormalSkill()!;

    public ActiveSkill? GetActiveSkill(int index) => skillCtrl.GetActiveSkill(index);

    /// <param name="id">0 for the normal attack.</param>
    public Skill? GetSkillById(int id) => id == 0 ? GetNormalSkill() : skillCtrl.GetSkillById(id);

    public void FillAllActiveSkills(XList<Skill> skills) => skillCtrl.FillAllActiveSkills(skills);

    public float GetNormalSkillActionLength() => GetNormalSkill().GetActionLength();

    /// <summary>
    /// The slot must hold a skill. Where it may be empty, ask GetActiveSkill and test for null.
    /// </summary>
    public float GetActiveSkillActionLength(int index) => GetActiveSkill(index)!.GetActionLength();

    public bool HasSkill(int skillId) => skillCtrl.HasSkill(skillId);

    public int TryUseSkill(int index) => skillCtrl.TryUseSkill(index);

    public int CanUseSkill(int index) => skillCtrl.SkillCanUse(index);

    public void ModifyAllSkillAttr(int attrType, int baseValue)
    {
        // The list may have null entries, which the loop skips.
        FillAllActiveSkills(SkillScratch);
        foreach (var skill in SkillScratch)
            skill?.AddExSkillAtt(attrType, baseValue);
        // Emptied so that the static list does not hold on to this entity's skills after the call.
        SkillScratch.Clear();
    }

    public void ChangeEg(int count) => ownerState.ChangeEg(count);

    public void AddBuff(Buff buff) => buffCtrl.AddBuff(buff);

    public void RemoveBuff(int buffId) => buffCtrl.RemoveBuff(buffId);

    public void RemoveAllBuffs() => buffCtrl.RemoveAllBuffs();

    public bool HasBuff(int buffId) => buffCtrl.HasBuff(buffId);

    public int GetBuffLayerCount(int buffId, out float leftTime) => buffCtrl.GetBuffLayer(buffId, out leftTime);

    public void AddBuffLevel(int buffId) => buffCtrl.AddBuffLevel(buffId);

    /// <summary>Appends the id, level and layers of each buff that is saved with the run.</summary>
    public void FillSaveBuff(List<int> saved) => buffCtrl.FillSavedBuff(saved);

    /// <summary>Brings back a saved buff.</summary>
    public void AddDbBuff(int buffId, int level, int layer) => BuffHelper.Restore(owner, buffId, level, layer);

    /// <summary>
    /// Null is accepted and leaves no listener bound.
    /// </summary>
    public void BindBuffListener(IShowFlagBuffStateListener? listener) => buffCtrl.ShowFlagBuffStateListener = listener;

    /// <summary>Whether a shield took the change.</summary>
    public bool CheckAbsorb(int hp) => buffCtrl.CheckAbsorb(hp);

    public void AddFollower(Follower follower)
    {
        // The owner is set first, so that followerCtrl receives a follower that already knows whom
        // it follows.
        follower.Owner = owner;
        followerCtrl.AddFollower(follower);
    }

    public Follower? GetFollower(int id) => followerCtrl.GetFollower(id);

    public void ChangeFollowerEffect(int groupId, bool isRestore) => followerCtrl.ChangeEffect(groupId, isRestore);
}
