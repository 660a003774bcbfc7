namespace Corvane.Meta.Shop;

/// <summary>
/// The gift boxes the player holds, what each may hold by the table, and which stacks took boxes since the panel was
/// last opened. The server draws what comes out.
/// </summary>
public sealed class GiftBoxUIModule : UIModule
{
    public enum BoxType
    {
        Fix = 1,
        Self = 2,
        Random = 3,
        EveryRandom = 4,
    }

    public sealed record GiftBoxData(int id, int groupId, int boxType, int itemId, int itemNum, int rate);

    public sealed class GiftBoxGroupData
    {
        public int pid;
        public int groupId;
        public long id;
        public int grade;
        public int count;
        public List<GiftBoxData>? dataList;

        /// <summary>The kind of the box is that of its first row; a box without rows has none.</summary>
        public BoxType? Kind => dataList is [var first, ..] ? (BoxType)first.boxType : null;
    }

    BagModule.Item[] giftBoxDbArr = [];
    readonly Dictionary<int, GiftBoxData> giftBoxLocaclDataDic = [];
    public readonly List<GiftBoxGroupData> temGiftBoxDataList = [];
    readonly List<int> newGiftBoxList = [];

    public STC_GiftBox_MSG GiftBoxMsg { get; set; } = new();

    /// <summary>The stack and the count of the last opening asked for.</summary>
    (long Stack, int Count) opening;

    /// <summary>
    /// Whether the bag still holds the boxes of the last opening asked for: refused, the game's copy of them is then
    /// behind the server's.
    /// </summary>
    public bool HoldsWhatWasOpened =>
        GameGlobal.GetModule<BagModule>().GetItem(opening.Stack) is { } stack && stack.Amount >= opening.Count;

    public override void Startup() =>
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_DItemSyncGiftBoxInfor, OnDItemSyncGiftBoxEvent);

    public override void Destruct() =>
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_DItemSyncGiftBoxInfor, OnDItemSyncGiftBoxEvent);

    public void InitGiftBoxData()
    {
        giftBoxDbArr = GameGlobal.GetModule<BagModule>().GetAllGiftBox();
        giftBoxLocaclDataDic.Clear();
        foreach (var row in GameGlobal.Data.GetGiftBoxData() ?? [])
            if (GiftBoxRow.Of(row) is { } content)
                giftBoxLocaclDataDic[content.Id] = new(
                    content.Id,
                    content.BoxItemId,
                    content.BoxType,
                    content.ItemId,
                    content.Count,
                    content.Rate
                );
        temGiftBoxDataList.Clear();
        foreach (var stack in giftBoxDbArr)
            temGiftBoxDataList.Add(
                new()
                {
                    pid = stack.pid,
                    groupId = stack.pid,
                    id = stack.id,
                    grade = stack.grade,
                    count = stack.Amount,
                }
            );
    }

    public GiftBoxGroupData GetGiftBoxLocalDataByGroupId(int groupId) =>
        new()
        {
            pid = groupId,
            groupId = groupId,
            count = 1,
            dataList = [.. giftBoxLocaclDataDic.Values.Where(row => row.groupId == groupId)],
        };

    public bool IsNewBoxByGroupId(int id) => newGiftBoxList.Contains(id);

    public void AddNewBoxById(int id)
    {
        if (!newGiftBoxList.Contains(id))
            newGiftBoxList.Add(id);
    }

    public void ClearNewBoxGiftList() => newGiftBoxList.Clear();

    public bool BeHaveRedPoint()
    {
        InitGiftBoxData();
        return temGiftBoxDataList.Count > 0;
    }

    public bool ReachMaxCountLimit()
    {
        InitGiftBoxData();
        return temGiftBoxDataList.Count >= GameGlobal.Data.GetIntParam(Param.GiftBoxSplaceLimit);
    }

    /// <summary>Opens boxes of one stack; a box that offers a choice sends the chosen item.</summary>
    public static void SendOpen(GiftBoxGroupData stack, int count, int chosenItem)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
            return;
        }
        GameGlobal.GetModule<GiftBoxUIModule>().opening = (stack.id, count);
        var packet = CTS_GIFTBOX_MSG_PF.CreatePacket();
        var message = packet.GetMessage();
        (message.Id, message.Num) = (stack.id, count);
        if (stack.Kind == BoxType.Self)
            message.GiftPid = chosenItem;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    void OnDItemSyncGiftBoxEvent(EventCommArg? arg)
    {
        if (!arg.TryGet(out List<DItemChange> changes))
            return;
        foreach (var change in changes)
            if (change.NewItem is { } box)
                AddNewBoxById(unchecked((int)box.Id));
    }
}
