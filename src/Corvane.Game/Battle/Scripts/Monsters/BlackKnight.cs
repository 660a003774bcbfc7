using Corvane.Battle.Scripts.Bosses;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class BlackKnight
{
    /// <summary>Sweeps with one sword and then the other: Tatters' blows, with far less warning.</summary>
    public static void Action17004(Timeline t) =>
        Tatters.TwoSweeps(
            t,
            1.3996668f,
            (1.4330001f, 4.1330004f),
            (1.4996668f, 1.5996667f, 1.7663335f),
            1.7996668f,
            (2.9663334f, 2.9996667f, 3.1663334f)
        );
}
