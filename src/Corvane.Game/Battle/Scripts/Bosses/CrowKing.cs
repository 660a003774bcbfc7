/*
 * Builds six attacks on a Timeline: a spinning charge, three that scatter bullets at random, rings
 * of crows and strikes that follow the hero. The ones that repeat work out their times in loops,
 * from a fixed start and a step, while their clips have fixed ends, so a change of count or step
 * has to be checked against the clip. Each chain closes with Hurts and then EndsAttack.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class CrowKing
{
    /// <summary>Crosses the hall as a whirlwind of feathers.</summary>
    public static void Action9128(Timeline t)
    {
        t.Turn(0)
            .Phases("skill1", (0, Tick), (Tick, 1.1f), (1.1f, 4.1f))
            .MarkLane((Tick, 1.1f), PromptType.Cube, range: 30, width: 7);
        // Start of the current pass, which the loop carries forward.
        var at = 1.1f;
        // The collider is on for 0.1667, then off for a Tick. Hits are cleared at the very moment
        // the next pass opens, so the whirlwind can hurt the same hero again. Fifteen passes are
        // meant to fill the move from 1.1 to 4.1; change the count and the span together.
        for (var i = 0; i < 15; i++)
        {
            var off = at + 0.16666667f;
            t.Collider(at, colliderType: ColliderCode.Sphere).ColliderOff(off).ClearHits(off + Tick);
            at = off + Tick;
        }
        t.Flare(Tick, 912811)
            .Flare(1.1333333f, 912812)
            .MoveDistance((1.1f, 4.1f), needStopWhenHitWall: true)
            .Hurts()
            .EndsAttack();
    }

    /// <summary>Lays eight black eggs, each on a fuse of its own.</summary>
    public static void Action9129(Timeline t) =>
        t.Phases("skill2", (0, Tick), (Tick, 0.1f), (0.1f, 3.3333333f))
            .RandomLifeBullets(
                0.06666666f,
                8,
                912901,
                minLife: 2,
                maxLife: 5,
                beShowPrompt: true,
                range: 2,
                bePromptTimeEqualRandom: true,
                timeInter: 0.33333334f
            )
            .Flare(0.1f, 912911)
            .Hurts()
            .EndsAttack();

    /// <summary>Sets four stolen flames burning on the floor.</summary>
    public static void Action9130(Timeline t) =>
        t.Phases("skill3", (0, Tick), (Tick, 0.5f), (0.5f, 1.6666666f))
            .Turn(0)
            .RandomLifeBullets(1.5999999f, 4, 913001, minLife: 12.033334f, maxLife: 12.033334f)
            .Flare(0.5f, 913011)
            .Hurts()
            .EndsAttack();

    /// <summary>Looses six rings of crows, each turned further than the last.</summary>
    public static void Action9131(Timeline t)
    {
        // The warning lanes end and the first ring flies at this time; later rings follow one
        // second apart, the last at about 6.667.
        const float Strike = 1.6666666f;
        t.Turn(0).Phases("skill4", (0, Tick), (Tick, Strike), (Strike, 9.166667f));
        // Lanes lie at multiples of 45, which are the paths of the first ring. Ring 3 is turned by
        // 90 and falls on them again, while rings 1 and 2 are turned by 30 and 60 and fly between
        // them.
        for (var angle = 0; angle < 360; angle += 45)
            t.MarkLane(
                (Tick, Strike),
                PromptType.Cube,
                range: 30,
                width: 0.5f,
                stones: true,
                aims: false,
                angle: angle
            );
        for (var ring = 0; ring < 6; ring++)
        for (var spoke = 0; spoke < 8; spoke++)
        {
            // Ring 2, spoke 1 gives 60 + 45 = 105. The sum is not wrapped and reaches 465 on the
            // last crow. The same angle sets the starting point, the flight and the effect, so
            // they agree.
            var angle = 30 * ring + 45 * spoke;
            var from = RotateUpAnglePos(angle, 2) + new Vector3(0, 0.3f, 0);
            t.Bullet(ring + Strike, 913101, angle, offset: from)
                .Effect(
                    ring + Strike,
                    913112,
                    detach: true,
                    once: true,
                    offset: from,
                    beSetAngle: true,
                    angle: new(0, angle, 0)
                );
        }
        t.Hurts().EndsAttack();
    }

    /// <summary>Three times, eight shadows gather on the floor and erupt.</summary>
    public static void Action9132(Timeline t)
    {
        t.Anim((0, Tick), "skill5_1")
            .Anim((Tick, 0.1f), "skill5_2")
            .Anim((0.1f, 5.5f), "skill5_3", sendEndMsg: true, playSpeed: 0.6f);
        // Waves start at 0, 2.1 and 4.2. Equal least and greatest lives make the timing fixed, and
        // 4.2 + 1.27 = 5.47 just fits the clip's end at 5.5.
        for (var i = 0; i < 3; i++)
            t.RandomLifeBullets(
                i * 0.1f + i * 2,
                8,
                913201,
                minLife: 1.27f,
                maxLife: 1.27f,
                beShowPrompt: true,
                range: 2,
                showPromptTime: 0.5f,
                beHaveTwo: true,
                bulletIdTwo: 913202,
                bulletTwoTimeDelay: 0.8f,
                minLifeTwo: 0.2f,
                maxLifeTwo: 0.2f
            );
        t.Flare(0.1f, 913211).Hurts().EndsAttack();
    }

    /// <summary>Eight crows stoop on the hero.</summary>
    public static void Action9133(Timeline t) =>
        t.Phases("skill5", (0, Tick), (Tick, 0.6f), (0.6f, 3.8333333f))
            .Hound(8, from: 0.6f, interval: 0.33333334f, 913311, warning: 0.7f, effectDelay: -0.5f)
            .Flare(0.6f, 913312)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// A point on a level circle round the origin: angle 0 gives (0, 0, radius), straight ahead,
    /// and 90 gives (radius, 0, 0).
    /// </summary>
    static Vector3 RotateUpAnglePos(float angle, float radius) =>
        new(radius * MathVoq.Sin(angle), 0, radius * MathVoq.Cos(angle));
}
