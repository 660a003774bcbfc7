namespace Corvane.Battle.Entities;

/// <summary>Carries the colliders that hit units test with, and tells them how it moves.</summary>
public interface IPhysicalOwner
{
    Vector3 PhysicalDirection { get; }
    float PhysicalSpeed { get; }
    Transform[] CheckPoints { get; }

    /// <param name="code">A <see cref="ColliderCode"/> other than <see cref="ColliderCode.All"/>.</param>
    ISimplePhysicalCollider GetPhysicalCollider(int code, int index);

    MixPhysicalCollider GetMixCollider(int[]? boxes, int[]? capsules, int[]? spheres);

    /// <summary>Appends a shape for every collider: boxes, then capsules, then spheres.</summary>
    void AddAllPhyToList(List<ISimplePhysicalCollider> list);

    /// <summary>A unit built on this owner was switched on or off.</summary>
    void OnPhysicalEnable(bool enable);

    void SetBoxCollider(int index, Vector3 center, Vector3 size);

    void SetSphereCollider(int index, Vector3 center, float radius);

    void SetCapsuleCollider(int index, Vector3 center, float height, float radius);
}
