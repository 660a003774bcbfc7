/*
 * Moves the bullet out to a random corner, aims it back through the point where it was made, and
 * keeps inUse false until it has reached the middle of the room.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Flies in from a corner outside the room, through the point where it was made. Outside it is harmless.</summary>
public sealed class FlyEnterBullet : Bullet
{
    const float RANDOM_X_DEFAULT = 7;
    const int RANDOM_POS_LEN = 4;
    const float CornerHeight = 0.3f;
    const int CornerInset = 6;
    const float MiddleHalfWidth = 4;
    const int MiddleInset = 3;

    float cornerZ = 10;

    /// <summary>The room's height in cells.</summary>
    int height = 10;
    bool hasEntered;

    public override void Init()
    {
        base.Init();
        var targetPos = GetCurPos();
        // Whether it is even picks the side in x, and its half of the range the side in z: 1 gives
        // negative x and positive z.
        var corner = MathVoq.RandomInt(0, RANDOM_POS_LEN);
        Transform.Position = new(
            corner % 2 == 0 ? RANDOM_X_DEFAULT : -RANDOM_X_DEFAULT,
            CornerHeight,
            corner < 2 ? cornerZ : -cornerZ
        );
        Transform.LookAt(targetPos);
        MoveDir = Transform.Forward with { Y = 0 };
        height = GameLogic.MapCreator.GetHeight();
        cornerZ = height - CornerInset;
        inUse = hasEntered = false;
    }

    public override void Destroy(bool timeEnd)
    {
        // Tests IsRecycled because inUse is false outside, where the bullet must still be able to
        // end.
        if (!IsRecycled)
            _Destroy(timeEnd);
    }

    protected override void UpdateBulletMove(float delta)
    {
        base.UpdateBulletMove(delta);
        var at = GetCurPos();
        // With a height of 10 the middle reaches 4 in x and 7 in z. Once entered, it stays so even
        // after flying out again.
        hasEntered |= MathF.Abs(at.X) <= MiddleHalfWidth && MathF.Abs(at.Z) <= height - MiddleInset;
        inUse = hasEntered;
    }

    protected override bool NeedCreateSome(bool timeEnd) => hasEntered;
}
