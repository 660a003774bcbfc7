/*
 * Drives the page by passing clicks to LevelInfoUIModule and redrawing when its events come back.
 * RegistEvents binds the buttons and prepares the rights list; OnOpen then refreshes the module
 * before it counts the rows, since that refresh fills rightsList. A raise goes from UpAttrOnClick
 * through the module to the server and returns as UE_USERATTR_UP. The isOpen flag holds back
 * redraws that a resync, a language change or a name reply would otherwise cause on a closed
 * panel.
 */
namespace Corvane.Meta.Profile;

/// <summary>
/// The player's own page: level, experience and rights, the three attributes bought level by level, the name, and on
/// its second tab the settings with the language.
/// </summary>
public sealed partial class LevelInfoController : PreferencesController<LevelInfoViewMediator>
{
    const int AnalyticsLevelPage = 1;
    const int mItemCountPerRow = 2;
    const string RightsRow = "LevelInfoRightItemGroup";
    const string UpgradeReason = "用户类型{0}的属性提升";

    /// <summary>
    /// Keyed by the child object of a row, not by the right it shows, because a recycled row comes
    /// back with other data.
    /// </summary>
    readonly Dictionary<SceneObject, LevelInfoRightViewMediator> rightViews = [];
    /// <summary>
    /// True once a raise has succeeded since the panel opened. OnCloseClicked reads it to tell a
    /// player who passed an upgrade by from one who bought something.
    /// </summary>
    bool isOperate;
    bool isOpen;

    static LevelInfoUIModule Module => GameGlobal.GetModule<LevelInfoUIModule>();
    static UserModule User => GameGlobal.GetModule<UserModule>();

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_USERATTR_UP);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo);
        // Index counts from 0 while attribute types count from 1, so the first button asks for
        // type 1.
        foreach (var (i, button) in Mediator.UpButtons.Index())
            EventTriggerListener.BindClicked(button, _ => UpAttrOnClick(i + 1));
        EventTriggerListener.BindClicked(Mediator.levelBtn, _ => OnLevelClicked());
        EventTriggerListener.BindClicked(Mediator.setBtn, _ => OnSettingClicked());
        Mediator.rightLoopSV.Init(0, OnUpdataItemByIndex);
        OnCreateSetting();
        OnCreateName();
        OnChangeLanCreat();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        (isOperate, isOpen) = (false, true);
        RefreshView();
        SetListItemCount();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsLevelPage, 0);
        OnOpenSetting();
        ClickSelectButton(true);
        Mediator.SetHeroPic(MainTopController.HeroIcon);
        RefreshNamePanel(false);
    }

    public override void OnClose()
    {
        isOpen = false;
        base.OnClose();
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            // Types start at 1 and the arrays at 0, so type 3 reads levArr[2]. The module has
            // refreshed levelInfoData before it dispatches this event.
            case UIEvent.UE_USERATTR_UP when arg.TryGet(out int type, out int _):
                isOperate = true;
                var data = Module.levelInfoData;
                Mediator.RefreshAttrInfo(type - 1, data.lev, data.levArr[type - 1]);
                Mediator.RefreshAttrMoney(data.attackAttrLv, data.defAttrLv, data.lifeAttrLv);
                break;
            // A raise or a rename whose answer was lost may have been made: the levels, attributes, purse and name are
            // the resync's. What the rename panel offers comes with the answer that the module asks for again.
            case UIEvent.UE_DSyncDCustomInfo when isOpen:
                RefreshView();
                RefreshNamePanel(Mediator.ChangeNameShown, afresh: false);
                break;
            // An event whose guard failed above also lands here, such as a resync while the panel
            // is closed; neither handler has a case for that one, so it is dropped.
            default:
                HandleAppEvent(eventId, arg);
                HandleNameEvent(eventId, arg);
                break;
        }
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (!isOpen)
            return;
        RefreshView();
        RefreshNamePanel(false);
        Mediator.rightLoopSV.SetItemCount(Mediator.rightLoopSV.ItemCount, resetPosition: false);
        Mediator.ShowIdentity();
        RefreshLanguageBtnDes();
    }

    protected override void OnCloseClicked()
    {
        // The flag is set before the top bar redraws its red point, because IsCanUpAttr returns
        // false once it is set. The top bar may not exist, hence the null check.
        if (!isOperate && Module.IsCanUpAttr())
            Module.isPermNotRedPoint = true;
        (GameGlobal.UIController.GetUIController(UIConst.MainTopPanel) as MainTopController)?.RefreshLevelRedPoint();
        base.OnCloseClicked();
    }

    void RefreshView()
    {
        Module.RefreshData();
        Mediator.InitView(Module.levelInfoData);
    }

    void SetListItemCount()
    {
        // Rounds up, so that an odd last right still gets a row: 5 rights make (5 + 2 - 1) / 2 = 3
        // rows.
        var rows = (Module.rightsList.Count + mItemCountPerRow - 1) / mItemCountPerRow;
        Mediator.rightLoopSV.SetItemCount(rows);
        Mediator.rightLoopSV.MoveToItem(0);
    }

    /// <summary>
    /// Fills one row with consecutive rights. Row 2 takes rights 4 and 5; if there are 5 in all,
    /// right 5 does not exist and its cell is hidden. The visibility is set both ways, as a
    /// recycled cell may have been hidden by its last use.
    /// </summary>
    RecycledItem? OnUpdataItemByIndex(int index)
    {
        if (index < 0)
            return null;
        var item = Mediator.rightLoopSV.NewItem(RightsRow);
        for (var c = 0; c < mItemCountPerRow; c++)
        {
            var cell = GetRightView(item.Transform.GetChild(c).SceneObject);
            var dataIndex = mItemCountPerRow * index + c;
            var shown = dataIndex < Module.rightsList.Count;
            cell.ActivateView(shown);
            if (shown)
                cell.RefreshData(Module.rightsList[dataIndex]);
        }
        return item;
    }

    /// <summary>The rights cell on a child of a recycled row, bound the first time the child is met.</summary>
    LevelInfoRightViewMediator GetRightView(SceneObject child)
    {
        if (!rightViews.TryGetValue(child, out var cell))
            rightViews[child] = cell = Mediator.CreateMediator<LevelInfoRightViewMediator>(child);
        return cell;
    }

    /// <summary>
    /// Checks the table's end and then the purse, so that a hopeless request is answered with a tip
    /// and not sent. The level changes when the server's reply arrives, not here.
    /// </summary>
    void UpAttrOnClick(int type)
    {
        var level = Module.levelInfoData.levArr[type - 1];
        // Past the table's end there is nothing to buy, whatever the player's level.
        if (LevelInfoUIModule.NextCost(type - 1, level) is not var (currency, amount))
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(ProfileText.Capped));
            return;
        }
        if (GameGlobal.GetModule<BagModule>().GetCurrencyCount(currency) < amount)
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(ProfileText.NotEnough));
            return;
        }
        Module.RequestUpAttrHuman(type, StrUtil.Format(UpgradeReason, type));
    }

    /// <summary>
    /// Going to the level tab also closes the rename sub-panel; going to the settings tab leaves it
    /// as it is.
    /// </summary>
    void ClickSelectButton(bool beLevel)
    {
        Mediator.ClickSelectButton(beLevel);
        if (beLevel)
            Mediator.ShowChangeName(false);
    }

    void OnLevelClicked() => ClickSelectButton(true);

    void OnSettingClicked() => ClickSelectButton(false);
}
