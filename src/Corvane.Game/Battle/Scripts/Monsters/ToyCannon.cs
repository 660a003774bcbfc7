using static Corvane.Battle.Actions.Timeline;

namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class ToyCannon
{
    /// <summary>Fires six shots in a row, without warning.</summary>
    public static void Action7003(Timeline t)
    {
        t.Phases("attack", (0, 0.23366666f), (0.267f, 0.5836666f), (0.617f, 2.1169999f));
        for (var frame = 0; frame <= 30; frame += 6)
            t.Bullet(F(frame) + 0.617f, 400600);
        t.EndsAttack();
    }

    /// <summary>Winds itself up, then fires five shots at an uneven pace.</summary>
    public static void Action4061(Timeline t)
    {
        t.Turn(0).Phases("attack", (0, 0.067f), (0.067f, 2.267f), (2.267f, 5.034f));
        foreach (var frame in (int[])[70, 78, 88, 104, 114])
            t.Effect(F(frame), 406111, once: true, bindParentType: PlayEffectEvent.BIND_WEAPON)
                .Bullet(F(frame), 406100, offset: new(0, 0, -1));
        t.EndsAttack();
    }
}
