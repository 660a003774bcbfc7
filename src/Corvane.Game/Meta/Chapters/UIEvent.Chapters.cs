/*
 * Numbers the events of chapter boxes, the hard mode, the weekly guide and the exchange shop, in
 * blocks with gaps between them. The class is partial, so a new number must also be clear of those
 * declared in its other parts. Being constants, the values are compiled into the code that uses
 * them.
 */
namespace Corvane.Framework;

/// <summary>The events of chapters and the hard mode.</summary>
public static partial class UIEvent
{
    public const int UE_ChapterBoxInfo = 50750;
    public const int UE_ChapterBoxReward = 50751;

    public const int UE_END_DIFFICULT_POINT = 51102;
    public const int UE_START_SELECT_DIFFICULT_PSKILL = 51103;
    public const int UE_RECORD_DIFFICULT_TIME = 51104;
    public const int UE_SET_DIFFICULT_TIME = 51105;
    public const int UE_ADD_DIFFICULT_WORD = 51106;
    public const int UE_ENTER_DIFFICULT_SUCC = 51107;
    public const int UE_OPEN_DIFFICULT_UI = 51108;
    public const int UE_REFRESH_DIFFICULT_UI = 51110;
    public const int UE_REFRESH_DIFFICULT_BTN = 51111;
    public const int UE_REFRESH_DIFFICULT_BTN_STATE = 51112;

    public const int UE_AbySS_WeekGuide = 51245;
    public const int UE_AbySS_WeekGuideEnd = 51246;

    public const int UE_DiffCopyShopOpenUISucess = 51300;
    public const int UE_DiffCopyShop_Refresh = 51301;
    public const int UE_DiffCopyShop_RefreshRefreshType = 51302;
}
