using OrvikFramework.HotFix;

namespace Corvane.Game.Tests.Battle.Bullets;

public sealed class BulletStepTests : BattleTest
{
    const int HeroShot = 101;
    const int MonsterShot = 201;
    const int Shots = 60;

    /// <summary>
    /// The walk steps a plain shot from its own entry; a hot fix of any method sends every shot back to its own step.
    /// Changes in flight (speed, direction, a block, a freeze, a shorter life, its owner's death with its bonus to their
    /// speed) and the gaps of those that ended must leave both flights the same, frame for frame.
    /// </summary>
    [Fact]
    public void AShotFliesTheSameWhetherTheWalkOrTheShotTakesItsStep()
    {
        var walked = Flights(out var plain);
        Assert.True(plain > Shots / 2, $"only {plain} shots were stepped by the walk");

        var unused = Assert.Single(MethodHooks.Find(typeof(BulletManager), nameof(BulletManager.GetName)));
        MethodHooks.Set(unused, _ => BulletManager.ResFormat);
        try
        {
            StartBattle();
            Assert.True(MethodHooks.AnySet);
            Assert.Equal(walked, Flights(out _));
        }
        finally
        {
            MethodHooks.Set(unused, null);
        }
    }

    /// <summary>
    /// The hit pass keeps a plain shot's radius beside its place: a sphere that grows in flight must reach with its new
    /// size, from the next frame on.
    /// </summary>
    [Fact]
    public void AShotWhoseSphereGrowsInFlightHitsWhatItNowReaches()
    {
        var target = Spawn(0, 3.5f);
        var grown = Aim(-1.5f);
        Aim(1.5f);
        World.Step(3);
        Assert.Equal(0, Lost(target));

        grown.SetSphereCollider(0, Vector3.Zero, 1.3f);
        World.Step(15);

        // The other shot, as small as ever, passes by.
        Assert.Equal(100, Lost(target));
    }

    /// <summary>
    /// While a hot fix is set, every shot makes its own test: one that widens the spheres' test must reach a shot that,
    /// as it stands, touches nothing.
    /// </summary>
    [Fact]
    public void AHotFixOfTheSpheresTestReachesShotsThatTouchNothing()
    {
        var target = Spawn(0, 3.5f);
        Aim(-1.5f);
        World.Step(3);
        Assert.Equal(0, Lost(target));

        var test = Assert.Single(
            MethodHooks.Find(typeof(SpherePhysicalCollider), nameof(SpherePhysicalCollider.CountTouching))
        );
        MethodHooks.Set(
            test,
            arguments =>
                Collisions.Overlap(
                    Shape.Sphere(((SphereCollider)arguments[0]!).Transform.Position, 1.3f),
                    (int)arguments[1]!,
                    PhysicalTool.CachedCollider
                )
        );
        try
        {
            World.Step(15);
            Assert.Equal(100, Lost(target));
        }
        finally
        {
            MethodHooks.Set(test, null);
        }
    }

    static Bullet Aim(float x)
    {
        var shot = Fire(Hero, 0, HeroShot);
        shot.Transform.Position = new(x, 0.8f, 0);
        shot.MoveDir = Vector3.UnitZ;
        return shot;
    }

    /// <returns>Each frame's place of every shot, and whether it was still live.</returns>
    List<string> Flights(out int plain)
    {
        var owner = Spawn(0, 3);
        // A tenth more speed for its shots, which both steps read from the owner, and from the shot once it is dead.
        owner.mState.AddAttr(AttrDef.AttrIndexBuff, AttrDef.BulletSpeedAdd, 1000, 0, true);
        var shots = Enumerable.Range(0, Shots).Select(i => Fire(owner, i * 137.5f, MonsterShot)).ToList();
        var trace = new List<string>();
        plain = shots.Count(shot => shot.Walk!.EntryOf(shot.WalkTicket).Plain);
        for (var frame = 0; frame < 90; frame++)
        {
            switch (frame)
            {
                case 5:
                    foreach (var shot in shots.Skip(6).Take(4))
                        shot.Speed *= 2;
                    shots[1].MoveDir = -shots[1].MoveDir;
                    shots[2].BlockUpdate = true;
                    shots[3].SetStop(4);
                    shots[4].AliveTime = 0.2f;
                    shots[5].AdvanceTime = 0.3f;
                    // So many end that the walk closes its gaps, and the others' ages move with them.
                    foreach (var shot in shots.Skip(30))
                        shot.DoDestroy();
                    break;
                case 12:
                    shots[2].BlockUpdate = false;
                    break;
                case 20:
                    Kill(owner);
                    break;
            }
            World.Step();
            trace.Add(string.Join(" ", shots.Select(shot => shot.IsRecycled ? "-" : $"{shot.Transform.Position:R}")));
        }
        BulletManager.Instance.ClearAll();
        return trace;
    }

    static Bullet Fire(EntityBase owner, float angle, int id)
    {
        var info = new BulletInfo { owner = owner };
        info.InitByXData(id);
        info.SetSourceSkill(owner.logicController.GetNormalSkill());
        info.bindType = BulletHelper.BindToWorld;
        info.offset = owner.Position + Vector3.UnitY * 0.8f;
        info.angle = angle % 360;
        return BulletHelper.CreateBullet(info);
    }
}
