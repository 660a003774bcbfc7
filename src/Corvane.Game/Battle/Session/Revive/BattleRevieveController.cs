namespace Corvane.Battle.Session;

/// <summary>Offers a fallen hero a second chance for an advert, while a few seconds run out.</summary>
public sealed class BattleRevieveController : UIController<BattleRevieveViewMediator>
{
    static readonly int RoomLootText = TextId.Of("revive.room_loot");
    static readonly int LayerTimeText = TextId.Of("revive.layer_time");

    int revieveTime;
    int curTime;
    float timer;

    /// <summary>The countdown runs.</summary>
    bool bReviece;

    public override EMaskType MaskType => EMaskType.Default;

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();

    public override void OnCreate()
    {
        base.OnCreate();
        revieveTime = GameGlobal.Data.GetIntParam(Param.REVIEVE_TIME);
    }

    public override void RegistEvents()
    {
        base.RegistEvents();
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS, OnAdvertWatched);
        EventTriggerListener.BindClicked(Mediator.PlayAd, _ => OnPlayADClicked());
        EventTriggerListener.BindClicked(Mediator.PlayFree, _ => OnPlayADClicked());
        EventTriggerListener.BindClicked(Mediator.Skip, _ => OnSkipClicked());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        GameLogic.SetPause(true);
        StartAnim();
        TryReduceDifficultTime();
        Mediator.SetBtnState(free: HasEquityAdFree());
        ShowRoomLoot();
        // The HUD's gold catches up with the run's as coins are picked up, and a fallen hero picks none up: those still
        // lying in the room, or dropped by what his fall took with it, are in the stake that the offer names, and the
        // HUD behind it counts them too.
        Dispatch(UIEvent.UE_REFRESH_GOLD);
        SDKManager.OnADBtnShow(EADType.RevieveType);
    }

    // What the fall puts at stake. A normal run that ends here keeps the loot of the rooms cleared only: the panel says
    // what this room's would cost. In the hard mode the offer has already taken its price off the layer's clock as it
    // opened, taken or not, and the panel says that instead.
    static string AtStake()
    {
        var data = GameGlobal.Data;
        if (battleModule.IsDifficultType())
            return StrUtil.Format(data.GetLan(LayerTimeText) ?? "", data.GetIntParam(Param.ResurrectionTime));
        var loot = battleModule.IsNormalType() ? battleModule.RoomLoot() : [];
        return loot.Count == 0 ? "" : StrUtil.Format(data.GetLan(RoomLootText) ?? "", LootLine.Of(loot));
    }

    void ShowRoomLoot() => Mediator.SetRoomLoot(AtStake());

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (GameGlobal.UIController.IsOpened(this))
            ShowRoomLoot();
    }

    public override void OnUIPauseUpdate(float unscaledDeltaTime)
    {
        if (!bReviece)
            return;
        timer += unscaledDeltaTime;
        if (timer >= 1)
        {
            timer = 0;
            Mediator.SetNum(--curTime);
        }
        Mediator.SetShareLeft((curTime - timer) / revieveTime);
        if (curTime < 1)
            OnSkipClicked();
    }

    static bool HasEquityAdFree() => ShopModule.ShowEquityAd2Free();

    /// <summary>In the hard mode the offer costs time, whether or not it is taken.</summary>
    static void TryReduceDifficultTime()
    {
        if (!battleModule.IsDifficultType())
            return;
        battleModule.ReduceDifficultTime();
        battleModule.SaveDBDifficultEnergy();
    }

    void StartAnim()
    {
        (bReviece, curTime, timer) = (true, revieveTime, 0);
        Mediator.SetNum(curTime);
        Mediator.SetShareLeft(1);
        Dispatch(UIEvent.UE_FORCE_SET_EXP, false);
    }

    void OnPlayADClicked()
    {
        bReviece = false;
        if (HasEquityAdFree())
        {
            Revive();
            return;
        }
        SDKLogUtil.getInstance().LogAdvertisement(EADType.RevieveType, SDKLogUtil.AdvertStatus.Pressed);
        SDKManager.ShowAD(EADType.RevieveType);
    }

    void OnAdvertWatched(EventCommArg? arg)
    {
        if (arg.TryGet(out EADType placement) && placement == EADType.RevieveType && Mediator.IsViewActivate())
            Revive();
    }

    void Revive()
    {
        battleModule.AddBattleMapLog(BattleModule.LogDefine.BattleMap_Receive);
        battleModule.AddHardModeBattleMapLog(BattleModule.LogDefine.BattleMap_Receive);
        Close_Internal();
        var hero = GameLogic.Hero!;
        var maxHp = hero.mState.MaxHp;
        hero.GoRevieve();
        hero.logicController.FillSaveBuff(battleModule.GetBuffToSave());
        battleModule.ReduceRevieveNumAndSetHp(maxHp);
        battleModule.SaveBuffs();
        Dispatch(UIEvent.UE_FORCE_SET_EXP, true);
    }

    void OnSkipClicked()
    {
        if (!battleModule.IsDifficultType())
        {
            Close_Internal();
            GameLogic.Hero!.RealDie = true;
            return;
        }

        // The reply ends the pause and the panel.
        if (!NetHelper.ServerEnable())
            HeartPing.Instance.Send();
        bReviece = false;
        battleModule.SendDiffBattleResult(BattleModule.DifficultResult.Lost, showWaiting: true);
    }

    void Close_Internal()
    {
        bReviece = false;
        CloseSelf();
        GameLogic.SetPause(false);
    }
}

public sealed class BattleRevieveViewMediator : UIViewMediator
{
    Label num = null!;
    Image dial = null!;
    Label roomLoot = null!;

    public SceneObject PlayAd { get; private set; } = null!;
    public SceneObject PlayFree { get; private set; } = null!;
    public SceneObject Skip { get; private set; } = null!;

    public void SetNum(int seconds) => num.Text = StrUtil.GetNumStr(seconds);

    public void SetShareLeft(float share) => dial.FillAmount = share;

    /// <summary>What giving up would leave behind, or what the offer has cost, or nothing.</summary>
    public void SetRoomLoot(string text)
    {
        roomLoot.SceneObject.SetActive(text != "");
        roomLoot.Text = text;
    }

    public void SetBtnState(bool free)
    {
        PlayAd.SetActive(!free);
        PlayFree.SetActive(free);
    }

    protected override void OnBind()
    {
        (PlayAd, PlayFree, Skip) = (Get("playAD"), Get("playFree"), Get("skip"));
        (num, dial, roomLoot) = (Get<Label>("num"), Get<Image>("dial"), Get<Label>("roomLoot"));
    }
}
