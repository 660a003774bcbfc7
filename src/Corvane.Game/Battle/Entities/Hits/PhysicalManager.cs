namespace Corvane.Battle.Entities;

/// <summary>Tests every live <see cref="PhysicalUnit"/> once a frame, after everything has moved.</summary>
/// <remarks>
/// The units stand in one array, in the order they came, so that the walk reads the next ones without waiting for each
/// in turn. A unit that leaves leaves a gap, closed after the walk. A unit may come or go during the walk: it goes as a
/// linked list would, from the unit it would visit next, which is found before each turn.
///
/// Most units are bullets' spheres that touch nothing. Such a unit's sphere and layers stand in arrays beside it
/// (<see cref="PhysicalUnit.PlainSphere"/>), and the walk tests the sphere itself: the unit, its shape and its list of
/// contacts are read only once the sphere touches something, when the unit makes its own test as ever. A sphere at its
/// object's origin has its radius kept beside its transform, and is not read either; its unit watches it, and a change
/// of its shape sends the unit back to its own test, after which its radius is noted again. While any hot fix is set,
/// every unit makes its own test, since a replaced method of it would be passed over.
/// </remarks>
public sealed class PhysicalManager : Singleton<PhysicalManager>
{
    const int FirstRoom = 256;

    // How far ahead a plain sphere's objects are asked for. They are named by the arrays, so all can be asked for at
    // once and early, where a unit's own objects are found one from another.
    const int SphereLead = 8;

    PhysicalUnit?[] units = new PhysicalUnit?[FirstRoom];
    SphereCollider?[] spheres = new SphereCollider?[FirstRoom];
    Place[] places = new Place[FirstRoom];
    int[] layers = new int[FirstRoom];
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
        {
            Array.Resize(ref units, used * 2);
            Array.Resize(ref spheres, used * 2);
            Array.Resize(ref places, used * 2);
            Array.Resize(ref layers, used * 2);
        }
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
            spheres[slot] = null;
            places[slot] = default;
            unit.Slot = -1;
            gaps++;
            if (slot == next)
                next = LiveFrom(slot + 1);
        }
        PhysicalFactory.ReleasePhysicalUnit(unit);
    }

    public void SetLateUpdateAction(Action? action) => AfterPhyUpdate = action;

    // One method, the looking ahead and the search for the next unit written into it, and a plain sphere's test one
    // call: this loop turns once for every unit in every frame, and each call of a method costs every unit that
    // method's hook test.
    public void Update(float delta)
    {
        // A hot fix may replace any part of a unit's own test, or the sphere's, which this walk would pass over.
        var plainTests = !MethodHooks.AnySet;
        walking = true;
        next = LiveFrom(0);
        while (next >= 0)
        {
            var slot = next;

            // Of the units that make their own tests, the nearest coming ones read deepest, since their own objects
            // have had the longest to arrive.
            var ahead = slot + 1;
            for (var depth = Prefetcher.Depth; depth > 0 && ahead < used; depth--, ahead++)
            {
                if (ReferenceEquals(spheres[ahead], null))
                    (units[ahead] as IPrefetching)?.Prefetch(depth);
            }
            if (ahead < used && ReferenceEquals(spheres[ahead], null))
                Prefetcher.Load(units[ahead], Prefetcher.Small);
            var far = slot + SphereLead;
            if (far < used && !ReferenceEquals(spheres[far], null))
            {
                if (float.IsNaN(places[far].Radius))
                    Prefetcher.Load(spheres[far], Prefetcher.Small);
                Transform.PrefetchPlace(places[far].Transform);
            }

            var following = slot + 1;
            while (following < used && units[following] == null)
                following++;
            next = following < used ? following : -1;

            var sphere = spheres[slot];
            if (!ReferenceEquals(sphere, null) && plainTests)
            {
                var place = places[slot];
                if (
                    float.IsNaN(place.Radius)
                        ? sphere == null || SpherePhysicalCollider.CountTouching(sphere, layers[slot]) == 0
                        : SpherePhysicalCollider.CountTouchingAt(place.Transform!, place.Radius, layers[slot]) == 0
                )
                    continue;
            }
            var unit = units[slot]!;
            unit.UpdateNode(delta);
            if (ReferenceEquals(units[slot], unit))
                Note(slot, unit, unit.PlainSphere, unit.CheckLayer);
        }
        walking = false;
        // Closing the gaps moves every unit after the first, and writes each, so it waits until there are many.
        if (gaps * 2 >= used)
            CloseGaps();
        AfterPhyUpdate?.Invoke();
    }

    internal void ForgetPlainSphere(int slot) => spheres[slot] = null;

    void Note(int slot, PhysicalUnit unit, SphereCollider? sphere, int layer)
    {
        spheres[slot] = sphere;
        places[slot] = new()
        {
            Transform = ReferenceEquals(sphere, null) ? null : sphere.Transform,
            Radius = float.NaN,
        };
        layers[slot] = layer;
        // A sphere that another unit watches as well, or that is off its object's origin, is read in each test.
        if (
            sphere != null
            && sphere.Center == Vector3.Zero
            && (sphere.Watcher == null || ReferenceEquals(sphere.Watcher, unit))
        )
        {
            sphere.Watcher = unit;
            places[slot].Radius = sphere.Radius;
        }
    }

    public override void Destruct() { }

    int LiveFrom(int slot)
    {
        while (slot < used && units[slot] == null)
            slot++;
        return slot < used ? slot : -1;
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
            if (kept != slot)
            {
                unit.Slot = kept;
                (units[kept], spheres[kept], places[kept], layers[kept]) = (
                    unit,
                    spheres[slot],
                    places[slot],
                    layers[slot]
                );
            }
            kept++;
        }
        Array.Clear(units, kept, used - kept);
        Array.Clear(spheres, kept, used - kept);
        Array.Clear(places, kept, used - kept);
        (used, gaps) = (kept, 0);
    }

    // In a structure, since storing a transform, of an open class, in an array of them checks its type, and so reads it.
    struct Place
    {
        public Transform? Transform;

        /// <summary>The sphere's radius, where the walk need not read the sphere; else not a number.</summary>
        public float Radius;
    }
}
