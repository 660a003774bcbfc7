namespace Corvane.Battle.Bullets;

/// <summary>The gentle drift of something that floats at a post. Each draws its own, so that no two move alike.</summary>
public struct Hover
{
    const float WidestSway = 0.015f;
    const float LeastBob = 0.01f;

    Vector3 amplitude;
    float _flowSpeed;
    float _flowTime;
    float moveSpeed;

    /// <summary>Radians a second.</summary>
    public float RotateSpeed { get; private set; }

    public void Randomise(float highestBob, float fastestFlow, float fastestTurn)
    {
        amplitude = new(
            5 * MathVoq.RandomFloat(0, WidestSway),
            5 * MathVoq.RandomFloat(LeastBob, highestBob),
            3 * MathVoq.RandomFloat(0, WidestSway)
        );
        _flowSpeed = MathVoq.RandomFloat(1, fastestFlow);
        moveSpeed = MathVoq.RandomFloat(8, 12);
        RotateSpeed = MathVoq.RandomFloat(3, fastestTurn);
    }

    public void Follow(NoParentFollower follower, float delta)
    {
        _flowTime += _flowSpeed * delta;
        var (sin, cos) = MathF.SinCos(_flowTime);
        follower.TryFollowWithSpeed(moveSpeed * delta, RotateSpeed * delta, amplitude * new Vector3(cos, sin, sin));
    }
}
