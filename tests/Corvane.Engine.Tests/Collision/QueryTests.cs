/*
 * Checks casts, rays and overlap queries against answers worked out in other ways: distances by
 * hand, a closed formula for boxes, and a plain walk over every collider. Colliders are placed in
 * the test's world and found through the static Collisions calls, which fill a buffer given by the
 * caller and return the number of hits. Several tests move, resize or remove colliders between
 * queries, so the search structures behind the queries have to keep up. The random tests use fixed
 * seeds and so repeat exactly.
 */
using Corvane.Engine.Collision;

namespace Corvane.Engine.Tests.Collision;

public class QueryTests : CollisionTest
{
    private static readonly Vector3 Ahead = Vector3.UnitZ;
    private static readonly Shape Ball = Shape.Sphere(default, 0.5f);

    /// <summary>
    /// Distances to a box whose near face is at z 4.5. The sphere set aside by 0.8 meets the edge
    /// at x 0.5, a gap of 0.3, so it reaches sqrt(0.25 - 0.09) = 0.4 ahead and stops at 4.1. The
    /// lengthwise capsule reaches 1 + 0.25 ahead, giving 3.25. The box turned by 45 degrees leads
    /// with its edge, half a diagonal ahead.
    /// </summary>
    public static TheoryData<Shape, float> ShapesAndDistances =>
        new()
        {
            { Shape.Sphere(default, 0), 4.5f },
            { Ball, 4 },
            { Shape.Sphere(new(0.8f, 0, 0), 0.5f), 4.1f },
            { Shape.Capsule(-Ahead, Ahead, 0.25f), 3.25f },
            { Shape.Capsule(new(0, 0.5f, 0), new(0, 3, 0), 0.25f), 4.25f },
            { Shape.Box(default, new(0.5f), Maths.Euler(0, 45, 0)), 4.5f - MathF.Sqrt(0.5f) },
        };

    [Theory]
    [MemberData(nameof(ShapesAndDistances))]
    public void ACastStopsWhereTheSurfacesMeet(Shape shape, float distance)
    {
        Place<BoxCollider>(0, 5);
        Assert.False(Collisions.Cast(shape, Ahead, distance - 0.01f, Layers.Everything, out _));
        Assert.False(Collisions.Cast(shape, -Ahead, 100, Layers.Everything, out _));
        // The direction is three units long, yet the distance must come out in world units, and an
        // endless cast must be accepted.
        Assert.True(Collisions.Cast(shape, Ahead * 3, float.PositiveInfinity, Layers.Everything, out var hit));
        Assert.Equal(distance, hit.Distance, 2e-3f);
        Assert.Equal(4.5f, hit.Point.Z, 2e-3f);
    }

    [Fact]
    public void RaysAgreeWithTheClosedFormForAnyTurnedBox()
    {
        var random = new Random(1);
        var box = Place<BoxCollider>(0, 0);
        for (var i = 0; i < 3000; i++)
        {
            box.Size = Vector3.Abs(Any(4)) + new Vector3(0.1f);
            // Odd rounds leave the box unturned, so both turned and axis-aligned boxes are
            // covered.
            box.Transform.EulerAngles = i % 2 == 0 ? Any(180) : default;
            var origin = Any(1).Normalized() * 20;
            // The target lies within 0.45 of the size from the centre on each axis, so the ray is
            // bound to pass through the box.
            var direction = (box.Transform.TransformPoint(Any(0.45f) * box.Size) - origin).Normalized();
            var (from, along) = (
                box.Transform.InverseTransformPoint(origin),
                box.Transform.InverseTransformDirection(direction)
            );
            // In the box's own space each axis has two faces; the smaller of the two distances is
            // where the ray enters that pair. It is inside the box once it has entered all three,
            // so the largest entry is the distance to the hit.
            var entries = Vector3.Min((box.Size / 2 - from) / along, (-box.Size / 2 - from) / along);

            Assert.True(Collisions.Raycast(origin, direction, 40, Layers.Everything, out var hit));
            var error = MathF.Max(entries.X, MathF.Max(entries.Y, entries.Z)) - hit.Distance;
            // Along a grazing ray a tiny shift of the surface moves the hit a long way.
            // Multiplying by the cosine between normal and ray measures the error across the
            // surface instead.
            Assert.Equal(0, error * Vector3.Dot(hit.Normal, direction), 3e-3f);
        }

        Vector3 Any(float most) =>
            (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * most;
    }

    [Fact]
    public void AFullBufferKeepsTheNearestOfTheMaskedLayersAndRaysSkipWhatTheyStartIn()
    {
        // Odd z goes to layer 3 and even z to layer 2, so the mask 0b1100 takes all four spheres
        // and leaves out the box on layer 5.
        var spheres = new[] { 9, 3, 0, 6 }.Select(z => Place<SphereCollider>(0, z, layer: 2 + z % 2)).ToArray();
        Place<BoxCollider>(0, 1, layer: 5);
        var hits = new CastHit[2];

        // The ball starts in the sphere at z 0, which counts as a hit, so that one and the one at
        // z 3 fill the buffer. The ray below starts in the same sphere but skips it, and gets
        // those at z 3 and 6.
        Assert.Equal(2, Collisions.Cast(Ball, Ahead, 20, 0b1100, hits));
        Assert.Equal([spheres[2], spheres[1]], hits.Select(hit => hit.Collider));
        Assert.Equal(2, Collisions.Raycast(default, Ahead, 20, 0b1100, hits));
        Assert.Equal([spheres[1], spheres[3]], hits.Select(hit => hit.Collider));
    }

    /// <summary>
    /// No step of the world runs between a change and its query, so a position, size, layer or
    /// active state remembered from an earlier query would show at once.
    /// </summary>
    [Fact]
    public void QueriesSeeEveryChangeAtOnce()
    {
        var parent = new SceneObject().Transform;
        var sphere = Place<SphereCollider>(0, 3);
        // The sphere keeps its place at z 3 under the parent, so moving the parent to z -3 brings
        // it onto the ball. With its centre 1.5 aside it misses, as the radii reach 1, until a
        // radius of 1.1 makes them reach 1.6. At scale 2 the radii reach 2.7; the last move leaves
        // the centres 2.5 apart.
        sphere.Transform.SetParent(parent);
        (Action Change, bool Found)[] steps =
        [
            (() => { }, false),
            (() => parent.Position = new(0, 0, -3), true),
            (() => sphere.Center = new(1.5f, 0, 0), false),
            (() => sphere.Radius = 1.1f, true),
            (() => parent.LocalScale = new(2), false),
            (() => parent.Position = new(-0.5f, 0, -6), true),
            (() => sphere.SceneObject.Layer = Layers.Hidden, false),
            (() => sphere.SceneObject.Layer = 3, true),
            (() => parent.SceneObject.SetActive(false), false),
            (() => parent.SceneObject.SetActive(true), true),
            (sphere.SceneObject.DestroyNow, false),
        ];
        foreach (var (index, (change, found)) in steps.Index())
        {
            change();
            // The index is compared along with the answer, so that a failure tells which step went
            // wrong.
            Assert.Equal((index, found), (index, Collisions.Overlap(Ball, Layers.Everything, new Collider[1]) == 1));
        }
    }

    // A layer of a few hundred at most is searched by its grid and one of more by its tree, made only as the layer
    // outgrows the grid and kept once made; the answers must not tell them apart.
    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    [InlineData(400)]
    public void AFewAndManyAreFoundAlike(int count)
    {
        // Rows of ten, two units apart. The ball flies along the first row, so it meets exactly
        // the first ten spheres, nearest first, and clears the row beside it.
        var spheres = Enumerable.Range(0, count).Select(i => Place<SphereCollider>(i % 10 * 2, i / 10 * 2)).ToArray();
        var ball = Shape.Sphere(new(-3, 0, 0), 0.5f);
        var hits = new CastHit[20];

        Assert.Equal(
            spheres[..10],
            hits[..Collisions.Cast(ball, Vector3.UnitX, 30, Layers.Everything, hits)].Select(hit => hit.Collider)
        );
        var layer = World.GetSystem<CollisionSystem>().TreeOf(0);
        Assert.Equal(count > 256, layer.HasTree);
        // Of the first row only spheres 0, 4 and 8 stay, and sphere 0 then moves out of the ball's
        // path. A stale entry for a destroyed or moved sphere would turn up among the hits.
        foreach (var sphere in spheres.Where((_, i) => i % 4 != 0))
            sphere.SceneObject.DestroyNow();
        spheres[0].Transform.Position = new(-1, 0, 2);
        Assert.Equal(
            [spheres[4], spheres[8]],
            hits[..Collisions.Cast(ball, Vector3.UnitX, 30, Layers.Everything, hits)].Select(hit => hit.Collider)
        );
        Assert.Equal(count > 256, layer.HasTree);
    }

    // Boxes that reach many cells or lie on their borders, queries that reach past the grid or are not a number, and
    // shapes that move or change layer between queries.
    [Fact]
    public void AGridFindsWhatAWalkOverEveryShapeFinds()
    {
        var random = new Random(2);
        var boxes = Enumerable.Range(0, 40).Select(_ => Place<BoxCollider>(0, 0, layer: 2)).ToArray();
        var wall = Place<BoxCollider>(0, -12, layer: 2);
        wall.Size = new(30, 2, 0.5f);
        // There are 41 boxes with the wall, so 64 places never fill up and no hit is dropped.
        var found = new Collider[64];
        for (var round = 0; round < 30; round++)
        {
            foreach (var box in boxes)
            {
                box.Transform.Position = new(Whole(10), 0, Whole(10));
                // Sides run from 0.5 to 2, and in every fifth round from 2.5 to 10, to spread one
                // box over many cells.
                box.Size = new Vector3(random.Next(1, 5), 1, random.Next(1, 5)) * (round % 5 == 0 ? 2.5f : 0.5f);
                box.SceneObject.Layer = random.Next(4) == 0 ? 3 : 2;
            }
            for (var query = 0; query < 60; query++)
            {
                var ball = Shape.Sphere(new(Whole(16), 0, Whole(16)), query % 7 == 0 ? 40 : random.Next(0, 5) * 0.5f);
                // The reference answer tests each box's shape directly, without the grid. It is
                // evaluated in the assertion below, before anything moves again.
                var expected = boxes.Append(wall).Where(each => IsOn(each, 2) && ball.Overlaps(each.WorldShape));
                var count = Collisions.Overlap(ball, 1 << 2, found);
                Assert.Equal(expected.Cast<Collider>().ToHashSet(), found[..count].ToHashSet());
            }
            // A position that is not a number must find nothing, even with a radius that would
            // cover everything.
            Assert.Equal(0, Collisions.Overlap(Shape.Sphere(new(float.NaN, 0, 0), 40), 1 << 2, found));
        }

        // Whole numbers put edges on the cells' borders.
        float Whole(int most) => random.Next(-most, most + 1);
        static bool IsOn(Collider collider, int layer) => collider.SceneObject.Layer == layer;
    }

    // A cast passes over the shapes that it cannot reach, without sweeping them: it must still find all that a sweep of
    // each finds, those that it grazes too, along sweeps long and short, in every direction.
    [Fact]
    public void ACastFindsWhatSweepingEveryShapeFinds()
    {
        var random = new Random(3);
        var colliders = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            Collider collider = (i % 3) switch
            {
                0 => Place<SphereCollider>(Any(8), Any(8)),
                1 => Place<CapsuleCollider>(Any(8), Any(8)),
                _ => Place<BoxCollider>(Any(8), Any(8)),
            };
            collider.Transform.EulerAngles = new(Any(180), Any(180), Any(180));
            collider.Transform.LocalScale = new(0.3f + random.NextSingle() * 2);
            colliders.Add(collider);
        }
        // More places than the 60 colliders, so the buffer never cuts the answer short.
        var hits = new CastHit[64];
        for (var query = 0; query < 2000; query++)
        {
            var origin = new Vector3(Any(12), Any(1), Any(12));
            var turn = Maths.Euler(Any(180), Any(180), Any(180));
            var size = random.NextSingle();
            var shape = (query % 3) switch
            {
                0 => Shape.Sphere(origin, size),
                1 => Shape.Capsule(origin - Maths.Rotate(Vector3.UnitZ, turn) * size, origin, size / 2),
                _ => Shape.Box(origin, new(size, size / 2, size / 3), turn),
            };
            var direction = new Vector3(Any(1), Any(0.2f), Any(1)).Normalized();
            // A third pass a sphere by the width of the two, give or take a hair.
            if (query % 3 == 0 && colliders[query % colliders.Count] is SphereCollider passed)
            {
                var (centre, radius) = (passed.WorldShape.Center, passed.WorldShape.Radius);
                var aside = Vector3.Cross(direction, Vector3.UnitY).Normalized();
                shape = shape with
                {
                    Center = centre - direction * 6 + aside * (radius + size + (random.NextSingle() - 0.5f) * 2e-3f),
                };
            }
            var length = query % 5 == 0 ? 1000 : random.NextSingle() * 20;

            // Sweeping every collider by itself gives the full set of hits and their distances.
            var expected = colliders
                .Select(each =>
                    (Collider: each, Hit: shape.Sweep(direction, length, each.WorldShape, out var hit), hit)
                )
                .Where(each => each.Hit)
                .ToDictionary(each => each.Collider, each => each.hit.Distance);
            var found = hits[..Collisions.Cast(shape, direction, length, Layers.Everything, hits)];
            Assert.Equal(expected.Keys.ToHashSet(), found.Select(hit => hit.Collider).ToHashSet());
            Assert.All(found, hit => Assert.Equal(expected[hit.Collider], hit.Distance, 1e-4f));
        }

        float Any(float most) => (random.NextSingle() * 2 - 1) * most;
    }

    [Fact]
    public void MovingAndQueryingAllocateNothingOnceWarm()
    {
        // Capsules one unit wide stand 1.1 apart, though they all move alike, so the moves have
        // near neighbours to test against.
        var walkers = Enumerable
            .Range(0, 20)
            .Select(i => Place<CapsuleController>(i % 5 * 1.1f, i / 5 * 1.1f))
            .ToArray();
        Place<BoxCollider>(2, 2).IsTrigger = true;
        var hits = new CastHit[30];
        var allocated = 0L;
        for (var frame = 0; frame < 400; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The direction turns by 0.1 radians a frame, so the walkers circle over the same
            // ground. The 300 uncounted frames hold more than four rounds, enough to grow buffers
            // to their working size.
            foreach (var walker in walkers)
                walker.Move(new Vector3(MathF.Sin(frame * 0.1f), 0, MathF.Cos(frame * 0.1f)) * 0.1f);
            Collisions.Cast(Ball, new(1, 0, 1), 10, Layers.Everything, hits);
            // The collision system is run directly, so the trigger reports are measured without
            // the rest of a world step.
            World.GetSystem<CollisionSystem>().Run(FramePhase.Physics);
            allocated += frame < 300 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
