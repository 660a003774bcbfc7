using PSpringFun;

namespace Corvane.Meta.MainScreen;

// The spring festival's button: the main screen's element 303 brings its times and attractions and shows it, and a tap
// asks for the hub.
public sealed partial class MainController
{
    const int SpringFestivalElement = 303;
    const long ShownCountdownMs = 999;

    static SpringFestivalTabUIModule springFestivalTabModule => GameGlobal.GetModule<SpringFestivalTabUIModule>();

    MainViewMediator.SpringFestivalBtnViewMediator SpringButton => mainBtnView.springFestivalBtnView;

    void RegistSpringFestivalEvent()
    {
        AttachEvents([UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA, UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB]);
        AddRedPoint(RedPointManager.Define.SpringFestival, SpringButton.redPoint);
        EventTriggerListener.BindClicked(SpringButton.View.ThisGameObject, _ => OnSpringFestivalBtnClick());
    }

    void OnSpringFestivalBtnOpen() => RefreshSpringFestivalBtn();

    /// <summary>Tells the festival's button and hub that what stands around them has changed.</summary>
    void RaiseSpringFestivalRefresh() => Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);

    void SpringFestivalBtnHandleEvent(int eventId)
    {
        if (eventId is UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA or UIEvent.UE_SPRINGFESTIVAL_REFRESHTAB)
            RefreshSpringFestivalBtn();
    }

    void UpdateSpringFestivalBtn()
    {
        var left = springFestivalTabModule.GetSpringFunTimeSeamp;
        SpringButton.RefreshTime(left > ShownCountdownMs ? GameUtils.FormatTimeLeftOrDatTip((int)(left / 1000)) : "");
        if (left <= ShownCountdownMs && mainBtnModule.GetFunData(FunctionType.SpringFestival) is { isShow: true })
            RefreshSpringFestivalBtn();
    }

    /// <summary>Element 303 of the main screen's data: the festival's times and the state of its attractions.</summary>
    void HandleSpringFunData(Google.Protobuf.ByteString data, bool open)
    {
        var icon = DSpringFun_MainIcon.Parser.ParseFrom(data);
        springFestivalTabModule.RefreshSpringFunData(icon.Items);
        springFestivalTabModule.RefreshSpringFunTime(icon.Lasttimestamp, icon.Expriedtimestamp);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SPRINGFESTIVAL_REFRESHSFUNDATA);
        SetMainBtnState(FunctionType.SpringFestival, open && IsCanShowBtn(FunctionType.SpringFestival));
        AskDueFestivalCalendars();
    }

    void RefreshSpringFestivalBtn()
    {
        var on = springFestivalTabModule.SpringFestivalState != FestivalActiveState.Over;
        SetMainBtnState(FunctionType.SpringFestival, on && IsCanShowBtn(FunctionType.SpringFestival));
        SetMainBtnRedPointState(FunctionType.SpringFestival, on && springFestivalTabModule.IsHaveRedPoint);
    }

    /// <summary>A festival's hub closed over the equipment page leaves the festival's hero on show there.</summary>
    public void ShowFestivalHero(int heroId)
    {
        if (CurMenuIsEquip())
            OpenHeroSelection(heroId);
    }

    static void OnSpringFestivalBtnClick()
    {
        if (NetHelper.NetEnable())
            springFestivalTabModule.RequestSpringFunOpenUI(true);
        else
            SimpleTipController.OpenTip(Language.webcheck);
    }
}

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public SpringFestivalBtnViewMediator springFestivalBtnView =>
            (SpringFestivalBtnViewMediator)Buttons[FunctionType.SpringFestival];

        SideBtnViewMediator? SpringFestivalView(FunctionType type, string key) =>
            type == FunctionType.SpringFestival ? CreateMediator<SpringFestivalBtnViewMediator>(key) : null;
    }

    /// <summary>The spring festival's button, with the time left of the festival.</summary>
    public sealed class SpringFestivalBtnViewMediator : SideBtnViewMediator
    {
        Label springFestivalTime = null!;

        public void RefreshTime(string timedes)
        {
            if (springFestivalTime.Text != timedes)
                springFestivalTime.Text = timedes;
            springFestivalTime.SceneObject.SetActive(timedes.Length > 0);
        }

        protected override void OnBind()
        {
            base.OnBind();
            springFestivalTime = Get<Label>("springFestivalTime");
        }
    }
}
