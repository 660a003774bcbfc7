/*
 * Fires bullets from table rows at spawned targets in a running battle, and checks whom they hurt,
 * when they end and what a reused instance carries over. Fire picks the record type and the
 * creating call by the row's layout; the tests then step the world with StepUntil or StepSeconds
 * and read the damage with Lost, where a plain hit counts 100. Bullets, emitters and monsters live
 * in shared managers, so the tests that loop over rows clear them before each one. Ended bullets
 * come back as the same objects, which is why some tests compare Generation rather than
 * references.
 */
namespace Corvane.Game.Tests.Battle.Bullets;

public sealed class BulletTests : BattleTest
{
    const int Bolt = 101;
    const int Marble = 125;
    const int Lightning = 114;
    const int Sword = 119;
    const int Snake = 310000;
    /// <summary>
    /// A monster's id, given to Spawn; the constants above are bullet rows, given to Fire.
    /// </summary>
    const int CrowKing = 50068;

    /// <summary>Each row, and how far ahead of the hero it hurts.</summary>
    static readonly (float Distance, int[] Rows)[] Reaches =
    [
        (1, [105, 106, 107, 108, 109, 111, 112, 113, 121, 122, 126, 127, 128, 130, 236, 237, 306000]),
        (3, [101, 102, 103, 104, 110, 114, 115, 116, 117, 119, 120, 123, 125, 129, 131, 132, 133, 134, 235, 238]),
        (3, [100300, 100501, 301000, 307000, 308000, 309000, 310000, 311000]),
    ];

    [Fact]
    public void EveryKindHurtsAndThenEnds()
    {
        // Gathers the bullet types met over all the rows, for the check at the end that no
        // concrete kind was left out.
        HashSet<Type> seen = [];
        foreach (var (distance, rows) in Reaches)
        {
            Assert.All(
                rows,
                row =>
                {
                    // Without this, bullets of a row that failed to end would keep LiveBullets
                    // filled and fail the rows after it too.
                    BulletManager.Instance.ClearAll();
                    GameLogic.Entity.ClearAllMonsters();
                    // Three abreast, for the kinds that weave, or strike where they are made.
                    EntityBase[] targets =
                    [
                        Spawn(0, distance),
                        Spawn(0.9f, distance - 0.5f),
                        Spawn(-0.9f, distance - 0.5f),
                    ];

                    Fire(row, targets[0]);
                    StepUntil(
                        () =>
                        {
                            // Types are noted at each check and not once after Fire, because a
                            // bullet may leave one of another kind behind, as a lob does where it
                            // lands.
                            seen.UnionWith(LiveBullets.Select(bullet => bullet.GetType()));
                            return !LiveBullets.Any();
                        },
                        12
                    );

                    // One hurt target of the three is enough, as a narrow bullet cannot reach them
                    // all.
                    Assert.True(targets.Sum(Lost) > 0);
                }
            );
        }

        // Only the assembly that declares Bullet is searched, so bullets made up by tests don't
        // count. A new concrete kind fails here until one of the rows in Reaches brings it into
        // play.
        var kinds = typeof(Bullet)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(Bullet)) && !type.IsAbstract);
        Assert.Empty(kinds.Except(seen));
    }

    [Fact]
    public void ABoltStopsAtItsFirstTargetUnlessAPassiveSkillSendsItOn()
    {
        // The second target stands three to the side, off the first bolt's line, so only a bolt
        // that goes on from the first can reach it.
        var (first, second) = (Spawn(0, 3), Spawn(3, 3));
        Fire(Bolt, first);
        StepSeconds(1);
        Assert.Equal((100, 0), (Lost(first), Lost(second)));

        Hero.ModifyBulletState(Bolt, BulletAtt.ReflectInEnemy, 1);
        Hero.ModifyBulletState(Bolt, BulletAtt.ReflectInEnemyCount, 1);
        Fire(Bolt, first).DontDestoryOnHit = true;
        StepSeconds(1);

        // Losses add up over both shots: the first target has 100 + 100, the second only the 100
        // of the bolt that was sent on.
        Assert.Equal((200, 100), (Lost(first), Lost(second)));
    }

    [Fact]
    public void ABoltWhoseHitsAreSwitchedOffInFlightPassesThroughUntilTheyAreOnAgain()
    {
        var (near, far) = (Spawn(0, 3), Spawn(0, 6));
        // By the figures of the beam test, a bolt starts 0.5 ahead and flies at 14 a second: after
        // 0.05 s it is at about 1.2, still short of the near target at 3.
        var bolt = Fire(Bolt, near);
        // Long enough to have tested its sphere through empty space a few times.
        StepSeconds(0.05f);

        bolt.SetPhysicalUnit(false);
        // 4.5 is midway between the targets. Hits switched on sooner could still touch the near
        // one and spoil the last assertion.
        StepUntil(() => bolt.GetCurPos().Z > 4.5f, 1);
        Assert.Equal(0, Lost(near));

        bolt.SetPhysicalUnit(true);
        StepUntil(() => Lost(far) > 0, 1);
        Assert.Equal(0, Lost(near));
    }

    [Fact]
    public void EveryLobHurtsOnlyWhereItLands()
    {
        // The lobs are picked from the game's own table, so a new one is tested without a change
        // here. The layout is checked first, because the DestroyBulletId column has its meaning
        // only in a curve row.
        var lobs = TableStore
            .Open(Settings.ContentFolder)
            .Rows<BulletColumn>()
            .Where(row =>
                (BulletLayout)row.GetInt(BulletColumn.Kind) == BulletLayout.Curve
                && row.GetInt(CurveBulletColumn.DestroyBulletId) > 0
            )
            .Select(row => row.GetInt(BulletColumn.Id));
        Assert.All(
            lobs,
            id =>
            {
                BulletManager.Instance.ClearAll();
                GameLogic.Entity.ClearAllMonsters();
                // It comes down through him in its last frames.
                var target = Spawn(0, 3);
                var lob = Fire(id, target);
                // The object may be reused after it ends, so a changed generation, not the
                // reference, tells that this flight is over.
                var generation = lob.Generation;

                StepUntil(
                    () =>
                    {
                        // The lob has landed once it has ended or another bullet is live. Until
                        // then the assertion below runs at every check, so damage during the
                        // flight fails the test at once.
                        if (lob.Generation != generation || LiveBullets.Any(bullet => bullet != lob))
                            return true;
                        Assert.Equal(0, Lost(target));
                        return false;
                    },
                    3
                );
                StepUntil(() => Lost(target) > 0, 1);
            }
        );
    }

    [Fact]
    public void AMarbleComesBackFromTheWall()
    {
        // The hero turns 90 degrees, towards positive x, with the target at x = -3 behind him.
        // Only a marble that bounces back can hurt it.
        var behind = Spawn(-3, 0);
        Hero.SetRotate(90);

        Fire(Marble, behind);

        StepUntil(() => Lost(behind) > 0, 2);
    }

    [Fact]
    public void BeamsThatKillTheirCommonTargetLeaveTheOtherBulletsFlying()
    {
        var victim = Spawn(3, 0);
        // With 1 HP, the first beam to strike kills the victim while the other two still hold it
        // as their target, so several bullets end close together.
        victim.SetHp(1);
        for (var i = 0; i < 3; i++)
            Fire(Lightning, victim);
        var bolt = Fire(Bolt, victim);

        StepSeconds(0.25f);

        Assert.Equal([bolt], LiveBullets);
        // 0.5 + 14 × 0.25 = 4. At that speed 0.01 is less than a thousandth of a second of flight,
        // so a bolt passed over for even one frame while the beams were leaving would show.
        Assert.Equal(0.5f + 14 * 0.25f, bolt.GetCurPos().Z, 0.01f);
    }

    [Fact]
    public void ASnakeHitsHarderAtEachHopAndBringsAShareHome()
    {
        EntityBase[] foes = [Spawn(0, 2), Spawn(2, 2), Spawn(4, 2)];
        // Lowered so that the healing has room to show; at full HP it could be lost to the
        // maximum.
        Hero.SetHp(100);

        Fire(Snake, foes[0]);
        StepUntil(() => !LiveBullets.Any());

        // Each hop adds a tenth of the first blow: 100, 110, 120. The tolerance of 1 allows for
        // rounding. The hero's 16 is a little under 5% of these 330.
        Assert.Equal([100, 110, 120], foes.Select(Lost), (a, b) => Math.Abs(a - b) <= 1);
        Assert.Equal(100 + 16, Hero.mState.Hp);
    }

    [Fact]
    public void AReusedSnakeTakesNoNoticeOfItsFormerTarget()
    {
        var former = Spawn(0, 2.5f);
        var snake = Fire(Snake, former);
        BulletManager.Instance.ClearAll();
        var present = Spawn(2, 0);

        // Proves that the object was in fact reused; with a fresh snake the rest would show
        // nothing. The former target dies only now, so that a tie left over from the first flight
        // would act on the second.
        Assert.Same(snake, Fire(Snake, present));
        Kill(former);

        StepUntil(() => Lost(present) > 0, 1);
    }

    [Fact]
    public void ARecordThatOutlivedItsOwnerIgnoresHisNextDeath()
    {
        var monster = Spawn(0, 8);
        Fire(Bolt, monster);
        // Taken while the bolt is live, since the test follows the record and not the bullet.
        var record = LiveBullets.Single().AtkData!;
        Hero.SendSimpleMsg(ActionMsgId.Dead);
        Assert.Null(record.owner);

        // The record now belongs to the monster. If it still listened to the hero, his second
        // death message would clear the new owner as the first cleared the old.
        record.Init(monster);
        Hero.SendSimpleMsg(ActionMsgId.Dead);

        Assert.Same(monster, record.owner);
    }

    /// <summary>
    /// Its flight starts slowly, at the hero's back: a hero who stands against a tall target keeps it inside him for many
    /// frames, and a sword that hurt at each of them dealt a boss dozens of its blows in half a second.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void ASwordStrikesItsTargetOnce(float distance)
    {
        var target = Spawn(0, distance, CrowKing);
        target.logicController.SetAtkEnable(false);
        var sword = Fire(Sword, target);
        var generation = sword.Generation;
        // Waits for the flight to end, then half a second more, so that a late second blow would
        // be counted too.
        StepUntil(() => sword.Generation != generation, 3);
        StepSeconds(0.5f);

        Assert.Equal(100, Lost(target));
    }

    [Fact]
    public void AReusedSwordIsNotEndedByItsLastLanding()
    {
        var target = Spawn(0, 3);
        var sword = Fire(Sword, target);
        StepUntil(() => Lost(target) > 0);
        BulletManager.Instance.ClearAll();

        Assert.Same(sword, Fire(Sword, target));
        // The new sword is held still and so cannot land by itself. If it is gone after a second,
        // something left over from its former landing has ended it.
        sword.BlockUpdate = true;
        StepSeconds(1);

        Assert.Equal([sword], LiveBullets);
    }

    [Fact]
    public void AReusedFollowerStartsAfresh()
    {
        var first = AddSwords();
        StepSeconds(1);
        Hero.logicController.OnEnterDoor();
        StartBattle();
        var target = Spawn(0, 3);

        Assert.Same(first, AddSwords());
        // The reused follower must wait out its 0.2 s delay anew; swords at this point would mean
        // that it kept the time of its first use.
        Assert.Empty(LiveBullets);
        StepUntil(() => Lost(target) > 0, 3);

        static BulletsFollower AddSwords()
        {
            var follower = (BulletsFollower)FollowerHelper.CreateFollower(new() { followerId = 8 });
            follower.SetSourceSkill(SkillOf(Hero));
            follower.SetBulletId([Sword, Sword]);
            (follower.delayActiveTime, follower.createBulletTime, follower.sendBulletTime) = (0.2f, 100, 1);
            Hero.logicController.AddFollower(follower);
            return follower;
        }
    }

    [Fact]
    public void EveryEmitterHurts()
    {
        Assert.All(
            (int[])[1, 2, 3, 4, 5, 302000, 304000],
            id =>
            {
                // Emitters go as well as bullets, or one left from the former id could hurt this
                // target in place of the one under test.
                BulletEmitterManager.Instance.ClearAll();
                BulletManager.Instance.ClearAll();
                GameLogic.Entity.ClearAllMonsters();
                var target = Spawn(2, 3);
                var emitter = BulletEmitterManager.Instance.GetBulletEmitter(id, 2, true);
                // Owner, skill and place are all set before OnCreate starts the emitter. It stands
                // at x = 2, straight in line with the target three ahead.
                emitter.SetOwner(Hero);
                emitter.SetSourceSkill(SkillOf(Hero));
                emitter.Transform.Position = new(2, 0, 0);
                emitter.OnCreate();

                StepUntil(() => Lost(target) > 0, 4);
            }
        );
    }

    /// <summary>Fires a row for the hero, in the way that its layout and kind ask for.</summary>
    static Bullet Fire(int id, EntityBase target)
    {
        var row = GameGlobal.Data.GetBulletData(id)!;
        // The aim goes onto the hero's skill before a bullet is made with it. Row 104 gets a range
        // of 6, the others 3.
        var skill = SkillOf(Hero);
        (skill.selectPos, skill.effectRange) = (target.Position, id == 104 ? 6 : 3);
        // Each layout keeps its launch values in other columns, so a row must be read by the
        // record type of its own layout. Layouts without a case go on to the plain record below.
        switch ((BulletLayout)row.GetInt(BulletColumn.Kind))
        {
            case BulletLayout.Line:
                var line = new LineBulletInfo
                {
                    owner = Hero,
                    startEnity = Hero,
                    endEntity = target,
                    sourceSkill = skill,
                };
                line.InitByXData(row);
                return BulletHelper.CreateLineBullet(line);
            case BulletLayout.Curve:
                var curve = new CurveBulletInfo
                {
                    owner = Hero,
                    targetPos = target.Position,
                    sourceSkill = skill,
                };
                curve.InitByXData(row);
                var lob = BulletHelper.CreateCurveBullet(curve);
                lob.SetTarget(target);
                return lob;
            case BulletLayout.Snake:
                var snake = new SnakeBulletInfo { owner = Hero, sourceSkill = skill };
                snake.InitByXData(row);
                return BulletHelper.CreateSnakeBullet(snake);
            case BulletLayout.Reflect:
                var reflect = new ReflectBulletInfo { owner = Hero, sourceSkill = skill };
                reflect.InitByXData(row);
                return BulletHelper.CreateReflectBullet(reflect);
        }

        var info = new BulletInfo { owner = Hero, binder = Hero };
        info.SetSourceSkill(skill);
        info.InitByXData(row);
        // Falling lasers and zodiac bullets get a further call after creation, with the drop or
        // the direction that the row's record does not supply here.
        var bullet = BulletHelper.CreateBullet(info);
        if (bullet is FallLaserBullet laser)
            laser.StartDrop(target.Position, 10, 0.1f, 0.3f);
        else if (bullet is ZodiacBullet zodiac)
            zodiac.Send(LineDirection.Up, 0.3f);
        return bullet;
    }
}
