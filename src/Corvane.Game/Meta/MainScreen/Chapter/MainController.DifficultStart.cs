using System.Collections;

namespace Corvane.Meta.MainScreen;

// The start of a hard-mode run, once the server has let the player in: the page's door closes and the run loads.
public sealed partial class MainController
{
    const float DoorCloseSeconds = 0.16f;
    const float DoorSettleSeconds = 0.28f;

    void StartDifficultRun()
    {
        GameGlobal.GetModule<BattleModule>().SetBattleType(EBattleType.Difficult);
        Run(DelayToGame());
    }

    IEnumerator DelayToGame()
    {
        UIHelper.SetEventSystemState(false);
        PlaySound(Sound.battle_open_btn);
        UIHelper.SetUIRadialBlur(true);
        CloseDifficultDoor();
        yield return CoroutineTaskManager.Get(DoorCloseSeconds);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
        yield return CoroutineTaskManager.Get(DoorSettleSeconds);
        UIHelper.SetUIRadialBlur(false);
        UIHelper.SetEventSystemState(true);
    }
}
