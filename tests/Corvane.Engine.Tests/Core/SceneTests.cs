namespace Corvane.Engine.Tests.Core;

public sealed class SceneTests : WorldTest
{
    [Fact]
    public void CallbacksComeInOrder_AndDestructionWaitsForTheEndOfTheFrame()
    {
        var template = SceneObject.CreateTemplate("Probe");
        var original = template.AddComponent<Probe>();
        var probe = SceneObject.Instantiate(original);
        Assert.Empty(original.Calls);
        Assert.Equal(["wake", "enable"], probe.Calls);

        World.Step();
        probe.SceneObject.Destroy();
        Assert.True(probe != null);
        World.Step();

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

        Assert.Equal([clone.Transform.Find("Child")!, outsider.Transform], clone.Targets);
        Assert.Same(child.Transform, original.Targets[0]);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose_AndNinetyDegreesFacesPlusX()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        child.Position = new(5, 0, 0);

        child.SetParent(parent);

        AssertNear(Vector3.UnitX, parent.Forward);
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(new(0, 270, 0), child.LocalEulerAngles);
        AssertNear(Vector3.One, child.WorldScale);
        parent.Position = default;
        AssertNear(new(4, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(20, 130, 300)]
    [InlineData(306, 0, 45)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesSurviveARoundTrip(float x, float y, float z) =>
        AssertNear(new(x, y, z), Maths.ToEuler(Maths.Euler(x, y, z)), 0.05f);

    static void AssertNear(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, got {actual}");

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
