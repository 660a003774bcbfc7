/*
 * Builds the attacks of an archer bird as timed steps on the given timeline. Two volleys share the
 * Volley helper and differ in timing and in their list of angles; the arrow rain, the swoop and
 * the preening are chains of literal times. In the swoop, the charge mark, the rush and the swing
 * begin together at 1.533, where the third animation starts. Every attack turns at time 0 and
 * closes with EndsAttack.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Magpie
{
    /// <summary>A fan of arrows.</summary>
    public static void Action9104(Timeline t) =>
        Volley(
            t,
            drawn: 1.2666667f,
            (1.3f, 2.833f),
            glowEnd: 0.9666666f,
            twang: 1.066f,
            loose: 1.3f,
            -15,
            -30,
            0,
            15,
            30
        );

    /// <summary>
    /// Nine arrows instead of five, and sooner. Here they leave at 1.0997, a little after the
    /// release clip starts at 1.033, while in Action9104 the two fall together at 1.3.
    /// </summary>
    public static void Action19104(Timeline t) =>
        Volley(
            t,
            drawn: 0.99966663f,
            (1.033f, 2.566f),
            glowEnd: 0.6996666f,
            twang: 1.0996667f,
            loose: 1.0996667f,
            -10,
            -20,
            -30,
            -40,
            0,
            10,
            20,
            30,
            40
        );

    /// <summary>A long draw at the sky, and a rain of arrows.</summary>
    public static void Action9105(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, ClipEnd), (0.033f, 4.5326667f), (4.566f, 6.099f))
            .WeaponGlow((0.16666667f, 4.566f), 910511)
            .Leave(4.1326666f, 910512)
            .Shower(4.566f, 10, 910500, warning: 1, radius: 2)
            .EndsAttack();

    /// <summary>Swoops through the hero.</summary>
    public static void Action9106(Timeline t) =>
        t.Turn(0)
            .Anim((0, ClipEnd), "skill2_1")
            .Flare(0.033f, 910611)
            .Anim((0.033f, 1.4996667f), "skill2_2")
            .Anim((1.533f, 2.7f), "skill2_3", sendEndMsg: true)
            .MarkCharge(1.533f)
            .Flare(1.533f, 910612)
            .Sustain((1.533f, 1.933f), 910613)
            .Stampede((1.533f, 1.933f))
            .Swing(1.533f, 1.933f, weapon: 1)
            .Tramples(0.3f)
            .EndsAttack();

    /// <summary>Preens, and quickens.</summary>
    public static void Action9107(Timeline t) =>
        t.Turn(0)
            .Anim((0, 1.233f), "skill4", sendEndMsg: true)
            .WeaponFlare(0, 910311)
            .Gain(0.73333335f, 91071)
            .EndsAttack();

    /// <summary>
    /// The times must rise from 0.033 through drawn to release.Start, with loose no earlier than
    /// the release, for the draw to come before the shot.
    /// </summary>
    static void Volley(
        Timeline t,
        float drawn,
        StepTime release,
        float glowEnd,
        float twang,
        float loose,
        params ReadOnlySpan<float> angles
    )
    {
        t.Turn(0)
            .Phases("attack", (0, ClipEnd), (0.033f, drawn), release)
            .Leave(0.033f, 910411)
            .Sustain((0.033f, glowEnd), 703711, detach: true)
            .Leave(twang, 703712);
        foreach (var angle in angles)
            t.Bullet(loose, 703700, angle);
        // The lanes stand until loose, when the arrows go, and reuse the same angles so that each
        // arrow has its mark.
        foreach (var angle in angles)
            t.MarkLane((Tick, loose), PromptType.Line, offset: new(0.356f, 0, 1.4f), angle: angle);
        t.EndsAttack();
    }
}
