using System.Collections;
using PHang;

namespace Corvane.Meta.Events;

/// <summary>
/// The idle rewards' panel. The plain claim previews the rewards in the reward popup, which claims them; the advert
/// claim plays an advert first. The module applies every reply; this only redraws, once a second while it is open.
/// </summary>
public sealed class OnHookController : WipingController<OnHookViewMediator>
{
    const int AnalyticsPanelId = 8;
    const int MaxShownSeconds = 28800;
    const float AdButtonLockSeconds = 2;
    const EADType AdPlace = EADType.HandType;

    OnHookUIModule module = null!;
    bool beFirstOpen;
    int startLevel;
    DayTurnAsk dayTurn;

    // The state whose rewards the panel shows, and the end of the cooldown after which it last asked for the state.
    DHangInfo? drawn;
    long askedAfterCooling;

    static UserModule User => GameGlobal.GetModule<UserModule>();

    public override void OnCreate()
    {
        module = GameGlobal.GetModule<OnHookUIModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeButton, _ => OnCloseButtonClicked());
        EventTriggerListener.BindClicked(Mediator.canGetNormal, _ => CanGetNormalClicked());
        EventTriggerListener.BindClicked(Mediator.canGetAd, _ => CanGetAdClicked());
        AttachEvent(UIEvent.OnHookTimeUpdate);
        AttachEvent(UIEvent.OnHook_Reward_ServerBack);
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        AttachEvent(UIEvent.UE_CLOSE_REWARD);
        AttachEvent(UIEvent.UE_OnHookAward_ServerBack);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        beFirstOpen = true;
        startLevel = User.GetUserLevel();
        GuideModule.Instance.HookPanelOpenedByTap = !module.autoOpen;
        TimeUpdate();
        RefreshAllReward();
        Mediator.adButton.Interactable = true;
        Mediator.ScrollToTop();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void OnClose()
    {
        GuideModule.Instance.HookPanelOpenedByTap = false;
        GameGlobal.EVDispatcher.Dispatch(GameEvent.GE_MainUI_GETMESSAGE);
        base.OnClose();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        switch (eventId)
        {
            case UIEvent.OnHookTimeUpdate:
                TimeUpdate();
                break;
            case UIEvent.OnHook_Reward_ServerBack:
                RefreshAllReward();
                break;
            case UIEvent.UE_AD_REWARD_SUCCESS when arg.TryGet(out EADType place) && place == AdPlace:
                SendAdClaim();
                break;
            case UIEvent.UE_CLOSE_REWARD:
                CheckShowLevelUp();
                break;
            case UIEvent.UE_OnHookAward_ServerBack:
                GetOnHookRewardServerBack();
                break;
        }
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        TimeUpdate();
    }

    bool IsActive => Mediator.View.ThisGameObject.ActiveInHierarchy;

    DHangInfo? Info => module.Info;

    static long Now => OnHookUIModule.NowSeconds;

    /// <summary>Seconds as the panel shows them: never below 0 nor above eight hours.</summary>
    public static string Clock(long seconds) =>
        GameUtils.FormatTimeLeftTip((int)Math.Clamp(seconds, 0, MaxShownSeconds));

    void TimeUpdate()
    {
        ShowOnHookMaxHour();
        ShowOnHookAdMaxHour();
        if (Info is not { } info)
            return;
        // The advert claims left are the day's: left open across the server's turn, the panel asks for the new day's.
        if (IsActive && dayTurn.Due(info.ZeroOfNextDay, out var holdsScreen))
            AskForState(holdsScreen);
        // A state with nothing piled up, as a claim leaves it, shows the claim ready at its cooldown's end: open then,
        // the panel asks once what has piled up since, which the server alone can tell.
        else if (
            IsActive
            && info.TotolAward.Count == 0
            && info.EndCDMill / 1000 <= Now
            && askedAfterCooling != info.EndCDMill
        )
        {
            askedAfterCooling = info.EndCDMill;
            AskForState(showWaiting: false);
        }
        // Any state that comes while it is open, a silent ask's among them, brings its own rewards.
        if (!ReferenceEquals(info, drawn))
            RefreshAllReward();
        ShowOnHookTime(info);
        ShowTopData(info);
        ShowNormalButton(info);
        RefreshAdButton(info);
        SetAdCanGetCount(info);
    }

    void ShowOnHookMaxHour() => Mediator.maxHookTime.Text = Hours(GameGlobal.Data.GetIntParam(Param.HANG_MAX_HOUR));

    void ShowOnHookAdMaxHour() => Mediator.hangAdHour.Text = Hours(GameGlobal.Data.GetIntParam(Param.HANG_AD_HOUR));

    /// <summary>The time away, and whether it still counts or has reached the most that piles up.</summary>
    void ShowOnHookTime(DHangInfo info)
    {
        Mediator.hookTime.Text = Clock(Now - info.HangBeginMill / 1000);
        var running = info.HangEndMill / 1000 >= Now;
        Mediator.NormalTime.SetActive(running);
        Mediator.OutTime.SetActive(!running);
    }

    void SetAdCanGetCount(DHangInfo info) =>
        Mediator.leftCountToday.Text = StrUtil.Format(Text(TimedText.IdleAdvertsLeft), info.LastAdNum);

    static string Hours(int hours) => StrUtil.Format(Text(TimedText.Hours), hours);

    static string Text(int id) => GameGlobal.Data.GetLan(id) ?? "";

    void ShowTopData(DHangInfo info)
    {
        if (info.FixDrop.Count != 2)
            return;
        Mediator.coinShow.Text = StrUtil.Format(
            Text(TimedText.IdleCoinsAnHour),
            StrUtil.GetLongNumStrWithWan(info.FixDrop[0].Num)
        );
        Mediator.expShow.Text = StrUtil.Format(
            Text(TimedText.IdleAnHour),
            StrUtil.GetLongNumStrWithWan(info.FixDrop[1].Num)
        );
        Mediator.itemShow.Text =
            info.EstuffMin == info.EstuffMax
                ? StrUtil.Format(Text(TimedText.IdleAnHour), info.EstuffMin)
                : StrUtil.Format(Text(TimedText.IdleRangeAnHour), info.EstuffMin, info.EstuffMax);
    }

    void ShowNormalButton(DHangInfo info)
    {
        var wait = info.EndCDMill / 1000 - Now;
        var ready = wait <= 0 && info.TotolAward.Count > 0;
        Mediator.canGetNormal.SetActive(ready);
        Mediator.noGetNormal.SetActive(!ready);
        Mediator.leftTimeNormal.Text = Clock(wait);
    }

    void RefreshAdButton(DHangInfo info)
    {
        var (left, wait) = (info.LastAdNum, info.AdCDMill / 1000 - Now);
        var available = left != 0 && wait < 1;
        Mediator.canGetAd.SetActive(available);
        Mediator.noGetAd.SetActive(wait > 0 || left == 0);
        if (!available)
        {
            Mediator.noAdReward.SetActive(left != 0);
            Mediator.noAdRewardZero.SetActive(left == 0);
            if (left != 0)
                Mediator.noAdRewardTime.Text = Clock(wait);
        }
        else if (beFirstOpen)
        {
            beFirstOpen = false;
            SDKManager.OnADBtnShow(AdPlace);
        }
    }

    void RefreshAllReward()
    {
        drawn = Info;
        Mediator.ShowRewards(Info?.TotolAward ?? (IReadOnlyList<KeyNum>)[]);
    }

    void CanGetNormalClicked()
    {
        if (BattleRewardDoubleHelper.CheckNetwork() && Info is { } info)
            ShowNormalRewardPanelFormLocalReward(info);
    }

    /// <summary>Previews what has piled up in the reward popup, whose claim buttons send the claim.</summary>
    static void ShowNormalRewardPanelFormLocalReward(DHangInfo info)
    {
        if (!BattleRewardDoubleHelper.doubleOpen)
            BattleRewardDoubleHelper.onHook = true;
        BattleRewardArg.Of(info.TotolAward, OnHookUIModule.NormalChangeReason).Show();
    }

    void CanGetAdClicked()
    {
        if (!BattleRewardDoubleHelper.CheckNetwork())
            return;
        SDKManager.ShowAD(AdPlace);
        GameGlobal.TimeTask.StartRoutine(ClickAdButtonActive());
    }

    // A second tap while the advert starts would start another.
    IEnumerator ClickAdButtonActive()
    {
        Mediator.adButton.Interactable = false;
        yield return Wait.RealSeconds(AdButtonLockSeconds);
        Mediator.adButton.Interactable = true;
    }

    static void SendAdClaim()
    {
        var packet = CTS_HANGAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().Ad = true;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>The module has applied the claim; this redraws what it changed.</summary>
    void GetOnHookRewardServerBack()
    {
        if (module.HangAwardData is not { } reply)
            return;
        if (reply.Ad)
        {
            Mediator.adButton.Interactable = true;
            if (Info is { } info)
                RefreshAdButton(info);
        }
        else
            RefreshAllReward();
        TimeUpdate();
    }

    void CheckShowLevelUp()
    {
        if (!IsActive || User.GetUserLevel() <= startLevel)
            return;
        startLevel = User.GetUserLevel();
        OpenUIAsync(UIConst.LevelUpRewardPanel, EUILayerType.Dialog2);
    }

    void OnCloseButtonClicked()
    {
        AskForState(showWaiting: false);
        WipeOutAndClose();
    }

    static void AskForState(bool showWaiting)
    {
        var packet = CTS_HANGINFO_MSG_PF.CreatePacket();
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }
}
