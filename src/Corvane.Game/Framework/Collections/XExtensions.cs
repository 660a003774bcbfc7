/*
 * Extends collections with null and bounds checks, reuse and shuffling, and lets an int serve as a
 * set of 32 flags. The flag methods return a new value, which the caller must store.
 */
using System.Diagnostics.CodeAnalysis;

namespace XFrameWork;

/// <summary>Small helpers for arrays, lists and bit flags.</summary>
public static class XExtensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list == null || list.Count == 0;

    public static bool IndexAvailable<T>(this IReadOnlyCollection<T> list, int index) =>
        index >= 0 && index < list.Count;

    public static T NewWhenNull<T>(this T? t)
        where T : class, new() => t ?? new T();

    public static List<T> NewOrClear<T>(this List<T>? t)
    {
        // Empties the caller's own list, so other holders of it see it emptied too.
        t?.Clear();
        return t ?? [];
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            // Picks from the first n items, the last of them included, so an item may stay in
            // place.
            var k = MathVoq.RandomInt(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>
    /// Bits count from 0: 5 has flags 0 and 2. The shift wraps, so index 32 means bit 0.
    /// </summary>
    public static bool CheckFlag(this int i, int index) => (i & (1 << index)) != 0;

    public static int SetFlag(this int i, int index) => i | (1 << index);

    public static int ClearFlag(this int i, int index) => i & ~(1 << index);

    public static int IntValue(this bool b) => b ? 1 : 0;

    public static bool BoolValue(this int i) => i != 0;
}
