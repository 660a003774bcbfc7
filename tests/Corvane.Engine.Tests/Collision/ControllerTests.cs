/*
 * Drives a capsule controller, the hero, against boxes, another controller and a trigger, and
 * checks where it comes to rest. The hero is placed at the origin on its own layer before each
 * test, and Walk repeats one small move as successive frames would. Move answers whether something
 * stood in the way. The expected positions follow from a capsule radius of 0.5 and boxes one unit
 * wide.
 */
using Corvane.Engine.Collision;

namespace Corvane.Engine.Tests.Collision;

public class ControllerTests : CollisionTest
{
    private const int HeroLayer = 2;
    private readonly CapsuleController hero;

    public ControllerTests() => hero = Place<CapsuleController>(0, 0, HeroLayer);

    private Vector3 Position => hero.Transform.Position;

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.002f)]
    public void ItSlidesAlongATiledWallWithoutLosingSpeedAndRestsInTheCorner(float intoWall)
    {
        // The wall's face lies at z 0.5, touching the hero from the start, and the seams between
        // its tiles must not catch it. The box at x 11 closes the corner.
        for (var x = 0; x < 12; x++)
            Place<BoxCollider>(x, 1);
        Place<BoxCollider>(11, 0);
        Walk(new(0.1f, 0, intoWall), 80);
        // 80 steps of 0.1 make 8, so pressing into the wall costs no speed. 40 more would reach
        // 12, but the end box's face at 10.5 less the radius stops the hero at 10.
        Assert.Equal(8, Position.X, 0.05f);

        Walk(new(0.1f, 0, intoWall), 40);
        var corner = Position;
        Walk(new(0.1f, 0, intoWall), 1);
        Assert.True(Vector3.Distance(corner, Position) < 1e-3f);
        Assert.True(Vector3.Distance(new(10, 0, 0), Position) < 0.03f);
    }

    [Fact]
    public void ItNeitherTunnelsNorClimbsAndLeavesAWallItWasPutIn()
    {
        var kerb = Place<BoxCollider>(0, 5);
        (kerb.Size, kerb.Center) = (new(20, 0.4f, 0.1f), new(0, -0.9f, 0));
        // One move of 50 would jump clean over a kerb 0.1 thick if only the end position were
        // tested.
        Assert.True(hero.Move(new(0, 0, 50)));
        Walk(new(0, 0, 0.2f), 100);
        Assert.InRange(Position.Z, 4.4f, 4.5f);
        Assert.Equal(0, Position.Y);

        Place<BoxCollider>(0, -5);
        // From x 0.4 the shortest way out of the box is along x: its face at 0.5 plus the radius
        // puts the hero at 1.
        hero.Transform.Position = new(0.4f, 0, -5);
        hero.Move(default);
        Assert.Equal(1, Position.X, 0.02f);
    }

    [Fact]
    public void OtherControllersBlockItWhileTheirLayersMeetButNeverTrapIt()
    {
        var boss = Place<CapsuleController>(0, 2, layer: 3);
        Walk(new(0, 0, 0.1f), 30);
        Assert.Equal(1, Position.Z, 0.02f);

        Collisions.SetLayersMeet(3, HeroLayer, false);
        // With the layers apart the hero passes from z 1 to 2.2, inside the boss. The layers are
        // then joined again with the arguments swapped, as their order must not matter. Going
        // deeper is blocked, while going outward is free.
        Assert.False(hero.Move(new(0, 0, 1.2f)));
        Collisions.SetLayersMeet(HeroLayer, 3, true);
        Assert.True(hero.Move(new(0, 0, -0.1f)));
        Assert.False(hero.Move(new(0, 0, 0.1f)));
        Assert.Equal(new(0, 0, 2), boss.Transform.Position);
    }

    [Fact]
    public void TriggersReportToBothSidesAtRestTooButNotInAPause()
    {
        var trap = Place<BoxCollider>(0, 2);
        trap.IsTrigger = true;
        // The wall's near face at z 2.45 reaches into the trap, which ends at 2.5. A report about
        // it would add a second "enter" to the trap's list.
        Place<BoxCollider>(0, 2.9f).Size = new(1, 1, 0.9f);
        var listeners = new Component[] { trap, hero }
            .Select(each => each.SceneObject.AddComponent<Listener>())
            .ToList();

        // The hero stops at z 1.5, its front inside the trap. Three steps give one enter and two
        // stays, three paused steps give nothing, and disabling the hero gives one exit.
        hero.Move(new(0, 0, 1.5f));
        World.Step(3);
        Time.Scale = 0;
        World.Step(3);
        Time.Scale = 1;
        hero.Enabled = false;
        World.Step(2);
        Assert.All(listeners, listener => Assert.Equal(["enter", "stay", "stay", "exit"], listener.Heard));
    }

    private void Walk(Vector3 step, int count)
    {
        for (var i = 0; i < count; i++)
            hero.Move(step);
    }

    private sealed class Listener : Component, ITriggerHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerStay(Collider other) => Heard.Add("stay");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
