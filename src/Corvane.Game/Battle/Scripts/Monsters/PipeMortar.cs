using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class PipeMortar
{
    /// <summary>Follows the hero round, then lobs a shell at him from each of its four pipes.</summary>
    public static void Action7021(Timeline t)
    {
        t.Turn(F(0, 32), followTime: 1.1f).Phases("attack", F(0, 11), F(12, 32), F(33, 57));
        for (var pipe = 0; pipe < 4; pipe++)
            t.CurveBullet(F(33), 702100, weaponIndex: pipe, needShowPrompt: pipe == 0);
        t.EndsAttack();
    }
}
