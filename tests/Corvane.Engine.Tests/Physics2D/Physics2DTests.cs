/*
 * Checks how bodies and colliders under a PhysicsField2D move and report what they meet. The
 * constructor makes the field, and Ball, Wall and Node hang objects below it, so their positions
 * are in its space. A test sets velocities, steps the world at 60 steps a second, then reads the
 * positions and the log that Hearing keeps of its callbacks.
 */
using Corvane.Engine.Physics2D;

namespace Corvane.Engine.Tests.Physics2D;

public sealed class Physics2DTests : WorldTest
{
    readonly SceneObject field;

    public Physics2DTests()
    {
        field = new("Field");
        field.AddComponent<PhysicsField2D>();
    }

    /// <summary>
    /// Callbacks are logged in the order they arrive, so comparing the whole list checks order and
    /// repeats as well as names.
    /// </summary>
    sealed class Hearing : Component, ICollisionEnter2D, ITriggerEnter2D
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionEnter2D(Collider2D other) => Heard.Add("touch " + other.SceneObject.Name);

        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("cross " + other.SceneObject.Name);
    }

    SceneObject Node(string name, float x, float y, Transform? parent = null)
    {
        var node = new SceneObject(name, parent != null ? parent : field.Transform);
        node.Transform.LocalPosition = new(x, y, 0);
        return node;
    }

    (Body2D Body, Hearing Ears) Ball(float x, float y, float radius = 20)
    {
        var node = Node("Ball", x, y);
        node.Tag = "Player";
        var body = node.AddComponent<Body2D>();
        node.AddComponent<CircleCollider2D>().Radius = radius;
        return (body, node.AddComponent<Hearing>());
    }

    BoxCollider2D Wall(string name, float x, float y, bool trigger = false, Transform? parent = null)
    {
        var node = Node(name, x, y, parent);
        // A wall with a parent gets no body of its own and moves with the parent's, as the post
        // does with the strip. One placed directly in the field gets a static body.
        if (parent == null)
            node.AddComponent<Body2D>().IsStatic = true;
        var box = node.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new(40, 400), trigger);
        return box;
    }

    [Fact]
    public void A_free_body_moves_at_its_speed_and_is_told_once_of_what_it_meets()
    {
        var (ball, ears) = Ball(0, 0);
        Wall("Gate", 100, 0, trigger: true);
        Wall("Wall", 200, 0);
        ball.Velocity = new(300, 0);

        World.Step(45);
        // Unhindered, the ball would reach 225 in 45 steps. The wall's near side is at 200 - 20 =
        // 180, so a ball of radius 20 stops at about 160, having passed the gate on the way.
        Assert.InRange(ball.Transform.LocalPosition.X, 150, 168);
        Assert.Equal(["cross Gate", "touch Wall"], ears.Heard);
        Assert.Equal(0, ball.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_held_body_passes_through_held_and_still_things_and_meets_nothing()
    {
        var (ball, ears) = Ball(0, 0);
        ball.IsKinematic = true;
        Wall("Gate", 100, 0, trigger: true);
        Wall("Wall", 200, 0);
        ball.Velocity = new(300, 0);

        World.Step(60);
        Assert.Equal([], ears.Heard);
        // One second at 300 carries the ball through both the gate and the wall, with nothing lost
        // to either.
        Assert.InRange(ball.Transform.LocalPosition.X, 290, 310);
    }

    [Fact]
    public void The_children_of_a_strip_move_with_it_and_a_move_by_hand_is_followed()
    {
        var (ball, ears) = Ball(0, 0);
        ball.IsKinematic = true;
        var strip = Node("Strip", 0, 0);
        var strips = strip.AddComponent<Body2D>();
        strips.IsKinematic = true;
        var post = Wall("Post", 300, 0, parent: strip.Transform);
        strips.Velocity = new(-600, 0);
        World.Step(15);
        // A quarter of a second at -600 moves the strip by 150, which brings the post from 300 to
        // 150, not yet at the ball.
        Assert.InRange(strip.Transform.LocalPosition.X, -160, -140);
        Assert.Empty(ears.Heard);

        // Freed, the ball is met by the post; put back by hand, it starts from there.
        ball.IsKinematic = false;
        // The post's near side has 110 units left to the ball's edge, about 0.18 s at 600, so
        // these 15 steps are enough for them to meet.
        World.Step(15);
        Assert.Equal(["touch Post"], ears.Heard);
        // Both velocities are zeroed along with the move, so after two steps the position has to
        // be exactly the one written by hand.
        ball.Transform.LocalPosition = new(-500, 50, 0);
        (ball.Velocity, strips.Velocity) = (Vector2.Zero, Vector2.Zero);
        World.Step(2);
        Assert.Equal(new Vector2(-500, 50), ball.Transform.LocalPosition.AsVector2());

        // A switched-off collider meets nothing.
        post.Enabled = false;
        // The ball starts 100 to the left of the post and travels 200 in half a second, so its
        // path crosses the post. The log still holds just the earlier touch.
        ball.Transform.LocalPosition = new(post.Transform.Position.X - 100, 0, 0);
        ball.Velocity = new(400, 0);
        World.Step(30);
        Assert.Single(ears.Heard);
    }

    [Fact]
    public void Nothing_moves_at_time_scale_0()
    {
        var (ball, _) = Ball(0, 0);
        ball.Velocity = new(0, -100);
        // One step is taken first, so the step count and height compared below come from a field
        // that is already running.
        World.Step();
        var steps = field.GetComponent<PhysicsField2D>()!.Steps;
        var y = ball.Transform.LocalPosition.Y;
        Time.Scale = 0;
        World.Step(60);
        Assert.Equal((steps, y), (field.GetComponent<PhysicsField2D>()!.Steps, ball.Transform.LocalPosition.Y));
        Time.Scale = 1;
        World.Step(60);
        // One second at -100 gives a move of about 100, so the sixty frames spent at scale 0 are
        // not made up for afterwards.
        Assert.InRange(ball.Transform.LocalPosition.Y, y - 105, y - 95);
    }
}
