namespace Corvane.Meta.Equipment;

/// <summary>
/// A worn piece in its slot: its lines with what the slot's level adds, and the price of the next level. The server
/// raises the slot; the panel shows its reply and stays open for the next one.
/// </summary>
public sealed class EquipIntensifyController : UIController<EquipIntensifyViewMediator>
{
    const int AnalyticsPanel = 13;

    /// <summary>The sound table's row of a slot that rose.</summary>
    const int StrengthenSound = 14;

    EquipModule equipModule = null!;
    BagModule bagModule = null!;

    EquipHoleType? shownType;

    /// <summary>The slot shown, as the module has it now: a resync builds every slot anew.</summary>
    public EquipHole? hole => shownType is { } type ? equipModule.holeMap.GetValueOrDefault(type) : null;

    public override EMaskType MaskType => EMaskType.Default;

    public override void OnCreate()
    {
        equipModule = GameGlobal.GetModule<EquipModule>();
        bagModule = GameGlobal.GetModule<BagModule>();
        base.OnCreate();
        // For as long as the panel exists: the reply may come after it has closed.
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_EQUIPSTRONG_ServerBack, IntensEquipServerBack);
    }

    public override void OnUIDestroy()
    {
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_EQUIPSTRONG_ServerBack, IntensEquipServerBack);
        base.OnUIDestroy();
    }

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.closeBg, OnClickClose);
        EventTriggerListener.BindClicked(Mediator.closeBtn, OnClickClose);
        EventTriggerListener.BindClicked(Mediator.xxBtn, OnClickXxBtn);
        EventTriggerListener.BindClicked(Mediator.intensifyBtn, OnClickIntensifyBtn);
        EventTriggerListener.BindClicked(Mediator.maxLvBtn, _ => EquipHelper.ResultStr(EquipHelper.RESULT_MAX_LEVEL));
        AttachEvent(UIEvent.UE_ITEMCOUNT_UPDATE, _ => RefreshEquipData());
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => RefreshEquipData());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.uiAniCurveBase.Run(true);
        SDKLogUtil.getInstance().LogOpenPanelId(AnalyticsPanel, 0);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        RefreshEquipData();
    }

    /// <summary>A slot that a resync has emptied has nothing left to strengthen, so the panel closes.</summary>
    public void RefreshEquipData()
    {
        if (!Mediator.IsViewActivate() || hole is not { } slot)
            return;
        if (slot.HasEquip)
            SetData(slot, anim: true);
        else
            CloseSelf();
    }

    /// <summary>Shows the slot and what it wears; the price and the button follow the bag as it is now.</summary>
    public void SetData(EquipHole slot, bool anim)
    {
        shownType = slot.HoleType;
        if (slot.equip is not { } worn)
            return;
        var max = slot.IsMaxLv();
        Mediator.SetMaxLv(max, max && anim);

        var cell = Mediator.itemVM;
        cell.SetCanEquip(false);
        cell.SetIcon(worn.iconName);
        cell.SetQulity(worn.grade);
        cell.SetType(worn.pos);
        var slotCell = Mediator.holeVM;
        slotCell.SetType(slot.HoleType);
        slotCell.SetLv(slot.Lv);
        slotCell.SetAddtive(GetPercent(slot.HoleType, slot.Lv + 1));

        Mediator.SetQuality(worn.grade);
        Mediator.SetName(worn.name);
        Mediator.SetDesc(worn.desc);
        Mediator.SetLevelShow(GetLevelShow(slot));
        SetNeedAndCoin(slot);
        SetAttr(slot, anim);
        Mediator.SetSkillDes(worn.skillId);
        CheckCanIntensify(slot);
    }

    /// <summary>The slot's level against the highest that the player's own level allows.</summary>
    public static string GetLevelShow(EquipHole slot)
    {
        var rows = LevelRows(slot.HoleType);
        var playerLevel = GameGlobal.GetModule<UserModule>().GetUserLevel();
        if (rows.Length < playerLevel || playerLevel < 1)
            return "";
        return $"{slot.Lv}/{new EquipLevelRow(rows[playerLevel - 1]).Level}";
    }

    public void SetNeedAndCoin(EquipHole slot)
    {
        var rows = LevelRows(slot.HoleType);
        if (slot.Lv >= rows.Length)
            return;
        var next = new EquipLevelRow(rows[slot.Lv]);
        Mediator.SetCoin(bagModule.GetCurrencyCount(ItemDefine.Coin), next.Coins);
        if (next.MaterialId < 1 || next.MaterialCount < 1)
            Mediator.SetNeedItem(-1, -1, "", "");
        else
            Mediator.SetNeedItem(
                bagModule.GetEquipCaiLiaoCount(next.MaterialId),
                next.MaterialCount,
                ItemHelper.GetName(next.MaterialId),
                ItemHelper.GetIconName(next.MaterialId)
            );
    }

    /// <summary>A piece without lines clears them too, so that none of the last piece's stay behind.</summary>
    public void SetAttr(EquipHole slot, bool anim)
    {
        if (slot.equip is { } worn)
            Mediator.SetAttr(worn.attr, slot.GetAttrAddtive(), anim);
    }

    /// <summary>The check decides the button's look, whatever the price lines made of it.</summary>
    public void CheckCanIntensify(EquipHole slot)
    {
        var code = slot.CheckOrUpgradeLv(checkOnly: true);
        Mediator.SetGray(code != EquipHelper.RESULT_OK);
        Mediator.holeVM.SetShowArrow(code == EquipHelper.RESULT_OK);
    }

    /// <summary>The bonus of the level below <paramref name="level"/>, in ten-thousandths.</summary>
    public static int GetPercent(EquipHoleType type, int level)
    {
        var rows = LevelRows(type);
        return level >= 2 && level - 2 < rows.Length ? rows[level - 2].GetInt(EquipLevelColumn.Bonus) : 0;
    }

    /// <summary>No check of the game's own comes first: a greyed button asks too, and the server says why not.</summary>
    public void SendIntensEquipMessage(EquipHoleType type, bool _)
    {
        if (!NetHelper.NetEnable())
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.webcheck));
            return;
        }
        var packet = CTS_EQUIPMENTPOSSTRONG_MSG_PF.CreatePacket();
        packet.GetMessage().Pos = (int)type;
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>The server raised the slot and took its price: the bag and the slot follow.</summary>
    public void IntensEquipServerBack(EventCommArg? _)
    {
        if (equipModule.EquipStrongMsg is not { } reply)
            return;
        EquipHelper.ResultStr(reply.ErrorCode);
        PlaySound(StrengthenSound);
        // The slot that the reply names, which is the one shown unless the panel has moved on since.
        var slot = equipModule.UpgradeLv(reply, calc: false, evt: false);
        equipModule.UpGradeLvHole();
        if (slot != hole)
            return;
        SetData(slot, anim: true);
        Mediator.holeVM.SetShowEffect(true);
    }

    /// <summary>
    /// Room is tested before asking, so that the server and the game never part over a piece that could not come off;
    /// the server refuses a full bag as well.
    /// </summary>
    public void OnClickXxBtn(SceneObject _)
    {
        if (hole is not { equip: { } worn })
            return;
        if (!bagModule.HaveFreeGrid(ItemHelper.TYPE_EQUIP, 1))
        {
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.BagNoSpace));
            return;
        }
        (GameGlobal.UIController.GetUIController(UIConst.MainPanel) as MainController)?.SendGetOnEquipMessage(
            worn.pos,
            -1
        );
    }

    void OnClickIntensifyBtn(SceneObject _)
    {
        if (hole != null)
            SendIntensEquipMessage(hole.HoleType, false);
    }

    /// <summary>
    /// The server has emptied the slot, so the game does too, room or not: a piece left on here alone would part the
    /// two for good.
    /// </summary>
    public void GetOffEquipServerBack(BagModule.Equip? equip)
    {
        equipModule.GetOffEquip(equip, force: true, evt: true, showUIAnim: true);
        CloseSelf();
    }

    void OnClickClose(SceneObject _)
    {
        Mediator.uiAniCurveBase.Run(false);
        CloseAfterMotion(Mediator.uiAniCurveBase.GetLeftCurTime());
    }

    static XData[] LevelRows(EquipHoleType type) => GameGlobal.Data.GetEquipPosLevelUpDatas((int)type) ?? [];
}
