using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class LashToad
{
    /// <summary>Lashes its tongue across the room, and sends the hero flying.</summary>
    public static void Action7028(Timeline t) =>
        t.Snap(0.49966666f, (0.533f, 1.666f))
            .WarnStrip((Soon, 0.533f), range: 11, width: 3.5f)
            .WeaponFlare(0.533f, 702812)
            .Leave(0.6996667f, 702811)
            .Swing(0.76633334f, 0.79966664f)
            .Shoves()
            .EndsAttack();
}
