/*
 * Builds the attacks of a puppeteer boss as timed steps on the given timeline. The snip, the
 * needles and the strings are single chains that leave the striking to Bullet, ColumnBullets and
 * Hound. The triple drop computes its times instead, repeating a round of leap, landing and hit
 * from a moving start.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Marionettist
{
    /// <summary>A snip that flies the length of the room.</summary>
    public static void Action9112(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, Tick), (Tick, 1.3333333f), (1.3333333f, 2.5f))
            .WarnStrip((Tick, 1.3333333f), range: 20, width: 3)
            .Bullet(1.4333333f, 911200)
            .WeaponFlare(0.6666667f, 911212)
            .EndsAttack();

    /// <summary>Needles run along seven of the room's columns.</summary>
    public static void Action9113(Timeline t) =>
        t.Phases("skill2", (0, Tick), (Tick, 2), (2, 3))
            .ColumnBullets(
                1,
                7,
                911300,
                waitTime: 1,
                height: 2,
                startX: -5,
                endX: 5,
                showPromptWidth: 1,
                bulletDelayTime: 0.6666667f
            )
            .Flare(0, 911311)
            .EndsAttack();

    /// <summary>Ten strings lash down after the hero.</summary>
    public static void Action9114(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, Tick), (Tick, 2), (2, 7.6f))
            .Hound(10, from: 2.3333333f, interval: 0.4f, 911413, warning: 1, effectDelay: -0.4f)
            .Flare(0, 911411)
            .Sustain((2.3333333f, 3), 911412)
            .Hurts()
            .EndsAttack();

    /// <summary>Is hoisted and dropped at the hero three times.</summary>
    public static void Action9115(Timeline t)
    {
        t.Turn(0).Anim((0, Tick), "skill4_1").Anim((0.06666667f, 0.5f), "skill4_2");
        for (var i = 0; i < 3; i++)
        {
            // Rounds start at 0, 1.7 and 3.4, and the leap, landing, hit and end are counted from
            // there. For i = 1 they fall at 2.2333, 3, 3.0667 and 3.4333, so a round ends just
            // after the next has begun.
            var start = i * 1.7f;
            var (leap, end) = (start + 0.53333336f, start + 1.7333333f);
            var (landing, hit) = (leap + 0.76666665f, leap + 0.8333333f);
            // The previous round's collider goes off at this round's start, and the clear comes a
            // Tick later, so this landing can hurt the hero again. Only the last round asks for
            // the end message, which keeps the earlier drops from reporting the end.
            t.Reaim(i, start)
                .ClearHits(start + Tick)
                .MarkHero((start + Tick, hit), 2.5f)
                .Anim((leap, end), "skill4_3", sendEndMsg: i == 2)
                .Anim(end, "skill4_2", sendEndMsg: i == 2)
                .Jump((leap, landing), backOffset: 3.5f)
                .KeepHeroAway(landing)
                .Leave(Tick, 911511)
                .WeaponFlare(leap + 0.43333334f, 911512, weapon: 1)
                .Leave(leap, 911513)
                .Leave(landing, 911514)
                .Collider(hit, index: 1)
                .ColliderOff(hit + 0.33333334f);
        }
        t.Hurts().EndsAttack();
    }
}
