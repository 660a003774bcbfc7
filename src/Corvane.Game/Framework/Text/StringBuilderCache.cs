/*
 * Keeps at most one spare builder per thread between Release and the next Acquire, so that short
 * texts built in turn share a buffer.
 */
using System.Text;

namespace OrvikFramework.Util;

/// <summary>Lends out one small text builder per thread.</summary>
public static class StringBuilderCache
{
    public const int MAX_BUILDER_SIZE = 360;

    [ThreadStatic]
    static StringBuilder? CachedInstance;

    public static StringBuilder Acquire(int capacity = 256)
    {
        if (CachedInstance is not { } cached || cached.Capacity < capacity)
            return new(capacity);
        // The slot is emptied while the builder is out, so a nested Acquire gets another one.
        CachedInstance = null;
        return cached.Clear();
    }

    public static void Release(StringBuilder builder)
    {
        // A builder that grew past the limit is dropped, so one long text does not hold its memory
        // for the thread's life.
        if (builder.Capacity <= MAX_BUILDER_SIZE)
            CachedInstance = builder;
    }

    public static string GetStringAndRelease(StringBuilder builder)
    {
        // The text is copied out first, because the next Acquire clears the builder.
        var text = builder.ToString();
        Release(builder);
        return text;
    }
}
