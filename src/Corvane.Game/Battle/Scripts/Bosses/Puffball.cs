/*
 * Writes five attacks as chains of timed steps on the Timeline handed in, with times in seconds
 * from the start of the action. Each chain opens with Turn(0) and closes with EndsAttack. The
 * methods share no state and don't call one another, so a change to one stays there. What holds a
 * chain together is its repeated times: where there is a warning, it ends at the moment the blow
 * or bullet begins.
 */
using static Corvane.Battle.Scripts.Bosses.BossMoves;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>
/// Times and sizes that must agree are written out twice, so change them in pairs. In Action9058
/// the mark ends and the Slam starts at 1.1336666, both with radius 3; in Action9064 the pair is
/// 1.7336667 and 5. Hurts is called only in the three chains with a Slam or Swing.
/// </summary>
[ActionScripts]
public static class Puffball
{
    /// <summary>Thumps the floor at his feet.</summary>
    public static void Action9058(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, 0.43366668f), (0.467f, 0.63366663f), (0.667f, 1.8f))
            .MarkSelf((Tick, 1.1336666f), 3)
            .Slam(1.1336666f, 1.1669999f, radius: 3)
            .Sustain((1.1003333f, 1.8f), 905811)
            .Hurts()
            .EndsAttack();

    /// <summary>Hides in a cloud of spores.</summary>
    public static void Action9062(Timeline t) =>
        t.Turn(0)
            .Phases("skill2", (0, 0.09966667f), (0.133f, 0.89966667f), (0.933f, 6.5f))
            .Gain(0.933f, 90551)
            .Leave(0.19966668f, 906211)
            .Sustain((0.86633337f, 5.8663335f), 906212, detach: true)
            .EndsAttack();

    /// <summary>Swells, and spits a spore.</summary>
    public static void Action9063(Timeline t) =>
        t.Turn(0)
            .Anim((0, 2.333f), "skill4", sendEndMsg: true)
            .Flare(0.13333334f, 906311)
            .Flare(0.26666668f, 906312)
            .Flare(0.8666667f, 906313)
            .Flare(1.0333333f, 906314)
            .MarkLane((Tick, 1.0666667f), PromptType.Cube, width: 1, stones: true, aims: false)
            .Bullet(1.0666667f, 906300)
            .EndsAttack();

    /// <summary>Brings his whole cap down.</summary>
    public static void Action9064(Timeline t) =>
        t.Turn(0)
            .Phases("skill5", (0, 0.43366668f), (0.467f, 1.2336667f), (1.267f, 2.8f))
            .MarkSelf((Tick, 1.7336667f), 5)
            .Slam(1.7336667f, 1.767f, radius: 5)
            .Flare(1.1336666f, 906411)
            .Flare(1.767f, 906412)
            .Hurts()
            .EndsAttack();

    /// <summary>Butts the hero.</summary>
    public static void Action9065(Timeline t) =>
        t.Turn(0)
            .Phases("skill3", (0, 0.29966667f), (0.333f, 1.0996667f), (1.133f, 2.233f))
            .WarnReach((Tick, 1.133f), PromptType.Direction, width: 3)
            .Flare(1.1996667f, 906511)
            .Pounce((1.133f, 1.3663334f))
            .Swing(1.133f, 1.3663334f)
            .Hurts()
            .EndsAttack();
}
