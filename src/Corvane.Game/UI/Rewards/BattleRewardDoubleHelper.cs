namespace Corvane.UI;

/// <summary>
/// The rewards that are claimed from the server in the reward popup, plainly or doubled by an advert. A feature sets its
/// flag before it opens the popup, and handles the reply itself.
/// </summary>
public static class BattleRewardDoubleHelper
{
    public const int CLICK_TYPE_NONE = 0;
    public const int CLICK_TYPE_DOUBLE = 1;
    public const int CLICK_TYPE_DIRECT = 2;

    const string PlainBoxReason = "章节宝箱{0}  单倍领取";

    static readonly Source Idle = new(
        (EADType)24,
        MessageID.PACKET_CTS_HANGAWARD_MSG,
        () => onHook,
        () => ADHelper.OpenRewardDoubleOnHook,
        ClaimIdle
    );
    static readonly Source Box = new(
        (EADType)23,
        MessageID.PACKET_CTS_CHAPTERBOXAWARD_MSG,
        () => chapter,
        () => ADHelper.OpenRewardDoubleChapter,
        ClaimBox
    );
    static readonly Source Task = new(
        (EADType)25,
        MessageID.PACKET_CTS_DAILYTASKREWARDACTIVITY_MSG,
        () => dailyTask,
        () => ADHelper.OpenRewardDoubleDailyTask,
        ClaimTask
    );
    static readonly Source Online = new(
        (EADType)26,
        MessageID.PACKET_CTS_ONLINEAWARD_MSG,
        () => onlineReward,
        () => ADHelper.OpenRewardDoubleOnLine,
        ClaimOnline
    );
    static readonly Source[] Sources = [Idle, Box, Task, Online];

    static int clickType;

    public static bool onHook { get; set; }
    public static bool chapter { get; set; }

    /// <summary>The id of the chapter box shown, which is the one claimed, whatever has been claimed meanwhile.</summary>
    public static int chapter_arg { get; set; }
    public static bool dailyTask { get; set; }

    /// <summary>The id of the daily tasks' box.</summary>
    public static int dailyTask_arg { get; set; }
    public static bool onlineReward { get; set; }

    /// <summary>A plain claim is in flight while the popup still shows it; the feature closes the popup on the reply.</summary>
    public static bool doubleOpen { get; set; }

    /// <summary>
    /// The popup's claim has been sent and its reply has not come. Every way out of the popup waits for it, since the
    /// reply, or the failure of its request, is what closes the popup.
    /// </summary>
    public static bool ClaimInFlight { get; private set; }

    static Source? Shown => Array.Find(Sources, source => source.IsShown());
    static Source? Offered => Array.Find(Sources, source => source.IsShown() && source.CanDouble());

    public static bool HasDouble() => Offered != null;

    public static void SetClickType(int type) => clickType = type;

    public static bool IsDoubleClick() => clickType == CLICK_TYPE_DOUBLE;

    public static void ResetDouble()
    {
        (onHook, chapter, chapter_arg, dailyTask, dailyTask_arg) = (false, false, 0, false, 0);
        (onlineReward, doubleOpen, ClaimInFlight) = (false, false, false);
    }

    /// <summary>Whether a failed request is the claim that the popup waits for.</summary>
    public static bool IsClaimInFlight(MessageID request) => ClaimInFlight && Shown?.Request == request;

    public static void LogBtnShow()
    {
        if (Offered is { } source)
            SDKManager.OnADBtnShow(source.Placement);
    }

    public static void DoubleGet()
    {
        if (Shown is { } source)
            SDKManager.ShowAD(source.Placement);
    }

    /// <returns>Whether a claim was sent.</returns>
    public static bool DirectGet()
    {
        if (Shown is not { } source || !CheckNetwork())
            return false;
        doubleOpen |= source != Idle;
        ClaimInFlight = true;
        source.Claim(false);
        return true;
    }

    internal static void OnAdRewarded(EADType placement)
    {
        if (Array.Find(Sources, source => source.Placement == placement) is not { } source || !CheckNetwork())
            return;
        // First, since closing forgets which box this was.
        source.Claim(true);
        GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
    }

    /// <summary>Tells the player when there is none.</summary>
    internal static bool CheckNetwork()
    {
        var reachable = NetHelper.NetEnable();
        if (!reachable)
            SimpleTipController.OpenTip(Language.webcheck);
        return reachable;
    }

    static void ClaimIdle(bool doubled)
    {
        var packet = CTS_HANGAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().AdSecond = doubled;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    static void ClaimBox(bool doubled)
    {
        var reason = doubled ? ChapterModule.DoubledClaimReason : PlainBoxReason;
        GameGlobal
            .GetModule<ChapterModule>()
            .RequestChapterBoxReward(chapter_arg, doubled, StrUtil.Format(reason, chapter_arg));
    }

    static void ClaimTask(bool doubled)
    {
        var packet = CTS_DAILYTASKREWARDACTIVITY_MSG_PF.CreatePacket();
        packet.GetMessage().ConfId = dailyTask_arg;
        packet.GetMessage().Ad = doubled;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    static void ClaimOnline(bool doubled)
    {
        var packet = CTS_ONLINEAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().Ad = doubled;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <param name="Placement">Its advert. These four have numbers, but no names in the protocol.</param>
    /// <param name="Request">The message of its claim.</param>
    sealed record Source(
        EADType Placement,
        MessageID Request,
        Func<bool> IsShown,
        Func<bool> CanDouble,
        Action<bool> Claim
    );
}
