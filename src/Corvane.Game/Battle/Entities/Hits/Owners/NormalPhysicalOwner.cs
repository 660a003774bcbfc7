/*
 * Turns a collider code and an index into a shape that hit units can test with, backed by one of
 * three arrays. Single shapes, mixes and full lists are all built through GetPhysicalCollider, and
 * lookups go through At, which answers null instead of throwing. Subclasses supply the direction
 * and speed of movement.
 */
namespace Corvane.Battle.Entities;

/// <summary>A physical owner whose prefab lists its colliders. An index that it lacks is ignored.</summary>
public abstract class NormalPhysicalOwner : Component, IPhysicalOwner
{
    public BoxCollider[] boxColliders = [];
    public CapsuleCollider[] capsuleColliders = [];
    public SphereCollider[] sphereColliders = [];

    public abstract Vector3 PhysicalDirection { get; }
    public abstract float PhysicalSpeed { get; }

    [Authored]
    public Transform[] CheckPoints { get; set; } = [];

    /// <summary>
    /// Does nothing by default; a subclass that measures its own movement overrides it to learn
    /// when to start.
    /// </summary>
    public virtual void OnPhysicalEnable(bool enable) { }

    public ISimplePhysicalCollider GetPhysicalCollider(int code, int index)
    {
        var shape =
            PhysicalFactory.CreatePhysicalCollider(code)
            ?? throw new ArgumentOutOfRangeException(nameof(code), code, "No shape has this code.");
        // Null for an index out of range: the shape is still returned, but without a collider.
        shape.CurCollider = GetCollider(code, index);
        return shape;
    }

    public MixPhysicalCollider GetMixCollider(int[]? boxes, int[]? capsules, int[]? spheres)
    {
        var mix = PhysicalFactory.CreateMixPhysicalCollider();
        AddMembers(mix, ColliderCode.Box, boxes);
        AddMembers(mix, ColliderCode.Capsule, capsules);
        AddMembers(mix, ColliderCode.Sphere, spheres);
        return mix;
    }

    public void AddAllPhyToList(List<ISimplePhysicalCollider> list)
    {
        // The order decides positions: with 2 boxes, 1 capsule and 1 sphere, an empty list gets
        // the sphere at index 3.
        AddAll(list, ColliderCode.Box, boxColliders.Length);
        AddAll(list, ColliderCode.Capsule, capsuleColliders.Length);
        AddAll(list, ColliderCode.Sphere, sphereColliders.Length);
    }

    public void SetBoxCollider(int index, Vector3 center, Vector3 size)
    {
        var box = At(boxColliders, index);
        if (box != null)
            (box.Center, box.Size) = (center, size);
    }

    public void SetSphereCollider(int index, Vector3 center, float radius)
    {
        var sphere = At(sphereColliders, index);
        if (sphere != null)
            (sphere.Center, sphere.Radius) = (center, radius);
    }

    public void SetCapsuleCollider(int index, Vector3 center, float height, float radius)
    {
        var capsule = At(capsuleColliders, index);
        if (capsule != null)
            (capsule.Center, capsule.Height, capsule.Radius) = (center, height, radius);
    }

    /// <summary>
    /// BoxTrigger has no array of its own, so it falls to the default and reads the boxes, as Box
    /// does.
    /// </summary>
    Collider? GetCollider(int code, int index) =>
        code switch
        {
            ColliderCode.Capsule => At(capsuleColliders, index),
            ColliderCode.Sphere => At(sphereColliders, index),
            _ => At(boxColliders, index),
        };

    /// <summary>
    /// A null array arrives as an empty span, so it adds no members.
    /// </summary>
    void AddMembers(MixPhysicalCollider mix, int code, ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
            mix.AddPhysicalCollider(GetPhysicalCollider(code, index));
    }

    void AddAll(List<ISimplePhysicalCollider> list, int code, int count)
    {
        for (var index = 0; index < count; index++)
            list.Add(GetPhysicalCollider(code, index));
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative indices as well as
    /// those past the end.
    /// </summary>
    static T? At<T>(T[] colliders, int index)
        where T : Collider => (uint)index < colliders.Length ? colliders[index] : null;
}
