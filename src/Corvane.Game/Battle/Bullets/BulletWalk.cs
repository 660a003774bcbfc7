namespace Corvane.Battle.Bullets;

/// <summary>
/// The live bullets in the order they came, in one array, so that a step knows the bullets to come without reading each
/// one first and can ask for them in time. It visits them as <see cref="LinkUpdater{T}.Update"/> would.
/// </summary>
/// <remarks>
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
        bullet.WalkSlot = used;
        bullets[used++] = new() { Bullet = bullet, Place = bullet.Transform };
    }

    public void Remove(Bullet bullet)
    {
        var slot = bullet.WalkSlot;
        if (slot < 0 || !ReferenceEquals(bullets[slot].Bullet, bullet))
            return;
        bullets[slot] = default;
        bullet.WalkSlot = -1;
        gaps++;
        if (slot == next)
            next = LiveFrom(slot + 1);
    }

    // One method, the looking ahead and the search for the next bullet written into it: this loop turns once for every
    // bullet in every frame, and each call of a method of its own would cost every bullet that method's hook test.
    public void Update(float delta)
    {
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
                var coming = bullets[ahead].Bullet;
                if (ReferenceEquals(coming, null))
                    continue;
                coming.Transform.PrefetchDownwards(depth);
                if (coming.HasCheckers)
                    coming.hitUnits.Prefetch(depth);
            }
            var far = slot + Lead;
            if (far < used)
            {
                // What its step reads: its first lines and its flight's (Bullet.FlightStart).
                var farBullet = bullets[far].Bullet;
                if (!ReferenceEquals(farBullet, null))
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

            bullet.UpdateNode(delta);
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
                bullets[slot].Bullet!.WalkSlot = -1;
        }
        Array.Clear(bullets, 0, used);
        (used, gaps, next) = (0, 0, -1);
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
            var bullet = bullets[slot].Bullet;
            if (ReferenceEquals(bullet, null))
                continue;
            if (kept != slot)
                (bullet.WalkSlot, bullets[kept]) = (kept, bullets[slot]);
            kept++;
        }
        Array.Clear(bullets, kept, used - kept);
        (used, gaps) = (kept, 0);
    }

    struct Entry
    {
        public Bullet? Bullet;
        public Transform? Place;
    }
}
