namespace Corvane.Meta.Equipment;

// Changes that the server decides. They are taken as they come: no stacking, no limit of room, no change record.
public sealed partial class BagModule
{
    const string CleanTempBagReason = "服务器清理临时背包";

    static EventDispatcher Events => GameGlobal.EVDispatcher;

    /// <summary>Applies a reply's items, and passes its skills on.</summary>
    /// <param name="needSyncSkill">Has no effect.</param>
    public void SyncItemChanged(DItemSync? itemSync, string changeReason, bool needSyncSkill = true)
    {
        if (itemSync == null)
            return;
        SyncItemChanged(itemSync.Items, changeReason);
        // What the server put into the temporary bag shows in its panel and button at once, as the game's own does.
        if (itemSync.Items.Any(change => change.NewItem is { Type: ItemHelper.TYPE_TEMP }))
            Events.Dispatch(UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG);
        Events.Dispatch(UIEvent.UE_DItemSyncSkillPos, itemSync.Poss.ToList());
        if (itemSync.SkillsInfo is { Skills: { Count: > 0 } skills })
        {
            Events.Dispatch(UIEvent.UE_DItemSyncSkillInfor, skills.ToList());
            Events.Dispatch(UIEvent.UE_GuideGainSkill);
        }
        CheckBoxGiftDataChange(itemSync);
    }

    public void SyncItemChanged(IEnumerable<DItemChange> changes, string changeReason)
    {
        var any = false;
        foreach (var change in changes)
        {
            any = true;
            switch ((EItemChange)change.Type, change.OldItem, change.NewItem)
            {
                case (EItemChange.Add, _, { } added):
                    SyncAddItem(added.Type, added.Id, added.Pid, added.Num, changeReason);
                    break;
                case (EItemChange.Update, { } before, { } after):
                    SyncUpdateItem(after.Type, after.Id, after.Pid, after.Num, before.Num, changeReason);
                    break;
                case (EItemChange.Remove, { } removed, _):
                    SyncDeleteItem(removed.Type, removed.Id, removed.Pid, changeReason);
                    break;
            }
        }
        // The server's counts leave out the actions logged while the request was on its way (the log leaves ahead of
        // any other request), and those may have changed the same stacks: once it has them, its record is the bag.
        if (any && GameGlobal.GetModule<GameActionModule>().GetNeedSendActionLogCount() > 0)
            GameGlobal.Net.netSender.OweResyncBehindTheLog();
    }

    /// <summary>A stack that is already held is not added twice.</summary>
    public void SyncAddItem(int kind, long id, int pid, int count, string changeReason)
    {
        if (GetDictByDBType(kind) == null || itemDict.ContainsKey(id))
            return;
        LogMoneyItemFlow(kind, pid, count, changeReason, hasUpdate: false);
        SaveDelayItems(pid, count);
        var item = CreateItem(GetPTypeByPid(pid), id, pid, count, kind);
        ListToAddTo(kind, pid)!.Add(item);
        AddDBItem(item, serverSync: true);
    }

    public void SyncUpdateItem(int kind, long id, int pid, int newCount, int oldCount, string changeReason)
    {
        if (StackIn(kind, id, pid) is not { } item)
            return;
        var change = newCount - oldCount;
        LogMoneyItemFlow(kind, pid, change, changeReason, hasUpdate: false);
        item.Amount = newCount;
        if (kind == ItemHelper.TYPE_CURRENCY && ShouldShowDelayItemsByPid(pid) && !clientAddFlag)
            Events.Dispatch(UIEvent.UE_COLLECT_ITEM_FORCE_STOP, pid);
        if (change > 0)
            SaveDelayItems(pid, change);
        UpdateDBItem(item, serverSync: true);
    }

    public void SyncDeleteItem(int kind, long id, int pid, string changeReason)
    {
        if (StackIn(kind, id, pid) is not { } item)
            return;
        if (kind == ItemHelper.TYPE_CURRENCY)
            Events.Dispatch(UIEvent.UE_COLLECT_ITEM_FORCE_STOP, pid);
        LogMoneyItemFlow(kind, pid, -item.Amount, changeReason, hasUpdate: false);
        item.Amount = 0;
        ListOf(kind, pid)!.Remove(item);
        DeleteDBItem(item, serverSync: true);
    }

    /// <summary>Announces the gift boxes gained, also when there are none.</summary>
    public void CheckBoxGiftDataChange(DItemSync itemSync)
    {
        Events.Dispatch(UIEvent.UE_DItemSyncGiftBoxInfor, itemSync.Items.Where(GainsGiftBox).ToList());
        Events.Dispatch(UIEvent.UE_SHOW_GiftBoxRedPOINT_Sync);
    }

    /// <summary>The request for the server's whole record, from which every module is then rebuilt.</summary>
    public CTS_SYNCBAGANDSKILL_MSG_PF BuildMsg() => NetHelper.GetSyncBagMsg();

    public void SendSyncBagMsg() => BuildMsg().SendPacket();

    /// <summary>Asks the server to move what fits from the temporary bag into the bag.</summary>
    public void RequestCleanTempBag()
    {
        var packet = CTS_CLEANTEMPBAG_MSG_PF.CreatePacket();
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void OnCleanTempBagRespond(int errorCode, DItemSync? itemSync)
    {
        const int MovedText = 3304;

        if (NetHelper.ShowsError(errorCode))
            return;
        SyncItemChanged(itemSync, CleanTempBagReason);
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(MovedText));
        Events.Dispatch(UIEvent.UE_TEMP_BAG_ITEM_SAVE_TO_BAG);
    }

    static bool GainsGiftBox(DItemChange change) =>
        change.NewItem is { Type: ItemHelper.TYPE_GIFTBOX } box
        && (EItemChange)change.Type switch
        {
            EItemChange.Add => true,
            EItemChange.Update => box.Num > change.OldItem?.Num,
            _ => false,
        };

    Item? StackIn(int kind, long id, int pid) => ListOf(kind, pid)?.Find(item => item.id == id);
}
