namespace Corvane.Battle.Bullets;

/// <summary>
/// The live bullets in the order they came, in one array, so that a step knows the bullets to come without reading each
/// one first and can ask for them in time. It visits them as <see cref="LinkUpdater{T}.Update"/> would.
/// </summary>
/// <remarks>
/// Each entry also holds what a step reads of its bullet (direction, speed, owner, times and flags), which the bullet
/// writes there whenever it changes, and the bullet's age, which the entry alone holds while the bullet is walked. A
/// bullet of a kind that steps plainly, and is neither waiting, frozen nor blocked, takes its step from its entry and its
/// transform: its own object is read only for what its step changes beyond its place and age.
///
/// A bullet that leaves leaves a gap, closed after the walk. One that comes during the walk is visited in it unless it
/// came during the last bullet's turn, as in a linked list whose next node is taken before each turn.
/// </remarks>
sealed class BulletWalk
{
    const int FirstRoom = 256;

    // How far ahead a bullet and its transform are asked for: the array names both, so they need not wait for each
    // other, and can be asked for early enough to arrive from memory.
    const int Lead = 8;

    // In a structure, since storing a bullet of an open class in an array of them checks its type, and so reads it.
    Entry[] bullets = new Entry[FirstRoom];

    // Each bullet knows its place by a ticket, which it keeps while it is walked: closing the gaps rewrites this table
    // and not the bullets, which a step of a plain bullet no longer reads, and which would come from memory.
    int[] slots = new int[FirstRoom];
    int[] freeTickets = new int[FirstRoom];
    int freeCount;
    int issued;
    int used;
    int gaps;
    int next = -1;
    bool walking;

    public void Add(Bullet bullet)
    {
        if (used == bullets.Length && gaps > 0 && !walking)
            CloseGaps();
        if (used == bullets.Length)
            Array.Resize(ref bullets, used * 2);
        var ticket = freeCount > 0 ? freeTickets[--freeCount] : issued++;
        if (ticket == slots.Length)
            Array.Resize(ref slots, ticket * 2);
        slots[ticket] = used;
        bullets[used] = new()
        {
            Bullet = bullet,
            Place = bullet.Transform,
            Ticket = ticket,
        };
        used++;
        bullet.EnterWalk(this, ticket);
    }

    /// <summary>The place of the bullet that holds this ticket.</summary>
    internal int SlotOf(int ticket) => slots[ticket];

    internal ref Entry EntryOf(int ticket) => ref bullets[slots[ticket]];

    internal ref float AgeOf(int ticket) => ref bullets[slots[ticket]].Age;

    public void Remove(Bullet bullet)
    {
        if (!ReferenceEquals(bullet.Walk, this))
            return;
        var ticket = bullet.WalkTicket;
        var slot = slots[ticket];
        bullet.LeaveWalk();
        bullets[slot] = default;
        if (freeCount == freeTickets.Length)
            Array.Resize(ref freeTickets, freeCount * 2);
        freeTickets[freeCount++] = ticket;
        gaps++;
        if (slot == next)
            next = LiveFrom(slot + 1);
    }

    // One method, the looking ahead and the search for the next bullet written into it: this loop turns once for every
    // bullet in every frame, and each call of a method of its own would cost every bullet that method's hook test.
    public void Update(float delta)
    {
        // A hot fix may replace any part of a bullet's step, which only the bullet's own step would run.
        var plainSteps = !MethodHooks.AnySet;
        // Where no window draws, nothing but a hit reads a shot's world pose between its moves, so a plain step
        // mostly finds its transform stale, with no descendants to make stale: it reads only the place, asked for
        // further ahead, and the whole transform and its first read child would only crowd the loads on the way.
        var plainReadsPlace = plainSteps && !EffectManager.IsSeen;
        walking = true;
        next = LiveFrom(0);
        while (next >= 0)
        {
            var slot = next;
            var bullet = bullets[slot].Bullet!;

            // The bullets to come and their transforms are asked for first, from the array; what is found in them
            // comes after, the nearest coming bullets reading deepest, since their own objects have had the longest
            // to arrive. Each is asked for what its own Prefetch asks for.
            var ahead = slot + 1;
            for (var depth = Prefetcher.Depth; depth > 0 && ahead < used; depth--, ahead++)
            {
                ref var coming = ref bullets[ahead];
                if (ReferenceEquals(coming.Bullet, null))
                    continue;
                if (!(plainReadsPlace && coming.Plain))
                    coming.Place!.PrefetchDownwards(depth);
                if (coming.HasCheckers)
                    coming.Bullet.hitUnits.Prefetch(depth);
            }
            var far = slot + Lead;
            if (far < used)
            {
                // What its own step reads: its first lines and its flight's (Bullet.FlightStart).
                var farBullet = bullets[far].Bullet;
                if (!ReferenceEquals(farBullet, null) && !(plainSteps && bullets[far].Plain))
                {
                    Prefetcher.Load(farBullet, Prefetcher.Small);
                    Prefetcher.LoadFrom(ref farBullet.FlightStart, Bullet.FlightBytes);
                }
                Transform.PrefetchPlace(bullets[far].Place);
            }

            // By reference: a gap is no bullet, and reading a bullet here would wait for it.
            var following = slot + 1;
            while (following < used && ReferenceEquals(bullets[following].Bullet, null))
                following++;
            next = following < used ? following : -1;

            if (!plainSteps || !bullets[slot].Plain)
            {
                bullet.UpdateNode(delta);
                continue;
            }

            // The bullet's own step for a kind that keeps it (Bullet.UpdateNode), from the entry. Whatever it calls
            // may add bullets and so move the array: the entry is found again after each call.
            ref var entry = ref bullets[slot];
            // As the bullet's own step asks it, so that a speed that is not a number moves it as it would there.
            if (!(entry.Speed <= 0))
            {
                // The owner's attribute as EntityState.GetIntAttr reads it: with no hook set, the call would only cost
                // every bullet the test of that method's hook.
                var owner = entry.Owner;
                var speedAdd =
                    owner != null && owner.mState != null
                        ? owner.mState.entityData.allAttrs[AttrDef.BulletSpeedAdd]
                        : entry.SpeedAddOnDead;
                entry.Place!.Position +=
                    entry.MoveDir * ((1 + speedAdd * ActionTool.FixToFloatFactor) * entry.Speed * delta);
                // Whoever hears of the move may end the bullet, and fire it again in another place.
                if (!ReferenceEquals(bullets[slot].Bullet, bullet))
                    continue;
            }
            entry = ref bullets[slot];
            if (
                !entry.Advanced
                && !(MathF.Abs(entry.AdvanceTime) < GameUtils.FloatLimit)
                && !(entry.Age < entry.AdvanceTime)
            )
            {
                bullet.TurnHarmless();
                if (!ReferenceEquals(bullets[slot].Bullet, bullet))
                {
                    // Ended on the way: the rest of its step is the object's, as it would have been.
                    bullet.EndStep(delta, checkers: true);
                    continue;
                }
                entry = ref bullets[slot];
            }
            if (entry.HasCheckers)
            {
                bullet.hitUnits.UpdateCheckers(delta);
                if (!ReferenceEquals(bullets[slot].Bullet, bullet))
                {
                    bullet.EndStep(delta, checkers: false);
                    continue;
                }
                entry = ref bullets[slot];
            }
            if (entry.CheckAlive)
            {
                entry.Age += delta;
                if (!(entry.Age < entry.AliveTime))
                    bullet.EndLife();
            }
        }
        walking = false;
        // Closing the gaps moves every bullet after the first, and writes each, so it waits until there are many.
        if (gaps * 2 >= used)
            CloseGaps();
    }

    public void Clear()
    {
        for (var slot = 0; slot < used; slot++)
        {
            if (!ReferenceEquals(bullets[slot].Bullet, null))
                bullets[slot].Bullet!.LeaveWalk();
        }
        Array.Clear(bullets, 0, used);
        (used, gaps, next, issued, freeCount) = (0, 0, -1, 0, 0);
    }

    int LiveFrom(int slot)
    {
        // By reference: a gap is no bullet, and reading a bullet here would wait for it.
        while (slot < used && ReferenceEquals(bullets[slot].Bullet, null))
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
            if (ReferenceEquals(bullets[slot].Bullet, null))
                continue;
            if (kept != slot)
            {
                bullets[kept] = bullets[slot];
                slots[bullets[kept].Ticket] = kept;
            }
            kept++;
        }
        Array.Clear(bullets, kept, used - kept);
        (used, gaps) = (kept, 0);
    }

    internal struct Entry
    {
        public Bullet? Bullet;
        public Transform? Place;
        public EntityBase? Owner;
        public Vector3 MoveDir;
        public float Speed;
        public float Age;
        public float AliveTime;
        public float AdvanceTime;
        public int SpeedAddOnDead;
        public int Ticket;

        /// <summary>Its kind steps plainly, and it is neither waiting, frozen nor blocked.</summary>
        public bool Plain;
        public bool Advanced;
        public bool HasCheckers;
        public bool CheckAlive;
    }
}
