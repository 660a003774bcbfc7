namespace Corvane.Battle.Entities;

/// <summary>How a hit turned out, which is also the style of the number or label that it shows.</summary>
public enum HitType
{
    None,
    Fail,
    Normal,

    /// <summary>Healing.</summary>
    Add,
    Critical,
    Miss,

    /// <summary>An instant kill.</summary>
    SecKill,

    /// <summary>Stopped by invincibility.</summary>
    Resist,

    /// <summary>Taken by a shield.</summary>
    Absorb,
    LuckyAttack,
    Chase,
    SunderArmor,
    Reflect,
    Parry,
}
