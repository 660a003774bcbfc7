namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class JackBox
{
    /// <summary>Springs up and throws an ember to either side of the hero, to catch him if he dodges.</summary>
    public static void Action7007(Timeline t) =>
        t.Turn(0)
            .Phases("attack", (0, 0.89966667f), (0.933f, 2.3996668f), (2.433f, 3.233f))
            .Fan(2.433f, 700600, -30, 30)
            .EndsAttack();

    /// <summary>Throws five, and sooner.</summary>
    public static void Action17007(Timeline t) => t.QuickFan(2.1330001f, -60, -30, 0, 30, 60);
}
