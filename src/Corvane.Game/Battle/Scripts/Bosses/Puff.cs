/*
 * Builds a puffing boss's attacks: a leap, a swelling, spines and depth charges. Plummet, Spines
 * and Charges hold the steps that variants share, and the swelling is a chain of its own. Plummet
 * returns the timeline unfinished, so its callers add the landing clip and EndsAttack, whereas
 * Spines and Charges close the attack themselves.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Puff
{
    /// <summary>Shoots up out of sight, and comes down on the hero.</summary>
    public static void Action9018(Timeline t) =>
        Plummet(t, (1.433f, 2.433f), landed: 4.033f, hit: 4.0996666f)
            .Leave(4.133f, 901812)
            .Anim((3.933f, F(141)), "skill2_5", sendEndMsg: true)
            .EndsAttack();

    /// <summary>
    /// The rise, landing and hit come 0.6 earlier than in Action9018, and the hero is also kept
    /// away at the moment of the hit.
    /// </summary>
    public static void Action19018(Timeline t) =>
        Plummet(t, (0.833f, 1.833f), landed: 3.4329998f, hit: 3.4996665f)
            .KeepHeroAway(3.4996665f)
            .Leave(3.5329998f, 901812)
            .Anim((3.333f, 4.1f), "skill2_5", sendEndMsg: true)
            .EndsAttack();

    /// <summary>Swells up against a hero who is too near.</summary>
    public static void Action9019(Timeline t) =>
        t.Phases("skill2", F(0, 9), F(9, 39), F(39, 57))
            .Prompt(F(1, 39), width: 4, positionType: PromptPosType.Self)
            .Leave(F(29), 901911)
            .Bullet(F(29), 901900)
            .Hurts()
            .EndsAttack();

    /// <summary>Fires his spines in twelve directions.</summary>
    public static void Action9020(Timeline t) => Spines(t, (2.433f, F(129)));

    public static void Action19020(Timeline t) => Spines(t, (1.233f, 3.1f));

    /// <summary>Calls down a dozen depth charges.</summary>
    public static void Action9021(Timeline t) => Charges(t, call: F(34), F(54, 102));

    /// <summary>
    /// Calls depth charges like Action9021 and does not swell as Action9019 does. The call comes
    /// 0.6667 before the strike starts, which equals the delay set in Charges; Action19021 keeps
    /// the same gap.
    /// </summary>
    public static void Action19019(Timeline t) => Charges(t, call: 0.03333336f, (0.70000005f, 2.7f));

    public static void Action19021(Timeline t) => Charges(t, call: 0.43333334f, (1.1f, 2.7f));

    /// <summary>
    /// The escape's parts fill its span: 1 to move, 1.5 of warning and 0.1 to come down make the
    /// 2.6 from rise.Start to landed, 1.433 to 4.033 in Action9018. Change one and the others must
    /// follow, or the landing clip and the bullet, 0.0667 after landed, fall out of step.
    /// </summary>
    static Timeline Plummet(Timeline t, StepTime rise, float landed, float hit) =>
        t.Anim((0, 0.433f), "skill2_1")
            .Effect(F(1, 45), 901811, detach: true, once: true, needRelease: true)
            .Anim((0.433f, rise.Start), "skill2_2")
            .Anim(rise, "skill2_4")
            .Escape(
                (rise.Start, landed),
                Vector3.UnitY,
                speed: 200,
                showPrompt: true,
                moveTime: 1,
                promptTime: 1.5f,
                downTime: 0.1f
            )
            .Bullet(hit, 901800);

    static void Spines(Timeline t, StepTime strike)
    {
        t.Turn(0).Phases("skill1", (0, 0.433f), (0.433f, strike.Start), strike);
        // The angles run from 0 to 330, twelve in all; 360 is left out because it would repeat 0.
        for (var angle = 0; angle < 360; angle += 30)
            t.MarkLane((Tick, strike.Start), PromptType.Cube, width: 0.5f, stones: true, angle: angle)
                .Bullet(strike.Start, 902000, angle);
        t.Hurts().EndsAttack();
    }

    static void Charges(Timeline t, float call, StepTime strike) =>
        t.Phases("attack", (0, 0.3f), (0.3f, strike.Start), strike)
            .Meteorites(
                (call, strike.Start),
                count: 12,
                902100,
                range: 2,
                duration: 1.0866667f,
                interval: 0.05f,
                height: 20,
                delayTime: 0.6666667f
            )
            .EndsAttack();
}
