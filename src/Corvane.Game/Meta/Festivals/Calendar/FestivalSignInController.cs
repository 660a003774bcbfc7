using System.Collections;

namespace Corvane.Meta.Festivals;

/// <summary>
/// A festival's calendar panel. The data module applies every reply; this builds the cells from it, checks a sign-in or
/// make-up before it asks, and after a sign-in flips the claimed day's cell before the reward popup.
/// </summary>
public abstract class FestivalSignInController<TModule, TMediator> : UIController<TMediator>
    where TModule : FestivalSignInUIModule
    where TMediator : FestivalSignInViewMediator
{
    const string coinName = "case/case_icon_jinbi";
    const string diamondName = "case/case_icon_zuanshi";
    const float FlipMaskSeconds = 1.3f;
    const float FlipRestSeconds = 1.7f;

    protected TModule signInModule = null!;
    bool isOnClick;

    // Whether the calendar has been seen running since it opened: one that ends while it is open then closes.
    bool seenRunning;

    // The close button's motion has begun, or a sign-in has been sent whose reply may still come.
    bool leaving;
    bool signing;

    public override EMaskType MaskType => EMaskType.Default;

    protected abstract int AnalyticsPanelId { get; }

    protected abstract string CanSignInBtnIcon { get; }

    protected abstract string CanSurpSignInBtnIcon { get; }

    protected abstract string CannotSignInBtnIcon { get; }

    protected SignInStateData? State => signInModule.signInData;

    public override void OnCreate()
    {
        signInModule = GameGlobal.GetModule<TModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_GuideExcute, _ => OnCloseClick());
        AttachEvent(
            UIEvent.UE_AD_REWARD_SUCCESS,
            arg =>
            {
                if (arg.TryGet(out EADType placement))
                    OnADRewardSuccess(placement);
            }
        );
        AttachEvent(
            UIEvent.UE_CLOSE_REWARD,
            _ =>
            {
                if (!Mediator.View.ThisGameObject.ActiveSelf && isOnClick)
                    CloseUI(Id);
            }
        );
        AttachEvent(
            signInModule.RefreshEvent,
            _ =>
            {
                signing = false;
                RefreshShowData();
            }
        );
        AttachEvent(
            signInModule.AnimEvent,
            arg =>
            {
                signing = false;
                if (arg.TryGet(out List<KeyNum> shown))
                    GameGlobal.TimeTask.StartRoutine(PlaySignInAnim(shown));
            }
        );
        EventTriggerListener.BindClicked(Mediator.closeBtn, _ => OnCloseClick());
        EventTriggerListener.BindClicked(Mediator.signInBtn, _ => OnSignInClick());
        EventTriggerListener.BindClicked(Mediator.allSignInBtn, _ => OnSignInClick());
        EventTriggerListener.BindClicked(Mediator.supSignInBtn, _ => OnSupSignInClick());
        EventTriggerListener.BindClicked(Mediator.supMoneySignInBtn, _ => OnSupMoneySignInClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        isOnClick = false;
        (seenRunning, leaving, signing) = (false, false, false);
        Mediator.maskBg.SetActive(false);
        PlayAniCurveInOut(true);
        // Opened by its id rather than by a reply, it asks for the calendar as it stands today.
        if (!signInModule.TakeOpenedByReply())
            signInModule.RequestQuietRefresh();
        RefreshShowData();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshShowData();
    }

    void PlayAniCurveInOut(bool forward) => Mediator.Motion.Run(forward);

    /// <summary>
    /// Left open past the calendar's end, it says so and closes at once, as a tap on it would, rather than go on
    /// offering a sign-in that the festival no longer takes.
    /// </summary>
    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        if (!signInModule.Hub.IsOver(signInModule.HubEntry))
            seenRunning = true;
        else if (seenRunning && !leaving && !SignInOnItsWay())
        {
            seenRunning = false;
            IsFestivalOver();
        }
    }

    /// <summary>
    /// A sign-in sent before the end is answered, and its day flipped, before the calendar closes at the end: its reply
    /// comes to the panel, which shows what it brought. A refusal ends the wait as its reply does, and one whose reply is
    /// lost holds it no longer than the link does.
    /// </summary>
    bool SignInOnItsWay()
    {
        var sender = GameGlobal.Net.netSender;
        signing = signing && (sender.IsSending() || sender.HasCache());
        return signing || Mediator.maskBg.ActiveSelf;
    }

    void Send(int type)
    {
        signing = true;
        Sign(type);
    }

    public void RefreshShowData()
    {
        Mediator.RecycleView();
        var state = State;
        foreach (var day in signInModule.signInInfoDataList)
        {
            var cell = Mediator.AllocateSignInInfoView();
            cell.canSignInEffect.SetActive(state is { signined: false } && day.dayIndex == state.signDayCount + 1);
            cell.flipEffect.SetActive(false);
            cell.RefreshRewInfo(day);
            var reward = day.rewId;
            EventTriggerListener.BindClicked(
                cell.rewBg,
                _ =>
                {
                    if (!IsFestivalOver())
                        ItemHelper.ShowTip(reward, 0, false);
                },
                single: true
            );
        }
        RefreshSginInBtn();
        RefreshTimeLine();
    }

    /// <summary>The time line as the festival gives it.</summary>
    protected virtual void RefreshTimeLine() { }

    /// <summary>The spring fair colours its captions by what each button can do.</summary>
    protected virtual void ColourCaptions(bool canSignIn, bool canMakeUp) { }

    void RefreshSginInBtn()
    {
        var state = State;
        var canMakeUp = state is { IsCanSupSignIn: true };
        var makeUpSprite = canMakeUp ? CanSurpSignInBtnIcon : CannotSignInBtnIcon;
        var label = state?.GetReissueTimeDes() ?? "";
        if (signInModule.isSupSignInTypeDiamond && signInModule.supSignInItem is { } price)
        {
            var icon = price.Key switch
            {
                ItemDefine.Diamond => diamondName,
                ItemDefine.Coin => coinName,
                _ => null,
            };
            // A price in anything but coins or diamonds cannot be shown, so the buttons stay as they were.
            if (icon == null)
                return;
            Mediator.RefreshMoneySupBtnData(icon, price.Num, label, makeUpSprite);
        }
        else
        {
            SDKManager.OnADBtnShow(signInModule.AdType);
            Mediator.RefresahAdSupBtn(label, makeUpSprite);
        }
        var today = state is { IsToDayCanSignIn: true };
        Mediator.signInBtnEffect.SetActive(today);
        Mediator.allSignInBtn.SetActive(today);
        var makeUps = !today && state is { reissueTimes: > 0 };
        Mediator.superSignBtnRoot.SetActive(makeUps);
        Mediator.PlaceSignIn(besideMakeUps: makeUps);
        Mediator.RefreshSignBtn(today ? CanSignInBtnIcon : CannotSignInBtnIcon);
        ColourCaptions(today, canMakeUp);
    }

    /// <summary>Toasts and closes when the hub says the calendar is over.</summary>
    bool IsFestivalOver()
    {
        if (!signInModule.Hub.IsOver(signInModule.HubEntry))
            return false;
        SimpleTipController.OpenTip(Language.SpringFestival27);
        CloseSelf();
        return true;
    }

    /// <summary>Sends a sign-in through the festival's own request: 0 today's, 1 a make-up for an advert, 2 a bought one.</summary>
    protected abstract void Sign(int type);

    protected string Reason(int type) =>
        StrUtil.Format(signInModule.ReasonFormat, type, (State?.signDayCount ?? 0) + 1);

    void OnSignInClick()
    {
        isOnClick = true;
        if (IsFestivalOver() || State is not { } state)
            return;
        if (!state.IsHaveSignInCount)
            SimpleTipController.OpenTip(Language.SpringFestival15);
        else if (state.signined)
            SimpleTipController.OpenTip(Language.SpringFestival14);
        else
            Send(0);
    }

    bool SupSignInJudge()
    {
        if (State is not { } state)
            return false;
        var refusal =
            !state.IsHaveSignInCount ? Language.SpringFestival15
            : !state.signined ? Language.SpringFestival16
            : state.reissueTimes == 0 ? Language.SpringFestival12
            : 0;
        if (refusal != 0)
            SimpleTipController.OpenTip(refusal);
        return refusal == 0;
    }

    void OnSupSignInClick()
    {
        isOnClick = true;
        if (!SupSignInJudge() || IsFestivalOver())
            return;
        SDKManager.ShowAD(signInModule.AdType);
    }

    void OnADRewardSuccess(EADType placement)
    {
        if (placement != signInModule.AdType || IsFestivalOver())
            return;
        Send(1);
    }

    void OnSupMoneySignInClick()
    {
        isOnClick = true;
        if (!SupSignInJudge())
            return;
        if (!signInModule.IsHaveSupSignInMoney())
        {
            var currency = signInModule.supSignInItem?.Key ?? 0;
            SimpleTipController.OpenTip(
                StrUtil.Format(GameGlobal.Data.GetLan(Language.SpringFestival13) ?? "", ItemHelper.GetName(currency))
            );
            return;
        }
        if (IsFestivalOver())
            return;
        Send(2);
    }

    IEnumerator PlaySignInAnim(List<KeyNum> shown)
    {
        Mediator.maskBg.SetActive(true);
        var index = (State?.signDayCount ?? 0) - 1;
        // A count that names no cell flips nothing; the rewards still show.
        var cell = index >= 0 && index < Mediator.CellCount ? Mediator.Cell(index) : null;
        if (cell != null)
        {
            cell.PlayFlip();
            cell.HideForFlip();
        }
        yield return Wait.RealSeconds(FlipMaskSeconds);
        Mediator.maskBg.SetActive(false);
        ShowReward(shown);
        RefreshShowData();
        yield return Wait.RealSeconds(FlipRestSeconds);
        if (cell != null)
        {
            cell.Flip.Enabled = false;
            cell.flipEffect.SetActive(false);
        }
    }

    void ShowReward(List<KeyNum> shown) => BattleRewardArg.Of(shown, signInModule.bagItemChangeReason).Show();

    void OnCloseClick()
    {
        (isOnClick, leaving) = (true, true);
        PlayAniCurveInOut(false);
        for (var i = 0; i < Mediator.CellCount; i++)
            Mediator.Cell(i).specialBg.SetActive(false);
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime());
    }
}

/// <summary>The labour festival's calendar, with a countdown to its entry's end.</summary>
public sealed class LaborSignInController : FestivalSignInController<LaborSignInUIModule, LaborSignInViewMediator>
{
    int shownSecond = -1;

    protected override int AnalyticsPanelId => 31;
    protected override string CanSignInBtnIcon => "laborsign/wy_qd_btn_02";
    protected override string CanSurpSignInBtnIcon => "laborsign/wy_qd_btn_01";
    protected override string CannotSignInBtnIcon => "laborsign/wy_qd_btn_03";

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        RefreshTimeDes();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Popped up before the fair's hub was asked, the calendar has no end to count down to: the hub's reply brings it.
        if (signInModule.Hub.TimeLeft(signInModule.HubEntry) is not > 0)
            signInModule.Hub.Refresh();
    }

    protected override void Sign(int type) => signInModule.RequestLaborSignIn(type, Reason(type));

    protected override void RefreshTimeLine() => shownSecond = -1;

    /// <summary>A remainder below zero leaves the last text; the text is written only when its second changes.</summary>
    void RefreshTimeDes()
    {
        if (signInModule.Hub.TimeLeft(signInModule.HubEntry) is not { } left || left < 0)
            return;
        var seconds = (int)(left / 1000);
        if (seconds == shownSecond)
            return;
        shownSecond = seconds;
        Mediator.RefreshTime(
            StrUtil.Format(
                GameGlobal.Data.GetLan(Language.LaborFestival10) ?? "",
                GameUtils.FormatTimeDayTimeOrTime2(seconds)
            )
        );
    }
}

/// <summary>The spring fair's calendar, titled with the fair's dates, its captions coloured by what they can do.</summary>
public sealed class SpringFestivalSignInController
    : FestivalSignInController<SpringFestivalSignInUIModule, SpringFestivalSignInViewMediator>
{
    static readonly Color canSignInColorDes = Color.Parse("#703603");
    static readonly Color cannotSignInColorDes = Color.Parse("#525252");

    protected override int AnalyticsPanelId => 24;
    protected override string CanSignInBtnIcon => "springfestival/xcly_btn_kdj";
    protected override string CanSurpSignInBtnIcon => "springfestival/xcly_btn_kdj";
    protected override string CannotSignInBtnIcon => "springfestival/xcly_btn_bkdj";

    protected override void RefreshTimeLine() => Mediator.RefreshTime(signInModule.timeTitleDes);

    // Its day is the fair's: left open across the turn, it has the hub asked for the new day, whose reply asks for it.
    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        GameGlobal.GetModule<SpringFestivalTabUIModule>().AskNewDayIfOver();
    }

    protected override void Sign(int type) => signInModule.RequestSpringSignIn(type, Reason(type));

    protected override void ColourCaptions(bool canSignIn, bool canMakeUp)
    {
        Mediator.signInBtnDes.Color = canSignIn ? canSignInColorDes : cannotSignInColorDes;
        Mediator.supSignInBtnDes.Color = canMakeUp ? canSignInColorDes : cannotSignInColorDes;
        Mediator.supMoneySignInBtnCount.Color = canMakeUp ? canSignInColorDes : cannotSignInColorDes;
    }
}
