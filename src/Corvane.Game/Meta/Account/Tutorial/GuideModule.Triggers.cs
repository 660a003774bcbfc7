/*
 * Turns game events into tutorial steps. Startup registers a handler for each pair in the trigger
 * table, and the handler passes the event's text to OnTrigger, which looks among the remaining
 * steps for those waiting on that trigger and text, drops those with an unmet condition and hands
 * the most urgent to OpenGuide. The search is not a pure query: it may raise the priorities of the
 * carnival's steps and may use up the remembered skip click, so an extra call can change which
 * step a later one finds.
 */
namespace Corvane.Meta.Account;

// Choosing the step that a happening calls for.
public sealed partial class GuideModule
{
    const int CarnivalBoost = 30;

    /// <summary>
    /// Listeners builds one handler per pair and keeps the array, so Destruct removes the very
    /// delegates that Startup added.
    /// </summary>
    static readonly (int Event, ETriggerType Type)[] Triggers =
    [
        (UIEvent.UE_GuideTriggerEnterStage, ETriggerType.enter_stage),
        (UIEvent.UE_GuideTriggerOpenPanel, ETriggerType.open_panel),
        (UIEvent.UE_GuideTriggerMsgRespond, ETriggerType.msg_response),
        (UIEvent.UE_GuideTriggerClosedPanel, ETriggerType.close_panel),
        (UIEvent.UE_GuideTriggerFirstGainEquip, ETriggerType.gain_equip),
        (UIEvent.UE_GuideTriggerSkipBtnClicked, ETriggerType.skipBtn_clicked),
        (UIEvent.UE_GuideTriggerUIEvent, ETriggerType.ui_event),
        (UIEvent.UE_GuideTriggerCheckPop, ETriggerType.check_pop_count),
        (UIEvent.UE_GuideTriggerShowNoNetTip, ETriggerType.show_no_net_tip),
    ];

    /// <summary>
    /// Set by a click on skip and held through later triggers until a NoOpenPanel condition reads
    /// it, which clears it.
    /// </summary>
    bool triggerBySkipBtnClicked;

    (int Event, CustomEventHandler Handler)[] Listeners =>
        field ??= [
            .. Triggers.Select(trigger => (trigger.Event, (CustomEventHandler)(arg => OnTrigger(trigger.Type, arg)))),
            (
                UIEvent.UE_ShopSpeedUpRespond,
                _ => SaveClickedShopSpeedBtnCount(Stored.GetIntValue(DBCustomKey.Guide_FreeAdSpeedUp) + 1)
            ),
        ];

    public GuideData? GetGuideDataByTrigger(ETriggerType type, string param)
    {
        TryChangeGroupPriority();
        // A step without this trigger type yields null and does not match a text. With equal
        // priorities MaxBy keeps the earlier step in the list; with no candidate left the result
        // is null, which OpenGuide ignores.
        return GetSuitableData(guideDataList.Where(step => step.triggerAndParamsDic.GetValueOrDefault(type) == param));
    }

    /// <summary>A condition without a check is met.</summary>
    public bool CheckMeetCondition(EConditionType type, string param)
    {
        var panels = GameGlobal.UIController;
        var bag = GameGlobal.GetModule<BagModule>();
        var equipment = GameGlobal.GetModule<EquipModule>();
        // Number is called only by the arms that need it, so ActiveBtn can take an object's name
        // as its param. A panel cast that yields null equals no number, so that condition fails.
        // NoOpenPanel fails only if a skip click is pending and the panel is open.
        return type switch
        {
            EConditionType.SendExpCount => BattlesFinished == Number(),
            EConditionType.OpendPanel => panels.GuideIsOpenedPanel(Number()),
            EConditionType.HasEquipWeapon => bag.HasEquipBySubtype((int)EquipHoleType.weapon),
            EConditionType.HasEquipedItem => equipment.HasEquipByHoleType(EquipHoleType.weapon)
                || equipment.HasEquipByHoleType(EquipHoleType.cloth),
            EConditionType.RoleLevel => User.GetUserLevel() >= Number(),
            EConditionType.HasEquipCloth => bag.HasEquipBySubtype((int)EquipHoleType.cloth),
            EConditionType.FinishedGuideTag => GetGuideDataByTag(Number()) is null,
            EConditionType.NoFinishedGroup => !IsPassed(Number()),
            EConditionType.NoOpenPanel => !TakeSkip() || !panels.GuideIsOpenedPanel(Number()),
            EConditionType.OnMainPanelWhichId => (
                panels.GetUIController(UIConst.MainPanel) as MainController
            )?.GetMenuId() == Number(),
            EConditionType.HasSkillAndNoFit => Skills.HaveSkill() && Skills.GetWearCount() == 0,
            EConditionType.HookPanelClickedOpen => HookPanelOpenedByTap,
            EConditionType.FinishedGroup => IsPassed(Number()),
            EConditionType.HasEquipShoe => bag.HasEquipBySubtype((int)EquipHoleType.shoe),
            EConditionType.ChapterAndPoint => Number() == 1
                && HasReached(GameGlobal.Data.GetStrParam(Param.PushCarnivalHeroIcon)),
            EConditionType.NoFinishChapter => !User.IsChapterHadGetPass(Number()),
            EConditionType.ActiveBtn => SceneObject.Find(param) != null,
            EConditionType.NetEnable => NetHelper.NetEnable() && NetHelper.ServerEnable(),
            EConditionType.OpenFunV1_1 => OpenFunctionV1_1,
            EConditionType.BattleRewardSource => (int?)
                (panels.GetUIController(UIConst.BattleRewardPanel) as BattleRewardController)?.source == Number(),
            EConditionType.OpenPopCount => panels.GuideOpenedPopCount() == Number(),
            _ => true,
        };

        int Number() => int.Parse(param);
    }

    /// <param name="place">"chapter-room". Any room of a later chapter is beyond it.</param>
    static bool HasReached(string? place)
    {
        GameGlobal.GetModule<BattleModule>().GetPassedMaxChapterAndPoint(out var bestChapter, out var bestRoom);
        // The pairs compare chapter first, then room: for "3-5", a best of (3, 7) or (4, 1) has
        // reached it and (3, 4) has not. A null place, or one without exactly two parts, counts as
        // not reached.
        return place?.Split('-') is [var chapter, var room]
            && (bestChapter, bestRoom).CompareTo((int.Parse(chapter), int.Parse(room))) >= 0;
    }

    void OnTrigger(ETriggerType type, EventCommArg? arg)
    {
        if (!OpenFunction || !arg.TryGet(out string param))
            return;
        // The link's own traffic is no deed of the player's.
        if (
            type == ETriggerType.msg_response
            && (MessageID)int.Parse(param) is MessageID.PACKET_STC_PING_MSG or MessageID.PACKET_STC_ACTION_MSG
        )
            return;
        // Set before the search, because the conditions checked in it read the flag.
        triggerBySkipBtnClicked |= type == ETriggerType.skipBtn_clicked;
        OpenGuide(GetGuideDataByTrigger(type, param));
    }

    /// <summary>After the first battle the carnival's steps grow more urgent with everything that happens.</summary>
    void TryChangeGroupPriority()
    {
        if (BattlesFinished != 1)
            return;
        // The boost adds up on the step objects: three searches while the battle count is 1 raise
        // a priority of 10 to 100.
        foreach (var step in guideDataList.Where(step => step.groupId == carvnivalGroup))
            step.priority += CarnivalBoost;
    }

    // Every condition is checked, even after one has failed, since one of them uses up the skip.
    GuideData? GetSuitableData(IEnumerable<GuideData> candidates) =>
        candidates
            .Where(step =>
                step.conditionAndParamDic.Count(condition => !CheckMeetCondition(condition.Key, condition.Value)) == 0
            )
            .MaxBy(step => step.priority);

    bool TakeSkip()
    {
        var skipped = triggerBySkipBtnClicked;
        triggerBySkipBtnClicked = false;
        return skipped;
    }
}
