using PActivity51;

namespace Corvane.Meta.MainScreen;

// The labour festival's button: the main screen's element 305 brings its times and attractions and shows it, its
// countdown runs to the end of its claims, and at each turn of the server's day it asks for the hub again, once.
public sealed partial class MainController
{
    const int LabourFestivalElement = 305;

    /// <summary>A refresh for the day's turn is out, until the hub's data comes back.</summary>
    bool isJudeNexyDay;

    static LaborTabUIModule laborTabModule => GameGlobal.GetModule<LaborTabUIModule>();

    MainViewMediator.DuanYueBtnViewMediator DuanYueButton => mainBtnView.duanYueBtnView;

    void RegistDuanYueEvent()
    {
        AttachEvent(UIEvent.UE_LABOR_TAB_REFRESH);
        AddRedPoint(RedPointManager.Define.DuanYue, DuanYueButton.redPoint);
        EventTriggerListener.BindClicked(DuanYueButton.View.ThisGameObject, _ => OnDuanYueBtnClick());
        laborTabModule.IsHeldBack = IsChapterRewPanelComing;
    }

    // The button keeps what the last data said until the next says otherwise.
    void OnDuanYueBtnOpen()
    {
        SetMainBtnRedPointState(FunctionType.DuanYue, laborTabModule.IsHaveRedPoint);
        SetMainBtnState(FunctionType.DuanYue, laborTabModule.IsCanShowBtn && IsLabourShown());
        RequestDuanYueData(false);
    }

    void DuanYueBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_LABOR_TAB_REFRESH)
        {
            isJudeNexyDay = false;
            SetMainBtnRedPointState(FunctionType.DuanYue, laborTabModule.IsHaveRedPoint);
        }
    }

    void UpdateLaborFunBtn()
    {
        if (mainBtnModule.GetFunData(FunctionType.DuanYue) is not { isShow: true })
            return;
        if (!laborTabModule.IsNeedRefresh || isJudeNexyDay)
        {
            RefreshLaborTimeDes();
            return;
        }
        isJudeNexyDay = true;
        laborTabModule.RequestLaborFunOpenUI(false, true, true);
        SendGetMainUiDataPacket();
    }

    void RefreshLaborTimeDes()
    {
        var left = laborTabModule.GetFestivalTimeSeamp;
        DuanYueButton.RefreshTime(left > 999 ? GameUtils.FormatTimeLeftOrDatTip((int)(left / 1000)) : "");
    }

    /// <summary>Element 305 of the main screen's data: the festival's times, its attractions, and whether it is on.</summary>
    void HandleLaborFunData(Google.Protobuf.ByteString data, bool open)
    {
        var icon = DActivity51_MainIcon.Parser.ParseFrom(data);
        laborTabModule.RefreshFestivalData(icon.Items);
        laborTabModule.RefreshFestivalTime(open, icon.Lasttimestamp, icon.Expriedtimestamp);
        Dispatch(UIEvent.UE_LABOR_TAB_REFRESH);
        SetMainBtnState(FunctionType.DuanYue, open && IsLabourShown());
        AskDueFestivalCalendars();
    }

    bool IsLabourShown() => laborTabModule.isActiveOpen && IsCanShowBtn(FunctionType.DuanYue);

    void OnDuanYueBtnClick() => RequestDuanYueData(true);

    /// <summary>Asks for the hub; only the player's own tap is told that there is no network.</summary>
    void RequestDuanYueData(bool showPanel)
    {
        if (NetHelper.NetEnable())
            laborTabModule.RequestLaborFunOpenUI(showPanel, false, true);
        else if (showPanel)
            SimpleTipController.OpenTip(Language.webcheck);
    }
}

public partial class MainViewMediator
{
    public sealed partial class MainBtnViewMediator
    {
        public DuanYueBtnViewMediator duanYueBtnView => (DuanYueBtnViewMediator)Buttons[FunctionType.DuanYue];

        SideBtnViewMediator? DuanYueView(FunctionType type, string key) =>
            type == FunctionType.DuanYue ? CreateMediator<DuanYueBtnViewMediator>(key) : null;
    }

    /// <summary>The labour festival's button, with the time left of the festival.</summary>
    public sealed class DuanYueBtnViewMediator : SideBtnViewMediator
    {
        Label duanYueTime = null!;

        public void RefreshTime(string timedes)
        {
            if (duanYueTime.Text != timedes)
                duanYueTime.Text = timedes;
            duanYueTime.SceneObject.SetActive(timedes.Length > 0);
        }

        protected override void OnBind()
        {
            base.OnBind();
            duanYueTime = Get<Label>("duanYueTime");
        }
    }
}
