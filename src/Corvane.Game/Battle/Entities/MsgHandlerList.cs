namespace Corvane.Battle.Entities;

/// <summary>
/// The handlers of one message on an entity's bus, in the order they came. The same handler may come twice, and then
/// runs twice.
/// </summary>
/// <remarks>
/// The hero's list of death handlers holds two for each of his thousands of shots, and every shot that ends takes its
/// two off. So each handler keeps its place in the arrays for as long as it is registered, the order is kept by links
/// between places, and a place that is given up is given to the next newcomer. Whoever keeps the place that
/// <see cref="Add"/> returned leaves at once, at any length of the list; without it a handler is searched for from the
/// oldest, which is where a shot's handler mostly is when the shot ends.
/// </remarks>
public sealed class MsgHandlerList
{
    const int None = -1;

    Action<ActionMsg>?[] handlers = new Action<ActionMsg>?[4];
    int[] nexts = new int[4];
    int[] previous = new int[4];
    int used;
    int first = None;
    int last = None;
    int free = None;

    public int Count { get; private set; }

    /// <summary>Appends the handler, and returns its place, which is its own until it is taken off.</summary>
    public int Add(Action<ActionMsg> handler)
    {
        int place;
        if (free != None)
            (place, free) = (free, nexts[free]);
        else
        {
            if (used == handlers.Length)
            {
                Array.Resize(ref handlers, used * 2);
                Array.Resize(ref nexts, used * 2);
                Array.Resize(ref previous, used * 2);
            }
            place = used++;
        }
        handlers[place] = handler;
        (previous[place], nexts[place]) = (last, None);
        if (last == None)
            first = place;
        else
            nexts[last] = place;
        last = place;
        Count++;
        return place;
    }

    /// <summary>Takes off the first handler that binds the same object and the same operation.</summary>
    public bool Remove(Action<ActionMsg> handler)
    {
        for (var place = first; place != None; place = nexts[place])
        {
            if (handlers[place]!.Equals(handler))
                return RemoveAt(place);
        }
        return false;
    }

    /// <summary>
    /// Takes off this very delegate: from the place given, if it stands there, or else its first occurrence.
    /// </summary>
    public bool RemoveSame(Action<ActionMsg> handler, int place = None)
    {
        if ((uint)place < (uint)used && ReferenceEquals(handlers[place], handler))
            return RemoveAt(place);
        for (place = first; place != None; place = nexts[place])
        {
            if (ReferenceEquals(handlers[place], handler))
                return RemoveAt(place);
        }
        return false;
    }

    /// <summary>Appends the handlers, in their order, and returns how many.</summary>
    public int CopyTo(List<Action<ActionMsg>> into)
    {
        for (var place = first; place != None; place = nexts[place])
            into.Add(handlers[place]!);
        return Count;
    }

    public void Clear()
    {
        Array.Clear(handlers, 0, used);
        (used, first, last, free, Count) = (0, None, None, None, 0);
    }

    bool RemoveAt(int place)
    {
        var (before, after) = (previous[place], nexts[place]);
        if (before == None)
            first = after;
        else
            nexts[before] = after;
        if (after == None)
            last = before;
        else
            previous[after] = before;
        handlers[place] = null;
        (nexts[place], free) = (free, place);
        Count--;
        return true;
    }
}
