/*
 * Lays out the owl's attacks as timelines, in seconds from the start of the move. Each attack
 * turns at 0, sets its animation phases, adds effects and shots timed to them, and closes with
 * EndsAttack. The three star attacks share Starfall and differ only in their count: 8, 16 or 24.
 */
using static Corvane.Battle.Scripts.Moves;

namespace Corvane.Battle.Scripts.Bosses;

[ActionScripts]
public static class AuroraOwl
{
    /// <summary>Calls down rays of the aurora.</summary>
    public static void Action9077(Timeline t) =>
        t.Turn(0)
            .Phases("skill1", (0, ClipEnd), (0.033f, 1.7996668f), (1.8330001f, 4.433f))
            .Leave(0.46633333f, 907711)
            .Leave(1.8330001f, 907712)
            .Bolts(1.8330001f, 12, 907700)
            .EndsAttack();

    /// <summary>Shakes stars out of the sky.</summary>
    public static void Action9078(Timeline t) => Starfall(t, 8);

    public static void Action19078(Timeline t) => Starfall(t, 16);

    public static void Action19079(Timeline t) => Starfall(t, 24);

    /// <summary>Sets a small moon spinning, which fires on its own.</summary>
    public static void Action9079(Timeline t) =>
        t.Turn(0)
            .Phases("skill3", (0, ClipEnd), (0.033f, 2.3666666f), (2.3999999f, 3.967f))
            .Leave(0.533f, 907911)
            .Bullet(0.533f, 907900)
            .Hurts()
            .EndsAttack();

    /// <summary>
    /// The stars are set for 1.866, the moment the third phase starts, one thirtieth of a second
    /// after the second ends at 1.833. The weapon's glow ends at 1.966, just as effect 907812 is
    /// left, so these times must move together.
    /// </summary>
    static void Starfall(Timeline t, int count) =>
        t.Turn(0)
            .Phases("skill2", (0, ClipEnd), (0.033f, 1.8326666f), (1.8659999f, 3.7659998f))
            .Leave(0.033f, 907811)
            .WeaponGlow((0.033f, 1.966f), 907814, weapon: 1)
            .Leave(1.966f, 907812)
            .RandomBullets(
                1.8659999f,
                count,
                907800,
                effectId: 907813,
                effectTime: 1,
                promptTime: 1,
                promptRange: 1.5f,
                excudeAroundHero: false
            )
            .Hurts()
            .EndsAttack();
}
