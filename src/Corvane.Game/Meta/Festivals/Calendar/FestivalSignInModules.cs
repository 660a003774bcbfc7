/*
 * Supplies what sets the two festival calendars apart: their ids, labels, packets and reactions to
 * a reply. A request goes through the base, which stores the passive and show flags and then calls
 * back into SendState; the reply enters by a respond method, which turns the festival's own
 * message type into the shared SignInServerState and leaves the rest to the base. Sign-in requests
 * also store a change reason, which the base reads when the reply arrives, so it has to be set
 * before the packet goes out.
 */
using PActivity51;
using PSpringFun;

namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's calendar: its replies open the panel only when asked to, and a refusal reloads it.</summary>
public sealed class LaborSignInUIModule : FestivalSignInUIModule
{
    public const int Node = 305;

    public override int NodeId => Node;
    public override int PanelId => UIConst.LaborSignInPanel;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.LaborSignIn;
    public override FestivalHubLink Hub => FestivalHubLink.Labour;
    public override EADType AdType => EADType.FiveOneSignIn;
    public override int RefreshEvent => UIEvent.UE_LABOR_SIGNIN_REFRESH;
    public override int AnimEvent => UIEvent.UE_LABOR_SIGNIN_SHOWANIM;
    public override string ReasonFormat => SDKLogUtil.changeReason_LaborSignIn;
    protected override string SpritePrefix => "laborsign/";
    protected override int DayLabel => Language.LaborFestival08;
    protected override int MakeUpLabel => Language.LaborFestival09;

    /// <summary>
    /// The waiting cover appears only for (false, true); a passive request or one with show false
    /// is sent without it.
    /// </summary>
    public void RequestLaborSignInOpenUI(bool passive, bool show) => RequestState(passive, show);

    protected override void SendState(bool showWaiting)
    {
        var packet = CTS_ACTIVITY51_SIGN_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().FuncitonNodeId = Node;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    /// <summary>
    /// A null signIn, or a reward count other than the number of day rows, makes the base drop a
    /// successful reply without touching the days or opening the panel.
    /// </summary>
    public void OnLaborSignInOpenUIRespond(
        int errorcode,
        DActivity51SignIn? signIn,
        IList<KeyNum> rewards,
        bool diamondOrAdReissue,
        KeyNum? reissueConsume
    ) => OnOpenUIRespond(errorcode, StateOf(signIn), rewards, diamondOrAdReissue, reissueConsume);

    /// <summary>
    /// On success the base updates the state if there is one, then syncs the bag, refreshes the hub
    /// and starts the animation with the shown items; a null signIn skips only the first step.
    /// </summary>
    public void OnLaborSignInRespond(
        int errorcode,
        DActivity51SignIn? signIn,
        DItemSync? syncItems,
        IList<KeyNum> show,
        bool diamondOrAdReissue,
        KeyNum? reissueConsume
    ) => OnSignInRespond(errorcode, StateOf(signIn), syncItems, show, diamondOrAdReissue, reissueConsume);

    /// <summary>
    /// Null stays null, which the base reads as no state sent. The arguments are positional, so
    /// their order must match SignInServerState's.
    /// </summary>
    static SignInServerState? StateOf(DActivity51SignIn? state) =>
        state == null
            ? null
            : new(state.ReissueTimes, state.SignDay, state.SignDayTotal, state.Signined, state.ReissueTimesMax);

    /// <param name="type">0 today's sign-in, 1 a make-up after an advert, 2 a make-up paid for.</param>
    public void RequestLaborSignIn(int type, string reason)
    {
        // The base hands this to the bag when the successful reply comes, not now.
        bagItemChangeReason = reason;
        var packet = CTS_ACTIVITY51_SIGN_MSG_PF.CreatePacket();
        (packet.GetMessage().Type, packet.GetMessage().FuncitonNodeId) = (type, Node);
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    protected override void OpenForPlayer(bool show)
    {
        // The base calls this only after finding its show flag set, so a quiet refresh never gets
        // this far.
        if (show)
            GameGlobal.UIController.OpenUI(PanelId, EUILayerType.Normal2);
    }

    /// <summary>
    /// The toast has been shown and any state in the refusal applied by now. With both flags false
    /// the reload opens nothing, shows no waiting cover and stays silent if it fails too.
    /// </summary>
    protected override void OnSignRefused() => RequestLaborSignInOpenUI(false, false);
}

/// <summary>
/// The spring fair's calendar: a reply to the player opens the panel whatever it asked, and a refusal keeps the mirror.
/// Its title gives the fair's dates as the server sends them.
/// </summary>
public sealed class SpringFestivalSignInUIModule : FestivalSignInUIModule
{
    /// <summary>
    /// A constant beside NodeId lets the reply handlers compare nodes without fetching the module.
    /// </summary>
    public const int Node = 303;

    public override int NodeId => Node;
    public override int PanelId => UIConst.SpringFestivalSignInPanel;
    public override ActivitiesAllFunType HubEntry => ActivitiesAllFunType.SpringReception;
    public override FestivalHubLink Hub => FestivalHubLink.Spring;
    public override EADType AdType => EADType.SpringSignIn;
    public override int RefreshEvent => UIEvent.UE_SPRINGFESTIVAL_REFRESHSIGNIN;
    public override int AnimEvent => UIEvent.UE_SPRINGFESTIVAL_SHOWSIGNINANIM;
    public override string ReasonFormat => SDKLogUtil.changeReason_SpringSignIn;
    protected override string SpritePrefix => "springfestival/";
    protected override int DayLabel => Language.SpringFestival11;
    protected override int MakeUpLabel => Language.SpringFestival10;

    /// <summary>
    /// Stays empty until the first accepted reply, and keeps its last value when a later one is
    /// refused.
    /// </summary>
    public string severTimeTitleDes { get; private set; } = "";

    public string timeTitleDes =>
        StrUtil.Format(GameGlobal.Data.GetLan(Language.SpringFestival9) ?? "", severTimeTitleDes);

    /// <summary>A passive request may pop the calendar up; any other opens it.</summary>
    public void RequestSpringSignInOpenUI(bool passive) => RequestState(passive, show: true);

    public void OnSpringSignInOpenUIRespond(
        int errorcode,
        DSignIn? signIn,
        IList<KeyNum> rewards,
        string timerange,
        bool paidMakeUps,
        KeyNum? price
    )
    {
        // Repeats the base's own acceptance test, so the dates change only together with the days:
        // with 7 rows and 6 rewards, both stay as they were. It runs before the base call because
        // that call may open the panel and sends the refresh event, and the title must be current
        // by then.
        if (errorcode == ErrorCode.SUCCESS && signIn != null && rewards.Count == signInInfoDataList.Count)
            severTimeTitleDes = timerange;
        OnOpenUIRespond(errorcode, StateOf(signIn), rewards, paidMakeUps, price);
    }

    protected override void SendState(bool showWaiting)
    {
        var packet = CTS_SPRINGFUN_SIGN_OPENUI_MSG_PF.CreatePacket();
        packet.GetMessage().FuncitonNodeId = Node;
        packet.showWaiting = showWaiting;
        packet.SendPacket();
    }

    public void OnSpringSignInRespond(
        int errorcode,
        DSignIn? signIn,
        DItemSync? syncItems,
        IList<KeyNum> show,
        bool diamondOrAdReissue,
        KeyNum? reissueConsume
    ) => OnSignInRespond(errorcode, StateOf(signIn), syncItems, show, diamondOrAdReissue, reissueConsume);

    static SignInServerState? StateOf(DSignIn? state) =>
        state == null
            ? null
            : new(state.ReissueTimes, state.SignDay, state.SignDayTotal, state.Signined, state.ReissueTimesMax);

    /// <inheritdoc cref="LaborSignInUIModule.RequestLaborSignIn"/>
    public void RequestSpringSignIn(int type, string reason)
    {
        // The module holds a single reason, so a second request sent before the first reply
        // replaces it for both.
        bagItemChangeReason = reason;
        var packet = CTS_SPRINGFUN_SIGN_MSG_PF.CreatePacket();
        (packet.GetMessage().Type, packet.GetMessage().FuncitonNodeId) = (type, Node);
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// The flag is not consulted because the base gets here only when it is true; a quiet refresh
    /// just sends the refresh event.
    /// </summary>
    protected override void OpenForPlayer(bool show) =>
        GameGlobal.UIController.OpenUIAsync(PanelId, EUILayerType.Normal2);

    /// <summary>
    /// Nothing is requested again: the base has already applied any state that came with the
    /// refusal, and without one the calendar stays as it was.
    /// </summary>
    protected override void OnSignRefused() { }
}
