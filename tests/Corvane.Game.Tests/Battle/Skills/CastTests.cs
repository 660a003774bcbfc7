/*
 * Follows the hero's active skills from the aim through the cast to the cool-down. Wear puts a
 * skill of known cost and cool-down into slot 0; a test then aims it with TryUseSkill and Stick
 * events, or plays it at once through SkillCtrl. Stepping the world lets the cast end and the
 * cool-down run.
 */
namespace Corvane.Game.Tests.Battle.Skills;

public sealed class CastTests : SkillTest
{
    const int Leap = 3002;
    const int Ward = 3032;

    static EntityLogicController Logic => Hero.logicController;

    [Fact]
    public void AnAimPausesTheBattleAndOnlyItsReleaseCosts()
    {
        var skill = Wear(Leap);
        var dummy = Spawn(2, 3);
        Logic.TryUseSkill(0);
        Assert.True(GameLogic.Pause);
        // An exit before the release cancels the aim, so the energy stays at 5.
        Stick(UIEvent.SKILL_JOY_EXIT);
        Stick(UIEvent.SKILL_JOY_TOUCH_END);
        Assert.Equal((false, 5, true), (GameLogic.Pause, Hero.mState.Energy, skill.Finished));

        Logic.TryUseSkill(0);
        Stick(UIEvent.SKILL_JOY_TOUCH_END);
        // The second release finds no aim left to finish, so the cost is paid once: 5 - 2 = 3.
        Stick(UIEvent.SKILL_JOY_TOUCH_END);
        Assert.Equal((false, 3, 5f), (GameLogic.Pause, Hero.mState.Energy, skill.CurCD));
        Assert.Equal(0, Vector3.Distance(dummy.Position, skill.selectPos), 0.001f);
    }

    [Fact]
    public void TheStickMovesTheAimButItsJitterDoesNot()
    {
        var skill = Wear(Leap);
        skill.attackRange = 4;
        Logic.TryUseSkill(0);
        Stick(UIEvent.SKILL_JOY_TOUCHING, angle: 90, length: 0.5f);
        // A change of 1.5 degrees and 0.04 in length is ignored; had it been followed, the hero
        // would face 91.5.
        Stick(UIEvent.SKILL_JOY_TOUCHING, angle: 91.5f, length: 0.54f);
        Stick(UIEvent.SKILL_JOY_TOUCH_END);

        Assert.Equal(0, Vector3.Distance(new(1.9f, 0, 0), skill.selectPos), 0.01f);
        Assert.Equal(90, Hero.mState.curAngleY);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(180)]
    public void ALeapAimedBeyondTheWallsLandsOnFreeGroundInside(float angle)
    {
        var skill = Wear(Leap);
        skill.attackRange = 30;
        Logic.TryUseSkill(0);
        Stick(UIEvent.SKILL_JOY_TOUCHING, angle, length: 1);
        Stick(UIEvent.SKILL_JOY_TOUCH_END);

        Assert.True(GameLogic.MapCreator.IsEmpty(skill.selectPos, false), $"landed at {skill.selectPos}");
    }

    [Fact]
    public void ASkillIsRefusedWhileItPlaysThenCoolsThenForWantOfEnergyOrEnemies()
    {
        var skill = Wear(Ward);
        Logic.SkillCtrl.PlaySkill(skill);
        Assert.Equal([SkillUse.Refused, SkillUse.Refused], [Logic.CanUseSkill(0), Logic.CanUseSkill(1)]);
        // The cool-down runs from the start of the cast: 4.9 s is still within its 5 s, 5.1 s is
        // past it. Then at most 1 energy is left against a cost of 2, the cost is pushed below
        // zero, and last an enemy is demanded where none was spawned.
        StepSeconds(4.9f);
        Assert.Equal(SkillUse.Cooling, Logic.CanUseSkill(0));
        StepSeconds(0.2f);
        Logic.ChangeEg(-4);
        Assert.Equal(SkillUse.NoEnergy, Logic.CanUseSkill(0));
        skill.AddExSkillAtt(SkillDef.EnergyCost, -20);
        Assert.Equal(SkillUse.Usable, Logic.CanUseSkill(0));
        skill.selectMode = SkillSelectMode.SelectAnyEnemy;
        Assert.Equal(SkillUse.NoEnemy, Logic.CanUseSkill(0));
    }

    [Fact]
    public void ExtraAttributesChangeTheCooldownAndTimeAddedToAReadySkillRunsDown()
    {
        var skill = Wear(Ward);
        // The flat second comes off before the percentage: (5 - 1) × 0.75 = 3, where the other
        // order would give 2.75.
        skill.AddExSkillAtt(SkillDef.CdValue, -Second);
        skill.AddExSkillAtt(SkillDef.CdPercent, -2500);
        Assert.Equal(3, skill.skillCd, 0.001f);

        skill.AddExSkillAtt(SkillDef.CurCD, 5);
        skill.AddExSkillAtt(SkillDef.CurCD, -3);
        StepSeconds(1);
        Assert.Equal(1, skill.CurCD, 0.001f);
        // Zero does not mean "no change" here: it ends the second that is left.
        skill.AddExSkillAtt(SkillDef.CurCD, 0);
        Assert.False(skill.IsCDState);
    }

    [Fact]
    public void ACastLiftsItsOwnHoldsAndNobodyElses()
    {
        var skill = Wear(Ward);
        // This hold comes from outside the cast, so it must still be there when the cast has
        // lifted its own.
        Hero.mState.BlockAttack();
        Logic.SkillCtrl.PlaySkill(skill);
        Assert.True(Hero.mState is { IsMoveBlock: true, IsSkillBlock: true });
        StepSeconds(2);

        Assert.True(
            Hero.mState is { IsAttackBlock: true, IsMoveBlock: false, IsSkillBlock: false, IsHurtBlock: false }
        );
    }

    [Fact]
    public void ACastThatFollowsAStopAtOnceIsNotLostToTheOldOnesRelease()
    {
        var skill = Cast(Hero, t => t.End(1));
        // No step runs between the stop and the new play, so whatever the stop leaves for later
        // falls into the new cast and must not finish it.
        skill.Stop(force: true);
        skill.Play();
        World.Step(2);
        Assert.False(skill.Finished);

        skill.Stop(force: true);
        World.Step();
        Assert.Empty(SkillActionManger.Instance.Running);
    }

    static void Stick(int eventId, float angle = 0, float length = 0) =>
        GameGlobal.EVDispatcher.Dispatch(eventId, new JoyData { angle = angle, length = length });

    /// <summary>With a cool-down of 5 s and a cost of 2, for a hero with 5 energy.</summary>
    static ActiveSkill Wear(int id)
    {
        Logic.SetActiveSKill(0, id, 1);
        Hero.mState.SetEg(5);
        // Cost and cool-down are overwritten so that the numbers in the tests do not hang on the
        // tables.
        var skill = Logic.GetActiveSkill(0)!;
        (skill.baseCd, skill.costEnergy) = (5, 2);
        return skill;
    }
}
