/*
 * Keeps the tutorial's progress in the local table and brings it to the server. A save writes its
 * value, raises the stored needForceSyncFlag and sends everything, unless a reply is still
 * awaited. FrameUpdate sends again while the flag is up, so a lost request or a spell offline is
 * made good later. A reply lowers the flag only if nothing has been saved in the meantime;
 * otherwise it sets off another send.
 */
namespace Corvane.Meta.Account;

// The progress is stored here first, and sent whole until the server has acknowledged it.
public sealed partial class GuideModule
{
    const float ResendSeconds = 3;

    /// <summary>In the order of the server's status list.</summary>
    static readonly string[] StatusKeys =
    [
        DBCustomKey.Guide_Send_BattleExp_Count,
        DBCustomKey.Guide_FailLevel_Num,
        DBCustomKey.Guide_OpenFunction,
        DBCustomKey.Guide_ClickedMainStartPlayBtn,
        DBCustomKey.Guide_ClickedMainSkillBtn,
        DBCustomKey.Guide_ClickedMainHookBtn,
        DBCustomKey.Guide_FreeAdSpeedUp,
        DBCustomKey.Guide_OpenFunctionV1_1,
    ];

    /// <summary>
    /// The time before which FrameUpdate does nothing; a send moves it on, so that the reply gets
    /// its 3 seconds.
    /// </summary>
    float nextResend;
    bool awaitsReply;
    /// <summary>
    /// Raised by a save and lowered by a send that finds no reply outstanding. It lives in memory
    /// only; after a restart the stored flag alone brings about the resend.
    /// </summary>
    bool savedSinceSend;

    /// <summary>Whether the server may lack some of the progress. It outlasts a restart.</summary>
    static bool needForceSyncFlag
    {
        get => Stored.GetBoolValue(DBCustomKey.Guide_NeedSync);
        set => Stored.SetBoolValue(DBCustomKey.Guide_NeedSync, value);
    }

    /// <summary>Takes the server's progress, or the further of the two while ours is unacknowledged.</summary>
    public void SetDataByServer(DUserInfo serverUserData)
    {
        if (serverUserData.CustomInfo is not { } record)
            return;
        var merge = needForceSyncFlag;
        // In a merge, server groups 1,2 and stored groups 2,3 give 1,2,3. Otherwise the server's
        // list replaces ours.
        StoreGroups(merge ? record.Flags.Union(StoredGroups()) : record.Flags);
        // Zip stops at the shorter list: if the server sends 6 values, the last two keys keep what
        // is stored. In a merge the larger number wins, so 3 from the server and 5 stored give 5.
        foreach (var (key, value) in StatusKeys.Zip(record.Status))
            Stored.SetIntValue(key, merge ? Math.Max(value, Stored.GetIntValue(key)) : value);
    }

    public void AddToRecord(DUserInfo record)
    {
        record.CustomInfo ??= new();
        record.CustomInfo.Flags.AddRange(StoredGroups());
        record.CustomInfo.Status.AddRange(StatusKeys.Select(Stored.GetIntValue));
    }

    public void FrameUpdate(float deltaTime)
    {
        if (Time.Now < nextResend)
            return;
        nextResend = Time.Now + ResendSeconds;
        if (needForceSyncFlag)
            Send();
    }

    public void SaveSendBattleExpCount(int count)
    {
        // While OpenFunction is false the count is dropped: neither stored nor sent.
        if (OpenFunction)
            Save(DBCustomKey.Guide_Send_BattleExp_Count, count);
    }

    public void SaveFailCount(int count)
    {
        if (OpenFunction)
            Save(DBCustomKey.Guide_FailLevel_Num, count);
    }

    public void SaveOpenFunction(bool value)
    {
        IsAccountNeedGuide = value;
        Save(DBCustomKey.Guide_OpenFunction, value ? 1 : 0);
    }

    public void SaveOpenFunctionV1_1(bool value) => Save(DBCustomKey.Guide_OpenFunctionV1_1, value ? 1 : 0);

    public void SaveClickedShopSpeedBtnCount(int count) => Save(DBCustomKey.Guide_FreeAdSpeedUp, count);

    public void SaveWeakGuide(EWeakGuideStep weakTag)
    {
        // Only the first use is saved; later ones find 1 and cause no request.
        if (Stored.GetIntValue(KeyOf(weakTag)) == 0)
            Save(KeyOf(weakTag), 1);
    }

    public void SaveGuideGroup(int groupId)
    {
        if (!OpenFunction)
            return;
        hasFinishedGroupList.Add(groupId);
        // The list is kept as text and rewritten whole: "1,5" and group 7 give "1,5,7".
        StoreGroups([.. StoredGroups(), groupId]);
        Sync2Server();
    }

    public void OnSyncGuideNewRespond(STC_Guide_MSG msg)
    {
        // Must be lowered before Send, which reads it: only then does the new send lower
        // savedSinceSend, and the reply after it can clear the flag.
        awaitsReply = false;
        if (savedSinceSend)
            Send();
        else
            needForceSyncFlag = false;
    }

    static string KeyOf(EWeakGuideStep hint) =>
        hint switch
        {
            EWeakGuideStep.MainStart => DBCustomKey.Guide_ClickedMainStartPlayBtn,
            EWeakGuideStep.MainSkill => DBCustomKey.Guide_ClickedMainSkillBtn,
            _ => DBCustomKey.Guide_ClickedMainHookBtn,
        };

    static List<int> StoredGroups() => Numbers(Stored.GetStringValue(DBCustomKey.Guide_HasFinishedStepList));

    static void StoreGroups(IEnumerable<int> groups) =>
        Stored.SetStringValue(DBCustomKey.Guide_HasFinishedStepList, string.Join(',', groups));

    void Save(string key, int value)
    {
        Stored.SetIntValue(key, value);
        Sync2Server();
    }

    // A reply does not say which request it answers, so a save waits for the one that is on its way.
    void Sync2Server()
    {
        (needForceSyncFlag, savedSinceSend) = (true, true);
        // With a request on its way, the value is already stored, and the reply sets off the send
        // that carries it.
        if (!awaitsReply)
            Send();
    }

    /// <summary>
    /// Example: save A sends at once and lowers savedSinceSend. Save B, made while A's reply is
    /// awaited, raises it again and does not send. A's reply then sends both, and the reply to that
    /// lowers needForceSyncFlag.
    /// </summary>
    void Send()
    {
        // Offline, nothing is marked as sent: the flag stays up and FrameUpdate tries again.
        if (!NetHelper.NetEnable())
            return;
        // After a resend, the next reply may still be the older request's.
        savedSinceSend &= awaitsReply;
        (awaitsReply, nextResend) = (true, Time.Now + ResendSeconds);
        var packet = CTS_GUIDE_MSG_PF.CreatePacket();
        packet.GetMessage().Flags.AddRange(StoredGroups());
        packet.GetMessage().Status.AddRange(StatusKeys.Select(Stored.GetIntValue));
        packet.showWaiting = false;
        packet.SendPacket();
    }
}
