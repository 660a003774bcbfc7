/*
 * Builds the actions of a planetary boss on the given timeline. Three of them change its buff
 * through Season; the moon and the planet share Track, which turns and animates the boss and
 * leaves the falling body and EndsAttack to the caller. In both throws the warning time equals the
 * length of the Meteorites span, which ends as the strike begins: 0.6 for 0.4 to 1, and 1 for 0.4
 * to 1.4.
 */
using static Corvane.Battle.Actions.Timeline;
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Orrery
{
    /// <summary>Turns to another season, whose buff takes the place of all the others.</summary>
    public static void Action9048(Timeline t) => Season(t, 50201);

    public static void Action9049(Timeline t) => Season(t, 50202);

    public static void Action9050(Timeline t) => Season(t, 50203);

    /// <summary>Drops a moon straight down on the hero.</summary>
    public static void Action9051(Timeline t) =>
        Track(t, aimed: 0.96666664f, (1, 1.767f))
            .Meteorites(
                (0.4f, 1),
                count: 1,
                905100,
                range: 3,
                duration: 0.8f,
                interval: 0.05f,
                height: 20,
                prePromptTime: 0.6f,
                offset_x: 0,
                posType: OnHero
            )
            .EndsAttack();

    /// <summary>Hurls a planet at him.</summary>
    public static void Action9052(Timeline t) =>
        Track(t, aimed: 1.3666667f, (1.4f, 2.167f))
            .Meteorites(
                (0.4f, 1.4f),
                count: 1,
                905200,
                range: 5,
                duration: 0.42f,
                interval: 0.05f,
                height: 20,
                prePromptTime: 1,
                posType: OnHero
            )
            .EndsAttack();

    /// <summary>Closes its rings round itself.</summary>
    public static void Action9053(Timeline t) =>
        t.Anim((0, 0.867f), "skill2", sendEndMsg: true).Gain(0.26666668f, 90531).EndsAttack();

    const int OnHero = 1;

    /// <summary>
    /// Removing the other buffs in the same step is what keeps one season at a time. The idle clip
    /// is brief and carries the end message.
    /// </summary>
    static void Season(Timeline t, int buffId) =>
        t.Anim(F(0, 2), "idle", sendEndMsg: true).Gain(Tick, buffId, removeAllBuff: true).EndsAttack();

    /// <summary>
    /// The boss turns for 0.4, then aims until aimed, which both callers set 0.0333 before the
    /// strike starts.
    /// </summary>
    static Timeline Track(Timeline t, float aimed, StepTime strike) =>
        t.Turn((0, 0.4f), followTime: 0.4f).Phases("skill1", (0, 0.36666667f), (0.4f, aimed), strike);
}
