namespace Corvane.Meta.Account;

/// <summary>Celebrates a new level. Its rewards went into the bag when the run ended; this only presents them.</summary>
public sealed class LevelUpRewardController : WipingController<LevelUpRewardViewMediator>
{
    bool isOpen;
    bool beClicked;

    /// <summary>The tutorial is at its level-up step, which has no advert and no reward popup.</summary>
    public bool needGuideFlag { get; set; }

    public override int OpenSoundId => Sound.normal_lv_up;

    static LevelUpRewardUIModule mLevelUpRewardUIModule => GameGlobal.GetModule<LevelUpRewardUIModule>();
    static LevelUpRewardUIModule.LevelUpRewardData Gain => mLevelUpRewardUIModule.mLevelUpRewardData;

    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.directGetRew, _ => Collect());
        EventTriggerListener.BindClicked(Mediator.getRewardBtn, _ => WatchAdvert());
        AttachEvent(UIEvent.UE_SHOW_REWARD, _ => Mediator.ActivateView(false));
        AttachEvent(UIEvent.UE_CLOSE_REWARD, _ => OnRewardPopupClosed());
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS, OnAdRewarded);
        AttachEvent(UIEvent.UE_DSyncDCustomInfo, _ => ShowAdvert());
        AttachEvent(UIEvent.UE_LevelUpRewardPaidUpTo, _ => ShowAdvert());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        (isOpen, beClicked) = (true, false);
        Refresh();
        needGuideFlag = GuideModule.Instance.NeedGuideLevelUp;
        if (ShowAdvert())
            SDKManager.OnADBtnShow(EADType.LevelupReward);
    }

    /// <summary>
    /// The advert is offered while the server may still pay its second helping: a resync or a login that says it was
    /// paid, as after a claim whose answer was lost, takes it away from the panel where it stands.
    /// </summary>
    bool ShowAdvert()
    {
        var offersAdvert =
            isOpen && !needGuideFlag && ADHelper.OpenRewardDoubleLevelUp && mLevelUpRewardUIModule.SecondHelpingOpen;
        Mediator.getRewardBtn.SetActive(offersAdvert);
        return offersAdvert;
    }

    /// <summary>The gain has been shown: the main screen's next opening, as a resync's, queues it no more.</summary>
    public override void OnClose()
    {
        isOpen = false;
        GameGlobal.GetModule<UserModule>().ForgetLevelGain();
        base.OnClose();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        if (isOpen)
            Refresh();
    }

    public override SceneObject? GuideGetBtn(int itemType, int itemSubtype)
    {
        var index = Gain.getRewardData.FindIndex(reward =>
            ItemHelper.GetBagType(reward.Id) == itemType && ItemHelper.GetItemSubtype(reward.Id) == itemSubtype
        );
        return index < 0 ? null : Mediator.Rewards[index].View.ThisGameObject;
    }

    static void OnAdRewarded(EventCommArg? arg)
    {
        if (arg.TryGet(out EADType placement) && placement == EADType.LevelupReward)
            mLevelUpRewardUIModule.RequestAgainGetLevelUpRew(Gain.Reason);
    }

    void Refresh()
    {
        mLevelUpRewardUIModule.InitData();
        Mediator.RefreshData(Gain);
    }

    void WatchAdvert()
    {
        beClicked = true;
        SDKManager.ShowAD(EADType.LevelupReward);
    }

    void Collect()
    {
        beClicked = true;
        if (!needGuideFlag)
        {
            BattleRewardArg.Of(Gain.getRewardData, Gain.Reason).Show();
            return;
        }
        foreach (var (id, num) in Gain.getRewardData)
            ItemHelper.SaveItem(id, num, Gain.Reason, saveDB: false);
        if (GameGlobal.GameState.GetCurState() == EGameState.Main)
            Dispatch(UIEvent.UE_COLLECT_TRY_SHOW, false, true);
        GameGlobal.GetModule<BagModule>().ClearChangeList();
        WipeOutAndClose();
    }

    void OnRewardPopupClosed()
    {
        if (!isOpen)
            return;
        if (beClicked)
        {
            CloseSelf();
            return;
        }
        // The popup was another feature's, and this panel only made way for it.
        Mediator.ActivateView(true);
        WipeIn();
    }
}
