using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Corvane.Engine;

/// <summary>A member of a crowd that is walked every frame, and knows which objects its turn will read.</summary>
public interface IPrefetching
{
    /// <summary>
    /// Asks for the objects that are so many references away, from 1 to <see cref="Prefetcher.Depth"/>. It reads only
    /// the nearer ones, which have arrived by then, and changes nothing.
    /// </summary>
    void Prefetch(int depth) { }
}

/// <summary>
/// Has the processor load objects a few turns before a walk comes to them. Thousands of bullets outgrow its cache, and a
/// walk would otherwise wait for each of their scattered objects, one after the other.
/// </summary>
public static class Prefetcher
{
    public const int Depth = 3;

    /// <summary>Sizes in cache lines: of a list or a short array, of a transform or the like, and of a renderer or a bullet.</summary>
    public const int Small = 2,
        Medium = 4,
        Large = 7;

    const int LineBytes = 64;

    // A load from memory lasts as long as several short turns.
    const int TurnsBetweenDepths = 4;

    /// <summary>Only a hint: it does no harm if the collector moves the object meanwhile.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Load(object? target, int lines)
    {
        if (target != null)
            LoadAt((byte*)Unsafe.As<object, nint>(ref target), lines);
    }

    /// <summary>Asks for a list at depth 1, and for its first items at depth 2.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void LoadList<T>(List<T> list, int depth)
    {
        if (depth == 1)
            Load(list, Small);
        else if (depth == 2 && list.Count > 0)
            LoadAt((byte*)Unsafe.As<ListFields>(list).Items, Medium);
    }

    /// <summary>Takes a few of the coming members one reference deeper each.</summary>
    /// <param name="step">1, or -1 for a walk from the back.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void LookAhead<T>(ReadOnlySpan<T> members, int current, int step, int lines)
        where T : class, IPrefetching
    {
        step *= TurnsBetweenDepths;
        if ((uint)(current + step * (Depth + 1)) >= members.Length)
            return;
        for (var depth = Depth; depth > 0; depth--)
            members[current += step].Prefetch(depth);
        Load(members[current + step], lines);
    }

    /// <summary>
    /// Asks for the cache lines from one byte to another, for an object of which only a part is read. A load from memory
    /// waits for room among the few that a core can have on the way, so lines that a turn does not read are not asked for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void LoadRange(byte* first, byte* last)
    {
        if (!Sse.IsSupported)
            return;
        for (var line = first; line < last; line += LineBytes)
            Sse.Prefetch0(line);
        Sse.Prefetch0(last);
    }

    /// <summary>Asks for so many bytes from a field on, the field included.</summary>
    /// <remarks>Only a hint, as <see cref="Load"/>: the field's address is taken and nothing is read.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void LoadFrom<T>(ref T field, int bytes)
    {
        var first = (byte*)Unsafe.AsPointer(ref field);
        LoadRange(first, first + bytes - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static unsafe void LoadAt(byte* start, int lines)
    {
        for (var line = 0; Sse.IsSupported && line < lines; line++)
            Sse.Prefetch0(start + line * LineBytes);
    }

    // A span over the list would read the array's length, and so wait for the very line that is asked for; and an
    // accessor of its field is code that the runtime makes for each kind of item, compiled on its first call. A list
    // holds its array first, as any class holds its references before its numbers: read as a number, never as a
    // reference, so that a list laid out otherwise costs a useless hint and no more.
    sealed class ListFields
    {
#pragma warning disable CS0649 // Never made: only read over a list.
        public nint Items;
#pragma warning restore CS0649
    }
}
