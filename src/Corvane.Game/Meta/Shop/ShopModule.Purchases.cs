using static QVMainDB.DBCustomKey;

namespace Corvane.Meta.Shop;

/// <summary>Buying with currencies and adverts, and the new and renewed marks of products.</summary>
public sealed partial class ShopModule
{
    static DBCustomTable Stored => GameGlobal.DB.CustomTable;

    /// <summary>The caller has checked the link and the money; the server checks them again.</summary>
    public void RequestOperateData(int id, bool ad, bool times10, string changeReason)
    {
        var packet = CTS_SHOPBUYITEM_MSG_PF.CreatePacket();
        var request = packet.GetMessage();
        (request.Id, request.Ad, request.Times10) = (id, ad, times10);
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        itemChangeReason = changeReason;
        packet.SendPacket();
    }

    /// <summary>A refusal, or a reply without the entry, changes nothing.</summary>
    public void OnOperateDataRespond(
        int errorCode,
        DShop? updateData,
        DItemSync? changeList,
        IEnumerable<KeyNum> showList
    )
    {
        var refused = NetHelper.ShowsError(errorCode);
        if (updateData == null)
            return;
        DB.ShopTable.UpdateShopData(updateData);
        var record = GetShopDataById(updateData.Id);
        // A refusal for what the day has used up carries the entry as the server has it, which the cells that show it
        // redraw where they stand, so that the advert it greys is offered no more. The page is not built again: a
        // build puts the list back at its top, away from the pack that the player was buying.
        if (refused)
        {
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ShopOperateDataRefused, record);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
            return;
        }
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changeList, itemChangeReason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ShopOperateDataRespond, record, showList.ToList());
    }

    public void SaveDBNewIdList(IEnumerable<int> ids) => Append(ShopModule_New_Id_List, ids);

    public void ClearDbNewIdList() => Stored.SetStringValue(ShopModule_New_Id_List, "");

    public bool IsNew(int mallId) => Holds(ShopModule_New_Id_List, mallId);

    /// <summary>A product whose purchase cycle began again: its red point shows until it is bought or the page is left.</summary>
    public void SaveDBResetIdList(int id)
    {
        Append(ShopModule_Reset_Id_List, [id]);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    public void RemoveDBResetIdList(int id)
    {
        var entries = Stored.GetStringValue(ShopModule_Reset_Id_List).Split(',');
        var key = id.ToString();
        if (!entries.Contains(key))
            return;
        Stored.SetStringValue(
            ShopModule_Reset_Id_List,
            string.Concat(entries.Where(entry => entry.Length > 0 && entry != key).Select(entry => entry + ","))
        );
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    public void ClearDbResetIdList()
    {
        Stored.SetStringValue(ShopModule_Reset_Id_List, "");
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    public bool IsReset(int mallId) => Holds(ShopModule_Reset_Id_List, mallId);

    public void SaveOldRedPoint(int id)
    {
        recoverRedIdList.Add(id);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    public void RemoveOldRedPoint(int id)
    {
        if (recoverRedIdList.Remove(id))
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    public void ClearAllOldRedPoint()
    {
        recoverRedIdList.Clear();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_Shop_RedRefresh);
    }

    /// <summary>Stores a product, marking it renewed when the server has begun a new cycle of it.</summary>
    void SaveProduct(DMallProduct product)
    {
        if (DB.ShopPruductTable.GetDbProductDataById(product.MallId) is { cycleStartTime: not 0 and var start })
            if (start != product.CycleStarttime)
                SaveDBResetIdList(product.MallId);
        DB.ShopPruductTable.SaveByServer(product);
    }

    static void Append(string key, IEnumerable<int> ids) =>
        Stored.SetStringValue(key, Stored.GetStringValue(key) + string.Concat(ids.Select(id => id + ",")));

    static bool Holds(string key, int id) => Stored.GetStringValue(key).Split(',').Contains(id.ToString());
}
