namespace Corvane.Battle.Bullets;

/// <summary>Stays with its owner, and turns with it, for the first part of its life.</summary>
public class FollowRotateBullet : Bullet
{
    public float rotateTime;

    float rotateTimer;

    public override void OnRecycled()
    {
        base.OnRecycled();
        rotateTimer = 0;
    }

    protected override void PreUpdate(float delta)
    {
        if (rotateTime <= 0 || rotateTimer >= rotateTime + DelayTime || EntityHelper.IsDead(Owner))
            return;
        rotateTimer += delta;
        var mesh = Owner!.MeshTransform;
        Transform.Position = mesh.Position + mesh.TransformVector(bulletOffset);
        Transform.Rotation = mesh.Rotation;
        OnFollowed();
    }

    protected virtual void OnFollowed() { }
}
