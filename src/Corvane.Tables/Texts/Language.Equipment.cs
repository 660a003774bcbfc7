/*
 * Fixes ids for equipment and bag texts. The names share one class with the other Language
 * declarations, so a repeated name does not compile, whereas a repeated value does and makes two
 * keys give the same id.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of equipment and the bags.</summary>
public static partial class Language
{
    public const int StoneTips = 905;
    public const int NoAutoComposite = 3159;
    public const int BagNoSpace = 3267;
    public const int BagAndTempNoSpace = 3268;
    public const int EquipAutoComposite = 3269;
    public const int NoEquipCanComposite = 3271;
    public const int PleaseSelecThreeEquips = 3272;
    public const int SelectEquipFirst = 3273;
    public const int UnselectCaiLiaoFirst = 3275;
    public const int OneEquipAtLeast = 3276;
    public const int EquipMaxLevel = 3277;
    public const int NoMergeAllAtOnce = 3284;
    /// <summary>
    /// Its place after larger ids has no effect, since TextId looks constants up by name and not by
    /// position.
    /// </summary>
    public const int EquipAutoCoinsShort = 2109;
    public const int EquipPanel01 = 700042;
    public const int EquipPanel02 = 700043;
    public const int EquipPanel03 = 700044;
}
