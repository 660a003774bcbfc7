using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Tatters
{
    /// <summary>Throws three embers in a wide fan.</summary>
    public static void Action7008(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.89966667f), (0.933f, 1.6996667f), (1.733f, 3.333f))
            .Fan(1.733f, 700601, -45, 0, 45)
            .EndsAttack();

    /// <summary>Rips a long furrow in the floor.</summary>
    public static void Action7000(Timeline t) =>
        t.Anim((0, 2.5f), "attack", sendEndMsg: true)
            .Sound((0, 1.411f), 36)
            .WarnStrip((Soon, 1), range: 9, width: 3)
            .Swing(1, 1.1666666f)
            .Effect(0, 700011, once: true)
            .Effect(0.9166667f, 700012, once: true)
            .Effect(1, 700013, detach: true, once: true)
            .Hurts()
            .EndsAttack();

    /// <summary>Pours burning straw out of both sleeves.</summary>
    public static void Action7002(Timeline t)
    {
        const float Strike = 1.0669999f;
        int[] frames = [0, 2, 6, 10, 14, 18, 22, 26, 30, 34, 37, 43];
        // The ground stays red for as long as the straw pours, not only until it starts. He turned to the hero once, at
        // the start, and the straw leaves his sleeves along his facing: so the strip lies along it too, and not towards
        // where the hero has gone since.
        t.Turn(0)
            .Anim((0, 0.5336666f), "attack_1")
            .Sound((0, 3.422f), 45)
            .Anim((0.567f, 1.0336666f), "attack_2")
            .Anim((Strike, 2.8f), "attack_3", sendEndMsg: true)
            .WarnReach((Soon, Strike), PromptType.Cube, width: 4)
            .Prompt(
                (Strike, Strike + F(frames[^1])),
                PromptType.Cube,
                width: 4,
                positionType: PromptPosType.Self,
                needSetSkill: false,
                checkOutWall: true,
                checkStone: true,
                dirType: PromptDirType.Forward
            );
        foreach (var frame in frames)
        foreach (var sleeve in (int[])[0, 1])
        foreach (var height in (float[])[0.5f, -0.5f])
            t.Bullet(F(frame) + Strike, 700200, weaponIndex: sleeve, offset: new(0, height, 0));
        t.EndsAttack();
    }

    /// <summary>Gathers himself, then sweeps all that is before him with one arm and again with the other.</summary>
    public static void Action7004(Timeline t) =>
        TwoSweeps(
            t,
            2.5996666f,
            (2.633f, 5.333f),
            (2.6996665f, 2.7996666f, 2.9663332f),
            2.9996665f,
            (4.166333f, 4.1996665f, 4.366333f)
        );

    /// <summary>Slams the floor all round him.</summary>
    public static void Action7005(Timeline t) =>
        t.Phases("skill1", (0, 0.39966667f), (0.433f, 1.3996667f), (1.433f, 3.3f))
            .Prompt((Soon, 1.433f), PromptType.Circle, width: 4, positionType: PromptPosType.Self)
            .Effect(1.5996666f, 700511, detach: true, once: true)
            .Slam(1.5996666f, 1.6329999f, radius: 6.8f)
            .Hurts()
            .EndsAttack();

    internal static void TwoSweeps(
        Timeline t,
        float held,
        (float At, float End) strike,
        (float Shown, float From, float To) first,
        float clear,
        (float Shown, float From, float To) second
    )
    {
        t.Phases("attack", (0, 0.59966666f), (0.633f, held), (strike.At, strike.End))
            .Sustain((0.633f, strike.At), 700411, detach: true);
        // Each arm's blow has a warning of its own: one who stepped out of the first and back sees the second coming.
        WarnSweep(t, (Soon, strike.At))
            .Leave(first.Shown, 700412)
            .Swing(first.From, first.To, weapon: 1)
            .ClearHits(clear);
        WarnSweep(t, (clear, second.From))
            .Leave(second.Shown, 700413)
            .Swing(second.From, second.To, weapon: 0, id: 1)
            .Hurts()
            .EndsAttack();
    }

    static Timeline WarnSweep(Timeline t, StepTime at) =>
        t.Prompt(
            at,
            PromptType.Sweep,
            range: 6.5f,
            width: 10,
            PromptRangeType.Custom,
            PromptPosType.Self,
            dirType: PromptDirType.Forward,
            beAffectedByModelScale: true
        );
}
