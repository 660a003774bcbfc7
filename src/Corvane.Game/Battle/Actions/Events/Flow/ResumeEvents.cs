namespace Corvane.Battle.Actions;

/// <summary>Lifts one of the blocks that a cast put on its owner, and notes it so that the cast's end does not.</summary>
public abstract class ResumeEvent<TSelf> : ActionEvent<TSelf>
    where TSelf : ResumeEvent<TSelf>, new()
{
    protected sealed override void OnStart()
    {
        if (Skill is ActiveSkill skill)
            Resume(skill, Owner.mState);
    }

    protected abstract void Resume(ActiveSkill skill, EntityState state);
}

public sealed class ResumeMoveEvent : ResumeEvent<ResumeMoveEvent>
{
    protected override void Resume(ActiveSkill skill, EntityState state)
    {
        skill.hasResumeBlockMove = true;
        state.ResumeMove();
    }
}

public sealed class ResumeRotateEvent : ResumeEvent<ResumeRotateEvent>
{
    protected override void Resume(ActiveSkill skill, EntityState state)
    {
        skill.hasResumeBlockRotate = true;
        state.ResumeRotate();
    }
}

public sealed class ResumeAnimEvent : ResumeEvent<ResumeAnimEvent>
{
    /// <summary>Also puts the owner back into his idle or his run.</summary>
    public bool setAnim;

    protected override void Resume(ActiveSkill skill, EntityState state)
    {
        skill.hasResumeAnim = true;
        state.ResumeAnim();
        if (setAnim)
            Owner.logicController.TrySetIdle();
    }
}

public sealed class ResumeSkillEvent : ResumeEvent<ResumeSkillEvent>
{
    protected override void Resume(ActiveSkill skill, EntityState state)
    {
        skill.hasResumeSkill = true;
        state.ResumeSkill();
    }
}

public sealed class ResumeAttackEvent : ResumeEvent<ResumeAttackEvent>
{
    protected override void Resume(ActiveSkill skill, EntityState state)
    {
        skill.hasResumeAttack = true;
        state.ResumeAttack();
    }
}
