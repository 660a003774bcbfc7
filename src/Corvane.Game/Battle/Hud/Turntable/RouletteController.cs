using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

/// <summary>The prize wheel: a free spin, then a second board for an advert. A prize is drawn before its spin begins.</summary>
public sealed partial class RouletteController : ChoiceController<RouletteViewMediator>
{
    const EADType Advert = EADType.NpcturntableType;
    const int FreeGroup = 1;
    const int AdvertGroup = 2;

    /// <summary>The charge gained in a second.</summary>
    const float sliderSpeed = 3;

    // What HAD_WATCH_ROULETTE_AD holds.
    const int NeverAsked = 0;
    const int DeclinedOnce = 1;
    const int Watched = 2;

    bool isPress;
    float sliderValue;
    AudioSource? btnSource;

    /// <summary>Ends every wait when the panel closes.</summary>
    CancellationTokenSource opening = new();

    public RouletteState rouletteState { get; private set; }

    /// <summary>What the current board's spin will land on.</summary>
    public NpcTurnData? targetNpcTurnData { get; private set; }

    static bool IsGuided => GuideModule.Instance.NeedGuideSendExp;

    bool IsAdReward => rouletteState > RouletteState.FreeAniRun;

    public override void RegistEvents()
    {
        EventTriggerListener.BindOnPointDown(Mediator.button, (_, _) => OnButtonDown());
        EventTriggerListener.BindOnPointUp(Mediator.button, (_, _) => OnButtonUp());
        EventTriggerListener.BindClicked(Mediator.ImageskipAnim, _ => OnSkipAnimUp());
        EventTriggerListener.BindClicked(Mediator.skipAdButton, _ => OnSkipAdButtonDown());
        AttachAdReward(OnADRewardSuccess);
        AttachEvent(GameEvent.GE_APP_HOME, _ => isPress = false);
        AttachEvent(GameEvent.GE_APP_RESUME, _ => OnGameResume());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        (opening, isPress) = (new(), false);
        Mediator.ShowSkipAdButton(false);
        Mediator.ShowBtnPressFx(false);
        Mediator.HideReward();
        Mediator.LoadLight();
        SetLightSpeed(outLightStartSpeed, inLightstartSpeed);
        SetFreeAniData();
        CheckAutoGame(CloseSelf);
    }

    /// <summary>The free board, laid out without a show.</summary>
    void SetFreeAniData()
    {
        Await(RouletteState.Start);
        Start(() => SetRouletteData(FreeGroup, withFlips: false));
    }

    public override void OnClose()
    {
        base.OnClose();
        opening.Cancel();
    }

    public override void OnUIPauseUpdate(float unscaledDeltaTime)
    {
        if (isPress)
            Mediator.SetSliderValue(sliderValue += unscaledDeltaTime * sliderSpeed);
    }

    static Task Delay(int milliseconds, CancellationToken token) =>
        World.Current.Delay(TimeSpan.FromMilliseconds(milliseconds), token);

    /// <summary>Runs a chain of waits. The battle stands still until the panel closes, so a chain that fails closes it.</summary>
    async void Start(Func<Task> chain)
    {
        try
        {
            await chain();
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            CloseNextFrame();
        }
    }

    /// <summary>Enters a state that waits for the button.</summary>
    void Await(RouletteState state)
    {
        rouletteState = state;
        ResetSelectAddButton();
        Mediator.ShowStartButton(state);
    }

    void ResetSelectAddButton()
    {
        Mediator.SetSliderValue(sliderValue = 0);
        Mediator.HideAllItem();
    }

    void OnButtonDown()
    {
        if (!Mediator.isCanOnClick)
            return;
        Mediator.ShowButtonState(normal: false);
        switch (rouletteState)
        {
            case RouletteState.Start or RouletteState.AdEnd:
                btnSource = GameGlobal.Sound.PlayVolumSound(Sound.roulette_btn, isloop: false, scaledtime: false);
                isPress = true;
                Mediator.SetSliderValue(sliderValue = 0);
                Mediator.ShowBtnPressFx(true);
                break;
            case RouletteState.FreeAniEnd or RouletteState.AdRun:
                PlayAd();
                break;
        }
    }

    void OnButtonUp()
    {
        Mediator.ShowBtnPressFx(false);
        if (btnSource != null)
            btnSource.Stop();
        btnSource = null;
        if (isPress && targetNpcTurnData is { } prize)
        {
            isPress = false;
            Start(() => Lottery(prize));
        }
        else if (Mediator.isCanOnClick)
        {
            Mediator.ShowButtonState(normal: true);
        }
    }

    /// <summary>After a spin.</summary>
    async Task PlayLightAniAsyncFinish()
    {
        SetLightSpeed(outLightStartSpeed, inLightstartSpeed);
        if (rouletteState == RouletteState.AdAniRun)
        {
            rouletteState = RouletteState.AdAniEnd;
            Mediator.HideReward();
            CloseSelf();
            return;
        }
        // The free spin's prize leaves the middle as the second board is laid: it is not among that board's tiles, and
        // left there it read as what the next spin would give.
        rouletteState = RouletteState.FreeAniEnd;
        ResetSelectAddButton();
        Mediator.HideReward();
        Mediator.ImageskipAnim.SetActive(false);
        await SetRouletteData(AdvertGroup, withFlips: true);
        Mediator.ShowStartButton(rouletteState);
        Mediator.ShowSkipAdButton(true);
        SDKManager.OnADBtnShow(Advert);
    }

    void PlayAd()
    {
        if (ShopModule.ShowNetTip())
            return;
        rouletteState = RouletteState.AdRun;
        if (ShopModule.ShowEquityAd2Free())
            OnADRewardSuccess(Advert);
        else
            SDKManager.ShowAD(Advert);
    }

    void OnADRewardSuccess(EADType type)
    {
        // The app's return from the advert may be heard before its reward.
        if (type != Advert || rouletteState is not (RouletteState.AdRun or RouletteState.FreeAniEnd))
            return;
        GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.HAD_WATCH_ROULETTE_AD, Watched);
        Mediator.ShowSkipAdButton(false);
        Await(RouletteState.AdEnd);
    }

    void OnGameResume()
    {
        if (rouletteState == RouletteState.AdRun)
            Await(RouletteState.FreeAniEnd);
        else if (rouletteState is RouletteState.Start or RouletteState.AdEnd)
            Await(rouletteState);
    }

    /// <summary>Declines the second spin. In the tutorial, a second refusal may be made to show what is missed.</summary>
    void OnSkipAdButtonDown()
    {
        var stored = GameGlobal.DB.CustomTable;
        switch (stored.GetIntValue(DBCustomKey.HAD_WATCH_ROULETTE_AD))
        {
            case DeclinedOnce when IsGuided && GameGlobal.Data.GetIntParam(Param.FocreAdInSecondRoule) == 1:
                PlayAd();
                return;
            case NeverAsked when IsGuided:
                stored.SetIntValue(DBCustomKey.HAD_WATCH_ROULETTE_AD, DeclinedOnce);
                break;
        }
        CloseSelf();
    }
}
