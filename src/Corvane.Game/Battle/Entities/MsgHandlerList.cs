namespace Corvane.Battle.Entities;

/// <summary>
/// The handlers of one message on an entity's bus, in the order they came. The same handler may come twice, and then
/// runs twice.
/// </summary>
/// <remarks>
/// The hero's list of death handlers holds two for each of his thousands of shots, and every shot that ends takes its
/// two off. Taking one off leaves a hole instead of moving the rest, and a long list knows where each handler stands, so
/// that it need not be searched: leaving costs the same at any length. The holes are closed once they are as many as
/// the handlers, which keeps the cost of closing them to one move for each removal.
/// </remarks>
public sealed class MsgHandlerList
{
    /// <summary>From this many handlers on, the list knows each one's place.</summary>
    internal const int PlacedFrom = 16;

    // A handler that stands in more than one place is found by a walk.
    const int SeveralPlaces = -1;

    Action<ActionMsg>?[] slots = new Action<ActionMsg>?[4];
    int used;
    int holes;
    Dictionary<Action<ActionMsg>, int>? places;

    public int Count => used - holes;

    public void Add(Action<ActionMsg> handler)
    {
        if (used == slots.Length)
        {
            if (holes > 0)
                CloseHoles();
            else
                Array.Resize(ref slots, used * 2);
        }
        if (places != null)
            Place(handler, used);
        slots[used++] = handler;
        if (places == null && Count >= PlacedFrom)
            PlaceAll();
    }

    /// <summary>Takes off the first handler that binds the same object and the same operation.</summary>
    public bool Remove(Action<ActionMsg> handler)
    {
        for (var slot = 0; slot < used; slot++)
        {
            if (slots[slot] is { } held && held.Equals(handler))
                return RemoveAt(slot);
        }
        return false;
    }

    /// <summary>Takes off the first occurrence of this very delegate.</summary>
    public bool RemoveSame(Action<ActionMsg> handler)
    {
        if (places == null)
            return RemoveAt(Find(handler, 0));
        if (!places.TryGetValue(handler, out var slot))
            return false;
        return RemoveAt(slot == SeveralPlaces ? Find(handler, 0) : slot);
    }

    /// <summary>Appends the handlers, in their order, and returns how many.</summary>
    public int CopyTo(List<Action<ActionMsg>> into)
    {
        for (var slot = 0; slot < used; slot++)
        {
            if (slots[slot] is { } handler)
                into.Add(handler);
        }
        return Count;
    }

    public void Clear()
    {
        Array.Clear(slots, 0, used);
        used = holes = 0;
        places = null;
    }

    int Find(Action<ActionMsg> handler, int from)
    {
        for (var slot = from; slot < used; slot++)
        {
            if (ReferenceEquals(slots[slot], handler))
                return slot;
        }
        return -1;
    }

    bool RemoveAt(int slot)
    {
        if (slot < 0)
            return false;
        var handler = slots[slot]!;
        slots[slot] = null;
        holes++;
        if (places != null)
            Unplace(handler, slot);
        while (used > 0 && slots[used - 1] == null)
            (used, holes) = (used - 1, holes - 1);
        if (holes >= PlacedFrom && holes >= Count)
            CloseHoles();
        return true;
    }

    void Place(Action<ActionMsg> handler, int slot)
    {
        if (!places!.TryAdd(handler, slot))
            places[handler] = SeveralPlaces;
    }

    void Unplace(Action<ActionMsg> handler, int slot)
    {
        if (places![handler] == slot || Find(handler, 0) < 0)
            places.Remove(handler);
    }

    void PlaceAll()
    {
        places = new(ReferenceEqualityComparer.Instance);
        for (var slot = 0; slot < used; slot++)
        {
            if (slots[slot] is { } handler)
                Place(handler, slot);
        }
    }

    void CloseHoles()
    {
        var kept = 0;
        for (var slot = 0; slot < used; slot++)
        {
            if (slots[slot] is not { } handler)
                continue;
            if (kept != slot && places != null && places[handler] == slot)
                places[handler] = kept;
            slots[kept++] = handler;
        }
        Array.Clear(slots, kept, used - kept);
        (used, holes) = (kept, 0);
    }
}
