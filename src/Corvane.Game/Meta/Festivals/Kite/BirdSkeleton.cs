namespace Corvane.Meta.Festivals;

/// <summary>
/// The bird's figure: a body, two wings, a tail and a face hung on bones, and three named animations played on track 0,
/// looping or holding their last pose. <c>idle</c> floats and beats slowly, <c>Fly</c> beats hard with the body lifted,
/// and <c>Hit</c> folds the wings and shows the dizzy face.
/// </summary>
public sealed class BirdSkeleton : Component
{
    public Transform body = null!;
    public Transform wingFront = null!;
    public Transform wingBack = null!;
    public Transform tail = null!;
    public SceneObject eyesOpen = null!;
    public SceneObject eyesHit = null!;

    /// <summary>Plays in unscaled time when set, so a paused field still breathes.</summary>
    public bool Unscaled;

    static readonly Dictionary<string, float> Lengths = new()
    {
        [Bird.Idle] = 1.2f,
        [Bird.FlyAnimation] = 0.36f,
        [Bird.HitAnimation] = 0.5f,
    };

    float time;
    bool loop = true;

    public string Current { get; private set; } = Bird.Idle;

    /// <summary>An unknown name is ignored, as is any track but the first, which is all this figure has.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (track != 0 || !Lengths.ContainsKey(name))
            return;
        (Current, this.loop, time) = (name, loop, 0);
        Pose();
    }

    protected override void OnUpdate()
    {
        time += Unscaled ? Time.UnscaledDelta : Time.Delta;
        Pose();
    }

    void Pose()
    {
        var length = Lengths[Current];
        var t = loop ? time % length / length : Math.Min(time / length, 1);
        var turn = MathF.Tau * t;
        var hit = Current == Bird.HitAnimation;
        eyesOpen.SetActive(!hit);
        eyesHit.SetActive(hit);
        switch (Current)
        {
            case Bird.FlyAnimation:
                Place(body, 0, 6 + 4 * MathF.Sin(turn), 8);
                Turn(wingFront, 10 + 48 * MathF.Sin(turn));
                Turn(wingBack, 4 + 40 * MathF.Sin(turn + 0.5f));
                Turn(tail, -10 + 8 * MathF.Sin(turn));
                break;
            case Bird.HitAnimation:
                var shake = (1 - t) * 10 * MathF.Sin(turn * 3);
                Place(body, shake, -4 * t, -18 * t);
                Turn(wingFront, -60 * t);
                Turn(wingBack, -50 * t);
                Turn(tail, 20 * t);
                break;
            default:
                Place(body, 0, 5 * MathF.Sin(turn), 0);
                Turn(wingFront, 14 * MathF.Sin(turn * 2));
                Turn(wingBack, 10 * MathF.Sin(turn * 2 + 0.6f));
                Turn(tail, 4 * MathF.Sin(turn));
                break;
        }
    }

    static void Place(Transform bone, float x, float y, float degrees)
    {
        bone.LocalPosition = new(x, y, bone.LocalPosition.Z);
        bone.LocalRotation = Maths.Euler(0, 0, degrees);
    }

    static void Turn(Transform bone, float degrees) => bone.LocalRotation = Maths.Euler(0, 0, degrees);
}
