/*
 * Runs the shop panel where lucky bags buy gifts. Packet handlers store each reply in
 * SpringGiftUIModule and then raise an event; the controller answers it by rebuilding the whole
 * list from the module, so the rows hold no state that has to be merged. A row's buy button calls
 * back into the controller, which sends the purchase and waits for the reply before anything on
 * screen changes. Between replies a one-second tick redraws the time left and asks for new slots
 * once the day has turned.
 */
using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The spring festival's gifts: each slot's item for lucky bags, within its purchases, the bags held and the time left.
/// Affordable slots wear a red point once for each new count of days left.
/// </summary>
public sealed class SpringGiftController : UIController<SpringGiftViewMediator>
{
    const int AnalyticsPanelId = 27;

    SpringGiftUIModule springGiftUIModule = null!;
    readonly List<SpringGiftSingleViewMediator> springGiftViewList = [];
    DayTurnAsk dayTurn;
    int buyId;
    float sinceTick;

    public override EMaskType MaskType => EMaskType.Default;

    public IReadOnlyList<SpringGiftSingleViewMediator> Rows => springGiftViewList;

    static long NowSeconds => TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.Second);

    public override void OnCreate()
    {
        base.OnCreate();
        springGiftUIModule = GameGlobal.GetModule<SpringGiftUIModule>();
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_SHOW_SpringGift_ServerBack, _ => GetSpringGiftataPacketBack());
        AttachEvent(UIEvent.UE_SHOW_SpringGiftBuy_ServerBack, _ => OnFuDaiGetClickedSendMessageServerBack());
        // Attached without a callback; HandleEvent deals with it.
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE);
        EventTriggerListener.BindClicked(Mediator.buttonClose, _ => OnCloseClick());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.Motion.Run(true);
        Mediator.ScrollToTop();
        // Before the first reply there are no slots and the expiry is still the default, from
        // which BeShowRed would save a meaningless count of days.
        if (springGiftUIModule.HasShop)
            BuildAll();
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanelId, 0);
    }

    public override void HandleEvent(int eventId, EventCommArg? arg)
    {
        base.HandleEvent(eventId, arg);
        if (eventId == UIEvent.UE_ITEMCOUNT_UPDATE && arg.TryGet(out int item) && item == ItemDefine.FuDai)
            BuildAll();
    }

    public override void OnUIUpdate(float deltaTime)
    {
        base.OnUIUpdate(deltaTime);
        sinceTick += deltaTime;
        // The remainder is dropped, not carried over: frames of 0.4 s tick at 1.2 s and start
        // again from 0, and one long frame gives a single tick.
        if (sinceTick < 1)
            return;
        sinceTick = 0;
        TimeUpdate();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        TimeUpdate();
    }

    /// <summary>
    /// The time left, and a fresh list once the server's day has turned since the last one, asked for again each second
    /// until a reply brings the new day: a day's purchases start again at its midnight, not a day after it.
    /// </summary>
    public void TimeUpdate()
    {
        if (!ViewMediator.IsViewActivate())
            return;
        SetTime();
        // HasShop comes first because ZeroOfNextDay means nothing before a reply. The request's
        // flag is false because the hub opens this panel on any shop reply whose flag is set, and
        // here it is already open.
        if (
            springGiftUIModule.HasShop
            && dayTurn.Due(springGiftUIModule.SpringGiftData.ZeroOfNextDay, out var holdsScreen)
        )
            SpringGiftUIModule.SendGetSpringGiftDataPacket(false, holdsScreen);
    }

    /// <summary>A row's buy button; the server decides, but a greyed button and a closed shop send nothing.</summary>
    public void OnFuDaiClickedSendMessage(int id, bool light)
    {
        // Tested before the button's state, so that even a greyed button closes a shop whose time
        // has passed.
        if (SecondsLeft < 0)
        {
            SimpleTipController.OpenTip(Language.SpringFestival26);
            CloseSelf();
            return;
        }
        if (!light)
            return;
        // Set before sending, because the reply's handler writes this id into the reason for the
        // item change.
        buyId = id;
        SpringGiftUIModule.SendBuy(id);
    }

    /// <summary>
    /// Expiredtime is in milliseconds and the server clock here in seconds: an expiry of 10500 at
    /// second 8 gives 10 - 8 = 2. It goes negative after the end.
    /// </summary>
    long SecondsLeft => springGiftUIModule.SpringGiftData.Expiredtime / 1000 - NowSeconds;

    /// <summary>
    /// A reply that finds the view inactive is dropped here without loss, since the module has kept
    /// it and OnOpen builds from there. The hub's data is asked for as well, with false where the
    /// main screen's button passes true.
    /// </summary>
    void GetSpringGiftataPacketBack()
    {
        if (!ViewMediator.IsViewActivate())
            return;
        BuildAll();
        GameGlobal.GetModule<SpringFestivalTabUIModule>().RequestSpringFunOpenUI(false);
    }

    /// <summary>
    /// The module has already put the bought slot in its place, so the rebuild shows its new
    /// purchase count. The view is tested only inside BuildAll, so the reward and the bag's sync
    /// don't depend on it.
    /// </summary>
    void OnFuDaiGetClickedSendMessageServerBack()
    {
        var reply = springGiftUIModule.SpringGiftBuyData;
        var reason = StrUtil.Format(SDKLogUtil.changeReason_SpringBuyReward, buyId);
        BattleRewardArg.Of(reply.Show, reason).Show();
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.SyncItems, reason);
        // The bag tells of the new count of bags, which rebuilds the rows; a purchase that spent none still shows.
        BuildAll();
    }

    void BuildAll()
    {
        if (!ViewMediator.IsViewActivate())
            return;
        InitTopData();
        ShowAllGift();
    }

    void InitTopData()
    {
        Mediator.fudaiValue.Text = StrUtil.GetLongNumStrWithWan(LuckyBags);
        SetTime();
    }

    /// <summary>
    /// Below one second the text for the end replaces the countdown. The clamp comes before the
    /// cast, as a long above int.MaxValue would wrap to a wrong number.
    /// </summary>
    void SetTime() =>
        Mediator.finishTime.Text =
            SecondsLeft < 1
                ? GameGlobal.Data.GetLan(Language.SpringFestival26) ?? ""
                : StrUtil.Format(
                    GameGlobal.Data.GetLan(Language.SpringPanel02) ?? "",
                    GameUtils.FormatTimeDayTimeOrTime((int)Math.Min(SecondsLeft, int.MaxValue))
                );

    void ShowAllGift()
    {
        // Rows are hidden before the list is cleared, since the list is what finds them; otherwise
        // old rows would stay on screen beside the new ones.
        foreach (var row in springGiftViewList)
            SpringGiftViewMediator.Recycle(row);
        springGiftViewList.Clear();
        // Read once for the whole list: the call saves the day, so a second call in the loop would
        // return false and leave only the first row eligible for a red point.
        var red = BeShowRed();
        var bags = LuckyBags;
        foreach (var slot in springGiftUIModule.Positions)
        {
            var row = Mediator.AllocateRow();
            row.SetData(slot, bags, red, this);
            springGiftViewList.Add(row);
        }
        Mediator.Relayout();
    }

    /// <summary>Red points show at the first list after the count of days left has changed.</summary>
    bool BeShowRed()
    {
        var day = GetDayBySecond(SecondsLeft);
        if (day == PlayerPrefsEX.GetInt(PlayerPrefsExId.springShopSaveDay))
            return false;
        // Saved even when no row can be bought, so the next rebuild on the same day, such as the
        // one after a purchase, clears the red points.
        PlayerPrefsEX.SetInt(PlayerPrefsExId.springShopSaveDay, day);
        return true;
    }

    /// <summary>
    /// Whole days, with the fraction cut off: 90000 seconds give 1, and 3600 give 0.
    /// </summary>
    public static int GetDayBySecond(long seconds) => (int)(seconds / 60f / 60f / 24f);

    static long LuckyBags => GameGlobal.GetModule<BagModule>().GetItemCount(ItemDefine.FuDai);

    void OnCloseClick()
    {
        // The motion is started backwards first, so that the time read next is what it needs to
        // play out before the panel closes.
        Mediator.Motion.Run(false);
        CloseAfterMotion(Mediator.Motion.GetLeftCurTime());
    }
}

public sealed class SpringGiftViewMediator : UIViewMediator
{
    const string RowPath = "UI/Prefabs/SpringGift/SpringGiftSingle.prefab";

    readonly ViewPool<SpringGiftSingleViewMediator> pool;
    SceneObject rowPrefab = null!;
    RectTransform contentGift = null!;

    public SpringGiftViewMediator() => pool = new(this);

    public SceneObject buttonClose { get; private set; } = null!;
    public Label fudaiValue { get; private set; } = null!;
    public Label finishTime { get; private set; } = null!;
    public UiAniCurveBase Motion { get; private set; } = null!;

    public SpringGiftSingleViewMediator AllocateRow() => pool.Take(rowPrefab, contentGift);

    /// <summary>
    /// Only hides the row; its click bindings stay, and SetData gives it a new slot when it is used
    /// again.
    /// </summary>
    public static void Recycle(SpringGiftSingleViewMediator row) => row.View.ThisGameObject.SetActive(false);

    public void Relayout() => Layouts.Rebuild(contentGift);

    /// <summary>
    /// The position is a value, so a changed copy is assigned back; X is kept.
    /// </summary>
    public void ScrollToTop() => contentGift.AnchoredPosition = contentGift.AnchoredPosition with { Y = 0 };

    protected override void OnBind()
    {
        buttonClose = Get("buttonClose");
        contentGift = Get<RectTransform>("contentGift");
        fudaiValue = Get<Label>("fudaiValue");
        finishTime = Get<Label>("finishTime");
        rowPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(RowPath)!;
        Motion = View.GetSelfComponent<UiAniCurveBase>()!;
    }
}

/// <summary>One gift: its price in lucky bags, what it gives by name, and how often it may still be bought.</summary>
public sealed class SpringGiftSingleViewMediator : UIViewMediator
{
    /// <summary>
    /// Both tags are left open here; SetData closes them after the count.
    /// </summary>
    const string ShortColour = "<color=#fd5858>";
    const string EnoughColour = "<color=#39e672>";

    SceneObject redPoint = null!;
    Image backQualityFudai = null!;
    Image itemFudai = null!;
    Label textCountFudai = null!;
    Image backQuality = null!;
    Image item = null!;
    Label textCount = null!;
    Label goodName = null!;
    Label limitTitle = null!;
    SceneObject lightBtn = null!;
    SceneObject blackBtn = null!;
    SpringGiftController? shop;

    public DShopPosition data { get; private set; } = new();
    public int fudaiPid { get; private set; }
    public int itemPid { get; private set; }
    public SceneObject buttonGet { get; private set; } = null!;
    /// <summary>
    /// Reads the button as last drawn, so a click is judged by what the player saw.
    /// </summary>
    public bool CanBuy => lightBtn.ActiveSelf;

    /// <summary>
    /// Fills a new or reused row. Every part that depends on the slot is set again, since a reused
    /// row still shows its previous one.
    /// </summary>
    public void SetData(DShopPosition slot, long bags, bool dayRed, SpringGiftController controller)
    {
        (data, shop) = (slot, controller);
        limitTitle.Text = StrUtil.Format(
            GameGlobal.Data.GetLan(Language.SpringPanel01) ?? "",
            slot.PurchaseCur,
            slot.PurchaseLimit
        );
        // A slot without an item gets an empty KeyNum, which spares the lines below a null test.
        var sold = slot.Item ?? new KeyNum();
        itemPid = (int)sold.Key;
        Frame(backQuality, itemPid);
        UIHelper.SetAtlasImageSprite(item, UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemPid));
        textCount.Text = StrUtil.GetNumStrWithWan((int)sold.Num);
        textCount.SceneObject.SetActive(sold.Num > 1);
        goodName.Text = ItemHelper.GetName(itemPid);

        fudaiPid = slot.MoneyType;
        Frame(backQualityFudai, fudaiPid);
        UIHelper.SetAtlasImageSprite(itemFudai, UIHelper.ITEM_PRE + ItemHelper.GetIconName(fudaiPid));
        // Only the count held is coloured: 3 bags against a price of 5 show "3" in ShortColour and
        // then "/5"; 5 bags show EnoughColour.
        textCountFudai.Text =
            $"{(bags < slot.Price ? ShortColour : EnoughColour)}{StrUtil.GetLongNumStrWithWan(bags)}</color>/{slot.Price}";

        // With 2 of 3 bought and 5 bags for a price of 5, the row can be bought; at 3 of 3 it
        // can't, however many bags are held.
        var buyable = slot.PurchaseCur < slot.PurchaseLimit && bags >= slot.Price;
        lightBtn.SetActive(buyable);
        blackBtn.SetActive(!buyable);
        redPoint.SetActive(buyable && dayRed);
    }

    /// <summary>
    /// Grades above 7 share the frame of 7, and grade 0 or below hides it: grade 3 gives
    /// "case/case_frame_03", grade 9 "case/case_frame_07".
    /// </summary>
    static void Frame(Image frame, int itemId)
    {
        var grade = Math.Min(ItemHelper.GetGrade(itemId), 7);
        frame.SceneObject.SetActive(grade > 0);
        if (grade > 0)
            UIHelper.SetAtlasImageSprite(frame, "case/case_frame_0" + grade);
    }

    protected override void OnBind()
    {
        buttonGet = Get("buttonGet");
        redPoint = Get("redPoint");
        backQualityFudai = Get<Image>("backQualityFudai");
        itemFudai = Get<Image>("itemFudai");
        textCountFudai = Get<Label>("textCountFudai");
        backQuality = Get<Image>("backQuality");
        item = Get<Image>("item");
        textCount = Get<Label>("textCount");
        goodName = Get<Label>("goodName");
        limitTitle = Get<Label>("limitTitle");
        lightBtn = Get("lightBtn");
        blackBtn = Get("blackBtn");
        // Bound once for the row's life. The lambdas read data, shop and the item ids at the
        // click, so a reused row acts for its present slot.
        EventTriggerListener.BindClicked(buttonGet, _ => shop?.OnFuDaiClickedSendMessage(data.Id, CanBuy));
        EventTriggerListener.BindClicked(Get("fudaiBtn"), _ => ItemHelper.ShowTip(fudaiPid, 0));
        EventTriggerListener.BindClicked(Get("itemBtn"), _ => ItemHelper.ShowTip(itemPid, 0));
    }
}
