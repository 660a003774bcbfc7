using static Corvane.App.SDKLogUtil;

namespace Corvane.App;

// The rewarded-advert flow. A feature calls ShowAD, grants on UE_AD_REWARD_SUCCESS and tidies up on UE_AD_CLOSE; both
// events carry the position that it asked with.
public sealed partial class SDKManager
{
    static bool showTip;
    static bool gamePauseByAdFlag;
    static float clickedAdBtnTime;
    static int adCheckInterval;
    static EADType lastIndex;

    /// <summary>An advert is loaded and ready.</summary>
    public static bool cached { get; private set; }

    /// <summary>Whether adverts are really shown; the developer console can switch them off.</summary>
    public static bool GmShowAD { get; set; } = true;

    public static bool GetGamePauseByAdFlag() => gamePauseByAdFlag;

    public static void SetGamePauseByAdFlag(bool paused) => gamePauseByAdFlag = paused;

    /// <summary>A feature has put an advert button on the screen.</summary>
    public static void OnADBtnShow(EADType position) => getInstance().LogAdStep(AdStep.btn_Show, position, "");

    public static void ShowAD(EADType position)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
            return;
        }
        lastIndex = position;
        clickedAdBtnTime = Time.Real;
        if (adCheckInterval == 0)
            adCheckInterval = GameGlobal.Data.GetIntParam(Param.AD_Cheat_Interval);
        LogStep(AdStep.clicked_ToShow);
        cached = false;
        showTip = true;
        WaitingADController.Show(true);
        Bridge.ShowAD(cacheNext: true, (int)position);
        gamePauseByAdFlag = true;
    }

    public static void OnADShow(string message)
    {
        cached = false;
        LogStatus(AdvertStatus.Shown);
        LogStep(AdStep.ad_Show, message);
    }

    public static void OnADComplete(string message)
    {
        LogStatus(AdvertStatus.Watched);
        LogStep(AdStep.ad_ShowComplete, message);
    }

    public static void OnADReward(string message)
    {
        // Too soon to have been watched.
        if (GmShowAD && Time.Real - clickedAdBtnTime < adCheckInterval)
            return;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AD_REWARD_SUCCESS, lastIndex);
        LogStatus(AdvertStatus.Rewarded);
        LogStep(AdStep.reward);
    }

    public static void OnADClose(string message)
    {
        WaitingADController.Show(false);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AD_CLOSE, lastIndex);
    }

    public static void OnADClick(string message) { }

    /// <summary>Counts as a close too, or the offer would wait for ever.</summary>
    public static void OnADShowFailure(string message)
    {
        LogStep(AdStep.ad_ShowFailure, message);
        OnADClose(message);
    }

    public void OnADLoadStart(string slot) => LogLoadStep(AdStep.ad_LoadStart, slot);

    /// <param name="text">A result code and a slot, joined by a comma.</param>
    public void OnADLoad(string text)
    {
        var parts = text.Split(',');
        WaitingADController.Show(false);
        if (parts[0] == "0")
        {
            cached = true;
            LogLoadStep(AdStep.ad_LoadResult, parts.ElementAtOrDefault(1));
        }
        else if (showTip)
            OfferRetry();
    }

    /// <param name="text">Three parts joined by commas, the last a slot.</param>
    public void OnADLoadError(string text)
    {
        WaitingADController.Show(false);
        LogLoadStep(AdStep.ad_LoadFailure, text.Split(',').ElementAtOrDefault(2));
    }

    public void OnADException(string text) => WaitingADController.Show(false);

    static void OfferRetry() =>
        TipController.OpenSelectTip(
            GameGlobal.Data.GetLan(Language.netTip),
            StrUtil.Format(GameGlobal.Data.GetLan(Language.aderror), $"1,{(int)lastIndex}"),
            retry =>
            {
                if (retry)
                    ShowAD(lastIndex);
            },
            EUILayerType.Dialog3
        );

    static void LogStatus(AdvertStatus status) => getInstance().LogAdvertisement(lastIndex, status);

    static void LogStep(AdStep step, string slot = "") => getInstance().LogAdStep(step, lastIndex, slot);

    static void LogLoadStep(AdStep step, string? slot) => getInstance().LogAdStep(step, EADType.UnknowType, slot ?? "");
}
