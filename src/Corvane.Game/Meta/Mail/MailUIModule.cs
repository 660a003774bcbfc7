namespace Corvane.Meta.Mail;

/// <summary>
/// The mailbox as the server last told it: the status behind the main screen's button, the list of headers and the mail
/// opened last. The phone keeps no copy between runs.
/// </summary>
public sealed class MailUIModule : UIModule, ILoginShare
{
    const int DefaultClaimAllCount = 5;
    const string ClaimReason = "邮件单封领取";
    const string ClaimAllReason = "邮件一键领取";

    readonly List<MailEntryData> entryDataList = [];

    // Each list request remembers whether the player asked for it, since a re-pull may cross a tap. The replies come in
    // the order of the requests; one that the sender no longer holds, failed or replaced by a newer one of its id that
    // a single reply answers, will hear none of its own.
    readonly Queue<(PacketDistributed Request, bool RealOpen)> listRequests = new();

    // Whether this login's list has been shown, and so may show rows that the server no longer holds.
    bool listed;
    int mailStatus;
    int mailPickOneKeyCount = DefaultClaimAllCount;
    MailBodyData? curBodyData;

    static EventDispatcher Events => GameGlobal.EVDispatcher;

    public override void Startup() => mailPickOneKeyCount = GameGlobal.Data.GetIntParam(Param.ONE_CLICK_MAIL_NUM);

    public override void Destruct() { }

    /// <summary>
    /// The lists that will never come take their words of who asked for them along: the next list to come is another
    /// request's, which would be told as theirs, a repull of the mailbox on show as the player's own opening of it.
    /// </summary>
    void ForgetUnanswerable()
    {
        while (listRequests.TryPeek(out var first) && !GameGlobal.Net.Holds(first.Request))
            listRequests.Dequeue();
    }

    /// <summary>
    /// A login forgets the list, which may be another account's. One in mid-play, as after a refused token, finds the
    /// mailbox that may be on show over it: the list is asked for again, unless the resync's share of the login's record
    /// has asked already.
    /// </summary>
    void ILoginShare.TakeLoginStatus(STC_AccountLogin_MSG msg)
    {
        ForgetUnanswerable();
        var (shown, asking) = (listed, listRequests.Count > 0);
        SetDataByLogin(msg.MailStatus);
        if (shown && !asking)
            NetHelper.AskAgainIfShown(UIConst.MailPanel, () => RequestMailOpenUI(false));
    }

    // The status, and the list on show is asked for again: a clear whose reply never came may have emptied rows.
    void ILoginShare.TakeResync(STC_SyncBagAndSkill_MSG msg)
    {
        OnMailStatusRespond(new() { Status = msg.MailStatus });
        RepullShownList();
    }

    /// <summary>
    /// A new login may be another account's: what the last one's mail showed goes. The lists still on their way come
    /// all the same, and each is told as asked for again, as the mailbox on show would ask after the login: whoever
    /// asked, a mail read over the list forgotten here is to close.
    /// </summary>
    public void SetDataByLogin(int status)
    {
        entryDataList.Clear();
        curBodyData = null;
        var onTheirWay = listRequests.ToArray();
        listRequests.Clear();
        foreach (var (request, _) in onTheirWay)
            listRequests.Enqueue((request, false));
        listed = false;
        UpdateMailStatus(status);
    }

    /// <summary>
    /// After a resync: the list on show is asked for again, as a request that timed out may have changed it. Only while
    /// the mailbox is open, since every list that comes opens it; a closed one asks afresh when it is opened.
    /// </summary>
    public void RepullShownList()
    {
        if (listed)
            NetHelper.AskAgainIfShown(UIConst.MailPanel, () => RequestMailOpenUI(false));
    }

    public int GetMailStatus() => mailStatus;

    public bool MailIconShowRed() => mailStatus == 1;

    public bool MailsHasCanReadOrClaim() => mailStatus is 1 or 4;

    public bool MailIsMax() => mailStatus is 3 or 4;

    public bool MailClearBtnShowRed() => MailIsMax() && entryDataList.Exists(entry => entry.CanClear());

    public int GetMailMaxCount() => GameGlobal.Data.GetIntParam(Param.MAX_MAIL_NUM);

    public IReadOnlyList<MailEntryData> GetMailEntryDataList() => entryDataList;

    public MailEntryData? GetMailEntryById(long id) => entryDataList.Find(entry => entry.GetId() == id);

    public MailBodyData? GetCurMailBodyData() => curBodyData;

    public int GetCurBodyDataIndex() =>
        curBodyData is { } body && entryDataList.FindIndex(entry => entry.GetId() == body.GetBodyId()) is >= 0 and var i
            ? i
            : entryDataList.Count;

    public MailEntryData? GetCurMailEntryDataLeft() =>
        GetCurBodyDataIndex() - 1 is >= 0 and var i ? entryDataList[i] : null;

    public MailEntryData? GetCurMailEntryDataRight() =>
        GetCurBodyDataIndex() + 1 is var i && i < entryDataList.Count ? entryDataList[i] : null;

    public List<long> GetCanOneKeyClaimMailIds() =>
        [.. entryDataList.Where(entry => entry.CanClaim()).Take(mailPickOneKeyCount).Select(entry => entry.GetId())];

    public List<long> GetCanClearMailIds() =>
        [.. entryDataList.Where(entry => entry.CanClear()).Select(entry => entry.GetId())];

    /// <summary>Unfinished mail first, and within each part the newest first.</summary>
    public static void SortByRule(List<MailEntryData> list)
    {
        if (list.Count < 2)
            return;
        var sorted = list.OrderBy(entry => entry.CanClear())
            .ThenByDescending(entry => entry.entry.CreatedTime)
            .ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    public void UpdateMailStatus(int status)
    {
        mailStatus = status;
        Events.Dispatch(UIEvent.UE_MailStatusSucess);
    }

    public void RequestMailOpenUI(bool realOpen)
    {
        var packet = CTS_MAIL_OPENUI_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        listRequests.Enqueue((packet, realOpen));
        packet.SendPacket();
    }

    public void RequestMailRead(long id)
    {
        var packet = CTS_MAIL_READ_MSG_PF.CreatePacket();
        packet.GetMessage().MailId = id;
        packet.showWaiting = true;
        packet.SendPacket();
    }

    public void RequestMailPick(long id)
    {
        var packet = CTS_MAIL_PICK_MSG_PF.CreatePacket();
        packet.GetMessage().MailId = id;
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    public void RequestMailPickOneClick(List<long> ids)
    {
        var packet = CTS_MAIL_PICK_ONECLICK_MSG_PF.CreatePacket();
        packet.GetMessage().MailIds.AddRange(ids);
        (packet.showWaiting, packet.syncBagOnFail) = (true, true);
        packet.SendPacket();
    }

    public void RequestMailRemove(List<long> ids)
    {
        var packet = CTS_MAIL_REMOVE_MSG_PF.CreatePacket();
        packet.GetMessage().MailIds.AddRange(ids);
        packet.showWaiting = true;
        packet.SendPacket();
    }

    /// <summary>The server's push; one that says nothing new changes nothing.</summary>
    public void OnMailStatusRespond(STC_Mail_Icon_Status_MSG msg)
    {
        if (msg.Status != mailStatus)
            UpdateMailStatus(msg.Status);
    }

    public void OnMailOpenUIRespond(STC_Mail_OpenUI_MSG msg)
    {
        ForgetUnanswerable();
        var realOpen = !listRequests.TryDequeue(out var asked) || asked.RealOpen;
        listed = true;
        entryDataList.Clear();
        entryDataList.AddRange(msg.Mails.Select(entry => new MailEntryData(entry)));
        SortByRule(entryDataList);
        Events.Dispatch(UIEvent.UE_MailOpenUISucess);
        if (!realOpen)
            Events.Dispatch(UIEvent.UE_MailRePullDatasSucess);
    }

    public void OnMailReadRespond(STC_Mail_Read_MSG msg)
    {
        if (RefusedAndRepulled(msg.Errorcode))
            return;
        GetMailEntryById(msg.Body.Entry.MailId)?.UpdateEntry(msg.Body.Entry);
        UpdateMailStatus(msg.Status);
        curBodyData = new MailBodyData(msg.Body);
        Events.Dispatch(UIEvent.UE_MailReadSucess);
    }

    public void OnMailPickRespond(STC_Mail_Pick_MSG msg)
    {
        if (RefusedAndRepulled(msg.Errorcode))
            return;
        var element = msg.Element;
        if (GetMailEntryById(element.Entry.MailId) is { } entry)
        {
            entry.UpdateEntry(element.Entry);
            if (curBodyData?.GetBodyId() == element.Entry.MailId)
                curBodyData.UpdateEntry(element.Entry);
        }
        UpdateMailStatus(msg.Status);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(element.ItemSync, ClaimReason, true);
        Events.Dispatch(UIEvent.UE_MailPickSucess, new List<KeyNum>(element.Show));
    }

    public void OnMailPickOneClickeRespond(STC_Mail_Pick_OneClick_MSG msg)
    {
        if (NetHelper.ShowsError(msg.Errorcode))
            return;
        var shown = new List<KeyNum>();
        foreach (var element in msg.Element)
        {
            GetMailEntryById(element.Entry.MailId)?.UpdateEntry(element.Entry);
            GameGlobal.GetModule<BagModule>().SyncItemChanged(element.ItemSync, ClaimAllReason, true);
            shown.AddRange(element.Show);
        }
        UpdateMailStatus(msg.Status);
        SortByRule(entryDataList);
        if (shown.Count > 0)
            Events.Dispatch(UIEvent.UE_MailPickOneKeySucess, shown);
        else
            SimpleTipController.OpenTip(GameGlobal.Data.GetLan(MailText.NothingToClaim));
    }

    /// <summary>The reply lists what the server removed, which is all that it reports.</summary>
    public void OnMailRemoveRespond(STC_Mail_Remove_MSG msg)
    {
        foreach (var id in msg.MailIds)
            entryDataList.RemoveAll(entry => entry.GetId() == id);
        UpdateMailStatus(msg.Status);
        SortByRule(entryDataList);
        Events.Dispatch(UIEvent.UE_MailRemoveSucess, msg.MailIds.Count);
    }

    bool RefusedAndRepulled(int errorcode)
    {
        if (!NetHelper.ShowsError(errorcode))
            return false;
        RequestMailOpenUI(false);
        return true;
    }
}

/// <summary>One mail's header.</summary>
public sealed class MailEntryData(DMailEntry entry)
{
    public DMailEntry entry { get; private set; } = entry;
    public string sendTime { get; private set; } = UIHelper.GetTimeContent(entry.CreatedTime);
    public string iconName { get; private set; } = IconOf(entry);

    public long GetId() => entry.MailId;

    public string GetTitle() => MailText.TitleOf(entry);

    public bool HasRead() => entry.Read;

    public bool CanClaim() => entry is { Attachment: true, Pick: false };

    /// <summary>Done: claimed, or read when there was nothing to claim.</summary>
    public bool CanClear() => entry.Attachment ? entry.Pick : entry.Read;

    public string GetIconImageName() => iconName;

    public void UpdateEntry(DMailEntry newEntry)
    {
        entry = newEntry;
        sendTime = UIHelper.GetTimeContent(newEntry.CreatedTime);
        iconName = IconOf(newEntry);
    }

    static string IconOf(DMailEntry entry) =>
        (entry.Attachment, entry.Read, entry.Pick) switch
        {
            (false, false, _) => "yx_icon_01",
            (false, true, _) => "yx_icon_02",
            (true, false, _) => "yx_icon_03",
            (true, true, false) => "yx_icon_04",
            _ => "yx_icon_02",
        };
}

/// <summary>One opened mail.</summary>
public sealed class MailBodyData(DMailBody body)
{
    public enum EClaimBtnState
    {
        None = 0,
        HasClaimed = 1,
        CanClaim = 2,
    }

    public DMailBody body { get; } = body;

    public long GetBodyId() => body.Entry.MailId;

    public string GetBodyTitle() => MailText.TitleOf(body.Entry);

    public string GetBodySendTime() => UIHelper.GetTimeContent(body.Entry.CreatedTime);

    public long GetExpireTime() =>
        Math.Max(0, (body.Entry.ExpiredTime - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000);

    public EClaimBtnState GetClaimBtnState() =>
        body.Attachments.Count == 0 ? EClaimBtnState.None
        : body.Entry.Pick ? EClaimBtnState.HasClaimed
        : EClaimBtnState.CanClaim;

    public List<KeyNum> GetAttachments() => [.. body.Attachments];

    public void UpdateEntry(DMailEntry entry) => body.Entry = entry;

    // The server sends the same language flag in the entry and the body; the body's decides the rest of the texts.
    public string GetDownloadBtnDes() =>
        !body.Locallanguage ? body.Entry.DownloadButton
        : body.Entry.DownloadButtonId != 0 ? GameGlobal.Data.GetLan(body.Entry.DownloadButtonId) ?? ""
        : "";

    public bool ShowsDownloadBtn() =>
        body.Locallanguage ? body.Entry.DownloadButtonId != 0 : body.Entry.DownloadButton.Length > 0;

    public string GetDownloadUrl() => body.Entry.DownloadUrl;

    public bool HasClaimRewards() => GetClaimBtnState() == EClaimBtnState.HasClaimed;

    public string GetContentIdDes() =>
        (body.Locallanguage ? GameGlobal.Data.GetLan(body.ContentId) ?? "" : body.Content).Replace("\\n", "\n");
}

static class MailText
{
    public const int NothingToClaim = 2200;
    public const int ExpiresIn = 2201;
    public const int NothingToClear = 2202;
    public const int Claim = 2204;
    public const int Claimed = 2205;
    public const int Expired = 2207;
    public const int Cleared = 2208;

    public static string TitleOf(DMailEntry entry) =>
        entry.Locallanguage ? GameGlobal.Data.GetLan(entry.TitleId) ?? "" : entry.Title;
}
