/*
 * Lobs one curved shot whose delayTime of 0.233 s equals the start of the third phase, so the two
 * must move together.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class KegLobber
{
    /// <summary>Tosses a bomb at where the hero stands.</summary>
    public static void Action7029(Timeline t) =>
        t.Turn(0)
            .CurveBullet((0, 0.26633334f), 702900, delayTime: 0.23300001f)
            .Phases("attack", (0, 0.033f), (0.033f, 0.23300001f), (0.23300001f, F(30)))
            .EndsAttack();
}
