/*
 * Lays the attacks of an axe-bearing boss on a timeline. Each method turns the boss at time 0,
 * sets animations, effects and strikes at times counted from the start of the action, and closes
 * with EndsAttack. The charge shares one time span between its steps, and the whirl adds its
 * swings in a loop.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Headsman
{
    /// <summary>One slow chop.</summary>
    public static void Action9116(Timeline t) =>
        t.Turn(0)
            .Anim((0, 0.033f), "skill1_1")
            .Flare(Tick, 911611)
            .WeaponFlare(Tick, 911612)
            .Anim((0.033f, 0.866f), "skill1_2")
            .Anim((0.866f, 3.9989998f), "skill1_3", sendEndMsg: true)
            .Flare(1.3993334f, 911613)
            .WarnStrip((0, 0.9f), range: 5, width: 2)
            .Swing(1.5666667f, 1.6333333f)
            .Hurts()
            .EndsAttack();

    /// <summary>A great axe falls on the hero.</summary>
    public static void Action9117(Timeline t) =>
        t.Turn(0)
            .Phases("skill4", (0, 0.133f), (0.133f, 2.133f), (2.133f, 3))
            .WeaponFlare(0, 911711)
            .BigAxes(0, count: 1, posType: 1)
            .Hurts()
            .EndsAttack();

    /// <summary>Runs the hero down.</summary>
    public static void Action9118(Timeline t)
    {
        // This one span drives the animation, the charge mark, the movement and the swing, so they
        // stay in step when it changes. The wind-up phase and its effect end where it starts.
        StepTime run = (0.667f, 2.5f);
        t.Turn(0)
            .Phases("skill3", (0, run.Start), run)
            .Effect((0, run.Start), 911811, needRelease: true, offset: new(0, 1, 0))
            .Effect(run, 911812, needRelease: true, offset: new(-0.3222778f, 1.892146f, 1.110332f))
            .MarkCharge(run.Start, width: 6)
            .MoveToHero(run, moveSpeed: 25, checkDis: 0.5f, bStopAction: true)
            .Swing(run.Start, run.End, weapon: 1)
            .Tramples(0.3f, speed: 100)
            .EndsAttack();
    }

    /// <summary>Six great axes fall about the room.</summary>
    public static void Action9119(Timeline t) =>
        t.Turn(0)
            .Phases("skill4", (0, 0.133f), (0.133f, 7.3329997f), (7.3329997f, 8.2f))
            .Flare(Tick, 911911)
            .WeaponFlare(0, 911912)
            .BigAxes(0, count: 6, interval: 1, forceClearHit: true)
            .Hurts()
            .EndsAttack();

    /// <summary>Whirls forward, and is dizzy for long after.</summary>
    public static void Action9120(Timeline t)
    {
        t.Turn(0)
            .Phases("skill5", (0, 0.667f), (0.667f, 2.667f), (2.667f, 6.467f))
            .Flare(Tick, 912011)
            .WeaponFlare(Tick, 912012)
            .MarkSelf((0, 0.6333333f), 5)
            .MoveForward((0.667f, 2.667f), moveSpeed: 3);
        // Eight swings begin 0.2333 apart but last 0.4333, so neighbours overlap: the first runs
        // from 0.667 to 1.1, and the second opens at 0.9. The last ends at 2.7333, a little after
        // the forward move stops at 2.667.
        for (var i = 0; i < 8; i++)
        {
            var at = i * 0.23333333f + 0.667f;
            // Clearing the hits as a swing opens lets it hurt a hero whom the one before has
            // already struck.
            t.ClearHits(at).Swing(at, at + 0.43333334f);
        }
        t.Hurts().EndsAttack();
    }

    /// <summary>Screeches, and bolts fall all over the room.</summary>
    public static void Action9121(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1.833f), "skill6", sendEndMsg: true)
            .Flare(0, 912111)
            .WeaponFlare(0, 912112)
            .Bolts(0, 18, 912100)
            .EndsAttack();
}
