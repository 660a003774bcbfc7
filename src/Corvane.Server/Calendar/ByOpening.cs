namespace Corvane.Server.Calendar;

/// <summary>
/// A feature's states for the openings of its calendar kind, by the opening's number. An opening runs again whenever
/// the clock reads it, as long as it is among those kept one by one (<see cref="OpeningsSeen"/>), so a clock set ahead
/// into a later opening and back again finds the one it was in as it left it; and so each keeps a state of its own,
/// begun when the opening first runs. The latest <see cref="OpeningsSeen.MostKept"/> are kept, as many as those
/// openings: one that falls out of them never runs again.
/// </summary>
internal static class ByOpening
{
    /// <summary>The state of that opening, begun afresh when it has none.</summary>
    public static T Of<T>(this Dictionary<int, T> openings, int opening)
        where T : new()
    {
        if (openings.TryGetValue(opening, out var state))
            return state;
        openings[opening] = state = new T();
        while (openings.Count > OpeningsSeen.MostKept)
            openings.Remove(openings.Keys.Min());
        return state;
    }
}
