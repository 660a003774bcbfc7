/*
 * Builds four knife attacks on a Timeline. The ring and the juggling throw bullets, while the
 * carving and the waltz strike with colliders and so finish with Hurts. In those two, ClearHits
 * between cuts is what lets one attack hurt the hero repeatedly. Cut and throw times are frame
 * numbers, turned into time by F and added to the start of their clip.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Cutlery
{
    /// <summary>Flings a ring of knives outwards.</summary>
    public static void Action9080(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, 0.033f), (0.033f, 0.533f), (0.533f, 2))
            .MarkSelf((Tick, 0.533f), 4)
            .Bullet(0.533f, 908000)
            .EndsAttack();

    /// <summary>Runs up to the hero and carves twelve times.</summary>
    public static void Action9081(Timeline t)
    {
        // Run ends the warning and starts the dash; Carve ends the dash and starts the cutting
        // clip, from which the cut frames are counted.
        const float Run = 0.73300004f,
            Carve = 1.733f;
        t.Turn(0)
            .Anim((0, 0.333f), "skill2_1")
            .Anim((0.333f, Run), "skill2_2")
            .Flare(0, 908113)
            .MarkLane((Tick, Run), PromptType.Direction, width: 4)
            .Anim((Run, Carve), "skill2_3")
            .Sustain((Run, Carve), 908111)
            .MoveToHero((Run, Carve), moveSpeed: 20, checkDis: 1.5f, bStopEvent: true)
            .Anim((Carve, 6.9659996f), "skill2_4", sendEndMsg: true)
            .Effect(1.9330001f, 908112, time: 0.3f, once: true);
        // Effect ids run on with the times: ten flares take 908114 to 908123, and the sustained
        // one below takes 908124. An added or removed time shifts the ids after it.
        var slash = 908114;
        foreach (
            var at in (float[])
                [2.2996666f, 2.6663334f, 3.033f, 3.433f, 3.733f, 4.083f, 4.449667f, 4.866333f, 5.166333f, 5.5663333f]
        )
            t.Flare(at, slash++);
        t.Sustain((5.8830004f, 6.1830006f), 908124);
        // A swing lasts one Tick and its hits are cleared a Tick later, well before the next,
        // which is at least 8 frames away.
        foreach (var frame in (int[])[11, 19, 32, 41, 54, 62, 75, 84, 97, 105, 118, 126])
        {
            var at = F(frame) + Carve;
            t.Swing(at, at + Tick).ClearHits(at + Tick + Tick);
        }
        t.Hurts().EndsAttack();
    }

    /// <summary>Waltzes slowly down a wide lane, blades out.</summary>
    public static void Action9082(Timeline t)
    {
        const float Start = 0.533f,
            Stop = 5.1996665f;
        // Cuts alternate between these two effects. The ninth is a forehand, so the sustained one
        // that follows is a backhand.
        const int Forehand = 908213,
            Backhand = 908214;
        t.Turn(0)
            .Anim((0, 0.033f), "skill3_1")
            .Anim((0.033f, Start), "skill3_2")
            .MarkLane((Tick, Start), PromptType.Cube, range: 14, width: 7)
            .Effect(Tick, 908211, detach: true, once: true, bindParentType: 1)
            .Anim((Start, 5.333f), "skill3_3")
            .Anim((5.333f, 6.333f), "idle", sendEndMsg: true)
            .Stampede((Start, Stop), range: 10);
        float[] cuts = [1.2496667f, 1.483f, 2.1496668f, 2.4829998f, 3.0663333f, 3.3163333f, 3.983f, 4.333f, 4.949667f];
        for (var i = 0; i < cuts.Length; i++)
            t.Flare(cuts[i], i % 2 == 0 ? Forehand : Backhand);
        t.Sustain((5.2496667f, 5.4496665f), Backhand).Collider(Start);
        // One collider stays on from Start to Stop, and these nine clears split that time into ten
        // spans, in each of which the hero can be hurt anew.
        foreach (var frame in (int[])[26, 36, 56, 66, 81, 90, 110, 120, 140])
            t.ClearHits(F(frame) + Start);
        t.ColliderOff(Stop).Hurts().EndsAttack();
    }

    /// <summary>Juggles seven knives at the hero.</summary>
    public static void Action9083(Timeline t)
    {
        // Clip, turning and glow share this span, and followTime is its length, 4.466 - 0.533 =
        // 3.933, so he tracks the hero throughout.
        StepTime juggling = (0.533f, 4.466f);
        t.Turn(0)
            .Anim((0, 0.033f), "skill4_1")
            .Leave(Tick, 908312)
            .Anim((0.033f, 0.533f), "skill4_2")
            .Anim(juggling, "skill4_3", sendEndMsg: true)
            .Turn(juggling, followTime: 3.933f)
            .WeaponGlow(juggling, 908311, weapon: 1);
        foreach (var frame in (int[])[8, 15, 22, 32, 47, 55, 63])
            t.CurveBullet(F(frame) + juggling.Start, 908300, calcMeshOffset: true);
        t.EndsAttack();
    }
}
