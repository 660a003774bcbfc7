/*
 * Holds the battle while the pause panel is open and lets the player continue, open the settings
 * or quit. OnOpen pauses the game, then reads the run's skills, talents and words from the modules
 * and hands them to the mediator, which draws them; OnClose lifts the pause. Presses on the icons
 * come back through callbacks and go out as UI events. Quitting passes through a confirming tip
 * before OnQuitAnswered tears the battle down.
 */
namespace Corvane.Battle.Hud;

/// <summary>Stops the battle and shows what the hero carries. From here the run can be given up.</summary>
public sealed class BattlePauseController : UIController<BattlePauseViewMediator>
{
    /// <summary>Heals and the like, which leave nothing to show.</summary>
    static readonly int[] UnlistedSkills = [2101, 2102, 8001];

    public override EMaskType MaskType => EMaskType.Default;

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();
    static UserModule userModule => GameGlobal.GetModule<UserModule>();

    public override void RegistEvents()
    {
        base.RegistEvents();
        EventTriggerListener.BindClicked(Mediator.goContinue, _ => Continue());
        EventTriggerListener.BindClicked(
            Mediator.goSetting,
            _ => OpenUIAsync(UIConst.BattleSettingPanel, EUILayerType.Dialog1)
        );
        EventTriggerListener.BindClicked(
            Mediator.goQuit,
            _ =>
                TipController.OpenSelectTip(
                    GameGlobal.Data.GetLan(Language.QUIT_TIP),
                    OnQuitAnswered,
                    EUILayerType.Dialog3
                )
        );
    }

    public override void OnOpen()
    {
        base.OnOpen();
        GameLogic.SetPause(true);
        if (GameGlobal.UIController.GetUIController(UIConst.BattleSkillPanel) is BattleSkillController buttons)
            buttons.ExitSkill();
        // Each listed skill gives one icon per level gained: with 3 gained in all and 1 left, used
        // is 2, so levels 0 and 1 are marked as used and level 2 is not. The three lists are
        // matched by position, so they must keep the same order.
        Mediator.ShowSkills(HeldSkills(), ShowSkillInfo);
        Mediator.ShowTalents(Talents(), battleModule.IsSKillDeleted, ShowTalentInfo);
        Mediator.ShowWords(Words(), ShowSkillInfo);
        var skills = GameGlobal.GetModule<SkillModule>();
        // The view counts slots from 0 and the skill module from 1, hence the added one. In the
        // abyss no slot counts as filled, so the whole group of keys is hidden.
        Mediator.ShowCastKeys(slot => !battleModule.IsAbyssType() && skills.TryGetSkillId(slot + 1, out _));
        LogRoom(BattleModule.LogDefine.BattleMap_Pause);
        // The first battle cannot be given up.
        Mediator.PlaceButtons(canQuit: GuideModule.Instance.FinishedOnceSendExp);
    }

    public override void OnClose()
    {
        base.OnClose();
        GameLogic.SetPause(false);
    }

    /// <summary>An entry for each level ever gained, those that are used up first.</summary>
    static IEnumerable<(int Id, bool IsUsed)> HeldSkills() =>
        from skill in battleModule.GetPassiveSkills().Zip(battleModule.GetPassiveLvs(), battleModule.GetPassiveAllLvs())
        let id = skill.First
        let used = skill.Third - skill.Second
        where !UnlistedSkills.Contains(id)
        from level in Enumerable.Range(0, skill.Third)
        select (id, level < used);

    /// <summary>Null before talents are unlocked.</summary>
    static List<TalentModule.TalentActiveItemData>? Talents() =>
        userModule.GetUserLevel() >= GameGlobal.Data.GetIntParam(Param.UNLOCK_RANK)
            ? [.. userModule.GetTalentActiveData().OrderBy(talent => talent.typeId)]
            : null;

    /// <summary>Null outside the hard mode.</summary>
    static IEnumerable<int>? Words() =>
        battleModule.IsDifficultType()
            ? battleModule.GetWords().SelectMany(word => Enumerable.Repeat(word.id, word.lv))
            : null;

    static void LogRoom(int result)
    {
        battleModule.AddBattleMapLog(result);
        battleModule.AddHardModeBattleMapLog(result);
    }

    void ShowSkillInfo(int id) => ShowInfo(UIEvent.UE_SHOW_PSKILL_INFO, id);

    void ShowTalentInfo(TalentModule.TalentActiveItemData talent) => ShowInfo(UIEvent.UE_SHOW_TSKILL_INFO, talent);

    /// <summary>
    /// T is int for skills and words, which share one event, and the talent's own data for talents,
    /// so a listener must expect the type that goes with its event.
    /// </summary>
    void ShowInfo<T>(int eventId, T subject)
    {
        Dispatch(eventId, subject);
    }

    void Continue()
    {
        LogRoom(BattleModule.LogDefine.BattleMap_Continue);
        CloseSelf();
    }

    /// <summary>
    /// A refusal leaves this panel open and the battle paused.
    /// </summary>
    void OnQuitAnswered(bool yes)
    {
        if (!yes)
            return;
        CloseSelf();
        Dispatch(UIEvent.UE_FORCE_STOP_EXP);
        CloseUI(UIConst.AbyssPanel);
        battleModule.QuitBattle();
        GameGlobal.GetModule<BattleNPCShopUIModule>().OnQuitBattle();
        GameLogic.Instance.Destruct_OnQuit();
        GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.UserQuit);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
        GameGlobal.Sound.StopAllSound();
        // The main panel may be absent, and then nothing is clicked; otherwise its chapter button
        // is, unless that menu is already the current one.
        if (
            GameGlobal.UIController.GetUIController(UIConst.MainPanel) is MainController main
            && !main.CurMenuIsChapter()
        )
            MainPanelEvent.CallEvent(MainPanelEventId.ClickButton, MainViewMediator.PART_CHAPTER);
    }
}
