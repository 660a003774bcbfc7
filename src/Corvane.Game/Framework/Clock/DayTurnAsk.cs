namespace Corvane.Framework;

/// <summary>
/// When a screen left open across the server's turn of the day asks for the new day. It asks once the day that it shows
/// is over, and again each second until a reply brings a day that is not: an ask can fail as any request does, and a
/// reply can come from just before the server's own turn, since the game's estimate of the server's clock may run a
/// moment ahead of it. Only the first ask after a day's end holds the screen; those that follow it go beneath play.
/// </summary>
public struct DayTurnAsk
{
    const long EveryMs = 1000;

    // When the new day was last asked for, by the server's clock, and the end of the day that it was asked for after.
    long askedAt;
    long askedAfter;

    /// <param name="dayEndMs">The end of the day shown, in the server's Unix milliseconds; 0 while none is known.</param>
    /// <param name="holdsScreen">Whether this ask is the first after that day's end.</param>
    /// <returns>Whether to ask for the new day now.</returns>
    public bool Due(long dayEndMs, out bool holdsScreen)
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        holdsScreen = false;
        // A clock set back runs the interval from now, not from an ask in its future.
        if (dayEndMs <= 0 || dayEndMs >= now || Math.Abs(now - askedAt) < EveryMs)
            return false;
        holdsScreen = askedAfter != dayEndMs;
        (askedAt, askedAfter) = (now, dayEndMs);
        return true;
    }
}
