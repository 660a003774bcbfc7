namespace Corvane.Battle.Skills;

/// <summary>The hero's skills: casts go by way of the aiming indicator, and passive skills are kept in step with the run.</summary>
public sealed class HeroSkillController : SkillController
{
    readonly List<(int Id, bool Force)> skillToRemove = [];
    PassiveSkillGroup[] skillGroups = [];
    SkillIndicator? skillIndicator;

    static BattleModule Battle => GameGlobal.GetModule<BattleModule>();

    public void InitGroup() =>
        skillGroups = [.. GameGlobal.Data.PsSkillGroup.Select(row => new PassiveSkillGroup(row))];

    public bool HasPassiveSkill(int id) => GetPassiveSkillById(id) != null;

    /// <summary>Begins to aim. The skill plays when the player lets go.</summary>
    public override int TryUseSkill(int index)
    {
        var code = SkillCanUse(index);
        if (code != SkillUse.Usable || skillIndicator == null)
            return code;
        skillIndicator.CurSkill = GetActiveSkill(index);
        skillIndicator.Show(index);
        return code;
    }

    public override void SetSkillIndicator(SkillIndicator indicator) =>
        (skillIndicator, indicator.SkillController, indicator.LogicController) = (indicator, this, LogicController);

    public override void OnEnterRoom()
    {
        passiveSkills.ForEach(static skill => skill.CheckCondition());
        hidePassiveSkills.ForEach(static skill => skill.CheckCondition());
    }

    /// <summary>Waits for <see cref="CheckPassiveSkill"/>, so that no list changes while a message is delivered.</summary>
    public override void RemovePassiveSkill(int id, bool force) => skillToRemove.Add((id, force));

    public override void CheckPassiveSkill()
    {
        if (skillToRemove.Count == 0)
            return;
        foreach (var (id, force) in skillToRemove)
        {
            RealRemovePassiveSKill(id, force);
            Battle.RemovePassiveSkill(id, force);
        }
        skillToRemove.Clear();
        Battle.SaveDBSkill();
    }

    /// <summary>After a restore: closes the groups whose bonus came back with the saved skills.</summary>
    public override void CheckGroupData()
    {
        foreach (var group in skillGroups.Where(group => HasPassiveSkill(group.ActiveSkillID)))
            group.SetActive(true);
    }

    public override void OnOwnerDead()
    {
        base.OnOwnerDead();
        skillIndicator?.Hide();
        skillIndicator = null;
    }

    public override void Release()
    {
        ClearGroup();
        skillToRemove.Clear();
        // The hero makes his own controller, which must never reach a monster through the plain ones' pool.
        OnRecycled();
    }

    protected override void OnAddPassiveSKill(int id, bool isRestore) => CheckGroupSkill(id, isRestore);

    void CheckGroupSkill(int id, bool isRestore)
    {
        foreach (var group in skillGroups)
        {
            if (!group.OnGetSkill(id) || isRestore)
                continue;
            LogicController.AddOrUpdatePassiveSkill(group.ActiveSkillID, checkUpdate: false, isRestore: false);
            Battle.AddPassiveSkill(group.ActiveSkillID, 1, 1);
            RandomPSkillHelper.DispatchSelectPSkillEvent(group.ActiveSkillID, bGroupSkill: true, bShowBG: true);
        }
    }

    void ClearGroup() => skillGroups = [];
}
