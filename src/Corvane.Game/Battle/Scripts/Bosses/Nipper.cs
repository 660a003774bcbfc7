/*
 * Builds a cannonball, rings of spouts, a run of broadsides and a fan of bubbles as timed steps on
 * the given timeline. Three of them come in two variants, with the numbers in the public methods
 * and the steps in Cannon, Spouts and Bubbles. The broadsides stand alone and compute five rounds
 * from one period. Every attack turns at time 0 and closes with EndsAttack.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Nipper
{
    /// <summary>Fires a cannonball.</summary>
    public static void Action9011(Timeline t) => Cannon(t, (1.467f, 2.867f), shot: 1.6336666f);

    public static void Action19011(Timeline t) => Cannon(t, (1.2670001f, 2.667f), shot: 1.4336667f);

    /// <summary>Spouts run out from him along the eight points of the compass.</summary>
    public static void Action9012(Timeline t) =>
        Spouts(t, (1.167f, 3.5670002f), splash: 1.0003334f, warned: 2.367f, rings: 6, interval: 0.2f);

    /// <summary>
    /// Splash stays 0.1667 before the strike, as in Action9012, hence the tiny value. Warned is the
    /// strike's start plus rings times interval: 0.167 + 9 * 0.1 = 1.067.
    /// </summary>
    public static void Action19012(Timeline t) =>
        Spouts(t, (0.167f, 2.5670002f), splash: 0.00033332407f, warned: 1.067f, rings: 9, interval: 0.1f);

    /// <summary>Five broadsides, each aimed anew.</summary>
    public static void Action9013(Timeline t)
    {
        // The first aim is laid here, with its mark ending at 2.167, the first fire time; the loop
        // adds the later ones.
        t.Turn(0)
            .Anim((0, 0.567f), "attack_1")
            .Anim((0.567f, 1.367f), "attack_2")
            .WarnReach((Tick, 2.167f), PromptType.Cube, width: 4);
        for (var i = 0; i < 5; i++)
        {
            // A round lasts 2.533, the 0.8 of aiming plus the 1.733 of firing, so rounds meet
            // without a gap. For i = 1, aim is 3.9, where the first firing clip ends, and fire is
            // 4.7.
            var start = i * 2.533f;
            var aim = start + 1.367f;
            var fire = aim + 0.8f;
            if (i > 0)
                t.Turn(aim).WarnReach((aim, fire), PromptType.Cube, width: 4).Anim((aim, fire), "attack_2");
            t.Sound((start, start + 3.422f), 45).Anim((fire, fire + 1.733f), "attack_3", sendEndMsg: i == 4);
            // Ten frames, two guns and two heights make 40 bullets a round, 200 in all.
            foreach (var frame in (int[])[0, 2, 6, 10, 14, 18, 22, 26, 30, 34])
            foreach (var gun in (int[])[0, 1])
            foreach (var height in (float[])[0.5f, -0.5f])
                t.Bullet(fire + F(frame), 700200, weaponIndex: gun, offset: new(0, height, 0));
        }
        t.EndsAttack();
    }

    /// <summary>Spits a fan of bubbles.</summary>
    public static void Action9014(Timeline t) => Bubbles(t, F(33, 48), -45, 0, 45);

    public static void Action19014(Timeline t) => Bubbles(t, (1.367f, 1.867f), -135, -90, -45, 0, 45, 90, 135, 180);

    static void Cannon(Timeline t, StepTime strike, float shot) =>
        t.Turn(0)
            .Phases("skill1", (0, 1.167f), (1.167f, strike.Start), strike)
            .MarkLane((Tick, shot), PromptType.Cube, width: 3)
            .Bullet(shot, 901100)
            .EndsAttack();

    static void Spouts(Timeline t, StepTime strike, float splash, float warned, int rings, float interval)
    {
        t.Turn(0).Phases("skill2", (0, 0.167f), (0.167f, strike.Start), strike).Leave(splash, 901211);
        foreach (var angle in (int[])[0, 180, 45, 225, 90, 270, 135, 315])
            t.Prompt((Tick, warned), PromptType.Cube, width: 2, positionType: PromptPosType.Self, angleOffset: angle);
        // The radii run from 2 to rings + 1, one pair for each wave: six rings give (2, 1.5) up to
        // (7, 5.25). The drops show no marks of their own, as the eight strips above already give
        // the warning.
        t.Drops(
                strike.Start,
                count: 8,
                effectId: 900312,
                range: 0.8f,
                duration: 1.5f,
                showPrompt: false,
                waveCount: rings,
                waveInterval: interval,
                positionType: CreateDropEvent.PosType_Custom,
                offsets: Compass([.. Enumerable.Range(2, rings).Select(radius => ((float)radius, 0.75f * radius))])
            )
            .Hurts()
            .EndsAttack();
    }

    static void Bubbles(Timeline t, StepTime strike, params ReadOnlySpan<float> angles)
    {
        t.Turn(0).Phases("skill3", (0, 0.1f), (0.1f, strike.Start), strike);
        // A bubble leaves as its mark ends, at the same angle, so the list governs both.
        foreach (var angle in angles)
            t.Prompt(
                    (Tick, strike.Start),
                    PromptType.Cube,
                    width: 1,
                    positionType: PromptPosType.Self,
                    checkOutWall: true,
                    angleOffset: angle
                )
                .Bullet(strike.Start, 901400, angle);
        t.EndsAttack();
    }
}
