/*
 * Builds an attack of four clashes, which a local helper adds to the timeline after two seconds of
 * idling under a strip warning.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class CymbalMonkey
{
    /// <summary>Stares for two seconds, then clashes its cymbals four times.</summary>
    public static void Action7015(Timeline t)
    {
        t.Turn(0)
            .WarnStrip((Soon, 2), range: 7, width: 7, behind: 2)
            .Anim((0, 1.9666667f), "idle")
            .Anim((2, 4.267f), "attack", sendEndMsg: true);
        Clash((2, 2.5f), 701511, 2.0666666f, 2.2f, 2.2333333f);
        Clash((2.65f, 3.15f), 701512, 2.6666667f, 2.8f, 2.8333333f);
        Clash((3.4f, 3.9f), 701513, 3.4333334f, 3.5333333f, 3.5666666f);
        Clash((3.9f, 4.4f), 701514, 3.8666668f, 4, 4.0333333f);
        t.Hurts().EndsAttack();

        // Clears hits a frame after the swing ends, as at 2.2 and 2.2333 in the first clash, so
        // that the next can hurt again.
        void Clash(StepTime shown, int effectId, float from, float to, float clear) =>
            t.Sustain(shown, effectId, detach: true).Swing(from, to).ClearHits(clear);
    }
}
