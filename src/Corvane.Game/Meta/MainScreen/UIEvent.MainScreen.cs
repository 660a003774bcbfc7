/*
 * Gives main-screen events the numbers that senders and listeners share; two events with one
 * number would set off each other's listeners, so a new id must be unused in the whole partial
 * class.
 */
namespace Corvane.Framework;

/// <summary>The events of the main screen.</summary>
public static partial class UIEvent
{
    public const int UE_REFRESHCHAPTER_INFO = 20282;
    public const int UE_REFRESHMAIN_BANNER = 20283;
    public const int UE_ONCLICKMAINBTN_BANNER = 20284;

    public const int UE_COLLECT_ITEM = 50056;
    public const int UE_COLLECT_PANEL_INIT = 50057;
    public const int UE_COLLECT_Show = 50058;
    public const int UE_COLLECT_TRY_SHOW = 50059;
    public const int UE_COLLECT_ITEM_FORCE_STOP = 50062;

    public const int UE_DELAY_GOGAME = 50251;
    public const int UE_UNLOCK_NEW_CHAPTER = 50252;
    public const int UE_MAINPANEL_MOVE = 50254;
    public const int UE_UNLOCK_NEW_CHAPTER_ANI = 50259;
    public const int UE_DRAGNEARMAIN = 50294;
}
