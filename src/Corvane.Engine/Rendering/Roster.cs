using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>An unordered set that is walked as fast as an array, and joined and left in constant time.</summary>
sealed class Roster<T>
    where T : class
{
    readonly List<T> members = [];
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(members);

    public void Add(T member)
    {
        if (places.TryAdd(member, members.Count))
            members.Add(member);
    }

    public void Remove(T member)
    {
        if (!places.Remove(member, out var place))
            return;
        var last = members[^1];
        members.RemoveAt(members.Count - 1);
        if (place == members.Count)
            return;
        members[place] = last;
        places[last] = place;
    }
}
