using System.Globalization;
using PAchievement;

namespace Corvane.Meta.Events;

/// <summary>
/// Achievements as the server last told them, merged into the rows of the table, with a copy on the phone so that the
/// last known state is there at the next start and while offline. A refused reply changes none of it.
/// </summary>
public sealed class AchieveMentUIModule : UIModule
{
    public const string iconNamePre = "chengjiu_frame_lv";
    public const string PrizeReason = "成就系统奖励 Id:{0}";

    /// <summary>One achievement: its row, and what the server says of it.</summary>
    public sealed class AchieveMentData(AchievementPointRow achievement)
    {
        public int achieveId { get; } = achievement.Id;
        public int nameId { get; } = achievement.Name;
        public int describeId { get; } = achievement.Description;
        public int groupId { get; } = achievement.GroupId;
        public int currentProgress { get; } = achievement.Target;
        public int point { get; } = achievement.Point;
        public string icontop { get; } = achievement.Icon ?? "";
        public bool beOffach { get; } = achievement.IsOff;
        public int level { get; } = achievement.Level;
        public string icon => iconNamePre + level;

        public int currentValue { get; set; }
        public bool beOpen { get; set; }
        public long complateTime { get; set; }
    }

    /// <summary>One prize of the ladder.</summary>
    public sealed class AchieveMentPrizeData(AchievementPrizeRow prize)
    {
        public int id { get; } = prize.Id;
        public int value { get; } = prize.Points;
        public int[] itemIdArray { get; } = prize.ItemIds.ToArray();
        public int[] amountArray { get; } = prize.Counts.ToArray();
    }

    /// <summary>A group as the panel lists it.</summary>
    public sealed class AchieveGroupData
    {
        public int GroupId { get; set; }
        public int CurPid { get; set; }
        public List<DAchieve> List { get; set; } = [];
    }

    Dictionary<int, AchieveMentData> achieveDataDic = [];
    Dictionary<int, AchieveMentPrizeData> achievePrizeDataDic = [];

    /// <summary>The kept state, from the last good reply or the stored copy; without an info until there is one.</summary>
    public STC_AchieveInfo_MSG AchieveData { get; private set; } = new();

    /// <summary>The last info reply, refused or not, for its code and its show flag.</summary>
    public STC_AchieveInfo_MSG LastInfoReply { get; private set; } = new();

    public STC_AchievePrize_MSG AchievePrizeData { get; private set; } = new();

    public STC_Achieve_Tip_MSG AchieveTipData { get; private set; } = new();

    public override void Startup()
    {
        InitAchieveModuleData();
        InitAchievePrizeModuleData();
        LoadDbAchieveData();
    }

    public override void Destruct() { }

    /// <summary>Keeps a good reply and merges it in; a refused one changes nothing but the last reply.</summary>
    public void SetAchieveData(STC_AchieveInfo_MSG reply)
    {
        LastInfoReply = reply;
        if (reply.ErrorCode != 0 || reply.Info == null)
            return;
        AchieveData = reply;
        UpdateAchieveDataDic();
        CheckLog();
    }

    /// <returns>
    /// Whether the claim went through. A refusal shows its error and pays nothing, but the prize that it names as next is
    /// the server's count, which the panel and the red point then follow.
    /// </returns>
    public bool SetAchievePrizeData(STC_AchievePrize_MSG reply)
    {
        if (NetHelper.ShowsError(reply.ErrorCode))
        {
            var info = EnsureInfo();
            if (reply.NextPrizePid != 0 && info.NextPrizePid != reply.NextPrizePid)
            {
                info.NextPrizePid = reply.NextPrizePid;
                SaveDB();
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_ACHIEVEMENTRedPOINT_Sync);
            }
            return false;
        }
        AchievePrizeData = reply;
        EnsureInfo().NextPrizePid = reply.NextPrizePid;
        SaveDB();
        return true;
    }

    public void SetAchieveTipData(STC_Achieve_Tip_MSG tip) => AchieveTipData = tip;

    /// <summary>The kept info, made at 0 points and prize 1 when there is none yet.</summary>
    public DAchieveInfo EnsureInfo() => AchieveData.Info ??= new DAchieveInfo { Point = 0, NextPrizePid = 1 };

    public void SaveDB()
    {
        if (AchieveData.Info != null)
            GameGlobal.DB.AchieveTable.Save(AchieveData.ToByteArray());
    }

    public bool HaveRewardToGet =>
        AchieveData.Info is { } info
        && GetAchieveMentPrizeDataById(info.NextPrizePid) is { } prize
        && info.Point >= prize.value;

    public AchieveMentData? GetAchieveMentDataById(int id) => achieveDataDic.GetValueOrDefault(id);

    public AchieveMentPrizeData? GetAchieveMentPrizeDataById(int id) => achievePrizeDataDic.GetValueOrDefault(id);

    public IEnumerable<AchieveMentPrizeData> Prizes => achievePrizeDataDic.Values;

    /// <summary>The groups from the table alone, each standing for its first step, none of them done.</summary>
    public Dictionary<int, AchieveGroupData> GetLocalAchieveGroupDic()
    {
        var groups = new Dictionary<int, AchieveGroupData>();
        foreach (var record in achieveDataDic.Values)
        {
            if (!groups.TryGetValue(record.groupId, out var group))
                groups[record.groupId] = group = new() { GroupId = record.groupId, CurPid = record.achieveId };
            group.List.Add(
                new DAchieve
                {
                    Pid = record.achieveId,
                    Open = false,
                    CurValue = record.currentValue,
                    CompleteTime = record.complateTime,
                }
            );
        }
        return groups;
    }

    public List<AchieveMentData> GetAchieveDataListByGroupId(int groupId) =>
        [.. achieveDataDic.Values.Where(record => record.groupId == groupId)];

    void InitAchieveModuleData()
    {
        achieveDataDic = [];
        foreach (var row in GameGlobal.Data.GetAchieveData())
        {
            var record = new AchieveMentData(new AchievementPointRow(row));
            if (!record.beOffach)
                achieveDataDic[record.achieveId] = record;
        }
    }

    void InitAchievePrizeModuleData()
    {
        achievePrizeDataDic = [];
        foreach (var row in GameGlobal.Data.GetAchievePrizeData())
        {
            var prize = new AchieveMentPrizeData(new AchievementPrizeRow(row));
            achievePrizeDataDic[prize.id] = prize;
        }
    }

    // A damaged copy is as good as none: the next good reply writes it again.
    void LoadDbAchieveData()
    {
        if (GameGlobal.DB?.AchieveTable.Get() is not { Length: > 0 } bytes)
            return;
        var stored = new STC_AchieveInfo_MSG();
        try
        {
            stored.MergeFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            Log.Warning("The stored achievements are unreadable and start empty.");
            AchieveData = new();
            return;
        }
        AchieveData = stored;
        UpdateAchieveDataDic();
    }

    void UpdateAchieveDataDic()
    {
        foreach (var done in AchieveData.Info?.List.SelectMany(group => group.List) ?? [])
        {
            if (achieveDataDic.TryGetValue(done.Pid, out var record))
                (record.currentValue, record.beOpen, record.complateTime) = (
                    done.CurValue,
                    done.Open,
                    done.CompleteTime
                );
        }
    }

    void CheckLog()
    {
        if (AchieveData.Info is not { } info)
            return;
        var ids = string.Concat(
            info.List.SelectMany(group => group.List).Where(done => done.Open).Select(done => $"{done.Pid};")
        );
        SDKLogUtil.getInstance().LogAchievement(ids, info.Point.ToString(CultureInfo.InvariantCulture));
    }
}
