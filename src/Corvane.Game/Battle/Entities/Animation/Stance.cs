/*
 * Holds one prebuilt set of animation ids per weapon kind, so that code which plays an idle, run,
 * death or entrance need not branch on the weapon. Stance.Of hands out these shared instances
 * instead of building new ones, and their values cannot be changed after construction. Callers
 * must ask again when the weapon or the reloading state changes.
 */
namespace Corvane.Battle.Entities;

/// <summary>The animations that go with a kind of weapon. Monsters use the sword's, which have the plain names.</summary>
public sealed record Stance(int Idle, int Run, int GirlRun, int Die, int Enter)
{
    static readonly Stance Sword = new(
        Animconfig.Idle,
        Animconfig.Run,
        Animconfig.GirlKnifeRun,
        Animconfig.Die,
        Animconfig.Enter
    );
    static readonly Stance Spear = new(
        Animconfig.SpearIdle,
        Animconfig.SpearRun,
        Animconfig.GirlSpearRun,
        Animconfig.SpearDie,
        Animconfig.SpearEnter
    );
    static readonly Stance Axe = new(
        Animconfig.AxeIdle,
        Animconfig.AxeRun,
        Animconfig.GirlAxRun,
        Animconfig.AxeDie,
        Animconfig.AxeEnter
    );
    static readonly Stance Gun = new(
        Animconfig.GunIdle,
        Animconfig.GunRun,
        Animconfig.GirlGunRun,
        Animconfig.GunDie,
        Animconfig.GunEnter
    );
    static readonly Stance Sickle = new(
        Animconfig.SickleIdle,
        Animconfig.SickleRun,
        Animconfig.SickleRun,
        Animconfig.SickleDie,
        Animconfig.SickleEnter
    );
    static readonly Stance Bazooka = new(
        Animconfig.BazookaIdle,
        Animconfig.BazookaRun,
        Animconfig.BazookaRun,
        Animconfig.BazookaDie,
        Animconfig.BazookaEnter
    );
    /// <summary>
    /// Must stay below Bazooka: static fields are initialized in textual order, and copying from a
    /// null Bazooka would throw. Die and Enter carry over.
    /// </summary>
    static readonly Stance ReloadingBazooka = Bazooka with
    {
        Idle = Animconfig.BazookaSpell,
        Run = Animconfig.BazookaSpell02,
        GirlRun = Animconfig.BazookaSpell02,
    };

    /// <summary>
    /// Only the bazooka heeds reloading; Sward and undefined values get the sword's set.
    /// </summary>
    public static Stance Of(WeaponType weapon, bool reloading) =>
        weapon switch
        {
            WeaponType.Spear => Spear,
            WeaponType.Axe => Axe,
            WeaponType.Gun => Gun,
            WeaponType.Sickle => Sickle,
            WeaponType.Bazooka => reloading ? ReloadingBazooka : Bazooka,
            _ => Sword,
        };
}
