namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class Crowling
{
    /// <summary>Pecks at whatever is in front of it.</summary>
    public static void Action4057(Timeline t) =>
        t.Anim((0, 1.333f), "attack", sendEndMsg: true).Swing(1, 1.1666666f).Hurts().EndsAttack();
}
