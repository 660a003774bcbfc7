namespace Corvane.Battle.Entities;

/// <summary>Tests every live <see cref="PhysicalUnit"/> once a frame, after everything has moved.</summary>
/// <remarks>
/// The units stand in one array, in the order they came, so that the walk reads the next ones without waiting for each
/// in turn. A unit that leaves leaves a gap, closed after the walk. A unit may come or go during the walk: it goes as a
/// linked list would, from the unit it would visit next, which is found before each turn.
/// </remarks>
public sealed class PhysicalManager : Singleton<PhysicalManager>
{
    const int FirstRoom = 256;

    PhysicalUnit?[] units = new PhysicalUnit?[FirstRoom];
    int used;
    int gaps;
    int next = -1;
    bool walking;
    Action? AfterPhyUpdate;

    PhysicalManager() { }

    public void StartUp()
    {
        PhysicalFactory.LiftPoolLimits();
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.HitDetection, Update);
    }

    public void Release() => GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.HitDetection);

    public void AddPhysicalUnit(PhysicalUnit unit)
    {
        if (used == units.Length && gaps > 0 && !walking)
            CloseGaps();
        if (used == units.Length)
            Array.Resize(ref units, used * 2);
        unit.Slot = used;
        units[used++] = unit;
    }

    /// <summary>Also returns the unit to its pool.</summary>
    public void RemovePhysicalUnit(PhysicalUnit unit)
    {
        var slot = unit.Slot;
        if (slot >= 0 && units[slot] == unit)
        {
            units[slot] = null;
            unit.Slot = -1;
            gaps++;
            if (slot == next)
                next = LiveFrom(slot + 1);
        }
        PhysicalFactory.ReleasePhysicalUnit(unit);
    }

    public void SetLateUpdateAction(Action? action) => AfterPhyUpdate = action;

    public void Update(float delta)
    {
        walking = true;
        next = LiveFrom(0);
        while (next >= 0)
        {
            var unit = units[next]!;
            LookAhead(next);
            next = LiveFrom(next + 1);
            unit.UpdateNode(delta);
        }
        walking = false;
        CloseGaps();
        AfterPhyUpdate?.Invoke();
    }

    public override void Destruct() { }

    int LiveFrom(int slot)
    {
        while (slot < used && units[slot] == null)
            slot++;
        return slot < used ? slot : -1;
    }

    // The nearest coming units read deepest, since their own objects have had the longest to arrive.
    void LookAhead(int slot)
    {
        var ahead = slot + 1;
        for (var depth = Prefetcher.Depth; depth > 0 && ahead < used; depth--, ahead++)
            (units[ahead] as IPrefetching)?.Prefetch(depth);
        if (ahead < used)
            Prefetcher.Load(units[ahead], Prefetcher.Small);
    }

    void CloseGaps()
    {
        if (gaps == 0)
            return;
        var kept = 0;
        for (var slot = 0; slot < used; slot++)
        {
            if (units[slot] is not { } unit)
                continue;
            unit.Slot = kept;
            units[kept++] = unit;
        }
        Array.Clear(units, kept, used - kept);
        (used, gaps) = (kept, 0);
    }
}
