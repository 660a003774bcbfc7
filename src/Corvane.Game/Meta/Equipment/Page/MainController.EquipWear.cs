namespace Corvane.Meta.MainScreen;

// Wearing and taking off, which the item panels ask the page to send, and strengthening every slot at once. A request
// changes nothing here: the change comes with the reply, whichever panel asked, and the panel that asked is told.
public sealed partial class MainController
{
    const int CoinsShort = 82;

    // The sounds of a refused and of a done strengthening.
    const int NormalClickSound = UISounds.Button;
    const int EquipIntellectSound = 14;

    /// <param name="newEquipId">The piece to wear; -1 takes off what the slot holds.</param>
    public void SendGetOnEquipMessage(int pos, long newEquipId)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket();
        packet.GetMessage().Pos = pos;
        if (newEquipId > 0)
            packet.GetMessage().NewEquipId = newEquipId;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    void GetOnEquipServerBack(EventCommArg? arg)
    {
        var reply = equipModule.EquipWearMsg;
        if (reply == null || NetHelper.ShowsError(reply.ErrorCode))
            return;
        if (reply.Pos.Id != 0)
        {
            // The piece is worn on the server now, whichever panel asked, or none.
            if (bagModule.GetItem(reply.Pos.Id) is BagModule.Equip { Equiped: false } piece)
                equipModule.GetOnEquip(piece, showUIAnim: true);
            (
                GameGlobal.UIController.GetUIController(UIConst.EquipInfoPanel) as EquipInfoController
            )?.GetOnEquipServerBack();
            equip.ShowChangeEquipEffect();
        }
        else
        {
            var worn = equipModule.GetHole((EquipHoleType)reply.Pos.Pos).equip;
            // The slot is empty on the server now, whichever panel asked.
            if (GameGlobal.UIController.GetUIController(UIConst.EquipIntensifyPanel) is EquipIntensifyController panel)
                panel.GetOffEquipServerBack(worn);
            else
                equipModule.GetOffEquip(worn, force: true, evt: true, showUIAnim: true);
        }
    }

    /// <summary>Moves the cells between the list and the slot, and changes the figure when its weapon or coat changed.</summary>
    void OnEquipSet(BagModule.Equip? left, BagModule.Equip? entered, bool anim)
    {
        var kind = EquipHoleType.none;
        if (left != null)
        {
            var cell = equip.GetEquipedItem(left.posType);
            if (cell != null)
            {
                equip.AddEquipToBag(left.id, cell);
                cell.GetOffEquip();
            }
            equip.GetOffEquip(cell, left.posType, playFly: entered == null);
            kind = left.posType;
        }
        if (entered != null)
        {
            var cell = equip.GetBagItem(entered.id) ?? CreateItem(entered);
            equip.RemoveFromBag(entered.id);
            equip.GetOnEquip(cell, entered.posType);
            cell.GetOnEquip();
            SetItemTag(cell, entered);
            kind = entered.posType;
        }
        if (kind == EquipHoleType.weapon)
        {
            equip.ChangeWeapon();
            equip.PlaySuitableIdleAnim();
        }
        else if (kind == EquipHoleType.cloth)
        {
            equip.InitShowModel(true);
            equip.PlaySuitableIdleAnim();
        }
        RefreshEquipHoles(init: false, isPlayPar: false);
        RefreshUI();
        if (anim)
            Run(equip.PlayAnimation());
        if (kind != EquipHoleType.none)
        {
            var canRaise = equipModule.GetHole(kind).CheckOrUpgradeLv(checkOnly: true) == 0;
            equip.GetHoleVM(kind).SetShowArrow(canRaise);
            canUpgradeHole |= canRaise;
            CheckShowEquipRedPoint();
        }
        HaveHigherLevelEquip();
        SyncArrowAni();
        RefreshHeroEquipLine();
    }

    /// <summary>No level is tested here: below the level that opens it, the button only looks locked.</summary>
    void SendAutoIntensEquipMessage()
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(Language.webcheck);
            return;
        }
        var packet = CTS_EQUIPPOSSTRONGAUTO_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    void AutoIntensEquipServerBack(EventCommArg? arg)
    {
        var reply = equipModule.EquipAutoStrongMsg;
        if (reply == null)
            return;
        if (reply.ErrorCode != ErrorCode.SUCCESS)
        {
            // Short of coins, it says so, and offers coins for an advert while adverts are left.
            NetHelper.ShowsError(reply.ErrorCode);
            if (reply.ErrorCode == CoinsShort)
                TryOfferGoldForAdvert();
            return;
        }
        equipModule.AutoUpgradeHole(reply);
        RefreshEquipHoles(init: false, isPlayPar: true);
    }

    void OnAutoIntensify(int code)
    {
        if (code == 0)
        {
            RefreshCaiLiaoBag();
            RefreshEquipHoles(init: false, isPlayPar: true);
            RefreshAttr(showTip: false);
        }
        if (code != 0)
            PlaySound(NormalClickSound);
        else
            PlayEquipIntellctSound();
        EquipHelper.ResultStr(code);
        RefreshHeroEquipLine();
    }

    void OnIntensify(int code)
    {
        if (code != 0)
            return;
        RefreshCaiLiaoBag();
        RefreshEquipHoles(init: false, isPlayPar: false);
        RefreshAttr(showTip: false);
        RefreshHeroEquipLine();
    }

    /// <summary>Counts change in place; a material used up leaves, and a new one waits for the next rebuild.</summary>
    void RefreshCaiLiaoBag()
    {
        SortCaiLiaoList();
        for (var i = caiLiaoList.Count - 1; i >= 0; i--)
        {
            var material = caiLiaoList[i];
            if (bagModule.GetItem(material.id) is { } held)
                equip.GetBagItem(material.id)?.SetCount(held.CanStack() ? held.Amount : -1);
            else
            {
                equip.RemoveFromBagMt(material.id);
                caiLiaoList.RemoveAt(i);
            }
        }
    }

    void PlayEquipIntellctSound() => PlaySound(EquipIntellectSound);
}
