/*
 * Lets the manager hold and clear pools of different object types together; acquiring and
 * releasing need the typed class.
 */
namespace QVMain;

/// <summary>A <see cref="BareObjectPool{ObjectType}"/> of any type.</summary>
public interface IBaseBareObjectPool
{
    int Capacity { get; set; }
    string Name { get; }
    int CreateCount { get; }
    int AcquireCount { get; }
    int ReleaseCount { get; }
    int DropCount { get; }
    int Count { get; }

    bool Validate();

    void Clear();

    void AdaptCapacity();
}
