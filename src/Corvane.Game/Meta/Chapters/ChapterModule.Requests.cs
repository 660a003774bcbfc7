namespace Corvane.Meta.Chapters;

public sealed partial class ChapterModule
{
    internal const string DoubledClaimReason = "章节宝箱{0}  广告双倍领取";
    const string SecondClaimReason = "章节宝箱{0}  再领一份";

    // Given with the last claim, for its reply.
    string itemChangeReason = "";

    public void RequestChapterChoose(int pid)
    {
        var packet = CTS_CHAPTERCHOOSE_MSG_PF.CreatePacket();
        packet.GetMessage().ChapterPid = pid;
        packet.showWaiting = false;
        packet.SendPacket();
    }

    public void OnChapterChooseRespond(int errorcode, int pid)
    {
        if (!NetHelper.ShowsError(errorcode))
            GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.COSTMER_SELECT_CHAPTER, pid);
    }

    public void RequestChapterBoxInfo()
    {
        var packet = CTS_CHAPTERBOXINFO_MSG_PF.CreatePacket();
        packet.showWaiting = false;
        packet.SendPacket();
    }

    public void OnChapterBoxInfoRespond(int hasGetRewardIndex, IList<long> appendawards)
    {
        TakeClaims(hasGetRewardIndex, appendawards);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChapterBoxInfo);
    }

    /// <param name="ad">An advert doubles the box.</param>
    public void RequestChapterBoxReward(int rewardIndex, bool ad, string itemChangeReason)
    {
        var packet = CTS_CHAPTERBOXAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().RewardIdx = rewardIndex;
        packet.GetMessage().Ad = ad;
        packet.syncBagOnFail = true;
        packet.SendPacket();
        this.itemChangeReason = itemChangeReason;
    }

    public void OnChapterBoxRewardRespond(
        int errrorCode,
        int hasGetRewardIndex,
        DItemSync? changeList,
        bool ad,
        IList<long> appendawards
    )
    {
        if (NetHelper.ShowsError(errrorCode))
        {
            // A refusal tells the claims as they stand.
            TakeClaims(hasGetRewardIndex, appendawards);
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChapterBoxInfo);
            GiveUpClaim();
            return;
        }
        TakeClaims(hasGetRewardIndex, appendawards);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changeList, itemChangeReason);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChapterBoxReward);
        if (BattleRewardDoubleHelper.doubleOpen)
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        else
            ShowReward(hasGetRewardIndex, times: 2);
    }

    /// <summary>Claims a box a second time, after an advert.</summary>
    public void RequestChapterAppendReward(int rewardIndex)
    {
        var packet = CTS_CHAPTERAPPENDAWARD_MSG_PF.CreatePacket();
        packet.GetMessage().RewardIdx = rewardIndex;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    public void OnChapterAppendRewardRespond(
        int errrorCode,
        int rewardindex,
        DItemSync? changeList,
        IList<long> appendawards
    )
    {
        if (NetHelper.ShowsError(errrorCode))
        {
            RefreshAppendAwardsArr(appendawards);
            RefReshChapterData();
            RequestChapterBoxInfo();
            return;
        }
        RefreshAppendAwardsArr(appendawards);
        GameGlobal.GetModule<BagModule>().SyncItemChanged(changeList, StrUtil.Format(SecondClaimReason, rewardindex));
        RefReshChapterData();
        ShowReward(rewardindex, times: 1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ChapterBoxReward);
    }

    void OnRequestFailed(EventCommArg? arg)
    {
        if (!arg.TryGet(out MessageID failed, out int _))
            return;
        if (failed == MessageID.PACKET_CTS_CHAPTERBOXAWARD_MSG)
            GiveUpClaim();
        else if (failed == MessageID.PACKET_CTS_CHAPTERAPPENDAWARD_MSG)
            RequestChapterBoxInfo();
    }

    /// <summary>
    /// After a claim that was refused, or whose reply never came, the box that the popup shows may be claimed already, or
    /// may no longer be the next. The popup closes, and the chest offers again whatever the server says is next.
    /// </summary>
    /// <remarks>
    /// After a lost reply the link is in doubt and may turn the question away; the resync that the failed claim owes
    /// brings the claims too.
    /// </remarks>
    void GiveUpClaim()
    {
        if (BattleRewardDoubleHelper.chapter)
            GameGlobal.UIController.CloseUI(UIConst.BattleRewardPanel);
        RequestChapterBoxInfo();
    }

    void TakeClaims(int lastClaimed, IList<long> appendawards)
    {
        hasGetRewardIndex = lastClaimed;
        RefreshAppendAwardsArr(appendawards);
        RefReshChapterData();
        GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.Get_Chater_Reward_Index, lastClaimed);
    }

    /// <summary>Words beyond those sent stay as they are.</summary>
    void RefreshAppendAwardsArr(IList<long> appendawards)
    {
        appendAwardWords.RemoveRange(0, Math.Min(appendawards.Count, appendAwardWords.Count));
        appendAwardWords.InsertRange(0, appendawards);
    }
}
