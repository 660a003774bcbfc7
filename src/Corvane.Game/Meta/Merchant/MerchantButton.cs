namespace Corvane.Meta.Merchant;

/// <summary>The stall of a merchant who was met in a run. His time runs from the moment that its button is first shown.</summary>
public sealed class MerchantButton(IMerchantScreen screen) : IMainScreenPart<MerchantButton>
{
    public static MerchantButton Create(IMainScreen screen) => new((IMerchantScreen)screen);

    /// <summary>His countdown is running.</summary>
    bool bShow;

    static BattleNPCShopUIModule npcShopUIModule => GameGlobal.GetModule<BattleNPCShopUIModule>();

    NPCShopBtnViewMediator Button => screen.SideButtons.npcShopBtnView;

    public void Register()
    {
        screen.AttachEvent(UIEvent.UE_NPCSHOP_DESTROY);
        screen.AttachEvent(UIEvent.UE_MAIN_QUIT_BATTLE);
        EventTriggerListener.BindClicked(Button.View.ThisGameObject, _ => MainController.OnNPCShopBtnClicked());
    }

    // While the run in which he was met can still be taken up again, his time must not start.
    public void Open()
    {
        if (npcShopUIModule.HasCreated() || GameGlobal.DB.BattleTable.Get() == null)
            screen.TryShowIcon();
        else
            ShowStall(false);
    }

    public void HandleEvent(int eventId)
    {
        if (eventId == UIEvent.UE_MAIN_QUIT_BATTLE)
            screen.TryShowIcon();
        else if (eventId == UIEvent.UE_NPCSHOP_DESTROY)
            ShowStall(false);
    }

    public void Update()
    {
        if (!bShow)
            return;
        var seconds = npcShopUIModule.GetLeftTime();
        if (seconds > 0)
        {
            Button.RefreshTime((int)seconds);
            return;
        }
        npcShopUIModule.OnDestroy();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_NPCSHOP_DESTROY);
    }

    public static void Click() => npcShopUIModule.SendNPCShopInfoMsg();

    public void TryShowIcon()
    {
        ShowStall(npcShopUIModule.CanShowIcon());
        if (bShow)
            MainController.TrySetTime();
    }

    public static void TrySetTime()
    {
        var now = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        if (!npcShopUIModule.HasCreated())
            npcShopUIModule.SetCreateTime(now);
        if (npcShopUIModule.firstTime == 0)
            npcShopUIModule.SetFirstTime(now);
    }

    void ShowStall(bool show) => screen.SetMainBtnState(FunctionType.NPCShop, bShow = show);
}
