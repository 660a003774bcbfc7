/*
 * Fires two bullets, ten frames apart, under a single lane warning that ends as the first leaves.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

/// <summary>
/// The lane is checked against stones as well as walls.
/// </summary>
[ActionScripts]
public static class RivetCrane
{
    /// <summary>Fires two rivets from the end of its jib.</summary>
    public static void Action7022(Timeline t) =>
        t.Turn(0)
            .Phases("attack", F(0, 11), F(12, 35), F(36, 75))
            .MarkLane(F(1, 38), PromptType.Cube, width: 2, stones: true, aims: false)
            .Bullet(F(38), 702200, offset: new(0.13f, 3.266f, 2.66f))
            .Bullet(F(48), 702200, offset: new(-0.13f, 3.29f, 2.07f))
            .EndsAttack();
}
