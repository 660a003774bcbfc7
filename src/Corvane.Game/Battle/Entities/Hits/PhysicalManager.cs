namespace Corvane.Battle.Entities;

/// <summary>Tests every live <see cref="PhysicalUnit"/> once a frame, after everything has moved.</summary>
public sealed class PhysicalManager : Singleton<PhysicalManager>
{
    readonly LinkUpdater<PhysicalUnit> updater = new(Prefetcher.Small);
    Action? AfterPhyUpdate;

    PhysicalManager() { }

    public void StartUp()
    {
        PhysicalFactory.LiftPoolLimits();
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.HitDetection, Update);
    }

    public void Release() => GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.HitDetection);

    public void AddPhysicalUnit(PhysicalUnit unit) => updater.Add(unit);

    /// <summary>Also returns the unit to its pool.</summary>
    public void RemovePhysicalUnit(PhysicalUnit unit)
    {
        updater.Remove(unit);
        PhysicalFactory.ReleasePhysicalUnit(unit);
    }

    public void SetLateUpdateAction(Action? action) => AfterPhyUpdate = action;

    public void Update(float delta)
    {
        updater.Update(delta);
        AfterPhyUpdate?.Invoke();
    }

    public override void Destruct() { }
}
