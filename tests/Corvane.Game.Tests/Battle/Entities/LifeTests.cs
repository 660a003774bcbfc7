/*
 * Checks what follows from a hit beyond its damage: stolen and reflected life, a follow-up blow,
 * death, revival and bonuses of a group. Attributes are set with Raise, Strike and Kill act at
 * once, and time is stepped only for what takes time, such as dying, reviving or a follower's
 * attack.
 */
namespace Corvane.Game.Tests.Battle.Entities;

public sealed class LifeTests : BattleTest
{
    [Fact]
    public void AHitStealsLifeIsReflectedAndIsFollowedUp()
    {
        var dummy = Spawn(0, 3);
        Hero.SetHp(300);
        // 1050 ten-thousandths of a hit of 100 are 10.5. Rates.Whole makes the follow-up and the
        // reflection certain, so the outcome does not hang on chance.
        Raise(Hero, AttrDef.SuckBloodPercent, 1050);
        Raise(Hero, AttrDef.Chase, Rates.Whole);
        Raise(Hero, AttrDef.ExChaseHurt, 50);
        Raise(dummy, AttrDef.HurtReflect, Rates.Whole);
        Raise(dummy, AttrDef.HurtReflectPercent, 50);

        Strike(Hero, dummy);

        // 100, and 50.5 % of it again. He steals 10.5 and gets 30.5 back; healing rounds up and damage down.
        Assert.Equal((150, 300 + 11 - 30), (Lost(dummy), Hero.mState.Hp));
    }

    [Fact]
    public void AKillIsAnnouncedOnceAndTheBodyGoesBackToItsPool()
    {
        var dummy = Spawn(0, 3);
        var kills = 0;
        Hero.RegisterMsgHandler(ActionMsgId.Kill, _ => kills++);
        dummy.SetHp(60);

        // The first strike of 100 exceeds the 60 life left; the second meets a dying body, fails
        // and must not announce another kill.
        Assert.Equal([HitType.Normal, HitType.Fail], [Strike(Hero, dummy), Strike(Hero, dummy)]);
        StepUntil(() => dummy.mState == null);

        Assert.Equal(1, kills);
        // The pool hands out the very same object, so its lost life and its death must have been
        // wiped.
        Assert.Same(dummy, Spawn(0, 3));
        Assert.Equal((0, false), (Lost(dummy), dummy.WillDie));
    }

    [Fact]
    public void ARevivedMonsterIsWholeAndFightsOn()
    {
        const int crowling = 30001;
        var monster = Spawn(0, 3, crowling);
        Raise(monster, AttrDef.ReliveCount, 1);
        Kill(monster);
        StepUntil(() => monster.inDieEffect);

        StepUntil(() => !monster.WillDie);

        Assert.Equal((0, false), (Lost(monster), monster.inDieEffect));
        // Harm to the hero proves that the monster acts again after its revival. The single
        // revival is then spent, so the next kill is final.
        StepUntil(() => Lost(Hero) > 0);
        Kill(monster);
        StepUntil(() => monster.mState == null);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(ActionConfig.ATkFollowerGroup, 5000)]
    public void OnlyAFollowerOfAGroupHasItsBonus(int group, int bonus)
    {
        var dummy = Spawn(2, 0);
        // The bonus is given in both cases, so only the follower's own group decides: 5000 adds
        // half of 100, and group 0 gets nothing.
        Hero.AddGroupHurt(ActionConfig.ATkFollowerGroup, 5000);
        var blades = new AttackFollowerInfo
        {
            followerId = 5,
            rotateGroup = group,
            idleRange = 2,
            checkInterval = 10,
            sourSkill = SkillOf(Hero),
        };

        Hero.logicController.AddFollower(FollowerHelper.CreateAttackFollower(blades));
        StepSeconds(0.5f);

        Assert.Equal(100 + bonus / 100, Lost(dummy));
    }
}
