namespace Corvane.Meta.Festivals;

/// <summary>One day of a festival's sign-in calendar: its row, its reward, and whether it is claimed.</summary>
public sealed class SignInDayData
{
    readonly int dayLabel;

    public SignInDayData(XData row, string spritePrefix, int dayLabel)
    {
        var day = new SignInRow(row);
        this.dayLabel = dayLabel;
        infoId = day.Id;
        dayIndex = day.Day;
        (rewId, rewNum) = (day.ItemId, day.Count);
        specialBg = day.Special.Length > 0 ? spritePrefix + day.Special : "";
        lockBg = spritePrefix + day.LockBackground;
        openBg = spritePrefix + day.OpenBackground;
    }

    public int infoId { get; }
    public int dayIndex { get; }
    public int rewId { get; private set; }
    public long rewNum { get; private set; }
    public bool isSignIned { get; private set; }
    public string specialBg { get; }
    public string lockBg { get; }
    public string openBg { get; }

    /// <summary>Read anew each time, so that a change of language shows at the next build.</summary>
    public string dayDes => StrUtil.Format(GameGlobal.Data.GetLan(dayLabel) ?? "", dayIndex);

    public void RefreshRewards(KeyNum reward) => (rewId, rewNum) = (reward.Key, reward.Num);

    public void RefreshRewStata(bool signed) => isSignIned = signed;
}

/// <summary>What the server says of a calendar: the days claimed, today, and the make-ups left.</summary>
public readonly record struct SignInServerState(
    int reissueTimes,
    int signDay,
    int signDayTotal,
    bool signined,
    int reissueTimesMax
);

/// <summary>The calendar's state as the last successful reply left it.</summary>
public sealed class SignInStateData
{
    readonly int makeUpLabel;

    public SignInStateData(int makeUpLabel) => this.makeUpLabel = makeUpLabel;

    public int sumSignDayCount { get; private set; }
    public int reissueTimes { get; private set; }
    public int signDayCount { get; private set; }
    public int signDayTotal { get; private set; }
    public bool signined { get; private set; }
    public int reissueTimesMax { get; private set; }

    public bool IsHaveSignInCount => signDayCount < sumSignDayCount;

    public bool IsToDayCanSignIn => !signined && IsHaveSignInCount;

    public bool IsHaveSupSignInTimes => reissueTimes > 0;

    public bool IsCanSupSignIn => IsHaveSupSignInTimes && signined;

    public string GetReissueTimeDes() => StrUtil.Format(GameGlobal.Data.GetLan(makeUpLabel) ?? "", reissueTimes);

    public void Refresh(SignInServerState server, int days)
    {
        sumSignDayCount = days;
        (reissueTimes, signDayCount, signDayTotal, signined, reissueTimesMax) = (
            server.reissueTimes,
            server.signDay,
            server.signDayTotal,
            server.signined,
            server.reissueTimesMax
        );
    }
}
