namespace Corvane.Framework;

/// <summary>A node of a <see cref="LinkUpdater{T}"/>. It is in one list at most; outside any, both links are null.</summary>
public interface ILinkUpdaterNode<T> : IPrefetching
    where T : class
{
    T? Pre { get; set; }
    T? Next { get; set; }

    void UpdateNode(float delta);
}

/// <summary>
/// An intrusive doubly linked list: adding, removing and walking allocate nothing. Every walk takes the next node
/// before it visits the current one, so the current node may be removed meanwhile; during <see cref="Update"/>, any may.
/// </summary>
/// <param name="nodeLines">For a list of thousands: a node's size, so that an update can prefetch.</param>
public sealed class LinkUpdater<T>(int nodeLines = 0)
    where T : class, ILinkUpdaterNode<T>
{
    T? head;
    T? tail;
    T? nextToUpdate;

    public T? Head => head;

    public bool IsEmpty => head == null;

    public int Count { get; private set; }

    public void Add(T node)
    {
        Count++;
        if (tail == null)
            head = node;
        else
            (tail.Next, node.Pre) = (node, tail);
        tail = node;
    }

    public void Remove(T node)
    {
        // A node that is in no list is left as it is.
        if (node.Pre == null && head != node)
            return;
        Count--;
        if (nextToUpdate == node)
            nextToUpdate = node.Next;
        node.Pre?.Next = node.Next;
        node.Next?.Pre = node.Pre;
        if (head == node)
            head = node.Next;
        if (tail == node)
            tail = node.Pre;
        node.Pre = null;
        node.Next = null;
    }

    public void Update(float delta)
    {
        nextToUpdate = head;
        while (nextToUpdate is { } node)
        {
            nextToUpdate = node.Next;
            if (nodeLines > 0)
                LookAhead();
            node.UpdateNode(delta);
        }
    }

    public void Visit(Action<T> action)
    {
        foreach (var node in this)
            action(node);
    }

    public void Visit(Action<T> action, Func<T, bool> predicate, bool breakWhenGet = false)
    {
        foreach (var node in this)
        {
            if (!predicate(node))
                continue;
            action(node);
            if (breakWhenGet)
                return;
        }
    }

    /// <summary>With true, whether any node satisfies the predicate; with false, whether all do.</summary>
    public bool Visit(Func<T, bool> predicate, bool breakCondition)
    {
        foreach (var node in this)
        {
            if (predicate(node) == breakCondition)
                return breakCondition;
        }
        return !breakCondition;
    }

    public T? Get(Func<T, bool> predicate)
    {
        foreach (var node in this)
        {
            if (predicate(node))
                return node;
        }
        return null;
    }

    /// <param name="compareFun">Whether a node beats the best so far, which is null at first.</param>
    public T? GetSuit(Func<T, bool> predicate, Func<T, T?, bool> compareFun)
    {
        T? best = null;
        foreach (var node in this)
        {
            if (predicate(node) && compareFun(node, best))
                best = node;
        }
        return best;
    }

    public void Clear(Func<T, bool> predicate, Action<T>? action)
    {
        foreach (var node in this)
        {
            if (!predicate(node))
                continue;
            action?.Invoke(node);
            Remove(node);
        }
    }

    public void Clear(Func<T, bool> predicate) => Clear(predicate, null);

    public void Clear(Action<T> action)
    {
        Clear(static _ => true, action);
        head = tail = null;
        Count = 0;
    }

    public void Clear() => Clear(static _ => true, null);

    public void FillList(XList<T> list) => FillList(list, static _ => true);

    public void FillList(XList<T> list, Func<T, bool> predicate)
    {
        foreach (var node in this)
        {
            if (predicate(node))
                list.Add(node);
        }
    }

    /// <summary>For hot paths, where a capturing lambda would allocate.</summary>
    public Enumerator GetEnumerator() => new(head);

    void LookAhead()
    {
        var node = nextToUpdate;
        for (var depth = Prefetcher.Depth; depth > 0 && node != null; depth--, node = node.Next)
            node.Prefetch(depth);
        Prefetcher.Load(node, nodeLines);
    }

    public struct Enumerator(T? next)
    {
        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            if (next == null)
                return false;
            (Current, next) = (next, next.Next);
            return true;
        }
    }
}
