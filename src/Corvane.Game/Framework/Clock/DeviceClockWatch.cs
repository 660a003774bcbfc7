namespace Corvane.Framework;

/// <summary>
/// Notices the device's clock moving otherwise than the host's steady clock between two frames: a date or time set
/// either way, or a sleep of the machine, which the steady clock does not count. The server clock runs on the steady
/// clock, so neither throws it; but a server that shares the device's clock has moved with it, and one far away has
/// run on through the sleep, so the server is to be heard again before the next heartbeat.
/// </summary>
public struct DeviceClockWatch(long wallMs)
{
    // A frame late, or a clock trimmed by its time service, is no move.
    const long SlackMs = 2000;

    long lastWallMs = wallMs;

    /// <param name="wallMs">The device's clock now, in Unix milliseconds.</param>
    /// <param name="steadyMs">The steady clock's milliseconds since the last call.</param>
    /// <returns>Whether the device's clock moved by more than the steady clock did, or by less.</returns>
    public bool Moved(long wallMs, long steadyMs)
    {
        var drift = wallMs - lastWallMs - steadyMs;
        lastWallMs = wallMs;
        return Math.Abs(drift) > SlackMs;
    }
}
