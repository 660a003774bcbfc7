/*
 * Gives listeners typed access to the argument of an event. Each overload tests the argument
 * against the one holder class that fits its type parameters and, on a match, copies the values
 * out through Get. A null argument, which a dispatch without values sends, fails the test just as
 * a wrong type or count does, and the out values are then defaults.
 */
namespace OrvikFramework.Common;

/// <summary>Reads an event's values. It succeeds only for exactly the types, in the order, that were sent.</summary>
public static class EventCommArgExtension
{
    public static bool TryGet<T>(this EventCommArg? arg, out T t)
    {
        // Generic classes do not convert into each other, so the types must be equal, not merely
        // convertible: an EventOneArg<string> does not match when T is object.
        if (arg is EventOneArg<T> holder)
        {
            holder.Get(out t);
            return true;
        }
        // Only the returned bool tells failure: a sent 0 and a failed read of an int both leave 0
        // in t.
        t = default!;
        return false;
    }

    public static bool TryGet<T, U>(this EventCommArg? arg, out T t, out U u)
    {
        if (arg is EventTwoArg<T, U> holder)
        {
            holder.Get(out t, out u);
            return true;
        }
        (t, u) = (default!, default!);
        return false;
    }

    public static bool TryGet<T, U, K>(this EventCommArg? arg, out T t, out U u, out K k)
    {
        if (arg is EventThreeArg<T, U, K> holder)
        {
            holder.Get(out t, out u, out k);
            return true;
        }
        (t, u, k) = (default!, default!, default!);
        return false;
    }

    public static bool TryGet<T, U, K, I>(this EventCommArg? arg, out T t, out U u, out K k, out I i)
    {
        if (arg is EventFourArg<T, U, K, I> holder)
        {
            holder.Get(out t, out u, out k, out i);
            return true;
        }
        (t, u, k, i) = (default!, default!, default!, default!);
        return false;
    }

    public static bool TryGet<T, U, K, I, W>(this EventCommArg? arg, out T t, out U u, out K k, out I i, out W w)
    {
        if (arg is EventFiveArg<T, U, K, I, W> holder)
        {
            holder.Get(out t, out u, out k, out i, out w);
            return true;
        }
        (t, u, k, i, w) = (default!, default!, default!, default!, default!);
        return false;
    }
}
