/*
 * Steps a world frame by frame and checks how particle systems and trails start, run, pause and
 * are drawn. Particle counts come from CountAfter, which advances the shared world, so the frames
 * of successive calls add up. Shapes and places come from FlatBounds and Collect, which read the
 * drawn vertices without stepping. Sixty steps make one second, and the expected numbers follow
 * from that.
 */
using Corvane.Engine.Particles;
using Corvane.Engine.Rendering;
using Corvane.Engine.Tests.Rendering;

namespace Corvane.Engine.Tests.Particles;

public class EffectTests : DrawingTest
{
    [Fact]
    public void ABurstWaitsLivesEndsAndStartsAgainWhenSwitchedOn()
    {
        var burst = Add<ParticleSystem>();
        (burst.Burst, burst.StartDelay, burst.Duration, burst.Lifetime) = (8, 0.25f, 0.1f, 0.5f);
        burst.Restart();

        // The totals reached are 10, 20, 40 and 50 frames. The delay of 0.25 s ends at frame 15
        // and the lifetime of 0.5 s at about frame 45, so the 8 particles show at 20 and 40 and
        // are gone at 50.
        Assert.Equal([0, 8, 8, 0], new[] { 10, 10, 20, 10 }.Select(frames => CountAfter(burst, frames)));
        Assert.False(burst.IsPlaying);

        burst.SceneObject.SetActive(false);
        burst.SceneObject.SetActive(true);
        // Twenty frames reach past the 15 of the delay, which runs again after the switch, and
        // stay well short of the burst's end.
        Assert.Equal(8, CountAfter(burst, 20));
    }

    /// <summary>
    /// The rate of 30.1 keeps the sum just above a whole number, so rounding in 60 small additions
    /// cannot lose a particle: half speed gives 15.05, hence 15. Speed 4 would give 120, which
    /// MaxParticles cuts to 50. The lifetime of 9 outlasts even those four simulated seconds, so no
    /// death lowers the count.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 30)]
    [InlineData(0.5f, 1, false, 15)]
    [InlineData(0, 1, false, 0)]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 0, true, 30)]
    [InlineData(4, 1, false, 50)]
    public void AStreamFollowsItsClockUpToItsLimit(float speed, float timeScale, bool unscaled, int afterOneSecond)
    {
        var stream = Add<ParticleSystem>();
        (stream.Loop, stream.Rate, stream.Lifetime, stream.MaxParticles) = (true, 30.1f, 9, 50);
        (stream.SimulationSpeed, Time.Scale, stream.UnscaledTime) = (speed, timeScale, unscaled);

        Assert.Equal(afterOneSecond, CountAfter(stream, 60));
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 3)]
    [InlineData(SimulationSpace.World, 0)]
    public void AParticleFliesAtItsEmittersScaleAndFollowsItOnlyInLocalSpace(SimulationSpace space, float x)
    {
        var fountain = Add<ParticleSystem>();
        fountain.Transform.LocalScale = new(2);
        (fountain.Space, fountain.Emitter, fountain.Spread, fountain.Facing) = (
            space,
            EmitterShape.Disc,
            0,
            Facing.Ground
        );
        (fountain.Burst, fountain.Lifetime, fountain.Speed, fountain.Gravity, fountain.Size) = (1, 2, 3, 4, 0.5f);

        World.Step(61);
        // The emitter moves after the last step, so the difference between the two spaces has to
        // show in the drawing alone, with no simulation in between.
        fountain.Transform.Position = new(3, 0, 0);

        var (min, max) = FlatBounds();
        // At an age of one second the height is 3 * 1 - 4 * 1 / 2 = 1, doubled to 2 by the
        // emitter's scale. The size of 0.5 doubles to 1 as well, which puts the edges 0.5 either
        // side of the middle.
        AssertNear(new(x - 0.5f, 2, -0.5f), min);
        AssertNear(new(x + 0.5f, 2, 0.5f), max);
    }

    [Fact]
    public void AnEffectStandsStillWhileHiddenOrUnseen()
    {
        var stream = Add<ParticleSystem>();
        (stream.Loop, stream.Rate, stream.Lifetime) = (true, 30.1f, 9);
        Assert.Equal(15, CountAfter(stream, 30));

        stream.SceneObject.Layer = Layers.Hidden;
        Assert.Equal(15, CountAfter(stream, 30));
        stream.SceneObject.Layer = Layers.Default;
        // The count goes on from 15 to 30, so the hidden half second is neither lost from the
        // stream nor caught up on.
        Assert.Equal(30, CountAfter(stream, 30));

        // A copy hidden as soon as it is made waits there, and starts when it comes out.
        var waiting = Add<ParticleSystem>();
        // The layer is changed before the first step, so this system has never run when it is
        // hidden.
        waiting.SceneObject.Layer = Layers.Hidden;
        (waiting.Loop, waiting.Rate, waiting.Lifetime) = (true, 30.1f, 9);
        Assert.Equal(0, CountAfter(waiting, 30));
        waiting.SceneObject.Layer = Layers.Default;
        Assert.Equal(15, CountAfter(waiting, 30));

        World.GetSystem<EffectClock>().IsSeen = false;
        Assert.Equal(15, CountAfter(waiting, 30));
    }

    [Fact]
    public void ParticlesLeaveTheGamesRandomNumbersAlone()
    {
        var sparks = Add<ParticleSystem>();
        (sparks.Burst, sparks.Speed) = (20, new FloatRange(1, 5));

        World.Step(5);

        // A fresh Random(1) gives the same first number as the world's generator, which shows that
        // five steps of a burst with random speeds drew nothing from it.
        Assert.Equal(new Random(1).Next(), World.Random.Next());
    }

    [Fact]
    public void ATrailCoversItsLifetimeOfTravelAndForgetsItWhenCleared()
    {
        var trail = Add<TrailRenderer>();
        (trail.Lifetime, trail.LiesFlat) = (0.5f, true);
        for (var frame = 1; frame <= 60; frame++)
        {
            trail.Transform.Position = new(0, 0, frame * 0.1f);
            World.Step();
        }

        var (min, max) = FlatBounds();
        // The trail ends at 60 * 0.1 = 6, and half a second is 30 frames or 3 units of travel, so
        // its tail lies at 3.
        Assert.Equal(3, min.Z, 0.01);
        Assert.Equal(6, max.Z, 0.01);

        trail.Clear();
        trail.Transform.Position = new(0, 0, -4);
        World.Step(2);
        // A point left over from before Clear would lie between 3 and 6 and pull the maximum far
        // above -4.
        Assert.Equal(-4, FlatBounds().Max.Z, 0.2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStraightTrailIsOneBandShadedAcrossByItsWidthAndABentOneKeepsItsPoints(bool bends)
    {
        var trail = Add<TrailRenderer>();
        (trail.Lifetime, trail.Width, trail.LiesFlat) = (0.5f, 0.4f, true);
        for (var frame = 1; frame <= 60; frame++)
        {
            // Round an arc of radius 2, or straight on, 0.1 a frame.
            var (sin, cos) = MathF.SinCos(frame * 0.05f);
            trail.Transform.Position = bends ? new(2 - 2 * cos, 0, 2 * sin) : new(0, 0, frame * 0.1f);
            World.Step();
        }

        var queue = Collect();
        var corners = queue.Flats.Vertices.ToArray();
        Assert.Equal(FlatKind.Band, Assert.Single(queue.Flats.Runs.ToArray()).Kind);
        // A segment is two triangles, six corners. The bent trail needs one segment between each
        // pair of neighbouring points, while the straight one is merged into a single segment
        // however many points it has.
        Assert.Equal(bends ? trail.PositionCount - 1 : 1, corners.Length / 6);
        // Each corner's x is its offset from the middle and y the half width there, which tapers towards the tail.
        Assert.All(corners, corner => Assert.Equal(corner.Uv.Y, MathF.Abs(corner.Uv.X)));
        // Half of the width 0.4 is 0.2 at the head, and the tail keeps 0.15 of that, 0.03.
        Assert.Equal(0.2f, corners.Max(corner => corner.Uv.Y), 0.001f);
        Assert.Equal(0.2f * 0.15f, corners.Min(corner => corner.Uv.Y), 0.001f);
        if (!bends)
        {
            var (min, max) = FlatBounds();
            Assert.Equal(3, min.Z, 0.01);
            Assert.Equal(6, max.Z, 0.01);
        }
    }

    int CountAfter(ParticleSystem system, int frames)
    {
        World.Step(frames);
        return system.ParticleCount;
    }
}
