/*
 * Fires two bullets together at 1.483 s, six frames after their aim lines end.
 */
namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class PistolPrawn
{
    /// <summary>Fires both pistols, a little apart.</summary>
    public static void Action7020(Timeline t)
    {
        t.Snap(1.2496667f, (1.283f, 2.15f));
        foreach (var angle in (float[])[-9, 3])
            t.WarnAim(1.283f, new(0.3f, 0, 1.7f), angle).Bullet(1.483f, 702000, angle);
        t.EndsAttack();
    }
}
