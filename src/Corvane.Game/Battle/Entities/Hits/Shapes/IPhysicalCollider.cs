namespace Corvane.Battle.Entities;

/// <summary>The shape with which a <see cref="PhysicalUnit"/> looks for contacts.</summary>
public interface IPhysicalCollider : IPrefetching
{
    /// <summary>Sweeps along the owner's movement, instead of testing where it stands.</summary>
    bool CheckMove { get; set; }
    bool CheckHitPoint { get; set; }

    /// <summary>Above 0, a factor on a box's size.</summary>
    float Scale { get; set; }

    /// <summary>Whether a test reads the owner's heading and speed even when it finds nothing.</summary>
    bool ReadsOwner => true;

    /// <summary>Appends a record for each contact.</summary>
    void CheckCollider(List<PhyHitInfo> hits, PhysicalUnit unit, float delta);

    void Release();

    void OnUnitEnable(bool enable);
}

/// <summary>A shape made from one collider. Without a collider of its kind it finds nothing.</summary>
public interface ISimplePhysicalCollider : IPhysicalCollider
{
    Collider? CurCollider { get; set; }
}
