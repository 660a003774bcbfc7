/*
 * Checks the life of scene objects and components, and the arithmetic of the transform tree. Probe
 * writes down each callback it gets, so a test can compare the order with what the world should
 * have called. The transform tests apply random changes from a fixed seed and compare each read
 * with a slow, direct calculation over the chain of parents, which would expose a cached value
 * that was not renewed.
 */
namespace Corvane.Engine.Tests.Core;

public sealed class SceneTests : WorldTest
{
    [Fact]
    public void CallbacksComeInOrder_AndDestructionWaitsForTheEndOfTheFrame()
    {
        // A component on a template gets no callbacks; its copy wakes and is enabled within
        // Instantiate, before any step.
        var template = SceneObject.CreateTemplate("Probe");
        var original = template.AddComponent<Probe>();
        var probe = SceneObject.Instantiate(original);
        Assert.Empty(original.Calls);
        Assert.Equal(["wake", "enable"], probe.Calls);

        World.Step();
        probe.SceneObject.Destroy();
        // Destruction is only marked here: the object still compares as alive and gets one more
        // full frame.
        Assert.True(probe != null);
        World.Step();

        // The first step gives start, update and late, the second gives fixed, update and late and
        // then the two ending callbacks. The list can still be read, as the C# object outlives the
        // engine object, which now compares equal to null.
        Assert.Equal("wake enable start update late fixed update late disable destroy", string.Join(' ', probe.Calls));
        Assert.True(probe == null);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void AnInactiveParentDefersWaking_AndSwitchingDoesNotWakeOrStartTwice()
    {
        var parent = new SceneObject();
        parent.SetActive(false);
        var probe = new SceneObject("Child", parent.Transform).AddComponent<Probe>();
        World.Step();
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        World.Step();
        parent.SetActive(false);
        // Off and on again within one frame must give a disable and an enable, with no second wake
        // or start.
        parent.SetActive(true);

        Assert.Equal(["wake", "enable"], probe.Calls[..2]);
        Assert.Single(probe.Calls, "wake");
        Assert.Single(probe.Calls, "start");
        Assert.Equal(["disable", "enable"], probe.Calls[^2..]);
    }

    [Fact]
    public void WorldPositionsStayRight_ThroughAnyOrderOfMovesReadsAndNewParents()
    {
        var random = new Random(1);
        var nodes = Enumerable.Range(0, 8).Select(_ => new SceneObject().Transform).ToArray();

        for (var i = 0; i < 3000; i++)
        {
            var (node, other) = (nodes[random.Next(nodes.Length)], nodes[random.Next(nodes.Length)]);
            if (random.Next(3) == 0)
                node.LocalPosition = new(random.Next(4), 0, 0);
            else if (random.Next(4) == 0)
                node.SetParent(other.IsChildOf(node) ? null : other, keepWorldPose: false);
            else
                Assert.Equal(SumOfOffsets(node), node.Position.X);
        }

        static float SumOfOffsets(Transform? node) =>
            node == null ? 0 : node.LocalPosition.X + SumOfOffsets(node.Parent);
    }

    /// <summary>
    /// A shorter calculation for parents that sit at the origin, unturned and unscaled, must not
    /// differ from the matrices in a single bit.
    /// </summary>
    [Fact]
    public void UnderHoldersAtTheOrigin_PositionsAndScalesComeOutAsTheMatricesGiveThem_BitForBit()
    {
        var random = new Random(2);
        var root = new SceneObject("Root").Transform;
        var holder = new SceneObject("Holder", root).Transform;
        var nodes = Enumerable.Range(0, 4).Select(_ => new SceneObject("Node", holder).Transform).ToArray();
        // Minus zero is among the values because it equals zero in a comparison but has other
        // bits.
        float[] coordinates = [0, -0f, 1.5f, -2.25f, 1e-3f, 7];

        for (var i = 0; i < 4000; i++)
        {
            var node = nodes[random.Next(nodes.Length)];
            switch (random.Next(8))
            {
                case 0:
                    // The holders leave the origin, turn or grow now and then, and come back.
                    var parent = random.Next(2) == 0 ? root : holder;
                    // Position, turn and scale each go back to neutral two times in three, so all
                    // three are neutral after 8 of 27 such changes, and both plain and awkward
                    // parents occur often.
                    parent.LocalPosition = random.Next(3) == 0 ? new(Pick(), 0, 0) : Vector3.Zero;
                    parent.LocalRotation = random.Next(3) == 0 ? Maths.Euler(0, 30, 0) : Quaternion.Identity;
                    parent.LocalScale = random.Next(3) == 0 ? new(2) : Vector3.One;
                    break;
                case 1:
                    node.LocalRotation = Maths.Euler(0, random.Next(4) * 45, 0);
                    node.LocalScale = new(random.Next(1, 3));
                    break;
                case 2:
                    node.SetParent(random.Next(2) == 0 ? holder : root, keepWorldPose: false);
                    break;
                case 3 or 4:
                    var wanted = new Vector3(Pick(), Pick(), Pick());
                    // The expected local position is taken before the write, by the parent's own
                    // inverse. A node always has a parent here, because it only ever moves between
                    // the root and the holder.
                    var local = node.Parent!.InverseTransformPoint(wanted);
                    node.Position = wanted;
                    Assert.Equal(Bits(local), Bits(node.LocalPosition));
                    break;
                default:
                    var world = WorldOf(node);
                    Assert.Equal(Bits(world.Translation), Bits(node.Position));
                    // Taking the rotation back out of the world matrix leaves the scale on its
                    // diagonal.
                    var unrotated = world * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(node.Rotation));
                    Assert.Equal(Bits(new(unrotated.M11, unrotated.M22, unrotated.M33)), Bits(node.WorldScale));
                    break;
            }
        }

        float Pick() => coordinates[random.Next(coordinates.Length)] * random.Next(1, 4);

        static Matrix4x4 WorldOf(Transform node)
        {
            // Scaling the rows of the rotation puts the scale before the turn, and the local
            // matrix stands left of the parent's, as row vectors need. The order of the operations
            // decides the rounding, so changing it could break the comparison of bits.
            var local = Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            local.X *= node.LocalScale.X;
            local.Y *= node.LocalScale.Y;
            local.Z *= node.LocalScale.Z;
            local.Translation = node.LocalPosition;
            return node.Parent == null ? local : local * WorldOf(node.Parent);
        }

        static (int, int, int) Bits(Vector3 value) =>
            (
                BitConverter.SingleToInt32Bits(value.X),
                BitConverter.SingleToInt32Bits(value.Y),
                BitConverter.SingleToInt32Bits(value.Z)
            );
    }

    /// <summary>
    /// The first probe throws in its update. The second, updated in the same step, must still get
    /// its call, and the failure must be recorded once.
    /// </summary>
    [Fact]
    public void AnExceptionEndsOneCallbackOnly()
    {
        new SceneObject().AddComponent<Probe>().Throws = true;
        var next = new SceneObject().AddComponent<Probe>();

        World.Step();

        Assert.Contains("update", next.Calls);
        Assert.Contains("on purpose", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void AClonePointsAtItsOwnNodes_AndAtTheSameOutsiders()
    {
        var outsider = new SceneObject("Outsider");
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var original = root.AddComponent<Probe>();
        original.Targets = [child.Transform, outsider.Transform];

        var clone = SceneObject.Instantiate(original);

        // A reference into the copied tree is turned to the copy's own child, while one that
        // points outside it is kept. The original's list must stay as it was.
        Assert.Equal([clone.Transform.Find("Child")!, outsider.Transform], clone.Targets);
        Assert.Same(child.Transform, original.Targets[0]);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose_AndNinetyDegreesFacesPlusX()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        // Turned by 90 degrees, the parent's forward is +X. The child is 4 units along it from x
        // 1, which at scale 2 is a local z of 2. Its world rotation stays neutral, so the local
        // turn is -90, given as 270.
        child.Position = new(5, 0, 0);

        child.SetParent(parent);

        AssertNear(Vector3.UnitX, parent.Forward);
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(new(0, 270, 0), child.LocalEulerAngles);
        AssertNear(Vector3.One, child.WorldScale);
        // Moving the parent back by one takes the child from x 5 to 4.
        parent.Position = default;
        AssertNear(new(4, 0, 0), child.Position);
    }

    /// <summary>
    /// Angles come back in the range from 0 to 360, so 306 must not return as -54. At a pitch of 90
    /// yaw and roll turn about the same axis, and the whole turn has to come back as yaw. The
    /// tolerance is wide because rounding weighs more near that pitch.
    /// </summary>
    [Theory]
    [InlineData(20, 130, 300)]
    [InlineData(306, 0, 45)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesSurviveARoundTrip(float x, float y, float z) =>
        AssertNear(new(x, y, z), Maths.ToEuler(Maths.Euler(x, y, z)), 0.05f);

    static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, got {actual}");

    /// <summary>
    /// Records the name of each callback in order. Targets gives the cloning test references to
    /// follow.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        public List<Transform> Targets = [];
        public bool Throws;

        protected override void OnWake() => Calls.Add("wake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnFixedStep() => Calls.Add("fixed");

        protected override void OnUpdate() =>
            Calls.Add(Throws ? throw new InvalidOperationException("on purpose") : "update");

        protected override void OnLateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
