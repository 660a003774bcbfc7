using NewSkillView = Corvane.Meta.Heroes.NewSkillViewMediator;

namespace Corvane.Meta.Heroes;

/// <summary>
/// The skills page: wearing, unloading and the way to the upgrade panel. Its rows are rebuilt when the main screen
/// opens and when a skill is gained; replies, red points and the player's level update them in place.
/// </summary>
public sealed class SkillsPage(ISkillsScreen screen) : IMainScreenPart<SkillsPage>
{
    public static SkillsPage Create(IMainScreen screen) => new((ISkillsScreen)screen);

    static BagModule bagModule => GameGlobal.GetModule<BagModule>();

    const string GuideSkillUseEvent = "51052";

    bool beFirstOpen;
    readonly List<int> allSkillIdList = [];
    readonly List<int> unHaveSkillIdList = [];
    bool newSkillEventsAttached;

    static SkillModule skillModule => GameGlobal.GetModule<SkillModule>();

    NewSkillView SkillPage => screen.Main.newSkill;

    public void NewSkillOpen()
    {
        beFirstOpen = true;
        SkillPage.ClearAllSkill();
        screen.NewSkillRegistEvents();
        screen.InitSkillData();
        screen.CheckSkillPanelRedPoint();
        screen.SetAllScroll(true);
    }

    /// <summary>A skill gained or lost rebuilds the lines.</summary>
    public void NewSkillHandleEvent(int eventId, EventCommArg? arg)
    {
        if (
            eventId == UIEvent.UE_ITEMCOUNT_UPDATE
            && arg.TryGet(out int itemId)
            && ItemHelper.IsSkillNotMaterial(itemId)
        )
            screen.ReOpenUI();
    }

    /// <summary>Rebuilds the page's lines from the skills held.</summary>
    public void ReOpenUI()
    {
        SkillPage.ClearAllSkill();
        screen.InitSkillData();
        screen.CheckSkillPanelRedPoint();
    }

    public void SlideToNewSkill()
    {
        screen.ResetPutOnData();
        screen.SortHaveSkill();
        screen.ResetContentPos();
        skillModule.ClearNewSkillList();
        screen.RefreshUpdateSkill();
    }

    public void SlideLeaveNewSkill()
    {
        skillModule.ClearNewSkillList();
        SkillPage.RefreshAllSkillNewState();
        screen.RefreshUpdateSkill();
        screen.SortHaveSkill();
        SkillPage.SetSkillPosState(false);
        SkillPage.HideAllSkillToPutPar();
        screen.SetAllScroll(true);
    }

    /// <summary>The list scrolls with the pages; while a skill waits for its slot, neither does.</summary>
    public void SetSkillScroll(bool canScroll)
    {
        SkillPage.mainSubScrollView.Enabled = canScroll;
        SkillPage.scrollMask.SetActive(!canScroll);
        if (!canScroll)
            return;
        SkillPage.SetSkillPosState(false);
        SkillPage.HideAllSkillToPutPar();
    }

    // The page's handlers live as long as the app; the first opening attaches them.
    public void NewSkillRegistEvents()
    {
        if (newSkillEventsAttached)
            return;
        newSkillEventsAttached = true;
        EventTriggerListener.BindClicked(SkillPage.clickOnLeft, _ => screen.OnButtonClickOnLeft());
        EventTriggerListener.BindClicked(SkillPage.clickOnRight, _ => screen.OnButtonClickOnLRight());
        var events = GameGlobal.EVDispatcher;
        events.AddListener(UIEvent.UE_STC_SKILL_WEAR_MSG, _ => screen.OnPutOnSkillDataServerBack());
        events.AddListener(UIEvent.UE_SKILLSTRONG_UpdateUI, _ => screen.SkillLevelUpUpdateUiEventCallBack());
        events.AddListener(UIEvent.UE_DItemSyncSkillPos, _ => screen.OnDItemSyncSkillPosEvent());
        events.AddListener(UIEvent.UE_REFRESH_LEVEL, _ => OnPlayerLevel());
    }

    // The player's level sets the skills' cap: each line shows the new one, and whether its books now raise it.
    void OnPlayerLevel()
    {
        foreach (var row in SkillPage.allSingleSkillList.Where(row => row.beHave))
            row.ShowCap();
        screen.RefreshUpdateSkill();
    }

    public void InitSkillData()
    {
        screen.InitAllDbSkillData();
        screen.InitSkillHavePutOnData();
        screen.SortHaveSkill();
        screen.InitAllUnHaveSkill();
    }

    public void InitAllDbSkillData()
    {
        foreach (var row in skillModule.GetSkillInforDic().Values)
            screen.InitASkill(skillModule.ToServerStruct(row));
        if (!beFirstOpen)
            return;
        screen.SkillLevelLogNotice();
        beFirstOpen = false;
    }

    public void InitASkill(DSkill skill)
    {
        var row = SkillPage.CreateSingleSkillItem();
        row.SetSingleSkillData(
            skill.GroupId,
            skill.SkillId,
            skill.CurLv,
            isUsing: false,
            skill.Exp,
            beHave: true,
            screen.CanUpdateNextLevel(skill.GroupId),
            skillModule.IsNewSkillByGroupId(skill.GroupId)
        );
        SkillPage.AddSingleSkill(row);
    }

    public void InitSkillHavePutOnData()
    {
        SkillPage.ClearAllUserSkillData();
        foreach (var pos in new[] { SkillPosDefine.LEFT, SkillPosDefine.RIGHT })
        {
            if (!skillModule.HasASkill(pos))
                continue;
            var skillId = skillModule.GetSkillId(pos);
            SkillPage.SetUseSkillData(skillId, pos == SkillPosDefine.LEFT);
            SkillPage.SetSkillBeUseBySkillId(skillId, true);
        }
    }

    public void InitAllUnHaveSkill()
    {
        screen.InitAllUnHaveSkillList();
        foreach (var groupId in unHaveSkillIdList)
            screen.InitAUnHaveSkill(groupId, ShownSkillOf(groupId));
    }

    public void InitAllUnHaveSkillList()
    {
        screen.InitAllSkillIdList();
        unHaveSkillIdList.Clear();
        unHaveSkillIdList.AddRange(allSkillIdList);
        foreach (var row in skillModule.GetSkillInforDic().Values)
            unHaveSkillIdList.Remove(row.GroupId);
    }

    public void InitAllSkillIdList()
    {
        allSkillIdList.Clear();
        foreach (var piece in GameGlobal.Data.GetStrParam(Param.SkillGroup).Split(','))
        {
            if (int.TryParse(piece, out var id))
                allSkillIdList.Add(id);
        }
    }

    public void InitAUnHaveSkill(int groupId, int skillId)
    {
        var row = SkillPage.CreateSingleSkillItem();
        row.SetSingleSkillData(groupId, skillId, 1, false, 0, beHave: false, canUpNextLevel: false, isNew: false);
        SkillPage.AddUnHaveSingleSkill(row);
    }

    /// <summary>
    /// A line is named by its group, which has no row of its own: a line not owned yet shows its first skill, the one
    /// that a player gains first.
    /// </summary>
    static int ShownSkillOf(int groupId)
    {
        if (GameGlobal.Data.GetActiveSkillData(groupId) != null)
            return groupId;
        for (var skillId = groupId + 1; skillId < groupId + 10; skillId++)
        {
            if (ActiveSkillRow.Of(GameGlobal.Data.GetActiveSkillData(skillId)) is { } row && row.Line == groupId)
                return skillId;
        }
        return groupId;
    }

    /// <summary>Worn lines first, then new ones, higher grades, and lower groups.</summary>
    public void SortHaveSkill()
    {
        var rows = SkillPage.allSingleSkillList;
        var sorted = rows.OrderBy(row => row, new MainController.SkillCompare()).ToList();
        rows.Clear();
        rows.AddRange(sorted);
        foreach (var (index, row) in rows.Index())
            row.View.ThisGameObject.Transform.SiblingIndex = index;
    }

    public static int SkillDataCompare(MainViewSingleSkillMediator x, MainViewSingleSkillMediator y)
    {
        if (x.IsUsingShown != y.IsUsingShown)
            return x.IsUsingShown ? -1 : 1;
        if (x.isNewSkill != y.isNewSkill)
            return x.isNewSkill ? -1 : 1;
        if (x.grade != y.grade)
            return y.grade.CompareTo(x.grade);
        return x.groupId.CompareTo(y.groupId);
    }

    public void CheckSkillPanelRedPoint() =>
        screen.Main.bottom.ShowRedPoint(
            MainViewMediator.PART_SKILL,
            skillModule.HaveNewSKill(),
            MainViewMediator.BottomViewMediator.RedPointType.none
        );

    public void RefreshUpdateSkill()
    {
        skillModule.HaveUpdateSkill = false;
        foreach (var row in SkillPage.allSingleSkillList)
            row.SetUpdateRedPoint(screen.CanUpdateNextLevel(row.groupId));
        screen.CheckSkillPanelRedPoint();
    }

    /// <summary>Whether the books held would raise the line one level. It raises the module's flag, never lowers it.</summary>
    public bool CanUpdateNextLevel(int groupId)
    {
        var can = screen.GetAllBookExpByGroupId(groupId) >= screen.GetUpNextLevelNeedExp(groupId);
        if (can)
            skillModule.HaveUpdateSkill = true;
        return can;
    }

    public int GetUpNextLevelNeedExp(int groupId)
    {
        if (skillModule.GetSkillDataByGroupId(groupId) is not { } skill)
            return int.MaxValue;
        var next = skill.CurLv + 1;
        if (next > MainController.GetUserMaxSkillLevel() || SkillLevels.StepExp(next) is not { } step)
            return int.MaxValue;
        return step - skill.Exp;
    }

    public static int GetUserMaxSkillLevel() => SkillLevels.Cap();

    /// <summary>A worn line counts every book; one that is not worn counts only the books of skills.</summary>
    public int GetAllBookExpByGroupId(int groupId)
    {
        var worn = skillModule.IsWearByGroupId(groupId);
        return bagModule
            .GetAllSkillBooksByGroupId(groupId)
            .Where(book => worn || book.subType == ItemHelper.SkillSubType_ASkill)
            .Sum(book => book.addExp * book.Amount);
    }

    /// <summary>The list is back at its top.</summary>
    public void ResetContentPos() => SkillPage.ResetContentPos();

    public void ResetPutOnData()
    {
        SkillPage.ClearPutOnState();
        SkillPage.PlayAllSkillNewAniPar();
    }

    public void SkillUse(int skillId)
    {
        if (SkillPage.beToPutOn)
            return;
        SkillPage.SetSkillToPutOnId(skillId);
        screen.SetAllScroll(false);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_GuideTriggerUIEvent, GuideSkillUseEvent);
    }

    public void SkillUnload(int skillId) => screen.GetOffSkillId(skillId);

    public void GetOffSkillId(int skillId) =>
        MainController.SendSkillPutOnCTSMsg(skillModule.GetSkillOnPos(skillId), 0);

    public void SkillUpdate(int groupId)
    {
        screen.OpenUI(UIConst.MainSkillGradePanel, EUILayerType.Normal1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_SKILL_GARDE, groupId);
    }

    public static void SendSkillPutOnCTSMsg(int pos, int skillId)
    {
        var packet = CTS_SKILLWEAR_MSG_PF.CreatePacket();
        packet.GetMessage().Pos = pos;
        packet.GetMessage().NewSkillId = skillId;
        // The worn skills are the record's: should its answer be lost, even to a kill, only a resync brings them back.
        packet.syncBagOnFail = true;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void OnButtonClickOnLeft()
    {
        if (SkillPage.beToPutOn)
            MainController.SendSkillPutOnCTSMsg(SkillPosDefine.LEFT, SkillPage.clickToUseSkillId);
    }

    public void OnButtonClickOnLRight()
    {
        if (SkillPage.beToPutOn)
            MainController.SendSkillPutOnCTSMsg(SkillPosDefine.RIGHT, SkillPage.clickToUseSkillId);
    }

    // The module has already filled the slot from the reply; the page follows what the slots hold now.
    public void OnPutOnSkillDataServerBack()
    {
        if (skillModule.SkillWearData?.DPos is not { } slot)
            return;
        foreach (var row in SkillPage.allSingleSkillList)
            row.SetIsUsing(skillModule.IsUsing(row.skillId));
        SkillPage.ClearUseSkillDataById(0, slot.Pos);
        if (slot.SkillId > 0)
        {
            SkillPage.SetUseSkillData(slot.SkillId, slot.Pos == SkillPosDefine.LEFT);
            SkillPage.SetSkillPosState(false);
        }
        SkillPage.HideAllSkillToPutPar();
        SkillPage.RefreshAllSkillNewState();
        screen.SortHaveSkill();
        screen.SetAllScroll(true);
        screen.RefreshUpdateSkill();
    }

    // The bag and the slot have taken the reply already, in the module, whichever panels were open.
    public void SkillLevelUpUpdateUiEventCallBack()
    {
        if (skillModule.SkillStrongData?.DSkill is not { } upgraded)
            return;
        if (skillModule.GetSkillDataByGroupId(upgraded.GroupId) is { } skill)
            SkillPage.UpdateSkillDataByNewData(skill, screen.CanUpdateNextLevel(skill.GroupId));
        SkillPage.RefreshAllSkillNewState();
        screen.SortHaveSkill();
        screen.RefreshUpdateSkill();
        if (skillModule.HasASkill(SkillPosDefine.LEFT) || skillModule.HasASkill(SkillPosDefine.RIGHT))
            screen.InitSkillHavePutOnData();
        screen.SkillLevelLogNotice();
    }

    public void OnDItemSyncSkillPosEvent() => screen.RefreshUpdateSkill();

    public void SkillLevelLogNotice()
    {
        var rows = skillModule.GetSkillInforDic().Values;
        var ids = string.Concat(rows.Select(row => row.SkillId + ";"));
        var levels = string.Concat(rows.Select(row => row.Lv + ";"));
        SDKLogUtil.getInstance().LogSkillLevel(new(ItemFlow.Now, levels, ids));
    }
}
