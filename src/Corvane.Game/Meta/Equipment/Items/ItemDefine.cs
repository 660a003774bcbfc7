namespace Corvane.Meta.Equipment;

/// <summary>The items that code knows by id.</summary>
public static class ItemDefine
{
    public const int NONE = 0;
    public const int Coin = 1;
    public const int Diamond = 2;
    public const int Exp = 3;

    /// <summary>Experience within a run.</summary>
    public const int RiskExp = 4;
    public const int Equip = 5;
    public const int SmallHp = 6;
    public const int BigHp = 7;
    public const int SuperHp = 8;

    /// <summary>The shard of the carnival's hero.</summary>
    public const int WomenHeroSkin = 9;

    /// <summary>Energy for active skills.</summary>
    public const int Mp = 10;

    /// <summary>Top-up points.</summary>
    public const int TopDollar = 15;

    /// <summary>The spring festival's lucky bag.</summary>
    public const int FuDai = 31;

    /// <summary>The labour festival's medal.</summary>
    public const int XunZhang = 98;
    public const int RaffleTicket_Equip = 101;
    public const int RaffleTicket_Skill = 102;
    public const int RaffleTicket_Normal = 103;
    public const int DifficultEnergy = 200;
}
