/*
 * Keeps an entity's normal skill, its active skills by slot and a list of those cooling down, and
 * ties their casts to the holds on the owner's state. TryUseSkill asks SkillCanUse and, if the
 * answer is Usable, goes on to PlaySkill, which starts the cool-down, lays the holds and plays the
 * action. The end of an active skill comes back through onActiveSkillEnd, where the holds still in
 * place are lifted. The normal skill has its own pair, PlayNormalSkill and StopNormalSkill.
 * CheckActiveSkillCD must be called with the time passed for cool-downs to run. LogicController
 * and OwnerState must be set before any cast.
 */
namespace Corvane.Battle.Skills;

/// <summary>One entity's skills: what it may cast, the holds that a cast puts on it, and the cool-downs.</summary>
public partial class SkillController : IPoolable
{
    readonly List<ActiveSkill> activeSkills = [];
    /// <summary>
    /// The skills whose cool-down is running, each listed once; CheckActiveSkillCD counts them down
    /// and drops them.
    /// </summary>
    readonly List<ActiveSkill> checkActiveSkillList = [];
    readonly Action<ActiveSkill> onActiveSkillEnd;
    ActiveSkill? normalSkill;

    /// <summary>
    /// One delegate is made here and handed to each active skill, so that filling a slot allocates
    /// no new one.
    /// </summary>
    public SkillController() => onActiveSkillEnd = OnActiveSkillEnd;

    public EntityLogicController LogicController { get; set; } = null!;
    public EntityState OwnerState { get; set; } = null!;
    public bool IsRecycled { get; set; }

    public float AttackRange => normalSkill?.AttackRange ?? 0;
    public float ViewRange => normalSkill?.viewRange ?? 0;

    public void SetNormalSkill(ActiveSkill skill)
    {
        // The former skill goes to the pool here, so the one passed in must not be the one already
        // set.
        Discard(normalSkill);
        normalSkill = skill;
    }

    public void AddActiveSkill(ActiveSkill skill) => SetActiveSkill(activeSkills.Count, skill);

    /// <summary>Replaces the skill in that slot, or appends when there is none.</summary>
    public void SetActiveSkill(int index, ActiveSkill skill)
    {
        skill.skillEndAction = onActiveSkillEnd;
        // An index past the end does not leave a gap: with two skills held, index 5 puts the new
        // one in slot 2.
        if (index < activeSkills.Count)
            activeSkills[index] = skill;
        else
            activeSkills.Add(skill);
    }

    public ActiveSkill? GetNormalSkill() => normalSkill;

    public ActiveSkill? GetActiveSkill(int index) =>
        index >= 0 && index < activeSkills.Count ? activeSkills[index] : null;

    public int GetActiveSkillCount() => activeSkills.Count;

    public ActiveSkill? GetActiveSkillById(int id) => FindById(activeSkills, id);

    /// <param name="id">A skill's id, or a <see cref="SkillPosDefine"/> for whatever is in that slot.</param>
    public Skill? GetSkillById(int id) =>
        id is SkillPosDefine.LEFT or SkillPosDefine.RIGHT
            ? GetActiveSkill(id - SkillPosDefine.LEFT)
            : (Skill?)GetActiveSkillById(id) ?? GetPassiveSkillById(id);

    /// <summary>
    /// True as well for a slot constant whose slot is filled; hidden passive skills are not
    /// searched.
    /// </summary>
    public bool HasSkill(int id) => GetSkillById(id) != null;

    /// <summary>
    /// Appends to the caller's list without clearing it first.
    /// </summary>
    public void FillAllActiveSkills(XList<Skill> skills)
    {
        foreach (var skill in activeSkills)
            skills.Add(skill);
    }

    public float GetOwnerAngle() => OwnerState.curAngleY;

    public void HeroRotateTo(float angle) => LogicController.ForceRotate(angle);

    /// <returns>A <see cref="SkillUse"/>.</returns>
    public int SkillCanUse(int index) =>
        GetActiveSkill(index) is { } skill && OwnerState.CanUseSkill ? SkillCanUse(skill) : SkillUse.Refused;

    /// <summary>
    /// The first obstacle found decides the code, so a skill that is both cooling and too dear
    /// reports Cooling. The owner's CanUseSkill is asked only by the overload that takes a slot.
    /// </summary>
    public int SkillCanUse(ActiveSkill skill)
    {
        if (!skill.Finished)
            return SkillUse.Refused;
        if (skill.IsCDState)
            return SkillUse.Cooling;
        if (!skill.CheckCost(OwnerState.Energy))
            return SkillUse.NoEnergy;
        var lacksTarget = skill.selectMode == SkillSelectMode.SelectAnyEnemy && GameLogic.Entity.NoSuitEnemy();
        return lacksTarget ? SkillUse.NoEnemy : SkillUse.Usable;
    }

    public bool CanUseNormalSkill() => normalSkill != null && SkillCanUse(normalSkill) == SkillUse.Usable;

    /// <summary>
    /// Looks at cool-downs alone, not at energy or holds, and is false when there are no active
    /// skills.
    /// </summary>
    public bool CanAnySkillUse() => activeSkills.Exists(static skill => !skill.IsCDState);

    public bool IsUseAnySkill() => normalSkill is { Finished: false } || IsCasting();

    /// <summary>Whether a skill is playing, and every one that is gives way to a dodge.</summary>
    public bool CanJink() =>
        IsCasting() && activeSkills.TrueForAll(static skill => skill.Finished || skill.canBreakByJink);

    /// <summary>
    /// With no normal skill there is nothing in the way, so the answer is true.
    /// </summary>
    public bool CanNormalSkillBreak(int reason) => normalSkill?.CanBreak(reason) ?? true;

    /// <returns>A <see cref="SkillUse"/>.</returns>
    public virtual int TryUseSkill(int index)
    {
        var code = SkillCanUse(index);
        if (code == SkillUse.Usable)
            PlaySkill(activeSkills[index]);
        return code;
    }

    /// <summary>Casts without asking, and without taking energy.</summary>
    public void PlaySkill(ActiveSkill skill)
    {
        // The cool-down starts with the cast, not at its end. The skill must not be playing:
        // Skill.Play returns at once while it has an action, yet the holds would still be laid.
        AddCheckActiveSkill(skill);
        LogicController.ForceEndAttack();
        LogicController.ForceEndJink();
        OwnerState.BlockSkill();
        OwnerState.BlockAttack();
        skill.InitResumeParams();
        if (skill.canBlockMove)
            OwnerState.BlockMove();
        if (skill.canBlockRotate)
            OwnerState.BlockRotate();
        if (skill.canBlockAnim)
            OwnerState.BlockAnim();
        if (skill.canBlockHurt)
            OwnerState.BlockHurt();
        skill.Play();
    }

    /// <summary>Lifts those of the cast's holds that its action has not lifted itself.</summary>
    public void OnActiveSkillEnd(ActiveSkill skill)
    {
        // PlaySkill blocks skills and attacks for every cast, so here the flag alone decides. The
        // holds below are optional, so each also asks whether it was laid: with canBlockMove true
        // and hasResumeBlockMove true, the action has already freed the movement and it is not
        // resumed twice.
        if (!skill.hasResumeSkill)
            OwnerState.ResumeSkill();
        if (!skill.hasResumeAttack)
            OwnerState.ResumeAttack();
        if (skill is { canBlockMove: true, hasResumeBlockMove: false })
            OwnerState.ResumeMove();
        if (skill is { canBlockRotate: true, hasResumeBlockRotate: false })
            OwnerState.ResumeRotate();
        if (skill is { canBlockAnim: true, hasResumeAnim: false })
            OwnerState.ResumeAnim();
        // This hold has no flag for an early release, so it is lifted whenever it was laid.
        if (skill.canBlockHurt)
            OwnerState.ResumeHurt();
        LogicController.TrySetIdle();
    }

    /// <summary>
    /// There must be a normal skill; CanUseNormalSkill checks that.
    /// </summary>
    public void PlayNormalSkill(bool forRush)
    {
        var skill = normalSkill!;
        // Set before Play, so that the rush is known by the time the action starts.
        skill.isRush = forRush;
        skill.Play();
        // Follows Play, because only Play gives the skill its current action.
        skill.SetPlaySpeed(OwnerState.AttackSpeed);
        skill.InitResumeParams();
        OwnerState.BlockAttack();
        OwnerState.BlockAnim();
        if (skill.canBlockHurt)
            OwnerState.BlockHurt();
        if (skill.HasCD)
            AddCheckActiveSkill(skill);
    }

    public void StopNormalSkill()
    {
        if (normalSkill is not { } skill)
            return;
        // SetNormalSkill does not hook the skill to onActiveSkillEnd, so the holds laid by
        // PlayNormalSkill are lifted by hand below.
        skill.Stop(force: true);
        OwnerState.ResumeAttack();
        if (!skill.hasResumeAnim)
            OwnerState.ResumeAnim();
        if (skill.canBlockHurt)
            OwnerState.ResumeHurt();
    }

    /// <summary>
    /// An empty slot, a finished skill or one that withstands the reason is left alone.
    /// </summary>
    public void BreakSkill(int index, int reason)
    {
        if (GetActiveSkill(index) is { Finished: false } skill && skill.CanBreak(reason))
            skill.Stop(force: true);
    }

    public void BreakAllSkill(int reason)
    {
        for (int index = 0, count = activeSkills.Count; index < count; index++)
            BreakSkill(index, reason);
    }

    public void AddCheckActiveSkill(ActiveSkill skill)
    {
        skill.SetInCD();
        KeepCooling(skill);
    }

    public void RemoveCheckActiveSkill(ActiveSkill skill) => checkActiveSkillList.Remove(skill);

    public void CheckActiveSkillCD(float delta)
    {
        // Runs backwards, so that RemoveAt shifts only entries already visited: taking out index 1
        // of three moves index 2, which is done, and leaves index 0 in place.
        for (var i = checkActiveSkillList.Count - 1; i >= 0; i--)
        {
            var skill = checkActiveSkillList[i];
            if (skill.UpdateCD(delta) > 0)
                continue;
            skill.ResetCurCd();
            checkActiveSkillList.RemoveAt(i);
        }
    }

    /// <summary>
    /// Only the times are reset; the list is left for CheckActiveSkillCD to empty, since removing
    /// inside ForEach would throw.
    /// </summary>
    public void ClearActivateSkillCD() => checkActiveSkillList.ForEach(static skill => skill.ResetCurCd());

    public virtual void SetSkillIndicator(SkillIndicator indicator) { }

    /// <summary>The owner leaves the battle for good.</summary>
    public virtual void OnOwnerDead()
    {
        StopNormalSkill();
        BreakAllSkill(Skill.BreakReasonForce);
    }

    public void OnOwnerRelive(EntityBase owner)
    {
        normalSkill?.OnOwnerRelive(owner);
        // The type argument joins the two lists, of different skill classes, under their common
        // base.
        foreach (var skill in activeSkills.Concat<Skill>(passiveSkills))
            skill.OnOwnerRelive(owner);
    }

    public virtual void Release() => PoolHelper.Push(this);

    public virtual void OnRecycled()
    {
        (OwnerState, LogicController) = (null!, null!);
        Discard(normalSkill);
        normalSkill = null;
        activeSkills.ForEach(Discard);
        activeSkills.Clear();
        checkActiveSkillList.Clear();
        ReleasePassiveSkills();
    }

    // Listed twice, a skill would cool twice as fast.
    internal void KeepCooling(ActiveSkill skill)
    {
        if (!checkActiveSkillList.Contains(skill))
            checkActiveSkillList.Add(skill);
    }

    static T? FindById<T>(List<T> skills, int id)
        where T : Skill
    {
        foreach (var skill in skills)
        {
            if (skill.SkillId == id)
                return skill;
        }
        return null;
    }

    /// <summary>
    /// Counts active skills only; IsUseAnySkill adds the normal one.
    /// </summary>
    bool IsCasting() => activeSkills.Exists(static skill => !skill.Finished);

    void Discard(ActiveSkill? skill)
    {
        if (skill == null)
            return;
        // Taken off the cooling list first, or CheckActiveSkillCD would go on counting down a
        // pooled skill that may have a new owner.
        RemoveCheckActiveSkill(skill);
        PoolHelper.Push(skill);
    }
}
