namespace Corvane.Battle.Bullets;

/// <summary>Zigzags about its line: left for a quarter of a wave, right for two, and left again.</summary>
public sealed class SBullet : Bullet
{
    /// <summary>Its speed sideways, as a share of its speed forwards.</summary>
    public float speed = 1;

    /// <summary>The seconds of a quarter wave.</summary>
    public float oneTime = 0.3f;

    protected override void UpdateBulletMove(float delta)
    {
        if (Speed <= 0)
            return;
        var right = new Vector3(MoveDir.Z, MoveDir.Y, -MoveDir.X);
        var sideSpeed = (int)(aliveTimer / oneTime) % 4 is 1 or 2 ? speed : -speed;
        Transform.Position += (MoveDir + right * sideSpeed) * (BulletHelper.SpeedFactorOf(Owner) * Speed * delta);
    }
}
