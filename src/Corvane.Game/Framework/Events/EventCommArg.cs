/*
 * Carries one to five typed values from a dispatch to its listeners without boxing them. Each Of
 * overload takes a holder of the matching generic class from RecyclableObject, fills it through
 * Set and returns it. EventDispatcher hands the holder to its listeners as the base class and
 * recycles it once they have all returned. Listeners get the values back through TryGet, which
 * tests for the exact holder class, so the number and compile-time types of the arguments given to
 * Of decide which TryGet call matches.
 */
namespace OrvikFramework.Common;

/// <summary>
/// The values of one dispatch. Holders are pooled, so a listener copies the values out with <c>TryGet</c> and never
/// keeps the holder.
/// </summary>
public class EventCommArg : IRecyclable
{
    public virtual void Reset() { }

    /// <summary>A pooled holder of the values; whoever hands it on recycles it after.</summary>
    public static EventOneArg<T> Of<T>(T t)
    {
        // The type is taken from the argument's compile-time type: Of(5) makes an
        // EventOneArg<int>, and a listener that asks for a long gets nothing from it.
        var arg = RecyclableObject.Create<EventOneArg<T>>();
        // Set writes every field of the holder, so no value of an earlier dispatch shows through
        // when a pooled one is used again.
        arg.Set(t);
        return arg;
    }

    /// <inheritdoc cref="Of{T}(T)"/>
    public static EventTwoArg<T, U> Of<T, U>(T t, U u)
    {
        var arg = RecyclableObject.Create<EventTwoArg<T, U>>();
        arg.Set(t, u);
        return arg;
    }

    /// <inheritdoc cref="Of{T}(T)"/>
    public static EventThreeArg<T, U, K> Of<T, U, K>(T t, U u, K k)
    {
        var arg = RecyclableObject.Create<EventThreeArg<T, U, K>>();
        arg.Set(t, u, k);
        return arg;
    }

    /// <inheritdoc cref="Of{T}(T)"/>
    public static EventFourArg<T, U, K, I> Of<T, U, K, I>(T t, U u, K k, I i)
    {
        var arg = RecyclableObject.Create<EventFourArg<T, U, K, I>>();
        arg.Set(t, u, k, i);
        return arg;
    }

    /// <inheritdoc cref="Of{T}(T)"/>
    public static EventFiveArg<T, U, K, I, W> Of<T, U, K, I, W>(T t, U u, K k, I i, W w)
    {
        var arg = RecyclableObject.Create<EventFiveArg<T, U, K, I, W>>();
        arg.Set(t, u, k, i, w);
        return arg;
    }
}

public sealed class EventOneArg<T> : EventCommArg
{
    public T t = default!;

    public void Set(T t) => this.t = t;

    /// <summary>
    /// Reading leaves the fields as they are, so several listeners of one dispatch can each take
    /// the same values.
    /// </summary>
    public void Get(out T t) => t = this.t;
}

public sealed class EventTwoArg<T, U> : EventCommArg
{
    public T t = default!;
    public U u = default!;

    /// <summary>
    /// The parameters hide the fields of the same name, so this. is what makes the left side the
    /// fields.
    /// </summary>
    public void Set(T t, U u) => (this.t, this.u) = (t, u);

    public void Get(out T t, out U u) => (t, u) = (this.t, this.u);
}

public sealed class EventThreeArg<T, U, K> : EventCommArg
{
    public T t = default!;
    public U u = default!;
    public K k = default!;

    public void Set(T t, U u, K k) => (this.t, this.u, this.k) = (t, u, k);

    public void Get(out T t, out U u, out K k) => (t, u, k) = (this.t, this.u, this.k);
}

public sealed class EventFourArg<T, U, K, I> : EventCommArg
{
    public T t = default!;
    public U u = default!;
    public K k = default!;
    public I i = default!;

    public void Set(T t, U u, K k, I i) => (this.t, this.u, this.k, this.i) = (t, u, k, i);

    public void Get(out T t, out U u, out K k, out I i) => (t, u, k, i) = (this.t, this.u, this.k, this.i);
}

public sealed class EventFiveArg<T, U, K, I, W> : EventCommArg
{
    public T t = default!;
    public U u = default!;
    public K k = default!;
    public I i = default!;
    public W w = default!;

    public void Set(T t, U u, K k, I i, W w) => (this.t, this.u, this.k, this.i, this.w) = (t, u, k, i, w);

    public void Get(out T t, out U u, out K k, out I i, out W w) =>
        (t, u, k, i, w) = (this.t, this.u, this.k, this.i, this.w);
}
