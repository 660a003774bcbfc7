namespace Corvane.Net;

/// <summary>
/// The action log. Each action is numbered and stored until the server acknowledges it, so play goes on offline and
/// reaches the server later, in order.
/// </summary>
public sealed class GameActionModule : IGameModule
{
    public enum ESendReason
    {
        Login,
        BeforeOtherMsg,
        TiLiRecover,
        PointEnd,
        ChapterEnd,
        ChapterEndAdDouble,
        LevelUpPSkillChange,
        RouletteAD,
        AcceptOrReject,
        UserQuit,
        DifficultUpdate,
    }

    const int basePriority = 10;
    const int maxCountPerMsg = 20;

    readonly List<GameAction> actionsList = [];

    // Those in a batch that has been neither acknowledged nor failed.
    readonly HashSet<GameAction> hasSendActionList = [];
    readonly HashSet<EActionType> lastTaken = [];
    long curSeq;
    bool inConflict;

    public static bool IsOpen => true;
    public static bool enableLogAction => true;

    /// <summary>
    /// The kinds of action that the latest acknowledgement took, for a feature whose state the server changes as it
    /// replays them and tells of in no reply to the log.
    /// </summary>
    public IReadOnlySet<EActionType> LastTaken => lastTaken;

    /// <summary>
    /// The server has refused the log, and the player has yet to answer it: the answer logs in again, and what the
    /// game would ask him meanwhile is asked anew on the server's copy.
    /// </summary>
    public bool Refused => inConflict || GameGlobal.UIController.IsOpenOrWillOpen(UIConst.ServerConflictPanel);

    /// <summary>There is play that the server lacks and has not refused, which its record would erase.</summary>
    public bool AwaitsServer => actionsList.Count > 0 && !inConflict;

    static DBActionTable Table => GameGlobal.DB.ActionTable;

    public void Startup()
    {
        Init();
        AttachEvents();
    }

    /// <summary>The stored actions stay: dropping them without a new counter from the server would leave a gap.</summary>
    public void Destruct()
    {
        actionsList.Clear();
        DetachEvents();
    }

    /// <summary>The record replaces whatever play the server had not received.</summary>
    public void SetDataByServer(DUserInfo serverUserData) => ClearAllActions();

    public void Init()
    {
        actionsList.Clear();
        actionsList.AddRange(Table.GetAll().Select(GameAction.FromRow));
        curSeq = GameGlobal.DB.CustomTable.GetLongValue(DBCustomKey.Action_SeqMax_Value);
        ClearSendList();
    }

    public void AttachEvents() => GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnActionFail);

    public void DetachEvents() => GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HTTP_SEND_ERROR, OnActionFail);

    public int GetActionLogCount() => actionsList.Count;

    public int GetNeedSendActionLogCount()
    {
        var count = 0;
        foreach (var action in actionsList)
            count += hasSendActionList.Contains(action) ? 0 : 1;
        return count;
    }

    public void Add(GameAction actionOne)
    {
        if (!IsOpen)
            return;
        actionOne.seq = curSeq + 1;
        actionOne.resVersion = GameGlobal.Version.CurrentResVersion.ResVersionStr;
        actionOne.appVersion = GameGlobal.Version.CurrentAppVersion.AppVersionStr;
        actionOne.timeStamp = TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds);
        actionOne.randNum = RandUtils.count;
        actionOne.randNumMonster = RandUtils.count_monster;
        actionsList.Add(actionOne);

        SaveDBAction(actionOne);
        SaveCurSeq(actionOne.seq);
        RandUtils.SaveRandCount();
    }

    /// <summary>Sends the log now rather than with the next request.</summary>
    /// <param name="reason">Only documents the call.</param>
    public void Send(ESendReason reason)
    {
        if (IsOpen && NetHelper.NetEnable() && actionsList.Count > 0)
            BuildMsg().SendPacket();
    }

    /// <summary>A batch of the oldest actions that are not on their way yet.</summary>
    public CTS_ACTION_MSG_PF BuildMsg()
    {
        var packet = CTS_ACTION_MSG_PF.CreatePacket();
        var batch = packet.GetMessage().Actions;
        batch.Add(actionsList.Where(TryAddSendList).Take(maxCountPerMsg).Select(action => action.ToServerStruct()));
        packet.showWaiting = false;
        packet.mergeWithOther = false;
        // So that waiting batches leave in the order of their numbers.
        packet.priority = basePriority + (int)(batch.LastOrDefault()?.Seq ?? 0);
        return packet;
    }

    /// <summary>What the server has not taken goes again with a later batch.</summary>
    public void OnServerCallback(long serverCurSeq, int errorCode)
    {
        lastTaken.Clear();
        if (errorCode == ErrorCode.CLIENT_SERVER_CONFICT_ERROR)
        {
            inConflict = true;
            GameGlobal.UIController.OpenUIAsync(UIConst.ServerConflictPanel, EUILayerType.Dialog2);
            return;
        }
        foreach (var action in actionsList.Where(action => action.seq <= serverCurSeq))
            lastTaken.Add((EActionType)action.actionType);
        ClearActions(serverCurSeq);
        ClearSendList();
    }

    public void OnActionFail(EventCommArg? arg)
    {
        if (arg.TryGet(out MessageID id, out int _) && id == MessageID.PACKET_CTS_ACTION_MSG)
            ClearSendList();
    }

    public void ClearActions(long shouldClearMaxSeq)
    {
        actionsList.RemoveAll(action => action.seq <= shouldClearMaxSeq);
        foreach (var row in Table.GetAll().TakeWhile(row => row.Id <= shouldClearMaxSeq))
            Table.Delete(row.Id);
    }

    public void ClearAllActions()
    {
        ClearActions(long.MaxValue);
        ClearSendList();
    }

    public bool TryAddSendList(GameAction item) => hasSendActionList.Add(item);

    public void ClearSendList()
    {
        hasSendActionList.Clear();
        inConflict = false;
    }

    public void SaveDBAction(GameAction actionOne) =>
        Table.Add(
            (int)actionOne.seq,
            actionOne.resVersion,
            actionOne.timeStamp,
            actionOne.actionType,
            actionOne.data,
            actionOne.randNum,
            actionOne.randNumMonster,
            actionOne.appVersion
        );

    public void SaveCurSeq(long cur)
    {
        curSeq = cur;
        GameGlobal.DB.CustomTable.SetLongValue(DBCustomKey.Action_SeqMax_Value, cur);
    }
}
