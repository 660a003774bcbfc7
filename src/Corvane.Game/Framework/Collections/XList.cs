using System.Collections;

namespace XFrameWork;

/// <summary>A growable list whose backing array is exposed for direct loops and reused across clears.</summary>
public sealed class XList<T> : IReadOnlyList<T>
{
    public const int MinBufferSize = 4;

    /// <summary>Items live at 0 to <see cref="Count"/> - 1; the rest holds default values.</summary>
    public T[] Buffer = [];

    int _size;

    public XList() { }

    public XList(int capacity) => Capacity = capacity;

    public int Count => _size;

    /// <summary>Never shrinks.</summary>
    public int Capacity
    {
        get => Buffer.Length;
        set
        {
            if (value > Buffer.Length)
                Array.Resize(ref Buffer, value);
        }
    }

    /// <summary>Bounded by the capacity, not by <see cref="Count"/>.</summary>
    public T this[int i]
    {
        get => Buffer[i];
        set => Buffer[i] = value;
    }

    public void Clear()
    {
        Array.Clear(Buffer, 0, _size);
        _size = 0;
    }

    public void Release()
    {
        Buffer = [];
        _size = 0;
    }

    public void Add(T item)
    {
        if (_size == Capacity)
            Allocate();
        Buffer[_size++] = item;
    }

    /// <summary>An index at or past the end appends.</summary>
    public void Insert(int index, T item)
    {
        if (index >= _size)
        {
            Add(item);
            return;
        }
        if (_size == Capacity)
            Allocate();
        Shift(index, 1);
        Buffer[index] = item;
    }

    public bool Contains(T item) => IndexOf(item) != -1;

    public int IndexOf(T item) => Array.IndexOf(Buffer, item, 0, _size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < _size)
            Shift(index, -1);
    }

    /// <summary>Takes the last item, or gives the default value when there is none.</summary>
    public T? Pop()
    {
        if (_size == 0)
            return default;
        var last = Buffer[_size - 1];
        PopAndClear(1);
        return last;
    }

    /// <summary>The backing array itself, whose length is the capacity.</summary>
    public T[] ToArray() => Buffer;

    public Span<T> AsSpan() => new(Buffer, 0, _size);

    public void Sort(IComparer<T> comparer) => Array.Sort(Buffer, 0, _size, comparer);

    public XList<T> Clone()
    {
        var clone = new XList<T>(Capacity);
        CopyTo(clone);
        return clone;
    }

    public void CopyTo(XList<T> dest)
    {
        dest.Capacity = _size;
        dest._size = _size;
        Array.Copy(Buffer, dest.Buffer, _size);
    }

    public void Append(XList<T>? appendList)
    {
        if (appendList == null)
            return;
        Capacity = _size + appendList._size;
        Array.Copy(appendList.Buffer, 0, Buffer, _size, appendList._size);
        _size += appendList._size;
    }

    public void ClearAndReSize(int newSize)
    {
        Clear();
        Capacity = newSize;
        _size = newSize;
    }

    public void PopAndClear(int count)
    {
        if (count < 1 || count > _size)
            return;
        _size -= count;
        Array.Clear(Buffer, _size, count);
    }

    /// <summary>Opens a gap of <paramref name="delta"/> items at <paramref name="start"/>, or closes one.</summary>
    public void Shift(int start, int delta)
    {
        if (delta < 0)
            start -= delta;
        if (start < _size)
            Array.Copy(Buffer, start, Buffer, start + delta, _size - start);
        _size += delta;
        if (delta < 0)
            Array.Clear(Buffer, _size, -delta);
    }

    public void Allocate() => Capacity = Math.Max(2 * Capacity, MinBufferSize);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads the count afresh at each step, so the list may change during a walk.</summary>
    public struct Enumerator(XList<T> list) : IEnumerator<T>
    {
        int index = -1;

        public T Current { get; private set; } = default!;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (++index >= list._size)
                return false;
            Current = list.Buffer[index];
            return true;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
