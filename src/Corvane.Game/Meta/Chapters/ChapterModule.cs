namespace Corvane.Meta.Chapters;

/// <summary>The boxes that progress through the chapters earns. They are claimed in order, through the server.</summary>
public sealed partial class ChapterModule : IGameModule
{
    const int BoxesPerWord = 64;

    readonly List<ChapterRewData> chapterRewDataList = [];

    // Bit b of word w: box 64w + b has had its second claim.
    readonly List<long> appendAwardWords = [];

    // The last box claimed, or 0.
    int hasGetRewardIndex;

    /// <summary>The box where the hero's marker last finished a walk.</summary>
    public int chapterOldIndex { get; set; }

    /// <summary>The box where it belongs now: the first not yet reached, or else the last.</summary>
    public int chapterNewIndex { get; set; }

    static int StoredRewardIndex => GameGlobal.DB.CustomTable.GetIntValue(DBCustomKey.Get_Chater_Reward_Index);

    ChapterRewData? FirstUnclaimed => chapterRewDataList.Find(box => !box.isHadReceive);

    public void Startup()
    {
        hasGetRewardIndex = StoredRewardIndex;
        chapterRewDataList.AddRange(
            GameGlobal.Data.GetChapterStageRewardDatas().Select(row => new ChapterRewData(row))
        );
        RefReshChapterData();
        GameGlobal.EVDispatcher.AddListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
    }

    public void Destruct()
    {
        GameGlobal.EVDispatcher.RemoveListener(GameEvent.GE_HTTP_SEND_ERROR, OnRequestFailed);
        hasGetRewardIndex = 0;
        itemChangeReason = "";
        chapterRewDataList.Clear();
    }

    /// <summary>The claims also come with <see cref="RequestChapterBoxInfo"/>.</summary>
    public void SetDataByServer(DUserInfo serverUserData)
    {
        if (serverUserData.ChapterBoxes is not { } claims)
            return;
        GameGlobal.DB.CustomTable.SetIntValue(DBCustomKey.Get_Chater_Reward_Index, claims.RewardIdx);
        // The second claims are kept nowhere else, and outlive the reload that follows.
        appendAwardWords.Clear();
        appendAwardWords.AddRange(claims.AppendAwards);
    }

    public void AddToRecord(DUserInfo record) =>
        record.ChapterBoxes = new DChapterBoxes { RewardIdx = StoredRewardIndex, AppendAwards = { appendAwardWords } };

    public List<ChapterRewData> GetBoxRewardDataList() => chapterRewDataList;

    public int GetBoxRewardIndex() =>
        hasGetRewardIndex != 0 ? hasGetRewardIndex : hasGetRewardIndex = StoredRewardIndex;

    public int GetNextBoxRewardIndex() => GetBoxRewardIndex() + 1;

    public bool IsHaveCanGetRew() => chapterRewDataList.Exists(box => box.isCanReceive && !box.isHadReceive);

    /// <summary>The box has not had its second claim.</summary>
    public bool IsCanAgainReceive(int id) =>
        (appendAwardWords.ElementAtOrDefault(id / BoxesPerWord) & (1L << (id % BoxesPerWord))) == 0;

    public int GetChapterSum(int chapter) => chapterRewDataList.Count(box => box.chapter == chapter);

    public int GetProgressCount(int chapter) =>
        chapterRewDataList.Count(box => box.chapter == chapter && box.isCanReceive);

    /// <summary>Where the next box is, for the main screen's button.</summary>
    public (string Chapter, string Stage) GetBtnRootDes()
    {
        if ((FirstUnclaimed ?? chapterRewDataList.LastOrDefault()) is not { } box)
            return ("", "");
        var formats = GameGlobal.Data.GetLan(Language.ChapterBtnProgressDes)!.Split('&');
        return (StrUtil.Format(formats[0], box.chapter), StrUtil.Format(formats[1], box.arrivestage));
    }

    public float GetBtnProgress() =>
        FirstUnclaimed is { } box ? (float)GetProgressCount(box.chapter) / GetChapterSum(box.chapter) : 1;

    /// <summary>Brings the boxes and the marker up to the player's progress.</summary>
    public void RefReshChapterData()
    {
        var user = GameGlobal.GetModule<UserModule>();
        var (chapter, point) = (user.GetUserChapterPId(), user.GetUserPointId());
        var markerPlaced = false;
        foreach (var box in chapterRewDataList)
        {
            box.RefreshData();
            markerPlaced = box.SetState(hasGetRewardIndex, chapter, point, markerPlaced, IsCanAgainReceive(box.id));
        }
        if ((chapterRewDataList.Find(box => box.isShowPlayer) ?? chapterRewDataList.LastOrDefault()) is { } marked)
        {
            marked.SetIsShowPlayer(true);
            chapterNewIndex = marked.id;
        }

        // On a new device the marker starts where it belongs, and has no walk to play.
        if (!PlayerPrefsEX.HashKey(PlayerPrefsExId.chapterOldIndexKey))
            PlayerPrefsEX.SetInt(PlayerPrefsExId.chapterOldIndexKey, chapterNewIndex);
        chapterOldIndex = PlayerPrefsEX.GetInt(PlayerPrefsExId.chapterOldIndexKey, 1);
    }

    /// <summary>Shows a box's items in the reward popup. It grants nothing.</summary>
    public void ShowReward(int showindex, int times)
    {
        if (chapterRewDataList.Find(box => box.id == showindex) is not { } shown)
            return;
        var items = shown.itemDic.Select(item => (item.Key, times * item.Value));
        BattleRewardArg.Of(items, StrUtil.Format(DoubledClaimReason, GetNextBoxRewardIndex())).Show();
    }
}
