using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The start of a hard-mode run, once the server has let the player in: the page's door closes over a blur, and the
/// run loads behind it. Input stays off until the door has settled.
/// </summary>
public sealed class HardRunStart(IHardRunScreen screen) : IMainScreenPart<HardRunStart>
{
    public static HardRunStart Create(IMainScreen screen) => new((IHardRunScreen)screen);

    const float DoorCloseSeconds = 0.16f;
    const float DoorSettleSeconds = 0.28f;

    public void Start()
    {
        GameGlobal.GetModule<BattleModule>().SetBattleType(EBattleType.Difficult);
        GameGlobal.CoroutineTask.CreatCoroutineTask(screen.DelayToGame());
    }

    public IEnumerator DelayToGame()
    {
        UIHelper.SetEventSystemState(false);
        screen.PlaySound(Sound.battle_open_btn);
        UIHelper.SetUIRadialBlur(true);
        screen.CloseDifficultDoor();
        yield return CoroutineTaskManager.Get(DoorCloseSeconds);
        GameGlobal.GameState.GameFSM.DoTransition(EGameTransition.ToGame);
        yield return CoroutineTaskManager.Get(DoorSettleSeconds);
        UIHelper.SetUIRadialBlur(false);
        UIHelper.SetEventSystemState(true);
    }
}
