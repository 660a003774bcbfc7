using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class Simmer
{
    /// <summary>One ladle of brew.</summary>
    public static void Action9090(Timeline t) =>
        Stir(t, "skill1", end: 1.9660001f).CurveBullet(0.833f, Brew).EndsAttack();

    /// <summary>Three ladles.</summary>
    public static void Action9091(Timeline t) => Serve(t, end: 2.3f).EndsAttack();

    /// <summary>Five ladles.</summary>
    public static void Action9092(Timeline t) => Slop(Serve(t, end: 3), right: 2.033f, left: 2.033f).EndsAttack();

    const int Brew = 909000;

    static Timeline Stir(Timeline t, string state, float end) =>
        t.Turn((0, 0.833f), followTime: 0.833f)
            .Anim((0, ClipEnd), $"{state}_1")
            .Anim((0.033f, 0.79966664f), $"{state}_2")
            .Sustain((0.033f, 0.79966664f), 909011)
            .Anim((0.833f, end), $"{state}_3", sendEndMsg: true)
            .Sustain(0.833f, 909012);

    static Timeline Serve(Timeline t, float end) =>
        Slop(Stir(t, "skill2", end).CurveBullet(0.89966667f, Brew), right: 1.233f, left: 1.3663334f);

    static Timeline Slop(Timeline t, float right, float left) =>
        t.CurveBullet(right, Brew, randomPos: true, randomRadius: 2)
            .CurveBullet(left, Brew, weaponIndex: 1, randomPos: true, randomRadius: 2);
}
