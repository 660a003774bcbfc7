namespace Corvane.Battle.Actions;

// The action's hit units, and the weapons and temporary carriers whose shapes they test with.
public sealed partial class SkillAction
{
    readonly Dictionary<int, IPhysicalOwner> physicalOwners = [];
    readonly Dictionary<int, PhysicalUnit> physicalUnits = [];
    readonly List<TmpPhysicalOwner> retiredCarriers = [];

    public IPhysicalOwner? GetPhysicalOwner(int id) => physicalOwners.GetValueOrDefault(id);

    public void AddPhysicalOwner(int id, IPhysicalOwner owner) => physicalOwners[id] = owner;

    public void RemovePhysicalOwner(int id) => physicalOwners.Remove(id);

    public PhysicalUnit? GetPhysicalUnit(int id) => physicalUnits.GetValueOrDefault(id);

    /// <summary>Takes the unit over, and releases the one that had the id.</summary>
    public void AddPhysicalUnit(int id, PhysicalUnit unit)
    {
        if (physicalUnits.TryGetValue(id, out var replaced) && replaced != unit)
            ReleaseUnit(replaced);
        physicalUnits[id] = unit;
        ReleaseUnusedCarriers();
    }

    /// <summary>
    /// Leaves a carrier where it is, and gives it back once no unit tests with it. A strike outlasts the step that
    /// placed its carrier, and must not land wherever the carrier's next user puts it.
    /// </summary>
    internal void RetireCarrier(TmpPhysicalOwner carrier)
    {
        carrier.Transform.SetParent(null);
        retiredCarriers.Add(carrier);
        ReleaseUnusedCarriers();
    }

    static void ReleaseUnit(PhysicalUnit unit)
    {
        unit.Enable = false;
        PhysicalManager.Instance.RemovePhysicalUnit(unit);
    }

    void ReleaseUnusedCarriers()
    {
        for (var i = retiredCarriers.Count - 1; i >= 0; i--)
        {
            var carrier = retiredCarriers[i];
            if (IsInUse(carrier))
                continue;
            retiredCarriers.RemoveAt(i);
            if (carrier != null)
                TmpPhysicalManager.Instance.ReleaseTmpPhysicalOwner(carrier);
        }
    }

    bool IsInUse(TmpPhysicalOwner carrier)
    {
        foreach (var unit in physicalUnits.Values)
        {
            if (ReferenceEquals(unit.Owner, carrier))
                return true;
        }
        return false;
    }

    void ReleaseColliders()
    {
        foreach (var unit in physicalUnits.Values)
            ReleaseUnit(unit);
        physicalUnits.Clear();
        physicalOwners.Clear();
        ReleaseUnusedCarriers();
    }
}
