/*
 * Runs the board layout, where places are toggled on and off and then confirmed together.
 * OpenBoard prepares the layout; a start event brings the number of picks and leads to
 * StartBoardTurn, which has BeginTurn fill currInitSkillIds from the saved offer or through
 * DrawBoard. A column's sibling index serves as index into both mutiColumns and currInitSkillIds,
 * so the three must keep the same order. Confirm passes the chosen places to Take, and an advert's
 * reward leads to RerollBoard.
 */
namespace Corvane.Battle.Hud;

// The opening of a hard-mode or abyss run: several skills out of twelve.
public sealed partial class BattleSelectController
{
    const int AbyssPoolId = 1001;
    const int mutiMaxSkillNum = BattleSelectViewMediator.BoardSize;

    /// <summary>The selected places, in the order of selection.</summary>
    readonly List<int> mutilIndexList = [];
    int mutiSelectSkillNum;

    static EADType BoardAdvert =>
        battleModule.IsAbyssType() ? EADType.AbyssBattleSkillMuti : EADType.DiffBattleSkillMuti;

    /// <summary>A short offer asks for no more than it holds.</summary>
    int PicksNeeded => Math.Min(mutiSelectSkillNum, currInitSkillIds.Count);

    void RegistBoardEvents()
    {
        AttachEvent(UIEvent.UE_START_SELECT_DIFFICULT_PSKILL, OnStartBoard);
        AttachEvent(UIEvent.UE_AbySS_SelectPSkill, OnStartBoard);
        foreach (var column in Mediator.mutiColumns)
            EventTriggerListener.BindLongClickEvent(column.goSelf, ToggleSelection, ShowSkillInfo);
        EventTriggerListener.BindClicked(Mediator.goMutiOk, _ => Confirm());
        EventTriggerListener.BindClicked(
            Mediator.goMutiPrepare,
            _ => SimpleTipController.OpenTip(GameGlobal.Data.GetLan(Language.SpringFestival21))
        );
        EventTriggerListener.BindClicked(Mediator.goMutiHYP, _ => SDKManager.ShowAD(BoardAdvert));
    }

    void OpenBoard()
    {
        if (battleModule.IsAbyssType())
            Mediator.ShowAbyssMutiState();
        else
            Mediator.ShowDifficultMutiState();
        if (ADHelper.OpenBattleMutiHYP)
            SDKManager.OnADBtnShow(BoardAdvert);
        else
            Mediator.HideMutiHYP();
    }

    void OnStartBoard(EventCommArg? arg)
    {
        mutiSelectSkillNum = ((EventOneArg<int>)arg!).t;
        if (IsOpen)
            StartBoardTurn();
    }

    void StartBoardTurn()
    {
        Mediator.ShowBoard();
        // No reel has to stop here, so picking opens at once. An empty offer gives false, and the
        // loop below then hides the whole board while BeginTurn's timer moves the panel on.
        AwaitsPick = BeginTurn(DrawBoard, mutiMaxSkillNum);
        mutilIndexList.Clear();
        foreach (var (i, column) in Mediator.mutiColumns.Index())
        {
            column.goSelf.SetActive(i < currInitSkillIds.Count);
            column.HideAllIcons();
            column.SetSelectedState(false);
            column.EnableButtonInteractable(true);
            if (i < currInitSkillIds.Count)
                column.Show(SkillCard.Of(currInitSkillIds[i]));
        }
        RefreshSelection();
    }

    void DrawBoard()
    {
        if (battleModule.IsAbyssType())
            RandomPSkillHelper.RandomSkills(mutiMaxSkillNum, currInitSkillIds, Pool(AbyssPoolId));
        else
            RandomPSkillHelper.RandomSkills_Muti(mutiMaxSkillNum, currInitSkillIds, ChapterPool);
        // Copies are handed over, because a later turn clears and refills currInitSkillIds in
        // place.
        battleModule.SetInitPassiveSkills([.. currInitSkillIds]);
        battleModule.AddDifficultRandomAction([.. currInitSkillIds]);
        SendLog(GameActionModule.ESendReason.DifficultUpdate);
    }

    void RerollBoard()
    {
        // The button returns only with the next OpenBoard.
        Mediator.HideMutiHYP();
        // Must come before StartBoardTurn, whose BeginTurn draws anew only if the module reports
        // no saved offer.
        battleModule.ClearPassiveSkillChooseIds();
        StartBoardTurn();
    }

    void ToggleSelection(SceneObject column)
    {
        var index = column.Transform.SiblingIndex;
        // Remove both tests and deselects. With three picks needed and three chosen, a tap on a
        // fourth column changes nothing, while a tap on a chosen one frees a pick.
        if (mutilIndexList.Remove(index))
            Mediator.mutiColumns[index].RevertSelectedState();
        else if (mutilIndexList.Count < PicksNeeded)
        {
            mutilIndexList.Add(index);
            Mediator.mutiColumns[index].RevertSelectedState();
        }
        RefreshSelection();
    }

    void ShowSkillInfo(SceneObject column)
    {
        Dispatch(UIEvent.UE_SHOW_PSKILL_INFO, currInitSkillIds[column.Transform.SiblingIndex]);
    }

    void RefreshSelection()
    {
        Mediator.SetMutiNum(mutilIndexList.Count, PicksNeeded);
        Mediator.SetMutiBtnState(mutilIndexList.Count == PicksNeeded);
    }

    void Confirm()
    {
        if (mutilIndexList.Count < PicksNeeded)
            return;
        // Grants in the order of selection and counts the whole set as one pick owed. Take has
        // walked the list by the time it returns, so it can then be cleared.
        Take(mutilIndexList);
        mutilIndexList.Clear();
    }
}
