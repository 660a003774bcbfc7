/*
 * Checks how the steps of an action keep time, and what they leave behind when it ends, is broken
 * off or loses its battle. Most tests write a short timeline on the spot through Cast, run the
 * world for a set time and read the hero, the monsters, the bullets or the warnings. Others cast
 * an action from the game's tables by its id. The times are chosen so that each check falls before
 * or after a certain step, so changing one usually means changing the others.
 */
namespace Corvane.Game.Tests.Battle.Actions;

public sealed class TimelineTests : BattleTest
{
    const int Bolt = 101;

    [Fact]
    public void StepsStartInTheFrameOfTheirTimeAtTheActionsSpeed()
    {
        // At speed 2 a step starts in the first frame that reaches its time: 0.11 s is 3.3 frames
        // of a thirtieth, so frame 4; 0.51 s is 15.3, so 16; the end at 1.01 s is 30.3, so 31. The
        // steps are written out of order on purpose, and the two at 0.11 s keep the order in which
        // they were written.
        List<(int Step, int Frame)> steps = [];
        var start = Time.Frame;
        Hero.RegisterMsgHandler(ActionMsgId.ActionStep, msg => steps.Add((msg.msgValue, Time.Frame - start)));

        var skill = Cast(Hero, t => t.Step(0.51f, 3).Step(0.11f, 1).Step(0.11f, 2).End(1.01f));
        skill.SetPlaySpeed(2);
        StepUntil(() => skill.Finished);

        // A frame moves the timeline on by a thirtieth of a second.
        Assert.Equal([(1, 4), (2, 4), (3, 16)], steps);
        Assert.Equal(31, Time.Frame - start);
    }

    [Fact]
    public void AStepThatIsAddedLateStartsOnceAndRepeatsNoOther()
    {
        List<int> steps = [];
        Hero.RegisterMsgHandler(ActionMsgId.ActionStep, msg => steps.Add(msg.msgValue));
        var playing = Timeline.OfPlaying(Cast(Hero, t => t.End(2)).curAction!);
        playing.Step(0.2f, 1).Step(1, 3);
        StepSeconds(0.5f);

        // Its time has passed by 0.4 s already, so it must start at once, between 1 and 3, without
        // the timeline going back to play step 1 again.
        playing.Step(0.1f, 2);
        StepSeconds(1);

        Assert.Equal([1, 2, 3], steps);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void AFanGrowsWithItsSkillsQuality(int quality, int bullets)
    {
        Cast(Hero, 3070, quality: quality);
        StepSeconds(0.4f);

        Assert.Equal(bullets, LiveBullets.Count());
    }

    [Fact]
    public void ALeapLandsOnItsPointAndHurtsOnlyWhoIsThereAtThatMoment()
    {
        // The first stands within reach of the landing point, the second far from it.
        var (inside, late) = (Spawn(2, 4), Spawn(-4.5f, -4));
        var point = GameLogic.MapCreator.GetFixedPos(new(0, 0, 4));

        var skill = Cast(Hero, 3000, point);
        StepSeconds(1.1f);
        // By now the blow must have fallen while the skill still plays. The latecomer ends up
        // nearer to the point than the other monster, so only the moment can have spared it.
        late.SetPosition(point + Vector3.UnitX);
        StepUntil(() => skill.Finished);

        Assert.Equal(point, Hero.Position);
        Assert.Equal((100, 0), (Lost(inside), Lost(late)));
    }

    [Fact]
    public void ActionsDoNotOutliveTheirBattle()
    {
        // The bullet is due at 0.5 s, but the battle is replaced after a single frame. The 0.6 s
        // below run past that time, so an action that had survived would show up by its shot.
        Cast(Spawn(0, 3), t => t.Bullet(0.5f, Bolt).End(1));
        World.Step();

        StartBattle();

        Assert.Empty(SkillActionManger.Instance.Running);
        StepSeconds(0.6f);
        Assert.Empty(LiveBullets);
    }

    [Fact]
    public void AShotAtAPointNearerThanItsMarginIsSpentAtOnce()
    {
        // The plane flies through walls, so nothing else would ever stop it.
        var caster = Spawn(4, 3);
        // The target is the caster's own position, a distance of zero. The action lasts 2 s, well
        // past the check, so its end cannot be what removes the bullet.
        Cast(caster, t => t.TargetBullet(0, 235, CreateTargetBulletEvent.PT_CUSTOM, caster.Position).End(2));
        World.Step();
        StepSeconds(0.5f);

        Assert.Empty(LiveBullets);
    }

    [Fact]
    public void AnAnimatorSlowedByAnActionThatIsBrokenOffRunsAtItsSpeedAgain()
    {
        var caster = Spawn(0, 3);
        var animator = caster.logicController.AnimCtrl.animator!;
        var speed = animator.Speed;
        // The slowdown would last until 2 s, so at 0.2 s only the breaking off can restore the
        // speed.
        var skill = Cast(caster, t => t.AnimSpeed((0, 2), 0.5f).End(3));
        StepSeconds(0.2f);
        Assert.Equal(speed * 0.5f, animator.Speed);

        skill.Stop(force: true);
        World.Step();

        Assert.Equal(speed, animator.Speed);
    }

    [Fact]
    public void AnOwnerLiftedOutOfTheFightIsBackInItWhenTheStepEnds()
    {
        var caster = Spawn(0, 3);
        Cast(caster, t => t.Selectable((0, 0.5f), canSelect: false).End(1));
        StepSeconds(0.2f);
        Assert.Equal((false, 100f), (caster.mState.canBeSelected, caster.Position.Y));

        // At 0.7 s the step is over but the action runs until 1 s, so it is the step's end that
        // brings the owner back down from height 100.
        StepSeconds(0.5f);

        Assert.Equal((true, 0f), (caster.mState.canBeSelected, caster.Position.Y));
    }

    [Fact]
    public void APooledStepHasItsDefaultsAgain()
    {
        var dash = (MoveDistanceEvent)ActionEventFactory.CreateEvent(ActionEventId.MoveDistance)!;
        var collider = (CreateColliderEvent)ActionEventFactory.CreateEvent(ActionEventId.CreateCollider)!;
        (dash.needRotate, dash.needStopWhenHitWall, collider.oncePreFrame, collider.isMix) = (false, true, false, true);

        dash.Release();
        collider.Release();

        // A new object would have the defaults anyway, so this makes sure that the pool returned
        // the used one. The collider is not taken out again: its fields must be back as soon as it
        // is released.
        Assert.Same(dash, ActionEventFactory.CreateEvent(ActionEventId.MoveDistance));
        Assert.Equal(
            (true, false, true, false),
            (dash.needRotate, dash.needStopWhenHitWall, collider.oncePreFrame, collider.isMix)
        );
    }

    [Fact]
    public void ALaterWaveStrikesUnderItsOwnWarning()
    {
        // The first index is the wave and the second the drop within it, so two rows of one match
        // the wave count of 2 and the count of 1.
        Vector3[,] points =
        {
            { new(-3, 0, 0) },
            { new(3, 0, 0) },
        };
        var (first, second, bystander) = (Spawn(-3, 0), Spawn(3, 0), Spawn(0, -3));

        Cast(
            Hero,
            t =>
                t.Drops(
                        0,
                        1,
                        0,
                        100002,
                        1,
                        0.3f,
                        true,
                        waveCount: 2,
                        waveInterval: 0.6f,
                        CreateDropEvent.PosType_Custom,
                        points
                    )
                    .End(1.5f)
                    .Hurts()
        );
        // Meanwhile another action takes whatever carrier is in the pool somewhere else.
        Cast(Hero, t => t.Carrier((0.5f, 1.5f), 1, CreateTmpPhyEvent.BindToWorld, bystander.Position).End(1.5f));
        StepSeconds(1.5f);

        // A plain hit deals 100, so each target was struck exactly once, by its own wave, and
        // nothing landed where the other action put its carrier.
        Assert.Equal((100, 100, 0), (Lost(first), Lost(second), Lost(bystander)));
    }

    [Fact]
    public void PatternsMakeDoWithTheCellsAndLanesThatThereAre()
    {
        var caster = Spawn(0, 3);
        // Leaves two cells of the first row free, and with them two columns. Each pattern asks for
        // nine places and must settle for two different ones; the lanes [1, 1, 2] also hold a
        // duplicate.
        BlockAllBut(2);
        Action<Timeline>[] patterns =
        [
            t => t.RandomBullets(0, count: 9, 118, bulletTime: 2, promptTime: 1),
            t =>
                t.RandomLifeBullets(
                    0,
                    count: 9,
                    118,
                    beShowPrompt: true,
                    beShowBulletAfterPrompt: true,
                    preShowPromptTime: 1
                ),
            t => t.Meteorites(0, count: 9, 111, duration: 1, delayTime: 2),
            t => t.Drops(0, count: 9, effectId: 100002, duration: 1),
            t => t.BigAxes(0, count: 9),
            t => t.LaneBullets(0, count: 9, 201, waitTime: 1, randomPosXes: [1, 1, 2]),
            t => t.ColumnBullets(0, count: 9, 201, waitTime: 1, startX: 1, endX: 2),
        ];

        Assert.All(
            patterns,
            pattern =>
            {
                var skill = Cast(caster, pattern);
                World.Step(3);
                var warned = SkillPromptManager.Instance.Showing.Select(prompt => prompt.pos).ToList();
                Assert.Equal((2, 2), (warned.Count, warned.Distinct().Count()));
                // Warnings are counted over the whole battle, so those of this pattern must go
                // before the next is cast.
                skill.Stop(force: true);
                SkillPromptManager.Instance.ReleaseAllPrompt();
            }
        );
    }

    [Fact]
    public void TheRooksVolleyComesFromItsScript()
    {
        const int rook = 30010;
        GameGlobal.HotFix.LoadAndStartLua();
        Hero.SetPosition(new(0, 0, -4));

        Spawn(0, 4, rook);
        StepUntil(() => LiveBullets.Any());

        // The wait ends at the first check that finds a bullet, so all four must leave together.
        // The ids are sorted, which leaves their firing order open.
        Assert.Equal([235, 235, 235, 236], LiveBullets.Select(bullet => bullet.Id).Order());
        StepUntil(() => Lost(Hero) > 0);
    }
}
