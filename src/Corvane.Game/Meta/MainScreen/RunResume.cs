using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// A run that was cut short is taken up again, or given up, before anything else happens on the main screen. One
/// whose hero is dead is ended without asking; a hard-mode run is always offered, since its hero may fall and rise.
/// </summary>
public sealed class RunResume(IRunResumeScreen screen) : IMainScreenPart<RunResume>
{
    public static RunResume Create(IMainScreen screen) => new((IRunResumeScreen)screen);

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    /// <returns>Whether the player was asked. The answer then carries the opening on.</returns>
    public bool TryContinueBattle()
    {
        if (GameGlobal.DB.BattleTable.Get() is not { } saved)
            return false;
        if (!saved.IsDifficultChapter && saved.CurHp <= 0)
        {
            EndDeadRun();
            return false;
        }

        battleModule.SetBattleType(saved.IsDifficultChapter ? EBattleType.Difficult : EBattleType.Normal);
        if (GameGlobal.DB.CustomTable.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG))
            GameGlobal.GetModule<BagModule>().SendSyncBagMsg();
        if (MustWait)
            GameGlobal.CoroutineTask.CreatCoroutineTask(AskOnceNothingStandsBefore());
        else
            Ask();
        return true;
    }

    // A notice of what the start did (a record taken back) is read first: the question would take its place. The
    // server's refusal of the log is answered first too: a question over it would be answered on a run that the login
    // after the refusal takes up from the server's copy, and asks of again.
    static bool MustWait => TipController.ShowsNotice || GameGlobal.GetModule<GameActionModule>().Refused;

    IEnumerator AskOnceNothingStandsBefore()
    {
        // A screen closed meanwhile, as the answer to a refusal closes it, asks nothing: its next opening asks.
        while (MustWait && screen.IsOpen)
            yield return null;
        if (screen.IsOpen)
            Ask();
    }

    void Ask() =>
        TipController.OpenSelectTip_ManualClose(
            GameGlobal.Data.GetLan(Language.MainPanel01),
            GameGlobal.Data.GetLan(Language.MainPanel02),
            OnContinueAnswered,
            EUILayerType.Dialog2
        );

    void OnContinueAnswered(bool yes)
    {
        // The dialog takes clicks while it wipes out, and a resync may have taken the run away meanwhile.
        if (screen.IsOpen && GameGlobal.DB.BattleTable.Get() is { } saved)
        {
            if (!yes)
                screen.DeleteBattleDB(saved);
            else if (battleModule.IsDifficultType() && !NetHelper.NetEnable())
            {
                SimpleTipController.OpenTip(MainScreenTexts.HardRunNeedsNetwork);
                return;
            }
            else
                screen.ContinueBattle();
        }
        TipController.OpenTip_ManualClose();
    }

    public void ContinueBattle()
    {
        screen.CloseSelf();
        screen.CloseUI(UIConst.MainTopPanel);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
    }

    void EndDeadRun()
    {
        battleModule.SetBattleType(EBattleType.Normal);
        battleModule.GetOldBattleInfo();
        battleModule.EndBattle();
        battleModule.Destruct_Info();
        GameLogic.Destruct_Other();
        screen.SetChapterInfo();
        screen.Main.ResetPanel();
        screen.TryShowIcon();
        screen.CheckWeakGuideHookBtnStart();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, ItemDefine.Coin);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, ItemDefine.Diamond);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    public void DeleteBattleDB(DBBattle saved)
    {
        GameGlobal.DB.BattleTable.Clear();
        battleModule.AddBattleChapterQuitAction(saved.ChapterPId, saved.ChapterId);
        GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.UserQuit);
        GameLogic.Destruct_Other();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_MAIN_QUIT_BATTLE);
        GameGlobal.CoroutineTask.CreatCoroutineTask(screen.OpenEnd());
    }
}
