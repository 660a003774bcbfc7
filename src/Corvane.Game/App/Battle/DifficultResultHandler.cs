namespace Corvane.App;

/// <summary>
/// The end of a run. A run given up is answered after the game has left it for the main screen, so its reply brings
/// the bag's changes and nothing else: no panel, and no experience, which the server never granted.
/// </summary>
public sealed class STC_DIFFBATTLERESULT_MSGHandler : PacketHandler<STC_DiffBattleResult_MSG>
{
    const int Lost = 0;
    const int Cleared = 1;
    const int Perfect = 2;

    protected override PACKET_EXE Handle(STC_DiffBattleResult_MSG msg)
    {
        if (msg.ErrorCode != 0)
        {
            NetHelper.ShowsError(msg.ErrorCode);
            // A run whose result panel is up has been settled already; a late refusal of a repeated report must not
            // take it away.
            var abandoned =
                msg.ErrorCode is ErrorCode.DIFFBATTLE_RESULT_REPEAT_ERROR or ErrorCode.DIFFBATTLE_SEASONTIMEOUT_ERROR
                && !GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattleDifficultOverPanel);
            if (abandoned)
            {
                var battle = GameGlobal.GetModule<BattleModule>();
                battle.EndDifficultBattle();
                battle.Destruct_Info();
                GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToMain);
            }
            return Handled;
        }

        var module = GameGlobal.GetModule<DifficultChapterModule>();
        var bag = GameGlobal.GetModule<BagModule>();
        if (msg.Status is not (Lost or Cleared or Perfect))
        {
            bag.SyncItemChanged(msg.DSync, SDKLogUtil.changeReason_DiffBattleResult);
            return Handled;
        }
        if (msg.Status == Lost)
        {
            if (GameLogic.Pause)
                GameLogic.SetPause(false);
            if (GameLogic.Hero != null)
                GameLogic.Hero.RealDie = true;
        }
        // The answer settles the run: its experience and its bag's changes are taken in now, and its saved row goes.
        module.SetExpChange(msg.Exp);
        if (msg.Status != Lost && msg.NewLayers > 0)
        {
            module.SetMaxLayer(msg.NewLayers);
            module.AddHardModeLog();
        }
        bag.SyncItemChanged(msg.DSync, SDKLogUtil.changeReason_DiffBattleResult);
        GameGlobal.GetModule<BattleModule>().SettleDifficultRun();
        UIHelper.CloseAllBattleUIs();
        GameGlobal.UIController.OpenUIAsync(UIConst.BattleDifficultOverPanel, EUILayerType.Normal3);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_CHAPTER_OVER);
        return Handled;
    }
}
