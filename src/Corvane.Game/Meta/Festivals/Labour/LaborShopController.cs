/*
 * Shows the exchange panel from the list that LaborShopUIModule holds, and keeps no position data
 * of its own. A tap on a row's button only sends a purchase request; the module's answer changes
 * the list and dispatches UE_LABOR_SHOP_REFRESH, on which the controller hides its rows and fills
 * them again from the list. The end time takes another path: it is read from LaborTabUIModule on
 * every UI update and written only when its text changes. The panel mediator supplies rows and
 * layout, and the row mediator draws one position.
 */
namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival's exchange: each position with its good, its price in medals and its purchases. The server
/// decides every exchange, so a button is never held back; what it refuses it says.
/// </summary>
public sealed class LaborShopController : UIController<LaborShopViewMediator>
{
    const int AnalyticsPanelId = 34;

    LaborShopUIModule laborShopModule = null!;
    readonly List<LaborShopInfoViewMediator> shopInfoViewList = [];
    long timeseamp;
    /// <summary>
    /// The last text written to finishTime, kept so that an unchanged one is not written again.
    /// </summary>
    string timedes = "";

    public override EMaskType MaskType => EMaskType.Default;

    public IReadOnlyList<LaborShopInfoViewMediator> Rows => shopInfoViewList;

    public override void OnCreate()
    {
        base.OnCreate();
        laborShopModule = GameGlobal.GetModule<LaborShopUIModule>();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_LABOR_SHOP_REFRESH, _ => RefreshShopInfoData());
        // The end time comes from the hub's module, so a hub refresh rebuilds this panel as well.
        AttachEvent(UIEvent.UE_LABOR_TAB_REFRESH, _ => RefreshShopInfoData());
        AttachEvent(
            UIEvent.UE_ITEMCOUNT_UPDATE,
            arg =>
            {
                // Other items' changes are passed over. A change in medals moves only the total
                // here: the rows compare prices with activePropCount, which the module sets when a
                // reply comes.
                if (arg.TryGet(out int item) && item == ItemDefine.XunZhang)
                    Mediator.fudaiValue.Text = StrUtil.GetNumStrWithWan((int)LaborShopUIModule.GetPropItemCount());
            }
        );
        EventTriggerListener.BindClicked(Mediator.buttonClose, _ => OnCloseClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshShopInfoData();
        // Follows the refresh, so it acts on rows already laid out. A later refresh does not
        // scroll, so the player keeps their place in the list after a purchase.
        Mediator.ScrollToTop();
        Mediator.TryLateShowBg();
        Mediator.Motion.Run(true);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        RefreshTimeDes();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshShopInfoData();
    }

    void RefreshShopInfoData()
    {
        // The refresh events can come while the panel is not shown; OnOpen fills it from the
        // module's list in any case.
        if (!ViewMediator.IsViewActivate())
            return;
        // Rows must be hidden before the list is cleared, since the list is how this method finds
        // them.
        foreach (var row in shopInfoViewList)
            LaborShopViewMediator.Recycle(row);
        shopInfoViewList.Clear();
        foreach (var position in laborShopModule.LaborShopInfoList)
        {
            var row = Mediator.AllocateRow();
            row.RefreshShowPanel(position);
            // Copied out for the handlers: RefreshData rewrites a position in place, while a tap
            // should act on the good and id drawn in this row.
            var (good, id) = ((int)position.rewItem.Key, position.id);
            EventTriggerListener.BindClicked(
                row.fudaiBtn,
                _ => ItemHelper.ShowTip(LaborShopUIModule.GetActivatePropId(), 0),
                single: true
            );
            EventTriggerListener.BindClicked(row.itemBtn, _ => ItemHelper.ShowTip(good, 0), single: true);
            EventTriggerListener.BindClicked(row.buttonGet, _ => OnInfoGetBtnClick(id), single: true);
            shopInfoViewList.Add(row);
        }
        Mediator.fudaiValue.Text = StrUtil.GetNumStrWithWan((int)LaborShopUIModule.GetPropItemCount());
        Mediator.Relayout();
        // Forgetting the last text lets RefreshTimeDes write the label again even if the wording
        // has not changed.
        timedes = "";
        RefreshTimeDes();
    }

    /// <summary>
    /// Changes nothing on screen itself. The bought count, the medals and the button follow when
    /// the module has taken the answer and dispatched its refresh.
    /// </summary>
    void OnInfoGetBtnClick(int id)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        laborShopModule.RequestLaborShopBuy(id);
    }

    /// <summary>The exchange's own end, as the hub holds it; a hub without the exchange shows it over.</summary>
    void RefreshTimeDes()
    {
        // The value is in milliseconds and the formatter takes whole seconds: 90500 passes 90, and
        // 500 still counts as running and passes 0. Only a value below 1 shows the text for the
        // end. Round brackets are stripped from the finished text, whether the translation or the
        // time brought them.
        timeseamp = GameGlobal.GetModule<LaborTabUIModule>().GetEndTimeSeamp(ActivitiesAllFunType.LaborShop);
        var text =
            timeseamp < 1
                ? GameGlobal.Data.GetLan(Language.SpringFestival8) ?? ""
                : StrUtil
                    .Format(
                        GameGlobal.Data.GetLan(Language.SpringFestival7) ?? "",
                        GameUtils.FormatTimeDayTimeOrTime2((int)(timeseamp / 1000))
                    )
                    .Replace("(", "")
                    .Replace(")", "");
        if (text == timedes)
            return;
        timedes = text;
        Mediator.finishTime.Text = text;
    }

    void OnCloseClick()
    {
        // The motion is started backwards first, so that the time it then reports as left is the
        // closing motion's, and the panel stays until that has played.
        Mediator.Motion.Run(false);
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime());
    }
}

public sealed class LaborShopViewMediator : UIViewMediator
{
    readonly ViewPool<LaborShopInfoViewMediator> pool;
    SceneObject laborShopInfo = null!;
    RectTransform contentGift = null!;
    SceneObject right = null!;
    SceneObject bottom = null!;
    SceneObject left = null!;

    public LaborShopViewMediator() => pool = new(this);

    public SceneObject buttonClose { get; private set; } = null!;
    public Label fudaiValue { get; private set; } = null!;
    public Label finishTime { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;

    public LaborShopInfoViewMediator AllocateRow() => pool.Take(laborShopInfo, contentGift);

    /// <summary>
    /// Only switches the row's object off; the caller must drop its own reference, as
    /// RefreshShopInfoData does by clearing its list.
    /// </summary>
    public static void Recycle(LaborShopInfoViewMediator row) => row.View.ThisGameObject.SetActive(false);

    public void Relayout() => Layouts.Rebuild(contentGift);

    public void ScrollToTop() => contentGift.AnchoredPosition = contentGift.AnchoredPosition with { Y = 0 };

    /// <summary>The side parts come a moment after the panel.</summary>
    public void TryLateShowBg()
    {
        // Nothing in this class hides the side parts again, so once they are on, a further call
        // leaves them alone.
        if (right.ActiveSelf)
            return;
        Tweens.After(
            0.1f,
            () =>
            {
                right.SetActive(true);
                bottom.SetActive(true);
                left.SetActive(true);
            }
        );
    }

    protected override void OnBind()
    {
        buttonClose = Get("buttonClose");
        contentGift = Get<RectTransform>("contentGift");
        laborShopInfo = Get("laborShopInfo");
        (right, bottom, left) = (Get("right"), Get("bottom"), Get("left"));
        fudaiValue = Get<Label>("fudaiValue");
        finishTime = Get<Label>("finishTime");
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }
}

/// <summary>One position: the medal's price, the good by name with its count, the purchases and the button.</summary>
public sealed class LaborShopInfoViewMediator : UIViewMediator
{
    const string CanExchange = "labor_new/dysd_btn_04";
    const string CannotExchange = "case/case_btn_08";

    Image buttonImage = null!;
    SceneObject redPoint = null!;
    Image propBg = null!;
    Image propIcon = null!;
    Label propCountDes = null!;
    Image backQuality = null!;
    Image item = null!;
    Label textCount = null!;
    Label goodName = null!;
    Label limitTitle = null!;

    public SceneObject buttonGet { get; private set; } = null!;
    public SceneObject fudaiBtn { get; private set; } = null!;
    public SceneObject itemBtn { get; private set; } = null!;

    /// <summary>
    /// The button's art and red point need both a purchase left and enough medals, while the cost
    /// text looks at the medals alone. With 50 medals, a price of 30 and 3 of 3 bought, the cost
    /// reads as affordable but the button takes the CannotExchange art. The art does not disable
    /// the button.
    /// </summary>
    public void RefreshShowPanel(LaborShopUIModule.LaborShopInfoData position)
    {
        limitTitle.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.LaborFestival02) ?? "",
            position.purchaseCur,
            position.purchaseLimit
        );
        redPoint.SetActive(position.IsCanExchange);
        UIHelper.SetAtlasImageSprite(buttonImage, position.IsCanExchange ? CanExchange : CannotExchange);
        var cost = StrUtil.Format(
            GameGlobal.Data.GetLan(position.IsHasExchangeProp ? Language.LaborFestival03 : Language.LaborFestival04)
                ?? "",
            LaborShopUIModule.LaborShopInfoData.activePropCount,
            position.price
        );
        SetItem(propBg, propIcon, propCountDes, LaborShopUIModule.GetActivatePropId(), cost);
        var count = position.rewItem.Num;
        // A single good shows no number; the text is still set below, on the hidden label.
        textCount.SceneObject.SetActive(count > 1);
        SetItem(backQuality, item, textCount, (int)position.rewItem.Key, StrUtil.GetLongNumStrWithWan(count));
        goodName.Text = ItemHelper.GetName((int)position.rewItem.Key);
    }

    static void SetItem(Image frame, Image icon, Label text, int itemId, string description)
    {
        // Frames run from 1 to 7, so grade 0 takes case_frame_01 and grade 9 takes case_frame_07.
        var grade = Math.Min(ItemHelper.GetGrade(itemId), 7);
        UIHelper.SetAtlasImageSprite(frame, "case/case_frame_0" + Math.Max(grade, 1));
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemId));
        text.Text = description;
    }

    protected override void OnBind()
    {
        buttonGet = Get("buttonGet");
        // The same object is bound twice: above for its taps, here for the art that
        // RefreshShowPanel swaps.
        buttonImage = Get<Image>("buttonGet");
        redPoint = Get("redPoint");
        propBg = Get<Image>("propBg");
        propIcon = Get<Image>("propIcon");
        propCountDes = Get<Label>("propCountDes");
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        textCount = Get<Label>("textCount");
        goodName = Get<Label>("goodName");
        limitTitle = Get<Label>("limitTitle");
        fudaiBtn = Get("fudaiBtn");
        itemBtn = Get("itemBtn");
    }
}
