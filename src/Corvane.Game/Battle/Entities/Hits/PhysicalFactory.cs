namespace Corvane.Battle.Entities;

/// <summary>Takes hit units and their shapes from the pools.</summary>
public static class PhysicalFactory
{
    public static PhysicalUnit CreatePhysicalUnit() => PoolHelper.Get<PhysicalUnit>();

    public static void ReleasePhysicalUnit(PhysicalUnit unit) => PoolHelper.Push(unit);

    public static MixPhysicalCollider CreateMixPhysicalCollider() => PoolHelper.Get<MixPhysicalCollider>();

    public static ISimplePhysicalCollider? CreatePhysicalCollider(int code) =>
        code switch
        {
            ColliderCode.Box => PoolHelper.Get<BoxPhysicalCollider>(),
            ColliderCode.Capsule => PoolHelper.Get<CapsulePhysicalCollider>(),
            ColliderCode.Sphere => PoolHelper.Get<SpherePhysicalCollider>(),
            ColliderCode.BoxTrigger => PoolHelper.Get<BoxTriggerCollider>(),
            _ => null,
        };

    /// <summary>A volley ends by the hundred. Bounded pools would drop most of it, and the next would allocate anew.</summary>
    internal static void LiftPoolLimits()
    {
        PoolHelper.SetMaxPoolCount<PhysicalUnit>(0);
        PoolHelper.SetMaxPoolCount<BoxPhysicalCollider>(0);
        PoolHelper.SetMaxPoolCount<CapsulePhysicalCollider>(0);
        PoolHelper.SetMaxPoolCount<SpherePhysicalCollider>(0);
        PoolHelper.SetMaxPoolCount<PhyHitInfo>(0);
        PoolHelper.SetMaxPoolCount<HitChecker>(0);
        PoolHelper.SetMaxPoolCount<HitCheckUnit>(0);
    }
}
