/*
 * Builds one attack from two frame tables, seven cuts and six effects, which are not linked, so
 * retiming a cut means moving its effect by hand.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class RavenDuellist
{
    /// <summary>Salutes, then cuts seven times.</summary>
    public static void Action7019(Timeline t)
    {
        t.Turn(0)
            .Anim(F(0, 14), "idle")
            .Anim(F(15, 90), "skill1", sendEndMsg: true)
            .WarnStrip(F(1, 15), range: 4, width: 5);
        (int From, int To, int Box)[] cuts =
        [
            (22, 25, 0),
            (30, 33, 0),
            (44, 46, 0),
            (61, 62, 1),
            (67, 69, 1),
            (74, 76, 1),
            (87, 90, 1),
        ];
        // The first cut turns its box on at frame 22 and off at 25, and clears hits at 26.
        foreach (var (from, to, box) in cuts)
            t.Collider(F(from), index: box).ColliderOff(F(to)).ClearHits(F(to + 1));
        (int Frame, int Id)[] streaks =
        [
            (20, 701911),
            (31, 701913),
            (41, 701912),
            (59, 701914),
            (68, 701915),
            (75, 701916),
        ];
        // Gives each effect a step of 15 frames, so the first runs from 20 to 35.
        foreach (var (frame, id) in streaks)
            t.Leave(F(frame, frame + 15), id);
        t.Hurts().EndsAttack();
    }
}
