namespace Corvane.Meta.MainScreen;

// A run that was cut short is taken up again, or given up, before anything else happens on the main screen.
public sealed partial class MainController
{
    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    /// <returns>Whether the player was asked. The answer then carries the opening on.</returns>
    bool TryContinueBattle()
    {
        if (GameGlobal.DB.BattleTable.Get() is not { } saved)
            return false;
        if (!saved.IsDifficultChapter && saved.CurHp <= 0)
        {
            EndDeadRun();
            return false;
        }

        battleModule.SetBattleType(saved.IsDifficultChapter ? EBattleType.Difficult : EBattleType.Normal);
        if (Stored.GetBoolValue(DBCustomKey.FORCE_SEND_SYNC_BAG))
            bagModule.SendSyncBagMsg();
        TipController.OpenSelectTip_ManualClose(
            GameGlobal.Data.GetLan(Language.MainPanel01),
            GameGlobal.Data.GetLan(Language.MainPanel02),
            OnContinueAnswered,
            EUILayerType.Dialog2
        );
        return true;
    }

    void OnContinueAnswered(bool yes)
    {
        // The dialog takes clicks while it wipes out, and a resync may have taken the run away meanwhile.
        if (IsOpen && GameGlobal.DB.BattleTable.Get() is { } saved)
        {
            if (!yes)
                DeleteBattleDB(saved);
            else if (battleModule.IsDifficultType() && !NetHelper.NetEnable())
            {
                SimpleTipController.OpenTip(MainScreenTexts.HardRunNeedsNetwork);
                return;
            }
            else
                ContinueBattle();
        }
        TipController.OpenTip_ManualClose();
    }

    void ContinueBattle()
    {
        CloseSelf();
        CloseUI(UIConst.MainTopPanel);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
    }

    void EndDeadRun()
    {
        battleModule.SetBattleType(EBattleType.Normal);
        battleModule.GetOldBattleInfo();
        battleModule.EndBattle();
        battleModule.Destruct_Info();
        GameLogic.Destruct_Other();
        SetChapterInfo();
        Main.ResetPanel();
        TryShowIcon();
        CheckWeakGuideHookBtnStart();
        Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, ItemDefine.Coin);
        Dispatch(UIEvent.UE_ITEMCOUNT_UPDATE, ItemDefine.Diamond);
        Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    void DeleteBattleDB(DBBattle saved)
    {
        GameGlobal.DB.BattleTable.Clear();
        battleModule.AddBattleChapterQuitAction(saved.ChapterPId, saved.ChapterId);
        GameGlobal.GetModule<GameActionModule>().Send(GameActionModule.ESendReason.UserQuit);
        GameLogic.Destruct_Other();
        Dispatch(UIEvent.UE_MAIN_QUIT_BATTLE);
        Run(OpenEnd());
    }
}
