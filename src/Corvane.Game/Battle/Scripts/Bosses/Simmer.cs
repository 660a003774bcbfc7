using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Simmer
{
    /// <summary>One ladle of brew.</summary>
    public static void Action9090(Timeline t) =>
        Stir(t, "skill1", end: 1.9660001f).CurveBullet(0.833f, Brew).EndsAttack();

    /// <summary>Three ladles, one after another.</summary>
    public static void Action9091(Timeline t) => Serve(Stir(t, "skill2", end: 2.3f), 0.9f, 1.3f, 1.7f).EndsAttack();

    /// <summary>Five ladles.</summary>
    public static void Action9092(Timeline t) =>
        Serve(Stir(t, "skill2", end: 3), 0.9f, 1.3f, 1.7f, 2.1f, 2.5f).EndsAttack();

    const int Brew = 909000;

    static Timeline Stir(Timeline t, string state, float end) =>
        t.Turn((0, 0.833f), followTime: 0.833f)
            .Anim((0, ClipEnd), $"{state}_1")
            .Anim((0.033f, 0.79966664f), $"{state}_2")
            .Sustain((0.033f, 0.79966664f), 909011)
            .Anim((0.833f, end), $"{state}_3", sendEndMsg: true)
            .Sustain(0.833f, 909012);

    /// <summary>
    /// The first ladle at the hero, the others about him from either hand in turn. They leave apart, so that each lands
    /// on its own warning and the hero leaves one splash at a time.
    /// </summary>
    static Timeline Serve(Timeline t, params ReadOnlySpan<float> times)
    {
        t.CurveBullet(times[0], Brew);
        for (var i = 1; i < times.Length; i++)
            t.CurveBullet(times[i], Brew, weaponIndex: i % 2 == 0 ? 1 : -1, randomPos: true, randomRadius: 2);
        return t;
    }
}
