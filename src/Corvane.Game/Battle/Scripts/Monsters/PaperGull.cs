/*
 * Draws an aim line until 0.833 s and shoots one bullet six frames later.
 */
using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class PaperGull
{
    /// <summary>Spits one dart.</summary>
    public static void Action7026(Timeline t) =>
        t.Snap(0.79966664f, (0.833f, F(63))).WarnAim(0.833f).Bullet(1.033f, 702600).EndsAttack();
}
