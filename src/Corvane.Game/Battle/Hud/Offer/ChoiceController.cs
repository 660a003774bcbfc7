namespace Corvane.Battle.Hud;

/// <summary>A panel that holds the battle still while the player chooses.</summary>
public abstract class ChoiceController<TMediator> : UIController<TMediator>
    where TMediator : UIViewMediator
{
    const float AutoSelectSeconds = 0.5f;

    readonly Waits waits = new(realTime: true);

    public override EMaskType MaskType => EMaskType.Default;

    protected static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();
    protected bool IsOpen { get; private set; }

    public override void OnOpen()
    {
        base.OnOpen();
        IsOpen = true;
        GameLogic.SetPause(true);
    }

    public override void OnClose()
    {
        base.OnClose();
        IsOpen = false;
        CancelTimers();
        GameLogic.SetPause(false);
    }

    protected static void SendLog(GameActionModule.ESendReason reason) =>
        GameGlobal.GetModule<GameActionModule>().Send(reason);

    /// <summary>Calls back after real seconds, unless the panel has closed or <see cref="CancelTimers"/> came first.</summary>
    protected void After(float seconds, Action action) => waits.After(seconds, action);

    protected void CancelTimers() => waits.CancelAll();

    /// <summary>For a panel with nothing to offer: a close from within <see cref="OnOpen"/> would be ignored.</summary>
    protected void CloseNextFrame() => After(0, CloseSelf);

    protected void CheckAutoGame(Action tryAutoSelect)
    {
        if (GameLogic.AutoGame)
            After(AutoSelectSeconds, tryAutoSelect);
    }

    /// <summary>Hears of every advert that is watched to its end while the panel is open.</summary>
    protected void AttachAdReward(Action<EADType> onReward) =>
        AttachEvent(
            UIEvent.UE_AD_REWARD_SUCCESS,
            arg =>
            {
                if (IsOpen)
                    onReward(((EventOneArg<EADType>)arg!).t);
            }
        );
}
