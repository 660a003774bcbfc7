/*
 * Builds three attacks of a fire-breathing boss, each in two timings: the public methods supply
 * the times, and SpitAndSlam, Fireworks and Breath lay the steps. Fireworks and Breath both open
 * with DrawBreath, which sets the phases and leaves the ending to them. SpitAndSlam and Breath
 * warn through MarkAhead before they hurt.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class KiteWyrm
{
    /// <summary>Spits a fireball straight ahead, then slams down one hand and the other.</summary>
    public static void Action9015(Timeline t) => SpitAndSlam(t, F(60, 249), spit: F(75), F(146, 147), F(201, 202));

    public static void Action19015(Timeline t) =>
        SpitAndSlam(t, (1.4f, 7.7000003f), spit: 1.9f, (4.2666664f, 4.2999997f), (6.1f, 6.133333f));

    /// <summary>Lobs five fireworks at the hero.</summary>
    public static void Action9016(Timeline t) => Fireworks(t, F(105, 165), F(118), F(128), F(138), F(148), F(160));

    /// <summary>
    /// The shots are counted from 2.9, the start of the strike, so that number must change in every
    /// argument together.
    /// </summary>
    public static void Action19016(Timeline t) =>
        Fireworks(t, (2.9f, 4.9f), F(13) + 2.9f, F(23) + 2.9f, F(33) + 2.9f, F(43) + 2.9f, F(55) + 2.9f);

    /// <summary>Breathes fire over all the floor ahead.</summary>
    public static void Action9017(Timeline t) => Breath(t, F(105, 165), F(118, 160), i => F(118 + 6 * i));

    public static void Action19017(Timeline t) =>
        Breath(t, (2.9f, 4.9f), (3.3333335f, 4.7333336f), i => i * 0.2f + 3.3333335f);

    static Timeline MarkAhead(
        this Timeline t,
        StepTime at,
        float range,
        float width,
        Vector3 offset = default,
        bool scaled = false
    ) =>
        t.Prompt(
            at,
            PromptType.Cube,
            range,
            width,
            PromptRangeType.Custom,
            PromptPosType.Self,
            offset: offset,
            dirType: PromptDirType.Forward,
            beAffectedByModelScale: scaled
        );

    /// <summary>
    /// The marks hand over to each other: the right hand is warned from the spit until it lands,
    /// and the left from that landing until its own. In Action19015 that is 1.9 to 4.2667, then
    /// 4.2667 to 6.1, so the times must rise in that order.
    /// </summary>
    static void SpitAndSlam(Timeline t, StepTime strike, float spit, StepTime right, StepTime left)
    {
        t.Phases("skill2", (0, 1), (1, strike.Start), strike)
            .MarkAhead((Tick, spit), range: 17, width: 4)
            .Bullet(spit, 901500);
        Hand(id: 0, warned: spit, right, palm: new(2.37f, 0, 2), wave: new(2.71f, 0, 8.8f));
        // Forgets the earlier hits, so that the left hand can hurt a hero whom the right has
        // struck.
        t.ClearHits(left.Start);
        Hand(id: 1, warned: right.Start, left, palm: new(-2.37f, 0, 2.27f), wave: new(-2.47f, 0, 8.7f));
        t.Hurts().EndsAttack();

        // The id picks the effect, 901511 or 901512, and also goes to Crush. The mark takes only
        // the palm's X, so it shifts sideways but not forward.
        void Hand(int id, float warned, StepTime hit, Vector3 palm, Vector3 wave) =>
            t.MarkAhead((warned, hit.Start), range: 13, width: 6, new(palm.X, 0, 0))
                .Bullet(hit.Start, 901501, offset: wave)
                .Leave(hit.Start, 901511 + id)
                .Crush(hit.Start, hit.End, radius: 3, palm, id)
                .Shake(hit.Start);
    }

    static Timeline DrawBreath(Timeline t, StepTime strike) =>
        t.Phases("skill1", (0, 2.5f), (2.5f, strike.Start), strike)
            .Effect((F(55), strike.Start), 901611, detach: true, needRelease: true, bindParentType: 1, weaponIndex: 2);

    static void Fireworks(Timeline t, StepTime strike, params ReadOnlySpan<float> shots)
    {
        DrawBreath(t, strike);
        foreach (var shot in shots)
            t.CurveBullet(shot, 901601);
        t.EndsAttack();
    }

    /// <param name="hurtsAgain">When the fire may burn for the second, third and later times.</param>
    static void Breath(Timeline t, StepTime strike, StepTime fire, Func<int, float> hurtsAgain)
    {
        DrawBreath(t, strike)
            .MarkAhead((Tick, strike.Start), range: 6, width: 10, new(0, 0, 3), scaled: true)
            .Swing(fire.Start, fire.End, weapon: 3);
        // One swing spans the whole fire, so it is these six clears that let it burn again. In
        // Action19017 they fall at 3.3333, 3.5333 and on to 4.3333, before the fire ends at
        // 4.7333.
        for (var i = 0; i < 6; i++)
            t.ClearHits(hurtsAgain(i));
        t.WeaponGlow(fire, 901711, weapon: 3).Hurts().EndsAttack();
    }
}
