namespace Corvane.Battle.Scripts.Monsters;

[ActionScripts]
public static class StagBeetle
{
    /// <summary>Takes long aim and charges, then throws four sparks off its antlers.</summary>
    public static void Action7014(Timeline t) =>
        Sparks(
            WoollyRam.Charge(t, 2.4996667f, (2.533f, 4.466f), (2.633f, 3.1996667f), spent: 3.4663334f, dust: 2.933f),
            3.133f,
            45,
            135,
            -45,
            -135
        );

    /// <summary>Charges sooner, and throws a spark to either side.</summary>
    public static void Action17014(Timeline t) =>
        Sparks(
            WoollyRam.Charge(
                t,
                1.2996666f,
                (1.333f, 3.266f),
                (1.433f, 1.9996667f),
                spent: 2.2663333f,
                dust: 1.7329999f
            ),
            1.933f,
            -90,
            90
        );

    static void Sparks(Timeline t, float at, params ReadOnlySpan<float> angles)
    {
        foreach (var angle in angles)
            t.Bullet(at, 701400, angle, weaponIndex: 0, offset: new(0, 0, 3));
        t.Hurts().EndsAttack();
    }
}
