/*
 * Fixes ids for festival texts, several of them in numbered series. The number in a name is only
 * part of the key: TextId.Of looks up the whole name and computes nothing from its digits, so each
 * member of a series needs its own constant. The offset between number and id changes within a
 * series, so read an id from its constant and don't work it out from a neighbour.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of the festivals.</summary>
public static partial class Language
{
    public const int LaborFestival05 = 554;
    public const int LaborFestival06 = 555;
    public const int LaborFestival07 = 556;
    public const int LaborFestival08 = 557;
    public const int LaborFestival09 = 558;
    public const int LaborFestival10 = 559;
    /// <summary>
    /// Up to LaborFestival10 the id is 549 plus the number; here it is 547 plus the number, so 13
    /// gives 560 and the ids run on without a gap.
    /// </summary>
    public const int LaborFestival13 = 560;
    public const int LaborFestival14 = 561;
    public const int Wuyi1 = 3799;
    public const int SpringFestival1 = 3800;
    public const int SpringFestival2 = 3801;
    public const int SpringFestival3 = 3802;
    public const int SpringFestival4 = 3803;
    public const int SpringFestival5 = 3804;
    public const int SpringFestival6 = 3805;
    public const int SpringFestival7 = 3806;
    public const int SpringFestival8 = 3807;
    public const int SpringFestival9 = 3808;
    public const int SpringFestival10 = 3809;
    public const int SpringFestival11 = 3810;
    public const int SpringFestival12 = 3811;
    public const int SpringFestival13 = 3812;
    public const int SpringFestival14 = 3813;
    public const int SpringFestival15 = 3814;
    public const int SpringFestival16 = 3815;
    public const int SpringFestival17 = 3816;
    public const int SpringFestival18 = 3817;
    public const int SpringFestival19 = 3818;
    public const int SpringFestival20 = 3819;
    public const int SpringFestival21 = 3820;
    public const int SpringFestival22 = 3821;
    public const int SpringFestival23 = 3822;
    public const int SpringFestival24 = 3823;
    public const int SpringFestival25 = 3824;
    public const int SpringFestival26 = 3825;
    public const int SpringFestival27 = 3826;
    /// <summary>
    /// Takes the id after SpringFestival27, so "SpringFestival27+1" gives this text and not
    /// SpringFestival28.
    /// </summary>
    public const int receive11 = 3827;
    /// <summary>
    /// From here the id is 3800 plus the number, where up to SpringFestival27 it was 3799 plus the
    /// number.
    /// </summary>
    public const int SpringFestival28 = 3828;
    public const int SpringFestival29 = 3829;
    public const int SpringFestival30 = 3830;
    public const int SpringFestival31 = 3831;
    /// <summary>
    /// LaborFestival01 to 04 lie apart from 05, so "LaborFestival04+1" gives 3836 and not 554.
    /// </summary>
    public const int LaborFestival01 = 3832;
    public const int LaborFestival02 = 3833;
    public const int LaborFestival03 = 3834;
    public const int LaborFestival04 = 3835;
    public const int FlyBird01 = 700036;
    public const int FlyBird02 = 700037;
    public const int FlyBird03 = 700038;
    public const int LuckRoulette01 = 700041;
    public const int SpringPanel01 = 700059;
    public const int SpringPanel02 = 700060;
}
