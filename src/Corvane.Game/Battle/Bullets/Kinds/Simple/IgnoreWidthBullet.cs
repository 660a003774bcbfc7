namespace Corvane.Battle.Bullets;

/// <summary>A blast as wide as its creator says, which can spare what stands inside the creator's own body.</summary>
public sealed class IgnoreWidthBullet : Bullet
{
    public SphereCollider? Sphere;
    public Transform? scaleTrans;

    /// <summary>The radius that <see cref="scaleTrans"/> covers unscaled.</summary>
    public float baseSize = 1;

    public override void ModifyRange(float range)
    {
        if (scaleTrans != null)
            scaleTrans.LocalScale = new Vector3(range / baseSize);
        if (Sphere != null)
            Sphere.Radius = range;
    }

    public override void SetIgnoreWidth(float width) => ignoreRange = width;
}
