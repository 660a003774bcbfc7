namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class DrawnFigureTests : BattleTest
{
    // What keeps off the hero alone (the abyss's banners, the names that hang below him) keeps off his model and the
    // weapon that he swings, not the orbit of a pair of companions circling him, about him or turning with his model.
    // What keeps off all of him (a run's notice, the room's banner) keeps off them too while they circle him; once they
    // leave him for the pool, which keeps them far off the side of the arena, the parts looked up while they circled
    // him no longer count, where they stretched his box out there and a banner found no height clear of him.
    [Theory]
    [InlineData(ActionConfig.ATkFollowerGroup)]
    [InlineData(Follower.MeshGroup)]
    public void The_hero_alone_is_his_model_whether_his_companions_circle_him_or_have_left(int group)
    {
        var own = Hero.child.GetComponentsInChildren<MeshRenderer>();
        var pair = FollowerHelper.CreateAttackFollower(
            new AttackFollowerInfo
            {
                followerId = 5,
                rotateGroup = group,
                canRotate = true,
                rotateSpeed = 180,
                idleRange = 2,
                checkInterval = 10,
                sourSkill = SkillOf(Hero),
            }
        );
        Hero.logicController.AddFollower(pair);
        StepSeconds(0.3f);
        var drawn = new DrawnFigures();

        foreach (var gone in (bool[])[false, true])
        {
            Assert.Equal(gone, pair.IsRecycled);
            Assert.Equal(DrawnFigure.OnScreen(Hero, own), drawn.HeroAlone(Hero));
            Assert.Equal(DrawnFigures.WithHisBar(Hero, DrawnFigure.OnScreen(Hero)), drawn.HeroAndFoes()[0]);
            pair.NeedDestroy = true;
            StepSeconds(0.3f);
        }
    }
}
