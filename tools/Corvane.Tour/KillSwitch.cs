using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Tour;

/// <summary>
/// Kills the process outright at one point of a frame, some frames after it is armed. The moment is counted in the
/// game's own frames, not on the wall clock, so that one seed kills at one moment however busy the machine is; and the
/// work that the frame awaits, the built-in server's answers among it, has ended first, as it would have by then.
/// </summary>
sealed class KillSwitch : WorldSystem
{
    // Where a frame may be cut: with the replies delivered and nothing of them saved; with this frame's requests
    // answered on the server and their replies not come; once the frame's writes are committed; and at its very end.
    static readonly FramePhase[] Points =
    [
        FramePhase.Input,
        FramePhase.Update,
        FramePhase.LateUpdate,
        FramePhase.EndOfFrame,
    ];

    bool armed;
    int framesToWait;
    FramePhase point;
    Action? beforeKill;

    /// <param name="frames">Whole frames to play first; 0 kills in the next one.</param>
    /// <param name="draw">Picks the point of that frame.</param>
    /// <param name="then">Runs at the kill, once the awaited work has ended.</param>
    public void Arm(int frames, Random draw, Action then)
    {
        (armed, framesToWait, beforeKill) = (true, Math.Max(frames, 0), then);
        point = Points[draw.Next(Points.Length)];
    }

    public override void Run(FramePhase phase)
    {
        if (!armed)
            return;
        if (phase == FramePhase.Input)
            framesToWait--;
        if (framesToWait >= 0 || phase != point)
            return;
        World.AwaitPending();
        beforeKill?.Invoke();
        Process.GetCurrentProcess().Kill();
    }
}
