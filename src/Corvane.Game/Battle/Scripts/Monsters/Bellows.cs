using Corvane.Battle.Scripts.Bosses;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class Bellows
{
    /// <summary>Pours fire out of both nozzles, as Tatters does from his sleeves.</summary>
    public static void Action17002(Timeline t) => Tatters.Action7002(t);
}
