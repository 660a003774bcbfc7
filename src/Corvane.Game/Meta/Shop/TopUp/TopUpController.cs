using System.Globalization;

namespace Corvane.Meta.Shop;

/// <summary>
/// The top-up tiers, one at a time: what each needs paid in all, its three rewards, and its claim. The arrows and a
/// sideways swipe move between tiers.
/// </summary>
public sealed class TopUpController : UIController<TopUpViewMediator>
{
    TopUpUIModule topUpUIModule = null!;
    int currentIndex;
    int maxIndex;

    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents()
    {
        topUpUIModule = GameGlobal.GetModule<TopUpUIModule>();
        EventTriggerListener.BindClicked(Mediator.Get("ButtonClose"), _ => CloseSelf());
        EventTriggerListener.BindClicked(Mediator.Get("get"), _ => SendGetTopUpRewardDataPacket());
        EventTriggerListener.BindClicked(Mediator.Get("toTopUp"), _ => OnButtonToTopUpClicked());
        EventTriggerListener.BindClicked(Mediator.Get("leftButton"), _ => OnButtonLeftClicked());
        EventTriggerListener.BindClicked(Mediator.Get("rightButton"), _ => OnButtonRightClicked());
        AttachEvent(UIEvent.UE_SHOW_TopUpGet_ServerBack, GetTopUpRewardDataPacketBack);
        AttachEvent(UIEvent.UE_SHOW_TopUp_ServerBack, _ => OnTiersBack());
        AttachEvent(UIEvent.UE_SHOW_TopUpRed_Sync, _ => OnTiersBack());
        AttachEvent(UIEvent.UE_SHOW_TopUpGet_DragMove, TopUpDragMoveEvent);
        TopUpDragChange.Bind(Mediator.Get("swipe"));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        InitData();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        InitData();
    }

    /// <summary>The tiers are those of the table; with none there is nothing to show, and the panel closes.</summary>
    void InitData()
    {
        maxIndex = topUpUIModule.TierCount;
        currentIndex = topUpUIModule.GetStartShowId();
        if (currentIndex < 1)
        {
            CloseSelf();
            return;
        }
        Show();
    }

    /// <summary>
    /// The tiers come again while the panel is up when the main screen asks for them, as after a resync, where a claim
    /// whose answer was lost has been granted, and with a refused claim, which carries its tier as the server has it:
    /// the tier must not go on offering a claim that will never pay. The tier on show stays.
    /// </summary>
    void OnTiersBack()
    {
        if (Mediator.IsViewActivate())
            Show();
    }

    void OnButtonLeftClicked() => Move(-1);

    void OnButtonRightClicked() => Move(1);

    void Move(int step)
    {
        if (currentIndex + step < 1 || currentIndex + step > maxIndex)
            return;
        currentIndex += step;
        Show();
    }

    void TopUpDragMoveEvent(EventCommArg? arg)
    {
        if (arg.TryGet(out bool towardsLeft))
            Move(towardsLeft ? 1 : -1);
    }

    void Show()
    {
        if (topUpUIModule.GetDataById(currentIndex) is not { } tier)
            return;
        Mediator.ShowTopData(tier.titleId, tier.rmb);
        Mediator.ShowTierName(currentIndex, maxIndex);
        RefreshIconData(tier);
    }

    void RefreshIconData(TopUpUIModule.TopUpData tier)
    {
        Mediator.ShowIconData(tier, topUpUIModule.TopUpDataNet.TotalRmb, currentIndex > 1, currentIndex < maxIndex);
        ShowRedPointStatus();
    }

    /// <summary>Each arrow is red while a tier on its side waits to be claimed.</summary>
    void ShowRedPointStatus()
    {
        Mediator.ShowRedPointLeft(Claimable(1, currentIndex - 1));
        Mediator.ShowRedPointRight(Claimable(currentIndex + 1, maxIndex));
    }

    bool Claimable(int from, int to) =>
        Enumerable
            .Range(from, Math.Max(0, to - from + 1))
            .Any(id => topUpUIModule.GetDataById(id)?.status == TopUpUIModule.Claimable);

    void SendGetTopUpRewardDataPacket() => TopUpUIModule.SendGetTopUpRewardDataPacket(currentIndex);

    /// <summary>To the shop's page, by the shop's own way there, which leaves a locked page shut as its tab does.</summary>
    void OnButtonToTopUpClicked()
    {
        ShopPage.JumpTo(EShopTabJumpId.None);
        CloseSelf();
    }

    /// <summary>The module has applied the claim; this shows what came, unless a run is on.</summary>
    void GetTopUpRewardDataPacketBack(EventCommArg? arg)
    {
        if (!ShopModule.IsMainScene())
            return;
        ShowTopUpRewardPanel();
        Show();
    }

    void ShowTopUpRewardPanel()
    {
        var reply = topUpUIModule.PayRewardData;
        var reason = StrUtil.Format(SDKLogUtil.changeReason_TopUpReward, reply.Reward?.Pid ?? currentIndex);
        var popup = BattleRewardArg.Of(reply.Kvs, reason);
        popup.isPlayCollectSound = false;
        popup.Show(EUILayerType.Dialog2);
    }
}

/// <summary>A sideways swipe over the panel steps to the next or the previous tier.</summary>
public static class TopUpDragChange
{
    const int minDragLength = 100;

    public static void Bind(SceneObject area)
    {
        var beginPos = Vector2.Zero;
        EventTriggerListener.BindOnBeginDrag(area, (_, pointer) => beginPos = pointer.Position);
        EventTriggerListener.BindOnEndDrag(
            area,
            (_, pointer) =>
            {
                var moved = pointer.Position - beginPos;
                if (Math.Abs(moved.X) < Math.Abs(moved.Y) || Math.Abs(moved.X) < minDragLength)
                    return;
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TopUpGet_DragMove, moved.X < 0);
            }
        );
    }
}

public sealed class TopUpViewMediator : UIViewMediator
{
    Image titlePic = null!;
    Label tierName = null!;
    Label topUpValue = null!;
    Label needTopUpValue = null!;
    SceneObject leftButton = null!;
    SceneObject rightButton = null!;
    SceneObject redPointLeft = null!;
    SceneObject redPointRight = null!;
    SceneObject get = null!;
    SceneObject toTopUp = null!;
    SceneObject haveGot = null!;
    Image firstQuality = null!;
    RewardSlots slots = null!;

    public new SceneObject Get(string key) => base.Get(key);

    protected override void OnBind()
    {
        titlePic = Get<Image>("titlePic");
        tierName = Get<Label>("tierName");
        topUpValue = Get<Label>("topUpValue");
        needTopUpValue = Get<Label>("needTopUpValue");
        leftButton = Get("leftButton");
        rightButton = Get("rightButton");
        redPointLeft = Get("redPointLeft");
        redPointRight = Get("redPointRight");
        get = Get("get");
        toTopUp = Get("toTopUp");
        haveGot = Get("haveGot");
        firstQuality = Get<Image>("firstQuality");
        Get("secondQuality").SetActive(false);
        Get("thirdQuality").SetActive(false);
        slots = new RewardSlots(base.Get);
    }

    /// <summary>Names the tier on its ribbon, among how many there are.</summary>
    public void ShowTierName(int tier, int tiers) =>
        tierName.Text = StrUtil.Format(GameGlobal.Data.GetLan(TextId.Of("topup.tier")) ?? "{0}", tier, tiers);

    public void ShowTopData(string iconId, int value)
    {
        UIHelper.SetAtlasImageSprite(titlePic, "topup/" + iconId, true);
        topUpValue.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tier of other than three rewards shows nothing of them, as the table promises three.</summary>
    public void ShowIconData(TopUpUIModule.TopUpData data, int totalRmb, bool beLeftShow, bool beRightShow)
    {
        if (data.itemIdArray.Length != 3 || data.itemNumArray.Length != 3)
            return;
        for (var slot = 0; slot < 3; slot++)
            slots.Show(slot, data.itemIdArray[slot], data.itemNumArray[slot]);
        SetQuality(firstQuality, data.itemIdArray[0]);
        SetButtonState(data.status);
        SetLeftRightButton(beLeftShow, beRightShow);
        needTopUpValue.SceneObject.SetActive(data.status == TopUpUIModule.NotEarned);
        SetNeedTopUpValue(Math.Max(0, data.rmb - totalRmb));
    }

    /// <summary>
    /// The first reward names its quality when it is gear, or a skill that is not a material; the plain grade has no
    /// label to name it with.
    /// </summary>
    static void SetQuality(Image quality, int itemId)
    {
        var label = UIHelper.EQUIP_QUALITY_TYPE[ItemHelper.GetImageGrade(Math.Max(1, ItemHelper.GetGrade(itemId)))];
        var shown = (ItemHelper.IsEquip(itemId) || ItemHelper.IsSkillNotMaterial(itemId)) && label != UIHelper.NULL;
        quality.SceneObject.SetActive(shown);
        if (shown)
            UIHelper.SetAtlasImageSprite(quality, label, nativeSize: false);
    }

    void SetLeftRightButton(bool beLeftShow, bool beRightShow)
    {
        leftButton.SetActive(beLeftShow);
        rightButton.SetActive(beRightShow);
    }

    void SetNeedTopUpValue(int value) =>
        needTopUpValue.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.TopUp01), value);

    void SetButtonState(int state)
    {
        toTopUp.SetActive(state == TopUpUIModule.NotEarned);
        get.SetActive(state == TopUpUIModule.Claimable);
        haveGot.SetActive(state == TopUpUIModule.Claimed);
    }

    public void ShowRedPointLeft(bool beShow) => redPointLeft.SetActive(beShow);

    public void ShowRedPointRight(bool beShow) => redPointRight.SetActive(beShow);
}
