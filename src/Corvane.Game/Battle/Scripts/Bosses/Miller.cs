/*
 * Builds three attacks of a mill boss, each in two timings: the public methods hold the numbers,
 * and Sails, Millstone and Grind lay the steps. Each helper shows its warning until the strike or
 * walk begins. Sails and Grind let their blows land repeatedly by clearing hits along the way,
 * while Millstone fires a single bullet.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Miller
{
    /// <summary>Comes on with his sails whirling.</summary>
    public static void Action9027(Timeline t) =>
        Sails(
            t,
            speed: 2,
            wind: 3.0663333f,
            (1.633f, 1.8663334f),
            (1.8663334f, 2.0996666f),
            (2.0996666f, 2.333f),
            (2.333f, 2.5663333f),
            (2.5663333f, 4.7663336f)
        );

    /// <summary>
    /// Makes five turns laid end to end: the first runs from 1.333 to 1.5663, the fourth from 2.033
    /// to 2.2663. The last takes the other end value and is much longer, from 2.2663 to 4.4663.
    /// </summary>
    public static void Action19027(Timeline t) =>
        Sails(
            t,
            speed: 7,
            wind: 2.7663333f,
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(i => new StepTime(
                        i * 0.23333333f + 1.333f,
                        i * 0.23333333f + (i < 4 ? 1.5663333f : 3.533f)
                    )),
            ]
        );

    /// <summary>Brings a millstone down well ahead of him.</summary>
    public static void Action9028(Timeline t) => Millstone(t, (1.633f, F(126)), hit: 1.7663333f);

    public static void Action19028(Timeline t) => Millstone(t, (1.033f, 3.6f), hit: 1.1663333f);

    /// <summary>Wades forward, grinding all that is before him.</summary>
    public static void Action9029(Timeline t) =>
        Grind(t, (1.9f, 3.9f), end: 5.667f, range: 11, speed: 3, 2.0666666f, 2.4666667f, 3.0666666f, 3.6999998f);

    public static void Action19029(Timeline t) =>
        Grind(t, (1.3f, 3.3f), end: 5.067f, range: 19, speed: 7, 1.4666666f, 1.8666666f, 2.4666667f, 3.1f);

    /// <summary>
    /// Needs at least one turn, as the first and last are read directly, and the first must start
    /// after 0.833. The walk stops as the last turn begins.
    /// </summary>
    static void Sails(Timeline t, float speed, float wind, params ReadOnlySpan<StepTime> turns)
    {
        var start = turns[0].Start;
        t.Turn(0)
            .Anim((0, 0.833f), "skill1_1")
            .Anim((0.833f, start), "skill1_2")
            .MarkSelf((Tick, start), radius: 6)
            .MoveForward((start, turns[^1].Start), speed)
            .Sustain((start, wind), 902711);
        // The last turn is known by its value, so the spans must differ. A swing of 0.4333
        // outlasts a short turn of 0.2333, and the clear lets the next one hurt again.
        foreach (var turn in turns)
            t.Anim(turn, "skill1_3", sendEndMsg: turn == turns[^1])
                .ClearHits(turn.Start)
                .Swing(turn.Start, turn.Start + 0.43333334f);
        t.Hurts().EndsAttack();
    }

    static void Millstone(Timeline t, StepTime strike, float hit)
    {
        var ahead = new Vector3(0, 2.76f, 6.07f);
        t.Turn(0)
            .Phases("skill2", (0, 0.633f), (0.633f, strike.Start), strike)
            .MarkLane((Tick, strike.Start), PromptType.Circle, range: 3.5f, walls: false, offset: ahead)
            .Bullet(hit, 902800, offset: ahead)
            .EndsAttack();
    }

    static void Grind(Timeline t, StepTime walk, float end, float range, float speed, params ReadOnlySpan<float> blows)
    {
        t.Turn(0)
            .Phases("skill3", (0, 0.9f), (0.9f, walk.Start), (walk.Start, end))
            .MarkLane((Tick, walk.Start), PromptType.Cube, range, width: 8, walls: false, offset: new(0, 0, -4))
            .MoveForward(walk, speed)
            .Swing(walk.Start, walk.End);
        // The number of blows sets how many clears there are, but not when they come: they are 0.5
        // apart, at 1.9, 2.4, 2.9 and 3.4 in Action9029. The blow times place only the effects,
        // 902911 to 902914.
        for (var i = 0; i < blows.Length; i++)
            t.ClearHits(i * 0.5f + walk.Start).Leave(blows[i], 902911 + i);
        t.Hurts().EndsAttack();
    }
}
