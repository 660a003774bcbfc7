using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Express
{
    /// <summary>Coughs fireballs at the hero.</summary>
    public static void Action9087(Timeline t) => Fireballs(t, count: 3, from: 1.233f, interval: 1);

    public static void Action19087(Timeline t) => Fireballs(t, count: 9, from: 1.033f, interval: 0.5f);

    /// <summary>Throws coal from the funnel, which comes down behind him and bursts into fans of cinders.</summary>
    public static void Action9088(Timeline t) => Cinders(t, from: 3.5f, end: 7.5f, behind: 2);

    public static void Action19088(Timeline t) => Cinders(t, from: 2.9f, end: 6.9f, behind: 1);

    /// <summary>Steams ahead, shedding sparks to both sides.</summary>
    public static void Action9089(Timeline t) =>
        FullSteam(t, (2.333f, 3.4996667f), end: 4.866f, 2.333f, 2.6663332f, 2.9996667f, 3.333f);

    public static void Action19089(Timeline t) =>
        FullSteam(t, (1.133f, 2.2996666f), end: 3.666f, 1.133f, 1.4663334f, 1.7996666f, 2.133f);

    static void Fireballs(Timeline t, int count, float from, float interval)
    {
        t.Turn(0)
            .Anim((0, 0.033f), "attack_1")
            .Anim((0.033f, from), "attack_2")
            .MarkLane((Tick, from), PromptType.Cube, range: 16, width: 3, offset: new(0.5f, 0, 0));
        for (var i = 0; i < count; i++)
        {
            var at = i * interval + from;
            t.Reaim(i, at)
                .Anim((at, at + interval), "attack_3", sendEndMsg: i == count - 1, playSpeed: 1.2f)
                .Bullet(at + 0.33333334f, 908700);
        }
        t.EndsAttack();
    }

    static void Cinders(Timeline t, float from, float end, float behind)
    {
        float[] fan = [-90, -60, -30, 0, 30, 60, 90];
        t.Anim((0, 2.5f), "skill3_1")
            .WeaponGlow((0, 2.5f), 901611, weapon: 2)
            .Anim((2.5f, from), "skill3_2")
            .Anim((from, end), "skill3_3", sendEndMsg: true);
        // Each fan opens where its coal lands, under the coal's warning, and not at the engine. The coal's row aims it
        // along his facing as far as the skill's effect range, which is minus `behind`.
        foreach (var angle in fan)
            t.WarnShot((Tick, from), width: 2.5f, checkStone: false, angle, -behind);
        foreach (var frame in (int[])[5, 15, 25, 55, 65, 75, 85])
        {
            var at = F(frame) + from;
            t.CurveBullet(at, 908801, needFixLive: false);
            foreach (var angle in fan)
                t.Bullet(at + 1.1f, 908800, angle, offset: new(0, 0, -behind));
        }
        t.EndsAttack();
    }

    static void FullSteam(Timeline t, StepTime run, float end, params ReadOnlySpan<float> sparks)
    {
        t.Turn(0)
            .Anim((0, 0.333f), "skill1_1")
            .Sustain((0, run.Start), 903311, detach: true)
            .Anim((0.333f, run.Start), "skill1_2")
            .Anim((run.Start, end), "skill1_3", sendEndMsg: true)
            .MarkLane((Tick, run.Start), PromptType.Direction, range: 16, width: 4)
            .Pounce(run, range: 8);
        foreach (var at in sparks)
        foreach (var side in (float[])[-90, 90])
            t.Bullet(at, 908900, side, offset: new(0, 3, 0));
        t.Sustain(run, 903312).Swing(run.Start, run.End, weapon: 1).Hurts().EndsAttack();
    }
}
