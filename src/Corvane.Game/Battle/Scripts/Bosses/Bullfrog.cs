/*
 * Builds leaping and mud-lobbing attacks on a Timeline. Leap adds the flight and its effects for
 * both the triple leap and the flop, and its callers add the hit sphere and Hurts themselves. The
 * methods numbered 19067 and 19068 run the same helpers as 9067 and 9068 with other figures.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Bullfrog
{
    /// <summary>Three leaps at the hero.</summary>
    public static void Action9066(Timeline t)
    {
        t.Turn(0).Anim((0, 0.16666667f), "skill2_1").Anim((0.2f, 0.8666666f), "skill2_2");
        for (var i = 0; i < 3; i++)
        {
            // The second pass starts at 2.533, takes off at 3.433, lands at about 4.2 and hits at
            // about 4.266.
            var start = i * 2.533f;
            var leap = start + 0.9f;
            var (landing, hit) = (leap + 0.76666665f, leap + 0.8333333f);
            // Hits are cleared as a pass begins, so that a hero struck by one leap can be struck
            // by the next.
            t.Reaim(i, start)
                .ClearHits(start + Tick)
                .MarkHero((start + Tick, leap), Radius)
                .Anim((leap, start + 2.7329998f), "skill2_3", sendEndMsg: i == 2);
            Leap(t, (leap, landing), backOffset: 3.5f, (leap + 0.23333333f, leap + 1.2333333f), hit)
                .Crush(hit, hit + Tick, Radius, new(0, 0, 3), id: i);
        }
        t.Hurts().EndsAttack();
    }

    /// <summary>A belly flop that splashes all round.</summary>
    public static void Action9067(Timeline t) =>
        Flop(t, (1.7f, 2.4666667f), (1.9333334f, 2.9333334f), (2.5333333f, 2.5666666f), end: 3.533f);

    /// <summary>
    /// Flight, trail and hit come 0.9 sooner than in Action9067, but the end only 0.4 sooner, which
    /// leaves a longer recovery.
    /// </summary>
    public static void Action19067(Timeline t) =>
        Flop(t, (0.8f, 1.5666666f), (1.0333333f, 2.0333333f), (1.6333333f, 1.6666666f), end: 3.133f);

    /// <summary>Lobs mud at the hero.</summary>
    public static void Action9068(Timeline t) => Lobs(t, count: 3, interval: 0.967f, delay: 0.833f, recovery: 1.6f);

    public static void Action19068(Timeline t) => Lobs(t, count: 12, interval: 0.267f, delay: 0.633f, recovery: 0.9f);

    /// <summary>
    /// Sizes both the warning on the hero and the sphere that hits, so the two stay matched.
    /// </summary>
    const float Radius = 2.5f;

    static Timeline Leap(Timeline t, StepTime flight, float backOffset, StepTime trail, float hit) =>
        t.Jump(flight, backOffset)
            .KeepHeroAway(flight.End)
            .Leave(flight.Start, 904112)
            .Flare(trail, 904111)
            .Leave(hit, 904113);

    static void Flop(Timeline t, StepTime flight, StepTime trail, StepTime hit, float end)
    {
        var belly = new Vector3(0, 1, 3);
        t.Turn(0)
            .Phases("skill2", (0, 0.2f), (0.2f, flight.Start), (flight.Start, end))
            .MarkHero((Tick, flight.Start), Radius);
        Leap(t, flight, backOffset: 3, trail, hit.Start).Crush(hit.Start, hit.End, Radius, belly);
        // Eight bullets, from -135 to 180; starting at -180 would fire twice straight behind.
        for (var angle = -135; angle <= 180; angle += 45)
            t.Bullet(hit.Start, 904200, angle, offset: belly);
        t.Hurts().EndsAttack();
    }

    static void Lobs(Timeline t, int count, float interval, float delay, float recovery)
    {
        t.Turn(0).Anim((0, 0.633f), "skill2_1").Anim((0.633f, delay), "skill2_2");
        for (var i = 0; i < count; i++)
        {
            var start = i * interval;
            // With an interval of 0.267 and a delay of 0.633, the next lob begins before the last
            // one's delay is over.
            t.Reaim(i, start)
                .Anim((start + delay, start + recovery), "skill2_3", sendEndMsg: i == count - 1)
                .CurveBullet((start, start + delay), 903100, delayTime: delay);
        }
        t.EndsAttack();
    }
}
