/*
 * Event ids for equipment and the temporary bag. A sender and its listeners meet only through the
 * number, as with Dispatch and AttachEvent in the achievement panel, so a new event needs a value
 * not used by another.
 */
namespace Corvane.Framework;

/// <summary>The events of equipment and the temporary bag.</summary>
public static partial class UIEvent
{
    public const int UE_EQUIPGETON_ServerBack = 50290;
    public const int UE_EQUIPCOMPOSE_ServerBack = 50291;
    public const int UE_EQUIPSTRONG_ServerBack = 50292;
    public const int UE_EQUIPAUTOSTRONG_ServerBack = 50293;

    public const int UE_EQUIP_SET = 50301;
    public const int UE_EQUIP_INTENSIFY = 50303;
    public const int UE_EQUIP_INTENSIFY_AUTO = 50304;
    public const int UE_EQUIP_AUTO_COMPOSITE_FINISH = 50305;
    public const int UE_EQUIP_SHARE_COMPOSITE = 50306;

    public const int UE_TEMP_BAG_ITEM_SAVE_TO_BAG = 50401;
    public const int UE_BAG_ITEM_SAVE_TO_TEMP_BAG = 50402;
}
