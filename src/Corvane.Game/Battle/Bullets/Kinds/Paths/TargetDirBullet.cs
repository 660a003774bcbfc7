namespace Corvane.Battle.Bullets;

/// <summary>Falls in a direction that its prefab gives as two points.</summary>
public sealed class TargetDirBullet : FallingBullet
{
    public Vector3 selfPos;
    public Vector3 targetPos;

    protected override Vector3 GetDir() => (targetPos - selfPos).Normalized();
}
