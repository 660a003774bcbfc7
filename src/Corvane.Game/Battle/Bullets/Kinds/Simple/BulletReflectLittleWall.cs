/*
 * Each wall contact ends it, turns it or is ignored, depending on the bounces left and on the
 * collider that it last bounced off.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Bounces off the stones inside a room as well as off its walls.</summary>
public sealed class BulletReflectLittleWall : Bullet
{
    /// <summary>The wall after its last bounce ends it; otherwise it flies on through.</summary>
    public bool beDesOnMoreHit;
    public bool beHitShieldDes;

    SceneObject? lastGamobject;

    public override void OnRecycled()
    {
        base.OnRecycled();
        lastGamobject = null;
    }

    protected override bool BeHitFollower(SceneObject touched)
    {
        if (touched.Layer != LayerManager.Follower || !beHitShieldDes)
            return false;
        Destroy(timeEnd: false);
        return true;
    }

    protected override void CheckOnWall(string wallName, PhyHitInfo hit)
    {
        if (!CanReflect)
        {
            Destroy(timeEnd: false);
            return;
        }
        // Contact can last for several frames; without this test one wall would use up several
        // bounces and turn it back into itself.
        if (hit.HitCollider == null || hit.HitCollider.SceneObject == lastGamobject)
            return;
        // With a ReflectCount of 2, the first two walls turn it, and the third ends it or lets it
        // through.
        if (++CurReflectCount <= ReflectCount)
        {
            Head(ReflectOff(wallName, hit.HitCollider));
            lastGamobject = hit.HitCollider.SceneObject;
        }
        else if (beDesOnMoreHit)
        {
            Destroy(timeEnd: false);
        }
    }

    Vector3 ReflectOff(string wallName, Collider wall)
    {
        // Other walls have a normal that follows from their name; a little wall's box and the
        // bullet's position are needed to work out the bounce.
        if (!MapHelper.IsLittleMapWall(wallName) || wall is not BoxCollider box)
            return Vector3.Reflect(Transform.Forward, MapHelper.GetInNormal(wallName));
        var halfExtents = (box.Transform.LocalScale * box.Size * 0.5f) with { Y = 0 };
        return MapHelper.ReflectFloat3(box.Transform.Position, halfExtents, GetCurPos(), Transform.Forward);
    }
}
