/*
 * Runs iterator methods as routines that pause at a yield and go on later. RoutineRunner.Start
 * runs the first steps at once and lists the routine only if it is still unfinished. World.Step
 * then calls Resume twice a frame, after the components' update and at the end of the frame, and
 * IsDue decides whether a routine may Advance to its next pause.
 */
using System.Collections;

namespace Corvane.Engine;

/// <summary>A sequence of steps spread over frames. See <see cref="Wait"/> for what a step may yield.</summary>
public sealed class Routine : IWaitable
{
    readonly Stack<IEnumerator> nested = new(1);
    object? awaited;
    Routine? waiter;
    double resumeAt;
    int yieldedInFrame;

    internal Routine(IEnumerator steps, Component? owner)
    {
        nested.Push(steps);
        Owner = owner;
    }

    public bool IsDone { get; private set; }

    internal Component? Owner { get; }

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(FrameClock clock, bool endOfFrame)
    {
        try
        {
            if (IsDone || !IsDue(clock, endOfFrame))
                return;
            Advance(clock);
            // Whoever started this routine stands before it in the list and would otherwise lose a frame.
            if (IsDone)
                waiter?.ResumeIfDue(clock, endOfFrame: false);
        }
        catch (Exception exception)
        {
            // A routine that throws counts as done, so one waiting for it can go on.
            Stop();
            Log.Exception(exception);
        }
    }

    bool IsDue(FrameClock clock, bool endOfFrame)
    {
        // In the end-of-frame pass only EndOfFrame waits are due, and they are due in no other.
        // The frame check below does not apply to them, so one yielded during update resumes in
        // the same frame.
        if (awaited == Wait.EndOfFrame || endOfFrame)
            return awaited == Wait.EndOfFrame && endOfFrame;
        // Wait.Seconds(0.05f) yielded at time 0 is due in frame 3, when Now is 3/60; without the
        // tolerance, rounding could push it to frame 4.
        return yieldedInFrame != clock.Frame + 1
            && awaited switch
            {
                Wait wait => Read(clock, wait) + FrameClock.Tolerance >= resumeAt,
                IWaitable waitable => waitable.IsDone,
                _ => true,
            };
    }

    void Advance(FrameClock clock)
    {
        while (!IsDone)
        {
            var steps = nested.Peek();
            if (!steps.MoveNext())
            {
                nested.Pop();
                // Or-ed, so that a Stop called by the inner steps holds even while outer steps
                // remain.
                IsDone |= nested.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
                nested.Push(inner);
            else if (steps.Current is not IWaitable { IsDone: true })
            {
                awaited = steps.Current;
                // Counted from 1, so that a routine that has not yet run is due in frame 0 too.
                yieldedInFrame = clock.Frame + 1;
                if (awaited is Wait wait)
                    resumeAt = Read(clock, wait) + wait.Duration;
                else if (awaited is Routine other)
                    other.waiter = this;
                return;
            }
        }
    }

    static double Read(FrameClock clock, Wait wait) => wait.IsRealTime ? clock.Real : clock.Now;
}

sealed class RoutineRunner
{
    readonly List<Routine> running = [];

    public Routine Start(IEnumerator steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (!ReferenceEquals(owner, null))
        {
            if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
            {
                Log.Error($"A routine cannot start on the inactive object {owner.Transform.Path}.");
                routine.Stop();
                return routine;
            }
            owner.SceneObject.Own(routine);
        }
        routine.ResumeIfDue(World.Current.FrameClock, endOfFrame: false);
        if (!routine.IsDone)
            running.Add(routine);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        var clock = World.Current.FrameClock;
        // The count is fixed first: a routine started during the pass has already run its first
        // steps in Start.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(clock, endOfFrame);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
