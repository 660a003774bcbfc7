namespace Corvane.Meta.Festivals;

/// <summary>
/// A festival's sign-in calendar, as the server keeps it: its days from the table, their rewards and claims from the
/// server's replies. The client never works out which day comes next; every sign-in claims the day after the last one
/// that the server counts. The two festivals differ only in the members below that they give.
/// </summary>
public abstract class FestivalSignInUIModule : UIModule
{
    bool isShowUI;
    bool openedByReply;

    /// <summary>The calendar's function type, in its table rows and its requests.</summary>
    public abstract int NodeId { get; }

    public abstract int PanelId { get; }

    /// <summary>The entry of the festival's hub that says whether the calendar is over.</summary>
    public abstract ActivitiesAllFunType HubEntry { get; }

    public abstract FestivalHubLink Hub { get; }

    public abstract EADType AdType { get; }

    public abstract int RefreshEvent { get; }

    public abstract int AnimEvent { get; }

    /// <summary>The reason that the bag and the popup give a sign-in, with its type and its day.</summary>
    public abstract string ReasonFormat { get; }

    protected abstract string SpritePrefix { get; }

    protected abstract int DayLabel { get; }

    protected abstract int MakeUpLabel { get; }

    public List<SignInDayData> signInInfoDataList { get; } = [];

    /// <summary>Absent until the first successful reply.</summary>
    public SignInStateData? signInData { get; private set; }

    public KeyNum? supSignInItem { get; private set; }

    public bool isSupSignInTypeDiamond { get; private set; }

    public bool isPassiveOpenPanel { get; private set; }

    public string bagItemChangeReason { get; protected set; } = "";

    public override void Startup() => InitData();

    public override void Destruct() { }

    public void InitData()
    {
        isSupSignInTypeDiamond = false;
        signInInfoDataList.Clear();
        foreach (var row in GameGlobal.Data.GetSignInData())
        {
            if (new SignInRow(row).FunctionNodeId == NodeId)
                signInInfoDataList.Add(new SignInDayData(row, SpritePrefix, DayLabel));
        }
    }

    /// <summary>
    /// Asks for the state. A passive request may pop the calendar up; another opens it when asked to. Only the player's
    /// own look holds his touches while it is on its way: a passive one or a refresh goes beneath play.
    /// </summary>
    protected void RequestState(bool passive, bool show)
    {
        (isPassiveOpenPanel, isShowUI) = (passive, show);
        SendState(showWaiting: show && !passive);
    }

    protected abstract void SendState(bool showWaiting);

    /// <summary>How a reply to the player's own request opens the panel.</summary>
    protected abstract void OpenForPlayer(bool show);

    /// <summary>What a refused sign-in leaves behind, after its toast.</summary>
    protected abstract void OnSignRefused();

    /// <summary>Whether the panel now opening was opened by a reply, which it need not ask again.</summary>
    public bool TakeOpenedByReply()
    {
        var opened = openedByReply;
        openedByReply = false;
        return opened;
    }

    /// <summary>Asks for the state without opening anything, as a panel opened by its id does.</summary>
    public void RequestQuietRefresh() => RequestState(passive: false, show: false);

    protected void OnOpenUIRespond(
        int errorcode,
        SignInServerState? signIn,
        IList<KeyNum> rewards,
        bool paidMakeUps,
        KeyNum? price
    )
    {
        if (errorcode != ErrorCode.SUCCESS)
        {
            // Only the player's own request tells of a refusal: a look-up or a quiet refresh, say past the festival's
            // end, fails silently.
            if (!isPassiveOpenPanel && isShowUI)
                NetHelper.ShowsError(errorcode);
            return;
        }
        if (signIn is not { } state || rewards.Count != signInInfoDataList.Count)
            return;
        SignDataSort();
        for (var i = 0; i < rewards.Count; i++)
            signInInfoDataList[i].RefreshRewards(rewards[i]);
        RefreshSignInData(state, paidMakeUps, price);
        if (isPassiveOpenPanel)
        {
            if (!MayPopUp())
                return;
            GameGlobal.UIController.AddToOpenUiId(PanelId);
        }
        else if (isShowUI)
        {
            openedByReply = true;
            OpenForPlayer(isShowUI);
        }
        GameGlobal.EVDispatcher.Dispatch(RefreshEvent);
    }

    protected void OnSignInRespond(
        int errorcode,
        SignInServerState? signIn,
        DItemSync? changes,
        IList<KeyNum> show,
        bool paidMakeUps,
        KeyNum? price
    )
    {
        if (NetHelper.ShowsError(errorcode))
        {
            // The refusal carries the calendar as the server has it, which the panel shows from then on: a copy that
            // offered a day the server no longer gives would offer it again.
            if (signIn is { } told)
            {
                RefreshSignInData(told, paidMakeUps, price);
                GameGlobal.EVDispatcher.Dispatch(RefreshEvent);
            }
            OnSignRefused();
            return;
        }
        if (signIn is { } state)
            RefreshSignInData(state, paidMakeUps, price);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changes, bagItemChangeReason, true);
        Hub.Refresh();
        GameGlobal.EVDispatcher.Dispatch(AnimEvent, show.ToList());
    }

    public void SignDataSort() => signInInfoDataList.Sort((a, b) => a.dayIndex.CompareTo(b.dayIndex));

    public void RefreshSignInData(SignInServerState server, bool paidMakeUps, KeyNum? price)
    {
        signInData ??= new SignInStateData(MakeUpLabel);
        signInData.Refresh(server, signInInfoDataList.Count);
        (supSignInItem, isSupSignInTypeDiamond) = (price, paidMakeUps);
        foreach (var day in signInInfoDataList)
            day.RefreshRewStata(server.signDay >= day.dayIndex);
    }

    public bool IsHaveSupSignInMoney() =>
        supSignInItem is { } price && GameGlobal.GetModule<BagModule>().GetCurrencyCount(price.Key) >= price.Num;

    /// <summary>The calendar pops up by itself only for a player who can sign today, outside a lesson.</summary>
    bool MayPopUp() =>
        signInData is { } state
        && GameGlobal.GetModule<UserModule>().GetUserLevel() >= GameGlobal.Data.GetIntParam(Param.SignInLevel)
        && state.IsHaveSignInCount
        && !GameGlobal.GetModule<GuideModule>().IsGuideState
        && !state.signined
        && state.signDayTotal >= 1;
}
