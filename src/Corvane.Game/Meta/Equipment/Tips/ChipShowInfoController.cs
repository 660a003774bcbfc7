/*
 * Lets the player choose how many merges of a shard to request, sends the request and shows the
 * answer as a reward. SetData or SetDataById finds a stack, and the view mediator draws it and
 * starts the count at the most merges it can pay for. The plus and minus buttons step that count,
 * and RefreshButtonState brings it back into range. The ok button looks the shard up in the bag
 * again before sending. The composite event then shows the reward, passes the item changes to the
 * bag module and closes the tip.
 */
using System.Globalization;

namespace Corvane.Meta.Equipment;

/// <summary>A shard, and how many merges of it to ask the server for. What the merges make is shown as a reward.</summary>
public sealed class ChipShowInfoController : ItemTipController<ChipShowInfoViewMediator>, IItemTip
{
    void IItemTip.ShowItem(int id, int skillLevel) => SetData(id);

    public const string Reason = "碎片合成 Id:{0}";

    EquipModule equipModule = null!;

    /// <summary>The shard's config id.</summary>
    public int itemId { get; private set; }

    public ChipShowInfoViewMediator ChipShow => Mediator;

    public override void OnCreate()
    {
        equipModule = GameGlobal.GetModule<EquipModule>();
        base.OnCreate();
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.reduceBtn, OnClickReduceBtn);
        EventTriggerListener.BindClicked(Mediator.addBtn, OnClickAddBtn);
        EventTriggerListener.BindClicked(Mediator.okBtn, OnClickOkBtn);
        AttachEvent(UIEvent.UE_EQUIP_SHARE_COMPOSITE, OnChipCompositeSendMessageServerBack);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => OnResync());
    }

    /// <summary>
    /// The resync's bag is the server's: a merge whose answer was lost may have spent the shards, so the tip shows the
    /// stack again as it now stands, and closes, as after a merge, once none is left.
    /// </summary>
    void OnResync()
    {
        if (!Mediator.IsViewActivate())
            return;
        if (GameGlobal.GetModule<BagModule>().GetItemByPid(itemId) is null)
            OnClickCloseBtn(Mediator.close);
        else
            SetData(itemId);
    }

    /// <summary>Shows the first stack of this shard. Without one, the tip stays as it was.</summary>
    public void SetData(int pid)
    {
        if (ChipShow.SetData(pid))
            itemId = pid;
    }

    /// <summary>
    /// Finds the stack by its own id, then keeps its config id, because the resync and the request
    /// both look the shard up by that. The view's item is set whenever this call succeeds.
    /// </summary>
    public void SetDataById(long id)
    {
        if (ChipShow.SetDataById(id))
            itemId = ChipShow.item!.pid;
    }

    public void OnClickReduceBtn(SceneObject _) => ChipShow.ReduceClick();

    public void OnClickAddBtn(SceneObject _) => ChipShow.AddClick();

    public void OnClickOkBtn(SceneObject _) => OnChipCompositeSendMessage();

    /// <summary>Asks for the chosen number of merges of the stack shown, and for nothing when no stack backs the tip.</summary>
    public void OnChipCompositeSendMessage()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        // Looked up afresh, since the bag may have changed after the tip was filled. The count is
        // below 1 only before the first fill.
        if (GameGlobal.GetModule<BagModule>().GetItemByPid(itemId) is not { } stack || ChipShow.currentCount < 1)
            return;
        var packet = CTS_SHARDCOMPOSITE_MSG_PF.CreatePacket();
        packet.GetMessage().ItemId = stack.id;
        packet.GetMessage().CompositeNum = ChipShow.currentCount;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    void OnChipCompositeSendMessageServerBack(EventCommArg? _)
    {
        // The event's argument is not used: the reply is read from the equip module, and without
        // one the tip stays open.
        if (equipModule.ShardCompositeMsg is not { } reply)
            return;
        ShowRewardPanel(reply);
        OnClickCloseBtn(Mediator.close);
    }

    public void ShowRewardPanel(STC_ShardComposite_MSG reply)
    {
        // One text serves both the reward and the bag sync; for shard 1203 it ends in "Id:1203".
        var reason = string.Format(CultureInfo.InvariantCulture, Reason, itemId);
        var reward = BattleRewardArg.Of(reply.Kvs, reason);
        reward.isPlayCollectSound = false;
        reward.Show(EUILayerType.Dialog2);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(reply.ItemSync, reason);
    }
}

public sealed class ChipShowInfoViewMediator : ItemTipViewMediator
{
    /// <summary>
    /// In both formats {0} is the amount held, which takes the colour, and {1} is what one merge
    /// needs.
    /// </summary>
    const string Short = "<color=#ff4931>{0}</color>/{1}";
    const string Enough = "<color=#00ff1e>{0}</color>/{1}";

    Button reduce = null!;
    Button add = null!;
    Button ok = null!;
    Image bg = null!;
    Image icon = null!;
    Image gradeSign = null!;
    Label count = null!;
    Label name = null!;
    Label skillDesc = null!;
    Label selectCount = null!;
    Label allCount = null!;
    Label okText = null!;
    ScrollView scrollView = null!;

    public SceneObject reduceBtn { get; private set; } = null!;
    public SceneObject addBtn { get; private set; } = null!;
    public SceneObject okBtn { get; private set; } = null!;

    /// <summary>The stack shown, or none before the first fill.</summary>
    public BagModule.Item? item { get; private set; }

    /// <summary>
    /// The merges to ask for: 0 before the first fill, and at least 1 after each
    /// RefreshButtonState, even when the stack cannot pay for one.
    /// </summary>
    public int currentCount { get; private set; }

    static BagModule Bag => GameGlobal.GetModule<BagModule>();

    protected override void OnBind()
    {
        base.OnBind();
        reduceBtn = Get("reduceBtn");
        addBtn = Get("addBtn");
        okBtn = Get("okBtn");
        (reduce, add, ok) = (
            reduceBtn.GetComponent<Button>()!,
            addBtn.GetComponent<Button>()!,
            okBtn.GetComponent<Button>()!
        );
        bg = Get<Image>("bg");
        icon = Get<Image>("icon");
        gradeSign = Get<Image>("gradeSign");
        count = Get<Label>("count");
        name = Get<Label>("name");
        skillDesc = Get<Label>("skillDesc");
        selectCount = Get<Label>("selectCount");
        allCount = Get<Label>("allCount");
        okText = Get<Label>("okText");
        scrollView = Get<ScrollView>("ScrollView");
        // No stack is set yet, so the ok button starts disabled and stays so until a fill finds
        // enough shards.
        SetButtonState(false);
    }

    public bool SetData(int pid) => Show(Bag.GetItemByPid(pid));

    public bool SetDataById(long id) => Show(Bag.GetItem(id));

    bool Show(BagModule.Item? stack)
    {
        // Leaves before anything is written, so a failed lookup keeps the former stack, count and
        // texts. The false result tells the controller to keep its itemId too.
        if (stack == null)
            return false;
        // Set first, because the icon, the description and the merge count below are all read from
        // it.
        item = stack;
        SetIconData();
        SetDesc();
        // Starts at the most the stack allows. For a stack too small this is 0, which the refresh
        // turns into 1.
        currentCount = MostMerges();
        RefreshButtonState();
        scrollView.VerticalNormalizedPosition = 1;
        return true;
    }

    /// <summary>
    /// Worked out from the current item at each use, so it cannot lag behind a change of stack. It
    /// is 0 without one, which MostMerges must test before dividing.
    /// </summary>
    int Need => item == null ? 0 : ItemHelper.GetNeedHeroMtCount(item.pid);

    /// <summary>None for a shard that needs none per merge: that is not a shard to merge.</summary>
    int MostMerges() => item == null || Need <= 0 ? 0 : item.Amount / Need;

    public void SetIconData()
    {
        SetQulity(item!.grade);
        SetGradeSign(item.grade);
        SetIcon(item.pid);
        SetCount(item.Amount);
        SetIconName(ItemHelper.GetName(item.pid));
    }

    public void SetDesc() => skillDesc.Text = ItemHelper.GetDes(item!.pid);

    public void RefreshButtonState()
    {
        // The division drops the remainder: 25 shards at 10 a merge give 2. A count stepped up to
        // 3 then comes back to 2, and the plus button goes off.
        var most = MostMerges();
        currentCount = currentCount < 1 ? 1 : Math.Min(currentCount, most);
        SetInteractable(reduce, currentCount > 1);
        SetInteractable(add, currentCount < most);
        SetButtonState(most > 0);
        // When no merge can be paid for, the limit above may have cut the count to 0. It is shown
        // as 1 all the same, with the ok button disabled and the amount in the short colour.
        if (currentCount < 1)
            currentCount = 1;
        selectCount.Text = currentCount.ToString(CultureInfo.InvariantCulture);
        // Before the first fill there is no stack, and both figures read 0.
        var amount = item?.Amount ?? 0;
        allCount.Text = string.Format(CultureInfo.InvariantCulture, most > 0 ? Enough : Short, amount, Need);
    }

    public void ReduceClick()
    {
        // May step below the range for a moment: from 1 it goes to 0, and the refresh puts it back
        // to 1 before the text is written.
        currentCount--;
        RefreshButtonState();
    }

    public void AddClick()
    {
        // May pass the most the stack allows; the refresh cuts it back, so the limit is kept in
        // one place.
        currentCount++;
        RefreshButtonState();
    }

    /// <summary>The merge button works only while a stack with enough for one merge backs the tip.</summary>
    public void SetButtonState(bool enough)
    {
        // Both conditions count: the caller's answer alone would not enable a button with no stack
        // behind it. The text follows the answer only.
        SetInteractable(ok, enough && item != null);
        okText.Text = GameGlobal.Data.GetLan(enough ? Language.ChipShowInfo01 : Language.ChipShowInfo02) ?? "";
    }

    static void SetInteractable(Button button, bool on)
    {
        button.Interactable = on;
        // The scaler and the image are optional on a button. Where present they follow the same
        // switch, so a button that cannot be pressed is also grey.
        var scaler = button.GetComponent<ButtonScaler>();
        if (scaler != null)
            scaler.Enabled = on;
        var face = button.GetComponent<Image>();
        if (face != null)
            face.Grey = !on;
    }

    public void SetQulity(int grade) => UIHelper.SetAtlasImageSprite(bg, ItemHelper.FrameOf(grade), nativeSize: true);

    public void SetGradeSign(int grade) =>
        UIHelper.SetAtlasImageSprite(gradeSign, ItemHelper.ShardSignOf(grade), nativeSize: true);

    public void SetIcon(int pid) => UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(pid));

    public void SetCount(int amount) => count.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void SetIconName(string text) => name.Text = text;
}
