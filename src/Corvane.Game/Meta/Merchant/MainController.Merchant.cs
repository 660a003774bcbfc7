namespace Corvane.Meta.MainScreen;

// The stall of a merchant who was met in a run. His time runs from the moment that its button is first shown.
public sealed partial class MainController
{
    /// <summary>His countdown is running.</summary>
    bool bShow;

    static BattleNPCShopUIModule npcShopUIModule => GameGlobal.GetModule<BattleNPCShopUIModule>();

    void RigistMainNPCShopBtnEvent()
    {
        AttachEvents([UIEvent.UE_NPCSHOP_DESTROY, UIEvent.UE_MAIN_QUIT_BATTLE]);
        EventTriggerListener.BindClicked(mainBtnView.npcShopBtnView.View.ThisGameObject, _ => OnNPCShopBtnClicked());
    }

    // While the run in which he was met can still be taken up again, his time must not start.
    void OnNPCShopBtnOpen()
    {
        if (npcShopUIModule.HasCreated() || GameGlobal.DB.BattleTable.Get() == null)
            TryShowIcon();
        else
            ShowStall(false);
    }

    void NPCShopBtnHandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_MAIN_QUIT_BATTLE)
            TryShowIcon();
        else if (eventId == UIEvent.UE_NPCSHOP_DESTROY)
            ShowStall(false);
    }

    void UpdateNPCShopBtn()
    {
        if (!bShow)
            return;
        var seconds = npcShopUIModule.GetLeftTime();
        if (seconds > 0)
        {
            mainBtnView.npcShopBtnView.RefreshTime((int)seconds);
            return;
        }
        npcShopUIModule.OnDestroy();
        Dispatch(UIEvent.UE_NPCSHOP_DESTROY);
    }

    static void OnNPCShopBtnClicked() => npcShopUIModule.SendNPCShopInfoMsg();

    void TryShowIcon()
    {
        ShowStall(npcShopUIModule.CanShowIcon());
        if (bShow)
            TrySetTime();
    }

    static void TrySetTime()
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        if (!npcShopUIModule.HasCreated())
            npcShopUIModule.SetCreateTime(now);
        if (npcShopUIModule.firstTime == 0)
            npcShopUIModule.SetFirstTime(now);
    }

    void ShowStall(bool show) => SetMainBtnState(FunctionType.NPCShop, bShow = show);
}
