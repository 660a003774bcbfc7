namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class CourtPeacock
{
    /// <summary>Throws an ember from each of the seven eyes of its tail.</summary>
    public static void Action17008(Timeline t) => t.QuickFan(2.933f, -45, -30, -15, 0, 15, 30, 45);
}
