using System.Globalization;

namespace Corvane.Meta.Events;

/// <summary>
/// One pass as the server last told it, joined with its row of the pass table: its level, experience, track states,
/// price and end, and one row for each of its levels. A fresh record, with nothing in it, stands for no pass.
/// </summary>
public sealed class FusionInfoData
{
    public const int limitedType = 1;
    public const int genenType = 2;

    const string NormalFolder = "passcheck_normal/";
    const string CaseFolder = "case/";

    public int id;
    public int infoType;
    public int rewardId;
    public string iconImg = "";
    public string rechargeImg = "";
    public string rechargeBgImg = "";
    public string rechargeBtnImg = "";
    public Color titleColor01;
    public Color titleOutColor01;
    public Color titleColor02;
    public Color desValueColor01;
    public Color desValueOutColor01;
    public Color desValueColor04;
    public Color desValueOutColor04;
    public int shopId;
    public string bannerImg = "";
    public int bannerTitleID;
    public string bannerTitleOutLineColor = "";
    public int passState;
    public long endTime;
    public int infoCurLevel;
    public long infoCurExp;
    public int infoMaxLevel;
    public float needMoney;
    public int rewDiamond;
    public string expPropImg = "";
    public int titleDesLanID;
    public int activeDesId;
    public float activeDesWight;
    public int multValue;
    public float shopValue;
    public int season;
    public string activeBtnImgBg = "";
    public int activeTxtLanID;
    public Color bgArrColor;
    public Color buyTxtColor;
    public Color timeTxtColor;
    public Color unLockAndOneKeyColor;

    /// <summary>The showcase: item id and count, in the table's order.</summary>
    public readonly OrderedDictionary<int, int> showRewardDcic = [];

    public readonly List<FusionInfoRewardData> rewardInfoDataList = [];

    public string titleDes => GameGlobal.Data.GetLan(titleDesLanID) ?? "";

    public string activeTxtDes => GameGlobal.Data.GetLan(activeTxtLanID) ?? "";

    public bool IsLimitData => infoType == limitedType;

    /// <summary>Takes a pass from the server. A pass without a row in the table is no pass: the caller drops it.</summary>
    public bool RefreshData(DBattlePassInfo info)
    {
        shopId = info.ShopId;
        if (GameGlobal.Data.GetBattlePass(info.Pid) is not { } row)
        {
            Log.Warning($"Pass {info.Pid} has no row in the pass table, and is left out.");
            return false;
        }
        RefreshConfigData(row);
        passState = info.Status;
        endTime = info.Endtime;
        infoCurLevel = info.Lv;
        infoCurExp = info.Exp;
        season = info.Season;
        needMoney = info.Money / 100f;
        // The diamonds of the offer; a pass sold without them shows none.
        rewDiamond = info.Kvs.Count > 0 ? (int)info.Kvs[0].Num : 0;
        infoMaxLevel = info.Lvs.Count;
        rewardInfoDataList.Clear();
        foreach (var level in info.Lvs)
        {
            var row2 = new FusionInfoRewardData();
            row2.RefreshData(level, infoCurLevel, id, passState, infoType);
            rewardInfoDataList.Add(row2);
        }
        return true;
    }

    public void RefreshConfigData(XData row)
    {
        var look = new BattlePassRow(row);
        id = look.Id;
        infoType = look.Kind;
        rewardId = look.RewardId;
        showRewardDcic.Clear();
        foreach (var entry in look.Showcase.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split(',');
            if (
                pair.Length == 2
                && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            )
                showRewardDcic.TryAdd(item, count);
        }
        iconImg = NormalFolder + look.Background;
        rechargeImg = NormalFolder + look.RechargeImage;
        rechargeBgImg = NormalFolder + look.OfferBackground;
        rechargeBtnImg = CaseFolder + look.OfferButton;
        buyTxtColor = ColorOf(look.PriceColor);
        shopValue = look.OfferValue / 100f;
        bannerImg = look.Banner;
        multValue = look.OfferPercent;
        var titles = look.TitleColors.Split(',');
        (titleColor01, titleOutColor01) = ColorPair(titles[0]);
        titleColor02 = ColorOf(titles.ElementAtOrDefault(1));
        var values = look.ValueColors.Split(',');
        (desValueColor01, desValueOutColor01) = ColorPair(values[0]);
        (desValueColor04, desValueOutColor04) = ColorPair(values.ElementAtOrDefault(1));
        activeDesId = look.OfferDescription;
        activeDesWight = look.OfferDescriptionWidth / 100f;
        bannerTitleID = look.BannerTitle;
        bannerTitleOutLineColor = look.BannerTitleOutlineColor;

        var limited = IsLimitData;
        activeTxtLanID = limited ? Language.PassCheck16 : Language.PassCheck24;
        titleDesLanID = limited ? Language.PassCheck01 : Language.PassCheck02;
        timeTxtColor = ColorOf(limited ? "#9AA1F4" : "#F1F9FC");
        unLockAndOneKeyColor = ColorOf(limited ? "#5C331A" : "#FFFFFF");
        bgArrColor = ColorOf(limited ? "#252769" : "#393C95");
        activeBtnImgBg = limited ? "passcheck/qvtm_btn_01" : "passcheck/qvtm_btn_02";
        expPropImg = limited ? "item/prop_qvtm_yj_01" : "item/prop_qvtm_yj_02";
    }

    /// <summary>Rebuilds, in place, the level rows that the reply names.</summary>
    public void RefreshRewData(DBattlePassLv level)
    {
        foreach (var row in rewardInfoDataList.Where(row => row.id == level.Pid))
            row.RefreshData(level, infoCurLevel, id, passState, infoType);
    }

    /// <summary>The experience of the step into a level; 0 outside the levels.</summary>
    public long GetLevExp(int level) =>
        level <= 0 || rewardInfoDataList.Count < level ? 0 : rewardInfoDataList[level - 1].levUpExp;

    /// <summary>The experience still missing to reach a level: negative when it is behind.</summary>
    public long GetNeedExp(int target)
    {
        long sum = 0;
        foreach (var row in rewardInfoDataList)
            if (row.lev > infoCurLevel && row.lev <= target)
                sum += row.levUpExp;
        return sum - infoCurExp;
    }

    /// <summary>Where the reward list stops: the first row that is claimable or not reached yet, else 0.</summary>
    public int GetFistCanGetReward()
    {
        var at = rewardInfoDataList.FindIndex(row => row.IsCanGetReward() || row.IsCantGetReward());
        return Math.Max(0, at);
    }

    public bool GetIsHaveCanGetReward() => passState >= 1 && rewardInfoDataList.Any(row => row.IsCanGetReward());

    /// <summary>Whole seconds to the season's end; at most 0 once it has passed.</summary>
    public int GetEndTime()
    {
        var seconds = (endTime - TimeUtil.GetServerTime(TimeUtil.EServerTimeFormat.MillSeconds)) / 1000;
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    /// <summary>Whether the pass has ended or is none, which the toast then says.</summary>
    public bool IsHadClose()
    {
        if (GetEndTime() >= 1 && passState != 0)
            return false;
        SimpleTipController.OpenTip(GameGlobal.Data.GetLan(IsLimitData ? Language.PassCheck10 : Language.PassCheck11));
        return true;
    }

    static Color ColorOf(string? html) => Color.TryParse(html ?? "", out var color) ? color : Color.White;

    static (Color Colour, Color Outline) ColorPair(string? piece)
    {
        var parts = (piece ?? "").Split('/');
        return (ColorOf(parts[0]), ColorOf(parts.ElementAtOrDefault(1)));
    }
}

/// <summary>One level of a pass: what its two tracks give and where each stands.</summary>
public sealed class FusionInfoRewardData
{
    public int id;
    public int lev;
    public long levUpExp;
    public int normalRewId;
    public long normalRewNum;
    public string normalItemBgImg = "";
    public int payRewId;
    public long payRewNum;
    public string payItemBgImg = "";
    public bool isShowEffect;
    public int typeId;
    public bool isUnLock;
    public string lockLevImgBg = "";
    public Color levTxtColor;
    public Color leftLineColor;
    public int fusionType;
    public int passState;
    public int normalState;
    public int payState;

    public bool IsLimitData => fusionType == FusionInfoData.limitedType;

    public void RefreshData(DBattlePassLv level, int curLevel, int passId, int state, int kind)
    {
        id = level.Pid;
        lev = level.Lv;
        levUpExp = level.Exp;
        (normalRewId, normalRewNum) = (level.Commonkv?.Key ?? 0, level.Commonkv?.Num ?? 0);
        (payRewId, payRewNum) = (level.Paykv?.Key ?? 0, level.Paykv?.Num ?? 0);
        isShowEffect = level.ShowItem == 1;
        (typeId, passState, fusionType) = (passId, state, kind);
        (normalState, payState) = (level.CommonStatus, level.PayStatus);
        isUnLock = curLevel >= lev && IsHadGetReward();

        var limited = IsLimitData;
        levTxtColor = Color.TryParse(limited ? "#C84F05" : "#F0EFFF", out var text) ? text : Color.White;
        leftLineColor = Color.TryParse(limited ? "#FFCB18" : "#BA60FF", out var line) ? line : Color.White;
        lockLevImgBg = limited ? "passcheck/qvtm_dian_bg_02" : "passcheck/qvtm_dian_bg_03";
        normalItemBgImg = limited ? "passcheck/qvtm_ge_bg_02" : "passcheck/qvtm_ge_bg_04";
        payItemBgImg = limited ? "passcheck/qvtm_ge_bg_01" : "passcheck/qvtm_ge_bg_03";
    }

    public bool IsCanGetReward() => normalState == 1 || payState == 1;

    /// <summary>Nothing reached yet.</summary>
    public bool IsCantGetReward() => normalState == 0 && (payState == 0 || passState != 2);

    /// <summary>Finished: without the paid track, once the free reward is claimed.</summary>
    public bool IsHadGetReward() => normalState == 2 && (payState == 2 || passState != 2);
}
