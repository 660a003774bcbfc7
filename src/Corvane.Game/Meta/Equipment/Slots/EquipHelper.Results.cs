/*
 * Names the result codes of raising a slot's level and turns a code into a toast. CheckOrUpgradeLv
 * returns the codes from zero up, while the negative ones belong to strengthening every slot at
 * once. ResultStr picks a text id from SlotText, looks it up in the current language and opens the
 * tip. It also holds the level test for merging everything.
 */
namespace Corvane.Meta.Equipment;

public static partial class EquipHelper
{
    public const int RESULT_OK = 0;
    public const int RESULT_NO_COINS = 1;
    public const int RESULT_NO_MATERIAL = 2;
    public const int RESULT_MAX_LEVEL = 3;
    public const int RESULT_NO_EQUIP = 4;
    public const int RESULT_PLAYER_LEVEL = 5;

    /// <summary>Strengthening every slot found nothing worn.</summary>
    public const int RESULT_NOTHING_WORN = -1;

    /// <summary>Strengthening every slot is not open at the player's level.</summary>
    public const int RESULT_AUTO_LOCKED = -2;

    /// <summary>Shows what a level-up came to; other codes show nothing.</summary>
    public static void ResultStr(int code)
    {
        // Success has a toast as well; only a code outside the list gives null and stays silent.
        var text = code switch
        {
            RESULT_OK => Lan(SlotText.Strengthened),
            RESULT_NO_COINS => Lan(SlotText.NoCoins),
            RESULT_NO_MATERIAL => Lan(SlotText.NoMaterial),
            RESULT_MAX_LEVEL => Lan(SlotText.MaxLevel),
            RESULT_NO_EQUIP => Lan(SlotText.NothingWornHere),
            RESULT_PLAYER_LEVEL => Lan(SlotText.PlayerLevelLow),
            RESULT_NOTHING_WORN => Lan(SlotText.NothingWorn),
            RESULT_AUTO_LOCKED => Lan(SlotText.AutoLocked)
                .Replace("{0}", GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE).ToString()),
            _ => null,
        };
        if (text != null)
            SimpleTipController.OpenTip(text);

        // A missing text becomes an empty string, so the Replace above never meets a null.
        static string Lan(int id) => GameGlobal.Data.GetLan(id) ?? "";
    }

    /// <summary>Whether the player may merge everything at once.</summary>
    public static bool UnlockAutoComposite() =>
        GameGlobal.GetModule<UserModule>().GetUserLevel()
        >= GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_COMPOSITE_EQUIP);
}

/// <summary>The toasts of slot levels.</summary>
static class SlotText
{
    /// <summary>
    /// Each id is its result code plus 3261: -2 gives 3259, 0 gives 3261 and 5 gives 3266.
    /// </summary>
    public const int AutoLocked = 3259;
    public const int NothingWorn = 3260;
    public const int Strengthened = 3261;
    public const int NoCoins = 3262;
    public const int NoMaterial = 3263;
    public const int MaxLevel = 3264;
    public const int NothingWornHere = 3265;
    public const int PlayerLevelLow = 3266;
}
