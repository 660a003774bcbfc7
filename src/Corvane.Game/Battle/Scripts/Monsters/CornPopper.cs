/*
 * Draws an aim line until 0.833 s and shoots one bullet three frames later.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class CornPopper
{
    /// <summary>Pops one kernel at the hero.</summary>
    public static void Action7025(Timeline t) =>
        t.Snap(0.79966664f, (0.833f, F(54))).WarnAim(0.833f).Bullet(0.933f, 403200).EndsAttack();
}
